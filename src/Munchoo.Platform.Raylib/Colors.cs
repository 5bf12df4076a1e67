namespace Munchoo.Platform.Raylib;

internal static class Colors
{
    public static Raylib_cs.Color ToDevice(Color c) => ToDevice(c, 1f);

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/> (a fading group), as raylib's bytes.</summary>
    public static Raylib_cs.Color ToDevice(Color c, float alpha) =>
        new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    /// <summary>
    /// The same, its red, green and blue also scaled by <paramref name="keep"/>: the share left by the veils over
    /// it (see <see cref="UiVeils"/>), taken of the colour as the screen would hold it, within 0..1.
    /// </summary>
    public static Raylib_cs.Color ToDevice(Color c, float alpha, float keep) =>
        new(Veiled(c.r, keep), Veiled(c.g, keep), Veiled(c.b, keep), Byte(c.a * alpha));

    private static byte Veiled(float v, float keep) => Byte(Math.Clamp(v, 0f, 1f) * keep);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
