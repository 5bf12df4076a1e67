/*
 * Ties the mode's scene builder, help keys, wheel sector and rules card into one static table row,
 * whose picture is painted by a private callback.
 */
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>The row of Whack A Wobble in the mode table, and its picture.</summary>
public static class WhackAWobbleMode
{
    /// <summary>
    /// Build and the card lambda are passed uncalled, which matters because WhackScene.Build itself
    /// reads Row.
    /// </summary>
    public static readonly ModeDefinition Row = new(ModeString.Whack_A_Wobble, 6, WhackScene.Build, Palette.Mint, PaintWhackAWobble)
    {
        wheel = new WheelSector(4, 255f),
        help = ("action.whackRules", "help.keys.whack"),
        rulesCard = scene => WhackUi.RulesCard(scene.canvas),
    };

    private static void PaintWhackAWobble(SpritePainter p)
    {
        p.Ellipse(48, 120, 26, 10, Palette.Ink.WithAlpha(0.6f)).Ellipse(112, 124, 26, 10, Palette.Ink.WithAlpha(0.6f));
        p.Bean(48, 100, 18, Palette.Red);
        // Shares the left hole's centre and width but is flatter, 6 against 10; painted after the
        // bean to cover its foot.
        p.Ellipse(48, 120, 26, 6, Palette.Mint.Scaled(0.7f));
        p.Line(92, 44, 128, 98, 9, Color.Hex("#A86B3C"));
        p.RoundRect(68, 22, 124, 56, 10, Palette.Orange).RoundRect(68, 22, 82, 56, 6, Palette.Orange.Scaled(0.85f));
        p.Star(30, 52, 10, Color.white);
    }
}
