/*
 * Ties the scene builder, the rules card and a painted picture of Checkers together in one row,
 * which the scene builder itself passes back to ModeScene.Build.
 */
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>The row of Checkers in the mode table, and its picture.</summary>
public static class CheckersMode
{
    public static readonly ModeDefinition Row = new(ModeString.Checkers, 9, CheckersScene.Build, Palette.Orange, PaintCheckers)
    {
        hotSeat = true,
        help = ("player.checkersRules", "help.keys.checkers"),
        hasLevels = true,
        rulesCard = scene => RulesCard.Build(scene.canvas, PlayerTexts.CheckersTitle, PlayerTexts.CheckersRules, CheckersScene.CheckersTutorialKey),
    };

    private static void PaintCheckers(SpritePainter p)
    {
        for (var row = 0; row < 4; row++)
        for (var col = 0; col < 4; col++)
            if ((row + col) % 2 == 0) p.RoundRect(24 + col * 28, 26 + row * 28, 52 + col * 28, 54 + row * 28, 4, Palette.Ink.WithAlpha(0.55f));
        // Each piece is a darkened disc with the full colour drawn over it two units higher, which
        // leaves a shaded rim along the bottom.
        foreach (var (x, y, color) in new[] { (38f, 40f, Palette.Red), (94f, 40f, Palette.Red), (66f, 96f, Palette.Blue), (122f, 124f, Palette.Blue) })
            p.Circle(x, y + 2, 12, color.Scaled(0.75f)).Circle(x, y, 12, color);
        // Three points, together 21 wide, stand on the band drawn next; it starts at 94, above
        // their base at 96, so no gap shows.
        for (var i = 0; i < 3; i++) p.Polygon(Palette.Gold, new(56 + i * 7, 96), new(59.5f + i * 7, 84), new(63 + i * 7, 96));
        p.RoundRect(55, 94, 77, 101, 2, Palette.Gold);
    }
}
