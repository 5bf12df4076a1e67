using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The big golden coin: a thick disc with a raised rim, a beaming face on the head side and a cheeky winking
/// face with its tongue out on the tail side, so the face that landed up reads at a glance.
/// </summary>
public static class CoinLook
{
    public const float Radius = 0.8f;
    public const float Thickness = 0.16f;

    [ThreadStatic] private static Mesh? rimMesh;

    public static void Dress(Transform coin)
    {
        var gold = new Material(Palette.Gold) { smoothness = 0.7f, emission = Palette.Gold.Scaled(0.12f) };
        var deep = new Material(Palette.GoldDeep) { smoothness = 0.6f };
        var ink = new Material(Color.Hex("#8A5A12")) { smoothness = 0.4f };
        FlipLooks.Part("Body", coin, Primitives.Cylinder, deep, Vector3.Zero, new Vector3(2f * Radius, Thickness, 2f * Radius));
        foreach (var up in (ReadOnlySpan<bool>)[true, false])
        {
            var face = new GameObject(up ? "HeadFace" : "TailFace", coin);
            face.transform.localRotation = up ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
            face.transform.localPosition = new Vector3(0f, (up ? 1f : -1f) * Thickness / 2f, 0f);
            FlipLooks.Part("Plate", face.transform, Primitives.Disc, gold, new Vector3(0f, 0.002f, 0f), new Vector3(1.72f * Radius, 1f, 1.72f * Radius));
            FlipLooks.Part("Rim", face.transform, rimMesh ??= Rim(), deep, Vector3.Zero, Vector3.One);
            if (up) Beaming(face.transform, ink);
            else Winking(face.transform, ink);
        }
    }

    private static Mesh Rim() => Primitives.Lathe("coinRim", 6, 32,
        t => Radius * (0.9f + 0.07f * MathF.Cos(t * MathF.PI * 2f)), t => 0.045f * MathF.Sin(t * MathF.PI * 2f));

    /// <summary>Two round eyes and a wide smile.</summary>
    private static void Beaming(Transform face, Material ink)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.24f, 0.24f])
            FlipLooks.Part("Eye", face, Primitives.Sphere, ink, new Vector3(x, 0.01f, -0.16f), new Vector3(0.17f, 0.05f, 0.22f));
        Smile(face, ink, 0.3f);
    }

    /// <summary>A shut eye, an open one, a smile and a pink tongue.</summary>
    private static void Winking(Transform face, Material ink)
    {
        FlipLooks.Part("Eye", face, Primitives.Sphere, ink, new Vector3(0.24f, 0.01f, -0.16f), new Vector3(0.17f, 0.05f, 0.22f));
        FlipLooks.Part("Wink", face, Primitives.Cube, ink, new Vector3(-0.24f, 0.01f, -0.16f), new Vector3(0.22f, 0.04f, 0.06f));
        Smile(face, ink, 0.22f);
        FlipLooks.Part("Tongue", face, Primitives.Sphere, new Material(Palette.Pink), new Vector3(0.06f, 0.015f, 0.3f), new Vector3(0.16f, 0.05f, 0.2f));
    }

    /// <summary>A curve of beads below the eyes (the face's "down" is +z, where the coin's chin is).</summary>
    private static void Smile(Transform face, Material ink, float width)
    {
        const int beads = 7;
        for (var i = 0; i < beads; i++)
        {
            var a = (i / (beads - 1f) - 0.5f) * MathF.PI * 0.8f;
            var p = new Vector3(MathF.Sin(a) * width, 0.01f, 0.08f + MathF.Cos(a) * width * 0.6f);
            FlipLooks.Part("Smile", face, Primitives.Sphere, ink, p, new Vector3(0.09f, 0.04f, 0.09f));
        }
    }
}
