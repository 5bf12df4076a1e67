using System.Numerics;

namespace Munchoo.Platform;

/// <summary>One CPU particle.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color color;
    public float size;
    public float age;
    public float lifetime;
    public float spin;
}

/// <summary>
/// Bursts of CPU particles: each gets a colour from <see cref="colors"/>, a size, a speed in a random direction
/// (a sphere, or a cone around the object's up), gravity and a fade over its lifetime. Particles live in world
/// space once emitted. The pool is allocated once; emitting into a full pool replaces the oldest.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] pool = new Particle[256];
    private int alive;

    public Color[] colors { get; set; } = [Color.white];
    public float minSize { get; set; } = 0.05f;
    public float maxSize { get; set; } = 0.12f;
    public float minSpeed { get; set; } = 1f;
    public float maxSpeed { get; set; } = 3f;
    public float gravity { get; set; } = 9.81f;
    public float minLifetime { get; set; } = 0.5f;
    public float maxLifetime { get; set; } = 1f;
    /// <summary>0 emits in every direction; otherwise the half-angle in degrees of a cone around the object's up.</summary>
    public float coneAngle { get; set; }
    public float drag { get; set; } = 0.5f;
    public int burstCount { get; set; } = 30;
    /// <summary>Flat squares that tumble (confetti) instead of round blobs.</summary>
    public bool flat { get; set; }
    public int capacity { get => pool.Length; set => pool = new Particle[Math.Max(1, value)]; }

    public int particleCount => alive;
    public int emitCount { get; private set; }
    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, alive);
    public bool isPlaying => alive > 0;

    /// <summary>Emits one burst of <see cref="burstCount"/> particles.</summary>
    public void Play() => Emit(burstCount);

    public void Stop() => alive = 0;

    public void Emit(int count)
    {
        if (!gameObject.activeInHierarchy) return;
        emitCount++;
        var origin = transform.position;
        var up = transform.up;
        for (var i = 0; i < count; i++)
        {
            if (alive == pool.Length) Array.Copy(pool, 1, pool, 0, --alive);
            pool[alive++] = Spawn(origin, up);
        }
    }

    private Particle Spawn(Vector3 origin, Vector3 up)
    {
        var dir = RandomDirection();
        if (coneAngle > 0f)
        {
            var spread = MathF.Sin(coneAngle * MathF.PI / 180f);
            dir = Vector3.Normalize(up + dir * spread);
        }
        return new Particle
        {
            position = origin,
            velocity = dir * Rng.Range(minSpeed, maxSpeed),
            color = colors[Rng.Range(0, colors.Length)],
            size = Rng.Range(minSize, maxSize),
            lifetime = Rng.Range(minLifetime, maxLifetime),
            spin = Rng.Range(-8f, 8f),
        };
    }

    private static Vector3 RandomDirection()
    {
        var z = Rng.Range(-1f, 1f);
        var a = Rng.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }

    internal void Simulate(float dt)
    {
        if (alive == 0) return;
        var keep = 0;
        var damping = MathF.Max(0f, 1f - drag * dt);
        for (var i = 0; i < alive; i++)
        {
            var p = pool[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity.Y -= gravity * dt;
            p.velocity *= damping;
            p.position += p.velocity * dt;
            pool[keep++] = p;
        }
        alive = keep;
    }

    internal override void OnAttached() => gameObject.world.registry.particles.Add(this);
    internal override void OnDetached() => gameObject.world.registry.particles.Remove(this);
    internal override void OnCloned()
    {
        pool = new Particle[pool.Length];
        alive = 0;
        emitCount = 0;
    }
}
