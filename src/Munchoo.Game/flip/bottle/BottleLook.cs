using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// A chunky soda bottle in its side's colour: a round-shouldered body, a band of label with two big eyes and
/// a small smile, a short neck and a gold cap, welded into one mesh. Its base stands at the object's origin.
/// </summary>
public static class BottleLook
{
    public const float Radius = 0.29f;
    public const float BodyHeight = 0.72f;
    public const float NeckRadius = 0.13f;
    public const float Height = 1.02f;

    public static void Dress(Transform bottle, bool isPlayer) =>
        FlipLooks.Welded("BottleLook", bottle, b => Build(b, Palette.Side(isPlayer)), 0.8f);

    private static void Build(MeshBuilder b, Color tint)
    {
        b.Add(Shell(), Matrix4x4.Identity, Color.Lerp(tint, Color.white, 0.15f));
        b.Add(Primitives.Cylinder, MeshBuilder.Place(new Vector3(0f, 0.34f, 0f), new Vector3(2f * Radius + 0.02f, 0.26f, 2f * Radius + 0.02f)), Palette.Cream);
        b.Add(Primitives.Cylinder, MeshBuilder.Place(new Vector3(0f, Height - 0.05f, 0f), new Vector3(0.3f, 0.1f, 0.3f)), Palette.Gold);
        foreach (var x in (ReadOnlySpan<float>)[-0.1f, 0.1f])
        {
            b.Add(Primitives.CoarseSphere, MeshBuilder.Place(new Vector3(x, 0.37f, Radius + 0.01f), new Vector3(0.12f, 0.15f, 0.05f)), Color.white);
            b.Add(Primitives.CoarseSphere, MeshBuilder.Place(new Vector3(x, 0.355f, Radius + 0.03f), new Vector3(0.066f, 0.08f, 0.03f)), Palette.Ink);
        }
        b.Add(Primitives.Cube, MeshBuilder.Place(new Vector3(0f, 0.27f, Radius + 0.015f), new Vector3(0.09f, 0.022f, 0.02f)), Palette.Ink);
    }

    /// <summary>Base, straight body, a round shoulder into the neck, and the neck up to the cap.</summary>
    private static Mesh Shell() => Primitives.Lathe("sodaBottle", 24, 20, Profile, t => t * (Height - 0.08f));

    private static float Profile(float t)
    {
        var y = t * (Height - 0.08f);
        if (y < 0.04f) return Radius - 0.04f + y;
        if (y < 0.56f) return Radius;
        if (y > 0.8f) return NeckRadius;
        var s = (y - 0.56f) / 0.24f;
        return NeckRadius + (Radius - NeckRadius) * 0.5f * (1f + MathF.Cos(s * MathF.PI));
    }
}
