/*
 * Draws the icons in code, with no image files. The pictures are property initialisers, so
 * creating the instance paints them all, the rare skins and flags included, and later reads only
 * hand back finished sprites. Callers reach the instance through Current, which takes it from the
 * current world's services. Each picture passes through Paint, whose callback chains shapes in
 * pixel coordinates with y pointing down. Later shapes cover earlier ones, so the order of a chain
 * is its layering.
 */
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>The small pictures of the tournament and home screens, painted once per game run.</summary>
public sealed class Icons
{
    /// <summary>
    /// Sets the length of Flags, so valid flag indexes run from 0 to 7.
    /// </summary>
    public const int FlagCount = 8;

    public Sprite Home { get; } = Paint("Home", 64, p =>
        p.Polygon(Color.white, new(32, 8), new(58, 32), new(6, 32)).RoundRect(13, 28, 51, 56, 5, Color.white).RoundRect(26, 38, 38, 56, 3, Palette.Orange.Scaled(0.8f)));

    /// <summary>
    /// The darker disc sits 3 pixels lower at the same radius, so it shows only as a rim along the
    /// bottom edge: 62 against 59.
    /// </summary>
    public Sprite Coin { get; } = Paint("Coin", 64, p =>
        p.Circle(32, 34, 28, Palette.GoldDeep).Circle(32, 31, 28, Palette.Gold).Ring(32, 31, 21, 3, Palette.GoldDeep).Star(32, 31, 13, Color.white));

    public Sprite Ticket { get; } = Paint("Ticket", 64, p =>
        p.RoundRect(4, 14, 60, 52, 8, Palette.GoldDeep).RoundRect(4, 12, 60, 50, 8, Palette.Gold).Line(40, 16, 40, 46, 3, Color.white.WithAlpha(0.8f)).Star(22, 31, 11, Color.white));

    public Sprite Gift { get; } = Paint("Gift", 64, p =>
        p.RoundRect(8, 26, 56, 58, 6, Palette.Red).RoundRect(4, 18, 60, 30, 5, Palette.RedDeep)
            .RoundRect(28, 18, 36, 58, 2, Palette.Gold).Ellipse(23, 14, 9, 6, Palette.Gold).Ellipse(41, 14, 9, 6, Palette.Gold));

    public Sprite GiftTaken { get; } = Paint("GiftTaken", 64, p =>
        p.RoundRect(8, 26, 56, 58, 6, Palette.Grey).RoundRect(28, 26, 36, 58, 2, Palette.Grey.Scaled(1.2f))
            .Line(18, 42, 28, 52, 6, Color.white).Line(28, 52, 46, 32, 6, Color.white));

    /// <summary>
    /// The handle rings come first so that the cup, which starts at x 22, hides their inner parts;
    /// drawn later, they would cross its face.
    /// </summary>
    public Sprite Trophy { get; } = Paint("Trophy", 96, p =>
        p.Ring(20, 34, 12, 6, Palette.Gold).Ring(76, 34, 12, 6, Palette.Gold).RoundRect(22, 14, 74, 50, 24, Palette.Gold)
            .RoundRect(42, 48, 54, 70, 3, Palette.GoldDeep).RoundRect(28, 68, 68, 84, 6, Palette.GoldDeep).Star(48, 32, 12, Color.white));

    public Sprite Shop { get; } = Paint("Shop", 64, p =>
        p.RoundRect(8, 10, 56, 22, 5, Color.white).RoundRect(12, 24, 52, 56, 6, Color.white).RoundRect(26, 36, 38, 56, 3, Palette.Grape.Scaled(0.8f)));

    /// <summary>Three rising bars: the way to the statistics.</summary>
    public Sprite Chart { get; } = Paint("Chart", 64, p =>
        p.RoundRect(9, 36, 21, 56, 3, Color.white).RoundRect(26, 22, 38, 56, 3, Color.white).RoundRect(43, 8, 55, 56, 3, Color.white));

    /// <summary>The player's own badge: a blue character on a sky disc.</summary>
    public Sprite PlayerAvatar { get; } = Paint("PlayerAvatar", 128, p =>
        p.Circle(64, 64, 63, Palette.Sky.Scaled(0.85f)).Circle(64, 62, 60, Palette.Sky).Bean(64, 70, 40, Palette.Blue));

    /// <summary>
    /// The shackle's half circle ends at y 30, below the body's top at 26, so the body must follow
    /// it to cover the ends.
    /// </summary>
    public Sprite Lock { get; } = Paint("Lock", 64, p =>
        p.Arc(32, 30, 13, 7, 180, 360, Palette.Grey.Scaled(1.2f)).RoundRect(13, 28, 51, 60, 8, Palette.GoldDeep)
            .RoundRect(13, 26, 51, 57, 8, Palette.Gold).Circle(32, 38, 5, Palette.Ink).RoundRect(30, 40, 34, 50, 2, Palette.Ink));

    /// <summary>A boxing glove, fist up: the way to the wobble fight.</summary>
    public Sprite Glove { get; } = Paint("Glove", 64, p =>
        p.RoundRect(14, 4, 54, 42, 17, Color.white).Ellipse(13, 30, 9, 11, Color.white).Line(21, 22, 23, 38, 3, Palette.RedDeep)
            .Arc(36, 22, 12, 2.5f, 200, 300, Palette.RedDeep.WithAlpha(0.45f)).RoundRect(18, 45, 50, 60, 5, Color.white)
            .Line(18, 43, 50, 43, 3, Palette.RedDeep));

    public Sprite Star { get; } = Paint("Star", 64, p => p.Star(32, 34, 30, Palette.Gold.Scaled(0.8f)).Star(32, 31, 30, Palette.Gold));

    /// <summary>
    /// Points down, since y grows downward: the gold tip ends at 48 and the darker one behind it at
    /// 54.
    /// </summary>
    public Sprite Arrow { get; } = Paint("Arrow", 64, p =>
        p.Polygon(Palette.Gold.Scaled(0.85f), new(4, 14), new(60, 14), new(32, 54)).Polygon(Palette.Gold, new(8, 12), new(56, 12), new(32, 48)));

    /// <summary>The rare skins' looks for the rank gift, by rare skin index.</summary>
    public Sprite[] RareSkins { get; } = new[] { Palette.Blue, Palette.Gold, Palette.Grape, Palette.Pink, Color.Hex("#FF9E6E"), Color.Hex("#8FA86A") }
        .Select((color, i) => Paint("RareSkin" + i, 80, p => p.Circle(40, 40, 39, Palette.Sky).Bean(40, 43, 27, color))).ToArray();

    public Sprite[] Flags { get; } = Enumerable.Range(0, FlagCount).Select(PaintFlag).ToArray();

    public static Icons Current => World.Current.Service<Icons>();

    private static Sprite Paint(string name, int size, Action<SpritePainter> paint)
    {
        var painter = new SpritePainter(size, size, 2);
        paint(painter);
        return painter.ToSprite(name);
    }

    /// <summary>Invented flags: stripes, bands and a disc in candy colours, each one different.</summary>
    private static Sprite PaintFlag(int index)
    {
        Color[] colors = [Palette.Red, Palette.Blue, Palette.Gold, Palette.Mint, Color.white, Palette.Grape, Palette.Orange, Palette.Ink];
        // The offsets 0, 3 and 5 stay distinct modulo 8, so a flag never takes one palette entry
        // twice: index 6 uses entries 6, 1 and 3.
        var a = colors[index % colors.Length];
        var b = colors[(index + 3) % colors.Length];
        var c = colors[(index + 5) % colors.Length];
        return Paint("Flag" + index, 48, p =>
        {
            p.RoundRect(2, 8, 46, 40, 5, a);
            // Even flags get a horizontal band and odd ones a vertical band; with the disc on
            // every third, a full design first recurs 24 indexes later.
            if (index % 2 == 0) p.RoundRect(2, 19, 46, 29, 0, b);
            else p.RoundRect(17, 8, 31, 40, 0, b);
            if (index % 3 == 0) p.Circle(24, 24, 7, c);
        });
    }
}
