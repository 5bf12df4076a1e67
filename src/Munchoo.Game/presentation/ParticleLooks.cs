/*
 * Builds the template objects of the particle effects and hands them to a ParticleManager, whose
 * Spawn makes the copies that are seen. Effect creates an object with its particle system and
 * burst component, and Shape then sets how the particles move and how long they live. Fill stores
 * the goo pairs in the order of BloodGroups, which must match ParticleManager.BloodGroupOf.
 * Confetti stands apart: it is a scene object that the manager finds by tag and shows again, not a
 * template under the holder.
 */
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The looks of the particle effects, made as templates under a hidden holder: soft dust, jelly goo in a skin's
/// colours (a fast smash and a heavy, low splat), a yellow starburst and the confetti.
/// </summary>
internal static class ParticleLooks
{
    /// <summary>Skins whose goo fills the pairs of the blood list, in its order.</summary>
    private static readonly PieceSkinTypes[][] BloodGroups =
    [
        [PieceSkinTypes.Starlight], [PieceSkinTypes.Snowball], [PieceSkinTypes.SirGoldie], [PieceSkinTypes.Propeller],
        [PieceSkinTypes.Snoozy], [PieceSkinTypes.Bonbon], [PieceSkinTypes.Daisy], [PieceSkinTypes.ChefPea],
        [PieceSkinTypes.Buzzy], [PieceSkinTypes.Professor, PieceSkinTypes.SparkleHorn],
    ];

    public static void Fill(ParticleManager manager)
    {
        var holder = new GameObject("EffectTemplates", manager.transform);
        // Hidden before any template goes in, so none of them bursts; Spawn activates the copies
        // instead.
        holder.SetActive(false);
        var t = holder.transform;
        // The manager also takes this template's rotation for the goo copies.
        manager.GroundBodySmashParticle = Dust(t);
        (manager.RedBloodSmashParticle, manager.RedBloodSplatParticle) = Goo(t, "Red", Goo(PieceSkinTypes.Red));
        (manager.BlueBloodSmashParticle, manager.BlueBloodSplatParticle) = Goo(t, "Blue", Goo(PieceSkinTypes.Blue));
        manager.SwardHitYellow = Starburst(t);
        foreach (var group in BloodGroups)
        {
            // A group of two pools both skins' colours, so Professor and SparkleHorn splash alike.
            var colors = group.SelectMany(Goo).ToArray();
            var (smash, splat) = Goo(t, string.Join("", group), colors);
            // Smash goes before splat, without gaps: Snoozy is group 4, so BloodOf reads entries 8
            // and 9. A second Fill would append after the first set, which BloodOf would go on
            // reading.
            manager.allBloodParticles.Add(smash);
            manager.allBloodParticles.Add(splat);
        }
    }

    /// <summary>The scene's confetti: a wide, slow shower of tumbling paper in party colours.</summary>
    public static GameObject Confetti(Vector3 position)
    {
        // Must exist before ParticleManager.Awake, which looks the tag up once and hides the
        // object.
        var confetti = new GameObject("Confetti") { tag = ParticleManager.ConfettiTag };
        confetti.transform.position = position;
        var system = confetti.AddComponent<ParticleSystem>();
        system.capacity = 420;
        system.burstCount = 200;
        system.flat = true;
        system.colors = [.. new[] { "#FF5A5F", "#FFC93C", "#3F86F5", "#5CC85A", "#B57CFF", "#FF8FD0", "#2EC4B6" }.Select(Color.Hex)];
        Shape(system, size: (0.1f, 0.18f), speed: (6f, 11f), gravity: 3f, drag: 1.3f, life: (2.4f, 3.6f), cone: 65f);
        // Stays after its burst, because PlayConfetiiParticle only reactivates this same object.
        confetti.AddComponent<ParticleBurst>().removeWhenDone = false;
        return confetti;
    }

    /// <summary>
    /// Skin values count from 1 and the design list from 0; a value of 0 would index -1 and throw.
    /// </summary>
    private static Color[] Goo(PieceSkinTypes skin) => SkinDesigns.All[(int)skin - 1].Goo;

    private static GameObject Dust(Transform holder)
    {
        var system = Effect(holder, "GroundBodySmash", 12, [Color.Hex("#FFF6E6"), Color.Hex("#F1DEC0"), Color.white]);
        Shape(system, size: (0.07f, 0.16f), speed: (0.9f, 2.2f), gravity: -0.6f, drag: 3.2f, life: (0.35f, 0.7f), cone: 85f);
        return system.gameObject;
    }

    private static (GameObject smash, GameObject splat) Goo(Transform holder, string name, Color[] colors)
    {
        var smash = Effect(holder, name + "BloodSmash", 18, colors);
        Shape(smash, size: (0.06f, 0.15f), speed: (2.4f, 4.6f), gravity: 9f, drag: 0.8f, life: (0.5f, 0.9f), cone: 50f);
        var darker = colors.Select(c => c.Scaled(0.8f)).ToArray();
        var splat = Effect(holder, name + "BloodSplat", 10, darker);
        Shape(splat, size: (0.12f, 0.24f), speed: (1.2f, 2.5f), gravity: 12f, drag: 1.5f, life: (0.6f, 1.1f), cone: 85f);
        return (smash.gameObject, splat.gameObject);
    }

    private static GameObject Starburst(Transform holder)
    {
        var system = Effect(holder, "SwardHitYellow", 28, [Color.Hex("#FFE14D"), Color.Hex("#FFF7B0"), Color.white, Color.Hex("#FFB400")]);
        Shape(system, size: (0.05f, 0.12f), speed: (3f, 6f), gravity: 0f, drag: 4f, life: (0.2f, 0.45f), cone: 0f);
        return system.gameObject;
    }

    private static ParticleSystem Effect(Transform holder, string name, int count, Color[] colors)
    {
        var effect = new GameObject(name, holder);
        var system = effect.AddComponent<ParticleSystem>();
        system.capacity = count;
        // One burst fills the capacity exactly, which is enough because the manager reuses a copy
        // only after its burst has faded.
        system.burstCount = count;
        system.colors = colors;
        effect.AddComponent<ParticleBurst>();
        return system;
    }

    /// <summary>
    /// The longest life also times the cleanup: ParticleBurst adds 0.1 s to it, so a splat living
    /// up to 1.1 s is retired after about 1.2 s.
    /// </summary>
    private static void Shape(ParticleSystem system, (float min, float max) size, (float min, float max) speed,
        float gravity, float drag, (float min, float max) life, float cone)
    {
        (system.minSize, system.maxSize) = size;
        (system.minSpeed, system.maxSpeed) = speed;
        system.gravity = gravity;
        system.drag = drag;
        (system.minLifetime, system.maxLifetime) = life;
        system.coneAngle = cone;
    }
}
