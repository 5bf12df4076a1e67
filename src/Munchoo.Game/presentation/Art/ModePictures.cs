using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The picture and display name of every tournament mode (mode number 0 to 8, played in scene number + 2),
/// painted once per game run.
/// </summary>
public sealed class ModePictures
{
    public const int Size = 160;
    public const int ModeCount = 9;

    /// <summary>Display names by mode number, in the current language.</summary>
    public static string[] Names => Enumerable.Range(0, ModeCount).Select(NameOf).ToArray();

    /// <summary>The display name of mode number <paramref name="mode"/> in the current language.</summary>
    public static string NameOf(int mode) => Strings.Get("mode." + mode);

    /// <summary>The tile colour of each mode, also used for its card.</summary>
    public static readonly Color[] Tints =
    [
        Palette.Sky, Color.Hex("#6FB7E8"), Palette.Gold, Palette.Pink, Palette.Mint,
        Palette.Grape, Color.Hex("#7FA6F2"), Palette.Orange, Color.Hex("#7FD6C8"),
    ];

    private readonly Sprite[] pictures;
    private readonly Sprite[] resultMarks = Enumerable.Range(0, 3).Select(PaintResultMark).ToArray();

    public ModePictures()
    {
        Action<SpritePainter>[] painters = [TwoTacToe, BattleWobbles, FlipACoin, NoTacToe, WhackAWobble, ThreeTacToe, FourInARow, Checkers, FlipBottle];
        pictures = painters.Select((paint, mode) =>
        {
            var p = new SpritePainter(Size, Size);
            p.RoundRect(4, 8, 156, 158, 30, Tints[mode].Scaled(0.8f)).RoundRect(4, 2, 156, 152, 30, Tints[mode]);
            paint(p);
            return p.ToSprite("Mode" + mode);
        }).ToArray();
    }

    public static ModePictures Current => World.Current.Service<ModePictures>();

    public Sprite this[int modeNumber] => pictures[modeNumber];

    /// <summary>The mark of a result code (0 the player won, 1 the opponent won, 2 tie).</summary>
    public Sprite ResultMark(int resultCode) => resultMarks[Math.Clamp(resultCode, 0, 2)];

    private static void Grid(SpritePainter p, Color line)
    {
        for (var i = 1; i < 3; i++)
        {
            p.Line(30 + i * 33, 28, 30 + i * 33, 126, 6, line);
            p.Line(30, 28 + i * 33, 130, 28 + i * 33, 6, line);
        }
    }

    private static void TwoTacToe(SpritePainter p)
    {
        Grid(p, Color.white.WithAlpha(0.85f));
        p.Bean(46, 44, 13, Palette.Blue).Bean(112, 110, 20, Palette.Blue).Bean(80, 78, 12, Palette.Red);
    }

    private static void ThreeTacToe(SpritePainter p)
    {
        Grid(p, Color.white.WithAlpha(0.85f));
        p.Bean(46, 44, 9, Palette.Red).Bean(80, 78, 14, Palette.Blue).Bean(112, 110, 20, Palette.Red);
    }

    private static void NoTacToe(SpritePainter p)
    {
        Grid(p, Color.white.WithAlpha(0.85f));
        p.Bean(46, 44, 12, Palette.Blue).Bean(80, 78, 12, Palette.Blue).Bean(112, 110, 12, Palette.Blue);
        p.Ring(80, 78, 50, 10, Palette.Red).Line(45, 113, 115, 43, 10, Palette.Red);
    }

    private static void BattleWobbles(SpritePainter p)
    {
        p.RoundRect(16, 92, 144, 140, 20, Color.Hex("#3E8FD9"));
        p.Polygon(Palette.RedDeep, new(30, 92), new(130, 92), new(114, 116), new(46, 116));
        p.Polygon(Color.white, new(78, 40), new(78, 88), new(48, 88)).Line(80, 34, 80, 94, 5, Palette.Ink);
        p.Ring(118, 46, 18, 5, Palette.Red).Line(118, 22, 118, 70, 4, Palette.Red).Line(94, 46, 142, 46, 4, Palette.Red);
        for (var i = 0; i < 4; i++) p.Arc(34 + i * 30, 128, 10, 4, 200, 340, Color.white.WithAlpha(0.7f));
    }

    private static void FlipACoin(SpritePainter p)
    {
        p.Arc(80, 84, 62, 5, 200, 250, Color.white.WithAlpha(0.8f)).Arc(80, 84, 62, 5, 290, 340, Color.white.WithAlpha(0.8f));
        p.Circle(80, 86, 44, Palette.GoldDeep).Circle(80, 82, 42, Palette.Gold).Ring(80, 82, 33, 4, Palette.GoldDeep);
        p.Star(80, 82, 22, Color.white);
    }

    private static void WhackAWobble(SpritePainter p)
    {
        p.Ellipse(48, 120, 26, 10, Palette.Ink.WithAlpha(0.6f)).Ellipse(112, 124, 26, 10, Palette.Ink.WithAlpha(0.6f));
        p.Bean(48, 100, 18, Palette.Red);
        p.Ellipse(48, 120, 26, 6, Palette.Mint.Scaled(0.7f));
        p.Line(92, 44, 128, 98, 9, Color.Hex("#A86B3C"));
        p.RoundRect(68, 22, 124, 56, 10, Palette.Orange).RoundRect(68, 22, 82, 56, 6, Palette.Orange.Scaled(0.85f));
        p.Star(30, 52, 10, Color.white);
    }

    private static void FourInARow(SpritePainter p)
    {
        p.RoundRect(24, 34, 136, 134, 14, Palette.BlueDeep);
        for (var row = 0; row < 4; row++)
        for (var col = 0; col < 4; col++)
        {
            var filled = (row * 4 + col * 3) % 5;
            var color = row < 1 ? Palette.Cream : filled == 0 ? Palette.Red : filled < 3 ? Palette.Blue.Scaled(1.2f) : Palette.Cream;
            p.Circle(40 + col * 27, 50 + row * 25, 10, color);
        }
        p.Circle(94, 22, 11, Palette.Red);
    }

    private static void Checkers(SpritePainter p)
    {
        for (var row = 0; row < 4; row++)
        for (var col = 0; col < 4; col++)
            if ((row + col) % 2 == 0) p.RoundRect(24 + col * 28, 26 + row * 28, 52 + col * 28, 54 + row * 28, 4, Palette.Ink.WithAlpha(0.55f));
        foreach (var (x, y, color) in new[] { (38f, 40f, Palette.Red), (94f, 40f, Palette.Red), (66f, 96f, Palette.Blue), (122f, 124f, Palette.Blue) })
            p.Circle(x, y + 2, 12, color.Scaled(0.75f)).Circle(x, y, 12, color);
        for (var i = 0; i < 3; i++) p.Polygon(Palette.Gold, new(56 + i * 7, 96), new(59.5f + i * 7, 84), new(63 + i * 7, 96));
        p.RoundRect(55, 94, 77, 101, 2, Palette.Gold);
    }

    private static void FlipBottle(SpritePainter p)
    {
        p.Arc(80, 92, 56, 5, 210, 320, Color.white.WithAlpha(0.8f));
        p.Ellipse(80, 138, 30, 6, Palette.Ink.WithAlpha(0.3f));
        p.RoundRect(58, 70, 102, 136, 16, Color.Hex("#5EC8F0")).RoundRect(70, 48, 90, 74, 6, Color.Hex("#5EC8F0"));
        p.RoundRect(68, 38, 92, 52, 4, Palette.Red).RoundRect(62, 92, 98, 116, 4, Color.white.WithAlpha(0.8f));
        p.RoundRect(62, 74, 70, 130, 4, Color.white.WithAlpha(0.35f));
        p.Star(124, 44, 10, Color.white);
    }

    /// <summary>A tiny mark to tell results apart without colour alone: a ring for a win, a cross for a loss, a bar for a tie.</summary>
    private static Sprite PaintResultMark(int resultCode)
    {
        var p = new SpritePainter(64, 64, 2);
        var color = resultCode switch { 0 => Palette.Blue, 1 => Palette.Red, _ => Palette.Grey };
        p.Circle(32, 33, 30, color.Scaled(0.75f)).Circle(32, 31, 30, color);
        switch (resultCode)
        {
            case 0: p.Line(19, 32, 28, 42, 7, Color.white).Line(28, 42, 46, 21, 7, Color.white); break;
            case 1: p.Line(20, 19, 44, 43, 7, Color.white).Line(44, 19, 20, 43, 7, Color.white); break;
            default: p.Line(19, 31, 45, 31, 7, Color.white); break;
        }
        return p.ToSprite("Result" + resultCode);
    }
}
