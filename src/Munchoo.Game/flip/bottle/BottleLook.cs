using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// A chunky soda bottle in its side's colour: a round-shouldered body, a band of label with two big eyes, a
/// short neck and a cap. Its base stands at the object's origin.
/// </summary>
public static class BottleLook
{
    public const float Radius = 0.29f;
    public const float BodyHeight = 0.72f;
    public const float NeckRadius = 0.13f;
    public const float Height = 1.02f;

    [ThreadStatic] private static Mesh? shellMesh;

    public static void Dress(Transform bottle, bool isPlayer)
    {
        var tint = Palette.Side(isPlayer);
        var shell = new Material(Color.Lerp(tint, Color.white, 0.15f)) { smoothness = 0.85f };
        FlipLooks.Part("Shell", bottle, shellMesh ??= Shell(), shell, Vector3.Zero, Vector3.One);
        FlipLooks.Part("Label", bottle, Primitives.Cylinder, new Material(Palette.Cream) { smoothness = 0.3f },
            new Vector3(0f, 0.42f, 0f), new Vector3(2f * Radius + 0.02f, 0.3f, 2f * Radius + 0.02f));
        FlipLooks.Part("Cap", bottle, Primitives.Cylinder, new Material(Palette.Gold) { smoothness = 0.5f },
            new Vector3(0f, Height - 0.05f, 0f), new Vector3(0.34f, 0.1f, 0.34f));
        var ink = new Material(Palette.Ink);
        foreach (var x in (ReadOnlySpan<float>)[-0.12f, 0.12f])
        {
            var eye = FlipLooks.Part("Eye", bottle, Primitives.Sphere, new Material(Color.white), new Vector3(x, 0.45f, Radius + 0.01f),
                new Vector3(0.14f, 0.17f, 0.06f));
            FlipLooks.Part("Pupil", eye.transform, Primitives.Sphere, ink, new Vector3(0f, -0.1f, 0.4f), new Vector3(0.55f, 0.55f, 0.5f));
        }
        FlipLooks.Part("Smile", bottle, Primitives.Cube, ink, new Vector3(0f, 0.33f, Radius + 0.015f), new Vector3(0.1f, 0.025f, 0.02f));
    }

    /// <summary>Base, straight body, a round shoulder into the neck, and the neck up to the cap.</summary>
    private static Mesh Shell() => Primitives.Lathe("sodaBottle", 24, 20, Profile, t => t * (Height - 0.08f));

    private static float Profile(float t)
    {
        var y = t * (Height - 0.08f);
        if (y < 0.04f) return Radius - 0.04f + y;
        if (y < 0.7f) return Radius;
        if (y > 0.98f) return NeckRadius;
        var s = (y - 0.7f) / 0.28f;
        return NeckRadius + (Radius - NeckRadius) * 0.5f * (1f + MathF.Cos(s * MathF.PI));
    }
}
