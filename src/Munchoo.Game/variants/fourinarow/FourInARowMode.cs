using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>The row of Four in a Row in the mode table, and its picture.</summary>
public static class FourInARowMode
{
    public static readonly ModeDefinition Row = new(ModeString.Four_In_A_Row, 8, FourInARowScene.Build, Color.Hex("#7FA6F2"), PaintFourInARow)
    {
        hotSeat = true,
        wheel = new WheelSector(2, 204f),
        help = ("player.fourInARowRules", "help.keys.board"),
        hasLevels = true,
        rulesCard = scene => RulesCard.Build(scene.canvas, PlayerTexts.FourInARowTitle, PlayerTexts.FourInARowRules, FourInARowScene.FourInARowTutorialKey),
    };

    /// <summary>The mode's board as it is played: a 4 × 4 grid whose pieces of three sizes are placed anywhere and gobble.</summary>
    private static void PaintFourInARow(SpritePainter p)
    {
        var line = Color.white.WithAlpha(0.85f);
        for (var i = 1; i < 4; i++)
        {
            p.Line(28 + i * 26, 26, 28 + i * 26, 130, 5, line);
            p.Line(28, 26 + i * 26, 132, 26 + i * 26, 5, line);
        }
        for (var k = 0; k < 4; k++) p.Bean(41 + k * 26, 39 + k * 26, 9, Palette.Blue);
        p.Bean(119, 39, 11, Palette.Red).Bean(67, 117, 7, Palette.Red).Bean(93, 39, 6, Palette.Red);
    }
}
