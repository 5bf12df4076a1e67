using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The big golden coin: a thick disc with a raised rim, a beaming face on the head side and a cheeky winking
/// face with its tongue out on the tail side, so the face that landed up reads at a glance. It is welded into
/// one mesh.
/// </summary>
public static class CoinLook
{
    public const float Radius = 0.8f;
    public const float Thickness = 0.16f;

    private static readonly Color Ink = Color.Hex("#8A5A12");

    public static void Dress(Transform coin) =>
        FlipLooks.Welded("CoinLook", coin, Build, 0.7f, Palette.Gold.Scaled(0.12f));

    private static void Build(MeshBuilder b)
    {
        b.Add(Primitives.Cylinder, MeshBuilder.Place(Vector3.Zero, new Vector3(2f * Radius, Thickness, 2f * Radius)), Palette.GoldDeep);
        var rim = Rim();
        foreach (var up in (ReadOnlySpan<bool>)[true, false])
        {
            // Each face is drawn in its own frame, +y out of the coin; the tail side is the head side turned over.
            var face = Matrix4x4.CreateRotationX(up ? 0f : MathF.PI) * Matrix4x4.CreateTranslation(0f, (up ? 1f : -1f) * Thickness / 2f, 0f);
            b.Add(Primitives.Disc, MeshBuilder.Place(new Vector3(0f, 0.002f, 0f), new Vector3(1.72f * Radius, 1f, 1.72f * Radius)) * face, Palette.Gold);
            b.Add(rim, face, Palette.GoldDeep);
            if (up) Beaming(b, face);
            else Winking(b, face);
        }
    }

    private static Mesh Rim() => Primitives.Lathe("coinRim", 6, 32,
        t => Radius * (0.9f + 0.07f * MathF.Cos(t * MathF.PI * 2f)), t => 0.045f * MathF.Sin(t * MathF.PI * 2f));

    private static void Feature(MeshBuilder b, Matrix4x4 face, Mesh mesh, Vector3 at, Vector3 size, Color color) =>
        b.Add(mesh, MeshBuilder.Place(at, size) * face, color);

    /// <summary>Two round eyes and a wide smile.</summary>
    private static void Beaming(MeshBuilder b, Matrix4x4 face)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.24f, 0.24f])
            Feature(b, face, Primitives.CoarseSphere, new Vector3(x, 0.01f, -0.16f), new Vector3(0.17f, 0.05f, 0.22f), Ink);
        Smile(b, face, 0.3f);
    }

    /// <summary>A shut eye, an open one, a smile and a pink tongue.</summary>
    private static void Winking(MeshBuilder b, Matrix4x4 face)
    {
        Feature(b, face, Primitives.CoarseSphere, new Vector3(0.24f, 0.01f, -0.16f), new Vector3(0.17f, 0.05f, 0.22f), Ink);
        Feature(b, face, Primitives.Cube, new Vector3(-0.24f, 0.01f, -0.16f), new Vector3(0.22f, 0.04f, 0.06f), Ink);
        Smile(b, face, 0.22f);
        Feature(b, face, Primitives.CoarseSphere, new Vector3(0.06f, 0.015f, 0.3f), new Vector3(0.16f, 0.05f, 0.2f), Palette.Pink);
    }

    /// <summary>A curve of beads below the eyes (the face's "down" is +z, where the coin's chin is).</summary>
    private static void Smile(MeshBuilder b, Matrix4x4 face, float width)
    {
        const int beads = 7;
        for (var i = 0; i < beads; i++)
        {
            var a = (i / (beads - 1f) - 0.5f) * MathF.PI * 0.8f;
            var p = new Vector3(MathF.Sin(a) * width, 0.01f, 0.08f + MathF.Cos(a) * width * 0.6f);
            Feature(b, face, Primitives.CoarseSphere, p, new Vector3(0.09f, 0.04f, 0.09f), Ink);
        }
    }
}
