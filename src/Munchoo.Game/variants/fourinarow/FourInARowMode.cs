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

    private static void PaintFourInARow(SpritePainter p)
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
}
