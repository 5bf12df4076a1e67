using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// The things of the Whack A Wobble scene: its holes, the moles in three looks (a mole's origin is the top of
/// its head, so that its height is how far it stands out of its hole), the mallet and its hit burst.
/// </summary>
internal static class WhackLooks
{
    public const float MoleHeight = 2.3f, MoleWidth = 1.5f, HoleSize = 1.9f;
    private static readonly Color Dazed = Color.Hex("#5A4A6E");
    private static readonly Color[] MoleColors = [Color.Hex("#FF7A85"), Color.Hex("#B48CFF"), Color.Hex("#FFB347")];

    /// <summary>A hole in the ground with its three moles, one of which the hole shows.</summary>
    public static MoleActivator Hole(string name, Vector3 at, MoleMeshes meshes)
    {
        var hole = new GameObject(name);
        hole.transform.position = at;
        ActionParts.Draw("Hole", hole.transform, meshes.hole, Vector3.Zero, Vector3.One, meshes.flat);
        var activator = hole.AddComponent<MoleActivator>();
        var dazed = new Material(Dazed) { smoothness = 0.1f };
        for (var i = 0; i < MoleColors.Length; i++)
            activator.moles.Add(Mole($"Mole{i}", hole.transform, new Material(MoleColors[i]) { smoothness = 0.45f }, dazed, 1f - 0.08f * i, meshes));
        return activator;
    }

    private static GameObject Mole(string name, Transform hole, Material look, Material dazed, float girth, MoleMeshes meshes)
    {
        var mole = new GameObject(name, hole) { tag = MoleController.Tag };
        var volume = mole.AddComponent<CapsuleCollider>();
        volume.center = new Vector3(0, -MoleHeight / 2f, 0);
        volume.height = MoleHeight;
        volume.radius = MoleWidth * girth / 2f + 0.1f;
        var controller = mole.AddComponent<MoleController>();
        var visual = new GameObject("Visual", mole.transform);
        visual.transform.localPosition = new Vector3(0, -MoleHeight, 0);
        controller.visual = visual;
        controller.squash = Squash(visual);
        controller.meshRenderer = ActionParts.Draw("Body", visual.transform, Primitives.Bean, new Vector3(0, MoleHeight / 2f, 0),
            new Vector3(MoleWidth * girth, MoleHeight, MoleWidth * girth), look).GetComponent<MeshRenderer>();
        controller.redMat = look;
        controller.blackMat = dazed;
        var face = new GameObject("Face", visual.transform);
        face.transform.localPosition = new Vector3(0, MoleHeight - 0.55f, MoleWidth * girth * 0.37f);
        face.transform.localScale = new Vector3(1.3f);
        controller.eyeIn = ActionParts.Draw("EyeIn", face.transform, meshes.whites, Vector3.Zero, Vector3.One, meshes.shiny);
        controller.eyeOut = ActionParts.Draw("EyeOut", face.transform, meshes.pupils, Vector3.Zero, Vector3.One, meshes.shiny);
        ActionParts.Draw("Mouth", face.transform, meshes.mouth, Vector3.Zero, Vector3.One, meshes.shiny);
        controller.CrossedEyes = ActionParts.Draw("CrossedEyes", face.transform, meshes.crosses, Vector3.Zero, Vector3.One, meshes.shiny);
        controller.CrossedEyes.SetActive(false);
        return mole;
    }

    /// <summary>The squash of a hit: flattened into the hole, a rebound, then back to shape.</summary>
    private static Animation Squash(GameObject visual)
    {
        var anim = visual.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(MoleController.SquashClip, 0.4f).Track("", AnimProperty.LocalScale,
            (0f, Vector3.One), (0.05f, new Vector3(1.4f, 0.55f, 1.4f)), (0.2f, new Vector3(0.9f, 1.08f, 0.9f)), (0.4f, Vector3.One)));
        return anim;
    }

    /// <summary>
    /// The mallet: a striped barrel head on a handle that reaches back towards the player. The hammer's origin
    /// is on the ground under the head and its forward axis points up; the pivot sits at the grip.
    /// </summary>
    public static HammerController Hammer()
    {
        var hammer = new GameObject("Hammer");
        hammer.transform.rotation = Euler.ToQuaternion(90f, 0f, 0f);
        var controller = hammer.AddComponent<HammerController>();
        var grip = new Vector3(0, 3.3f, 1.7f);
        var pivot = new GameObject("Pivot", hammer.transform);
        pivot.transform.position = grip;
        pivot.transform.rotation = Quaternion.Identity;
        var head = new Vector3(0, 1.95f, 0) - grip;
        var mallet = new MeshBuilder();
        var handleTurn = MathF.Atan2(-head.Z, -head.Y) * 180f / MathF.PI;
        mallet.Add(Primitives.Cylinder, MeshBuilder.Place(head * 0.5f, new Vector3(0.22f, head.Length(), 0.22f), new Vector3(handleTurn, 0, 0)), Color.Hex("#C98B5B"));
        mallet.Add(Primitives.Cylinder, MeshBuilder.Place(head, new Vector3(0.95f, 1.5f, 0.95f), new Vector3(0, 0, 90f)), Palette.Red);
        foreach (var side in new[] { -1f, 1f })
            mallet.Add(Primitives.Cylinder, MeshBuilder.Place(head + new Vector3(side * 0.63f, 0, 0), new Vector3(1.01f, 0.21f, 1.01f), new Vector3(0, 0, 90f)), Palette.Cream);
        ActionParts.Draw("Mallet", pivot.transform, mallet.Build("mallet"), Vector3.Zero, Vector3.One, new Material(Color.white) { smoothness = 0.5f });
        var hitPoint = new GameObject("HitPoint", pivot.transform);
        hitPoint.transform.localPosition = head - new Vector3(0, 0.45f, 0);
        controller.pivot = pivot.transform;
        controller.hitPoint = hitPoint.transform;
        controller.particle = HitBurst();
        return controller;
    }

    /// <summary>The burst of a hit: a flash of yellow stars and a puff of dust, kept as a hidden template.</summary>
    private static GameObject HitBurst()
    {
        var holder = new GameObject("HitEffectTemplate");
        holder.SetActive(false);
        var burst = new GameObject("HitBurst", holder.transform);
        burst.AddComponent<ExplosionController>();
        Sparks(burst.transform, "Stars", 26, [Color.Hex("#FFE14D"), Color.Hex("#FFF7B0"), Color.white, Color.Hex("#FFB400")], (3.5f, 7f), 0f, (0.25f, 0.5f), (0.08f, 0.16f));
        Sparks(burst.transform, "Dust", 14, [Color.Hex("#FFF6E6"), Color.Hex("#F1DEC0")], (1.2f, 2.6f), -0.8f, (0.4f, 0.8f), (0.14f, 0.26f));
        return burst;
    }

    private static void Sparks(Transform parent, string name, int count, Color[] colors, (float, float) speed, float gravity, (float, float) life, (float, float) size)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.capacity = count;
        system.burstCount = count;
        system.colors = colors;
        (system.minSpeed, system.maxSpeed) = speed;
        system.gravity = gravity;
        system.drag = 3f;
        (system.minLifetime, system.maxLifetime) = life;
        (system.minSize, system.maxSize) = size;
    }
}

/// <summary>
/// The parts every hole and mole shares, each one mesh painted in its colours, made once per scene: the hole
/// with its rim, the eyes' whites and pupils, the smile, and the crosses of a dazed mole.
/// </summary>
internal sealed class MoleMeshes
{
    public readonly Mesh hole, whites, pupils, mouth, crosses;
    public readonly Material flat = new(Color.white) { unlit = true };
    public readonly Material shiny = new(Color.white) { smoothness = 0.6f };

    public MoleMeshes()
    {
        var size = WhackLooks.HoleSize;
        hole = Build("hole", b =>
        {
            b.Add(Primitives.Disc, MeshBuilder.Place(new Vector3(0, 0.012f, 0), new Vector3(size + 0.35f, 1f, size + 0.35f)), Color.Hex("#C98B5B"));
            b.Add(Primitives.Disc, MeshBuilder.Place(new Vector3(0, 0.02f, 0), new Vector3(size, 1f, size)), Color.Hex("#3B2A22"));
        });
        whites = Pair("eye-whites", new Vector3(0.2f, 0, 0), new Vector3(0.28f, 0.34f, 0.16f), Color.white);
        pupils = Pair("eye-pupils", new Vector3(0.18f, -0.03f, 0.07f), new Vector3(0.14f, 0.17f, 0.08f), Palette.Ink);
        mouth = Build("mole-mouth", b => b.Add(Primitives.CoarseSphere, MeshBuilder.Place(new Vector3(0, -0.25f, 0.09f), new Vector3(0.16f, 0.07f, 0.06f)), Palette.Ink));
        crosses = Build("eye-crosses", b =>
        {
            foreach (var side in new[] { -1f, 1f })
                foreach (var turn in new[] { 45f, -45f })
                    b.Add(Primitives.Cube, MeshBuilder.Place(new Vector3(side * 0.2f, 0, 0.04f), new Vector3(0.26f, 0.06f, 0.06f), new Vector3(0, 0, turn)), Palette.Ink);
        });
    }

    /// <summary>A left and a right copy of one rounded part, mirrored across the face.</summary>
    private static Mesh Pair(string name, Vector3 right, Vector3 size, Color color) => Build(name, b =>
    {
        foreach (var side in new[] { -1f, 1f })
            b.Add(Primitives.CoarseSphere, MeshBuilder.Place(new Vector3(side * right.X, right.Y, right.Z), size), color);
    });

    private static Mesh Build(string name, Action<MeshBuilder> parts)
    {
        var builder = new MeshBuilder();
        parts(builder);
        return builder.Build(name);
    }
}
