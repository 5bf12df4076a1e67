/*
 * Carries a colour as four floats and derives others by value, so the source colour stays as it
 * was; the constructor and FromBytes do not clamp, so keeping 0..1 is up to the caller.
 */
namespace Munchoo.Platform;

/// <summary>A colour with components in 0..1.</summary>
public record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    /// <summary>
    /// Black under zero alpha: a Lerp from here to white passes through half-transparent grey, not
    /// white.
    /// </summary>
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(0.92f, 0.26f, 0.26f);
    public static readonly Color green = new(0.3f, 0.82f, 0.36f);
    public static readonly Color blue = new(0.25f, 0.52f, 0.96f);
    public static readonly Color yellow = new(1f, 0.86f, 0.25f);
    public static readonly Color grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0..255 components, as colours are usually picked.</summary>
    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var h = hex.TrimStart('#');
        var v = Convert.ToUInt32(h, 16);
        // Eight digits put alpha in the lowest byte; any other length is read as RRGGBB with alpha
        // 1, so "#9ED8FF" gives 158, 216, 255.
        return h.Length == 8
            ? FromBytes((int)(v >> 24) & 255, (int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255)
            : FromBytes((int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the blend between the ends: t = 1.5 returns b.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>
    /// Clamping each channel separately can shift the hue: red at k = 2 becomes (1, 0.52, 0.52).
    /// Alpha is not scaled.
    /// </summary>
    public Color Scaled(float k) => new(Math.Clamp(r * k, 0, 1), Math.Clamp(g * k, 0, 1), Math.Clamp(b * k, 0, 1), a);
}
