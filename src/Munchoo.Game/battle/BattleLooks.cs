using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// The shared looks of Battle Wobbles, made once per scene: the sea, the sand of the boards, wooden crates
/// (painted blue over the player's own fleet), the highlighted crate, the placement markers, the missile
/// and the blast.
/// </summary>
public sealed class BattleLooks
{
    public readonly Material Sea = new(Color.Hex("#4FA3E0")) { smoothness = 0.6f };
    public readonly Material Sand = new(Palette.Sand) { smoothness = 0.2f };
    public readonly Material PlayerTile = new(Color.Hex("#CFE4FF")) { smoothness = 0.25f };
    public readonly Material AITile = new(Color.Hex("#FFD9D2")) { smoothness = 0.25f };
    public readonly Material Crate = new(Color.Hex("#C98B5B")) { smoothness = 0.15f };
    /// <summary>The player's own crates, painted in the player's colour so that the two boards never look alike.</summary>
    public readonly Material PlayerCrate = new(Color.Hex("#8FB9EC")) { smoothness = 0.2f };
    public readonly Material Plank = new(Color.Hex("#A86B3C")) { smoothness = 0.15f };
    public readonly Material Target = new(Color.Hex("#FFD23F")) { emission = Color.Hex("#6B4E00"), smoothness = 0.4f };
    public readonly Material MissileBody = new(Color.white) { smoothness = 0.6f };
    public readonly Material MissileNose = new(Palette.Red) { smoothness = 0.5f };
    public readonly Material MarkerRing = new(Color.white) { unlit = true };

    /// <summary>Indexed by <see cref="BlockColor"/>: normal, green, red.</summary>
    public readonly List<Material> PlaneColors =
    [
        new(Color.white.WithAlpha(0.55f)) { unlit = true },
        new(Color.Hex("#3FCB6A")) { unlit = true },
        new(Color.Hex("#F0504A")) { unlit = true },
    ];

    public Mesh CrateMesh(float size) => Primitives.Slab(size, size, size, size * 0.08f);

    /// <summary>A small rocket nose-first along its forward (local −z), with a red tip and fins.</summary>
    public GameObject Missile(Transform holder)
    {
        var missile = new GameObject("Missile", holder);
        Part(missile.transform, "Body", Primitives.Cylinder, MissileBody, Vector3.Zero, new Vector3(0.22f, 0.7f, 0.22f), new Vector3(-90f, 0f, 0f));
        Part(missile.transform, "Nose", Primitives.Sphere, MissileNose, new Vector3(0, 0, -0.4f), new Vector3(0.22f, 0.22f, 0.36f), Vector3.Zero);
        Part(missile.transform, "FinA", Primitives.Cube, MissileNose, new Vector3(0, 0, 0.28f), new Vector3(0.5f, 0.04f, 0.16f), Vector3.Zero);
        Part(missile.transform, "FinB", Primitives.Cube, MissileNose, new Vector3(0, 0, 0.28f), new Vector3(0.04f, 0.5f, 0.16f), Vector3.Zero);
        var trail = new GameObject("Trail", missile.transform);
        trail.transform.localPosition = new Vector3(0, 0, 0.4f);
        return missile;
    }

    /// <summary>The burst of a crate: a flash of fire and a puff of splinters.</summary>
    public static GameObject Blast(Transform holder)
    {
        var blast = new GameObject("Blast", holder);
        Burst(blast.transform, "Fire", 26, [Color.Hex("#FFE14D"), Color.Hex("#FF9F1C"), Color.Hex("#FF5A36"), Color.white],
            (0.08f, 0.2f), (2.5f, 5.5f), -1f, 3.5f, (0.25f, 0.5f));
        Burst(blast.transform, "Splinters", 14, [Color.Hex("#C98B5B"), Color.Hex("#A86B3C"), Color.Hex("#E8B483")],
            (0.05f, 0.1f), (3f, 6f), 12f, 0.6f, (0.5f, 0.9f));
        blast.AddComponent<ParticleBurst>();
        return blast;
    }

    private static void Burst(Transform parent, string name, int count, Color[] colors, (float, float) size, (float, float) speed,
        float gravity, float drag, (float, float) life)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.capacity = count;
        system.burstCount = count;
        system.colors = colors;
        (system.minSize, system.maxSize) = size;
        (system.minSpeed, system.maxSpeed) = speed;
        system.gravity = gravity;
        system.drag = drag;
        (system.minLifetime, system.maxLifetime) = life;
        system.coneAngle = 70f;
    }

    public static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var part = new GameObject(name, parent);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.transparent = material.color.a < 1f;
        part.transform.localPosition = position;
        part.transform.localScale = scale;
        part.transform.localEulerAngles = euler;
        return part;
    }
}
