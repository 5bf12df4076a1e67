using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The picture, tint and display name of every mode by tournament mode number (its row in the mode table),
/// painted once per game run from the rows' painters.
/// </summary>
public sealed class ModePictures
{
    public const int Size = 160;

    public static int ModeCount => ModeCatalogue.Modes.Count;

    /// <summary>Display names by mode number, in the current language.</summary>
    public static string[] Names => Enumerable.Range(0, ModeCount).Select(NameOf).ToArray();

    /// <summary>The display name of mode number <paramref name="mode"/> in the current language.</summary>
    public static string NameOf(int mode) => Strings.Get(ModeCatalogue.Modes[mode].nameKey);

    /// <summary>The tile colour of each mode, also used for its card.</summary>
    public static Color TintOf(int mode) => ModeCatalogue.Modes[mode].tint;

    private readonly Sprite[] pictures;
    /// <summary>
    /// Indexed by result code; as a field initializer it is filled before the constructor body
    /// runs.
    /// </summary>
    private readonly Sprite[] resultMarks = Enumerable.Range(0, 3).Select(PaintResultMark).ToArray();

    public ModePictures() : this(ModeCatalogue.Modes) { }

    /// <summary>Paints the pictures of <paramref name="modes"/>; touches no world, so it may run on any thread.</summary>
    public ModePictures(IReadOnlyList<ModeDefinition> modes)
    {
        pictures = modes.Select((row, mode) =>
        {
            var p = new SpritePainter(Size, Size);
            p.RoundRect(4, 8, 156, 158, 30, row.tint.Scaled(0.8f)).RoundRect(4, 2, 156, 152, 30, row.tint);
            row.paint(p);
            return p.ToSprite("Mode" + mode);
        }).ToArray();
    }

    public static ModePictures Current => World.Current.Service<ModePictures>();

    /// <summary>
    /// Unlike ResultMark, this does not clamp: a number outside 0 to 8 throws.
    /// </summary>
    public Sprite this[int modeNumber] => pictures[modeNumber];

    /// <summary>The mark of a result code (0 the player won, 1 the opponent won, 2 tie).</summary>
    public Sprite ResultMark(int resultCode) => resultMarks[Math.Clamp(resultCode, 0, 2)];

    /// <summary>A tiny mark to tell results apart without colour alone: a ring for a win, a cross for a loss, a bar for a tie.</summary>
    private static Sprite PaintResultMark(int resultCode)
    {
        var p = new SpritePainter(64, 64, 2);
        var color = resultCode switch { 0 => Palette.Blue, 1 => Palette.Red, _ => Palette.Grey };
        p.Circle(32, 33, 30, color.Scaled(0.75f)).Circle(32, 31, 30, color);
        switch (resultCode)
        {
            // A win is drawn as a check mark, two strokes joined at (28, 42).
            case 0: p.Line(19, 32, 28, 42, 7, Color.white).Line(28, 42, 46, 21, 7, Color.white); break;
            case 1: p.Line(20, 19, 44, 43, 7, Color.white).Line(44, 19, 20, 43, 7, Color.white); break;
            default: p.Line(19, 31, 45, 31, 7, Color.white); break;
        }
        return p.ToSprite("Result" + resultCode);
    }
}
