/*
 * Paints the gear, the cross and the language flags in code instead of loading image files. The
 * sprites are made by initializers when the instance is constructed, and each goes through Paint,
 * which runs a drawing callback on a new SpritePainter and turns the result into a sprite. Callers
 * share the instance held by the current World, so reading an icon or a flag paints nothing again.
 */
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>The pictures of the publisher layer's screens (the settings gear, the close cross, the language flags), painted once per run.</summary>
public sealed class ServiceIcons
{
    public static ServiceIcons Current => World.Current.Service<ServiceIcons>();

    public Sprite Gear { get; } = Paint("Gear", 64, 64, p =>
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth, 45 degrees apart, each running from radius 14 to 25 around (32, 32); i
            // = 2 goes from (32, 46) to (32, 57).
            var a = i * MathF.PI / 4f;
            p.Line(32 + MathF.Cos(a) * 14, 32 + MathF.Sin(a) * 14, 32 + MathF.Cos(a) * 25, 32 + MathF.Sin(a) * 25, 10, Color.white);
        }
        // The white disc of radius 19 covers the inner ends of the teeth, so it comes after them
        // and before the hub.
        p.Circle(32, 32, 19, Color.white).Circle(32, 32, 8, Palette.Grape.Scaled(0.8f));
    });

    public Sprite Cross { get; } = Paint("Cross", 64, 64, p => p.Line(18, 18, 46, 46, 9, Color.white).Line(46, 18, 18, 46, 9, Color.white));

    /// <summary>
    /// Flag falls back to the Strings.English entry, so that key has to stay here or an unknown
    /// code would throw.
    /// </summary>
    private readonly Dictionary<string, Sprite> flags = new()
    {
        ["EN"] = Paint("FlagEN", 72, 48, p => p.RoundRect(0, 0, 72, 48, 6, Color.Hex("#2F4A9E"))
            .Line(4, 4, 68, 44, 9, Color.white).Line(68, 4, 4, 44, 9, Color.white).Line(4, 4, 68, 44, 3, Palette.Red).Line(68, 4, 4, 44, 3, Palette.Red)
            .RoundRect(28, 0, 44, 48, 0, Color.white).RoundRect(0, 16, 72, 32, 0, Color.white)
            .RoundRect(31, 0, 41, 48, 0, Palette.Red).RoundRect(0, 19, 72, 29, 0, Palette.Red)),
        ["FR"] = Stripes("FlagFR", vertical: true, Color.Hex("#2F56B0"), Color.white, Palette.Red),
        ["ES"] = Paint("FlagES", 72, 48, p => p.RoundRect(0, 0, 72, 48, 6, Palette.Red).RoundRect(0, 12, 72, 36, 0, Palette.Gold)),
        ["DE"] = Stripes("FlagDE", vertical: false, Palette.Ink, Palette.Red, Palette.Gold),
    };

    /// <summary>The flag of a language code; English's for a code without one of its own.</summary>
    public Sprite Flag(string code) => flags.TryGetValue(code, out var flag) ? flag : flags[Strings.English];

    private static Sprite Stripes(string name, bool vertical, Color a, Color b, Color c) => Paint(name, 72, 48, p =>
    {
        // The middle colour fills the whole flag first; the two outer bands are then painted over
        // it.
        p.RoundRect(0, 0, 72, 48, 6, b);
        // The numbers are two corners, not a corner and a size. Each outer band takes two
        // rectangles: a rounded one for the flag's corners, then a square one over its inner half
        // to straighten the edge facing the middle band.
        if (vertical) p.RoundRect(0, 0, 24, 48, 6, a).RoundRect(12, 0, 24, 48, 0, a).RoundRect(48, 0, 72, 48, 6, c).RoundRect(48, 0, 60, 48, 0, c);
        else p.RoundRect(0, 0, 72, 16, 6, a).RoundRect(0, 8, 72, 16, 0, a).RoundRect(0, 32, 72, 48, 6, c).RoundRect(0, 32, 72, 40, 0, c);
    });

    /// <summary>
    /// Static because the property and field initializers call it, and those cannot use instance
    /// methods.
    /// </summary>
    private static Sprite Paint(string name, int width, int height, Action<SpritePainter> paint)
    {
        var painter = new SpritePainter(width, height, 2);
        paint(painter);
        return painter.ToSprite(name);
    }
}
