namespace Munchoo.Platform.Raylib;

internal static class Colors
{
    public static Raylib_cs.Color ToDevice(Color c) => ToDevice(c, 1f);

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/> (a fading group), as raylib's bytes.</summary>
    public static Raylib_cs.Color ToDevice(Color c, float alpha) =>
        new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    /// <summary>The same, as the veils over it leave it (see <see cref="UiVeils"/>).</summary>
    public static Raylib_cs.Color ToDevice(Color c, float alpha, Veil veil)
    {
        var rgb = veil.Over(new System.Numerics.Vector3(c.r, c.g, c.b));
        return new(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(c.a * alpha));
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
