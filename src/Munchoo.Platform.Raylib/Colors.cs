namespace Munchoo.Platform.Raylib;

internal static class Colors
{
    public static Raylib_cs.Color ToDevice(Color c) => ToDevice(c, 1f);

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/> (a fading group), as raylib's bytes.</summary>
    public static Raylib_cs.Color ToDevice(Color c, float alpha) =>
        new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
