using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>The ways the characters' bodies are painted; their colours come from <see cref="Palette"/>.</summary>
internal static class BodyPaint
{
    /// <summary>A body with a lighter belly patch, a touch darker towards the feet.</summary>
    public static Func<Vector3, Color> Belly(Color body, Color belly) => p =>
    {
        var shade = body.Scaled(0.86f + 0.16f * p.Y);
        if (p.Z <= 0.05f) return shade;
        var d = MathF.Pow(p.X / 0.27f, 2) + MathF.Pow((p.Y - 0.33f) / 0.25f, 2);
        return Color.Lerp(shade, belly, Math.Clamp(1.5f - d, 0f, 1f));
    };

    /// <summary>A body that fades from one colour at the feet to another at the top.</summary>
    public static Func<Vector3, Color> Fade(Color feet, Color top) => p => Color.Lerp(feet, top, MathF.Pow(p.Y, 0.8f));

    /// <summary>A body with soft light specks scattered over it (a starry night).</summary>
    public static Func<Vector3, Color> Speckled(Color body, Color speck, float share) => p =>
        Hash(p) < share && p.Y > 0.12f ? speck : body.Scaled(0.85f + 0.2f * p.Y);

    /// <summary>Bands round the height of a part, alternating two colours.</summary>
    public static Func<Vector3, Color> Bands(Color a, Color b, float width) => p =>
        ((int)MathF.Floor(p.Y / width) & 1) == 0 ? a : b;

    /// <summary>Segments round a vertical axis, alternating two colours (a swim ring, a scarf).</summary>
    public static Func<Vector3, Color> Segments(Color a, Color b, int count) => p =>
    {
        var turn = (MathF.Atan2(p.Z, p.X) / (2f * MathF.PI) + 1f) * count;
        return ((int)MathF.Floor(turn) & 1) == 0 ? a : b;
    };

    /// <summary>A stripe winding up a spike (a twisted horn).</summary>
    public static Func<Vector3, Color> Twist(Color a, Color b, float pitch) => p =>
    {
        var turn = MathF.Atan2(p.Z, p.X) / (2f * MathF.PI) + p.Y / pitch;
        return ((int)MathF.Floor(turn * 2f) & 1) == 0 ? a : b;
    };

    /// <summary>A steady 0..1 value per position, so scattered specks land in the same places on every run.</summary>
    private static float Hash(Vector3 p)
    {
        var h = MathF.Sin(p.X * 127.1f + p.Y * 311.7f + p.Z * 74.7f) * 43758.545f;
        return h - MathF.Floor(h);
    }
}
