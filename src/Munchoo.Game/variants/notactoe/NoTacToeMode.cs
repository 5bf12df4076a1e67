/*
 * Defines a mode-table row that holds its scene builder, painter and rules card as delegates, so
 * creating the row draws and builds nothing.
 */
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Flagship;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>The row of No Tac Toe in the mode table, and its picture.</summary>
public static class NoTacToeMode
{
    public static readonly ModeDefinition Row = new(ModeString.No_Tac_Toe, 5, NoTacToeScene.Build, Palette.Pink, PaintNoTacToe)
    {
        hotSeat = true,
        wheel = new WheelSector(5, 103f),
        help = ("player.noTacToeRules", "help.keys.board"),
        hasLevels = true,
        rulesCard = scene => NoTicTacTutorial.Build(scene.canvas),
    };

    private static void PaintNoTacToe(SpritePainter p)
    {
        FlagshipModes.Grid(p, Color.white.WithAlpha(0.85f));
        p.Bean(46, 44, 12, Palette.Blue).Bean(80, 78, 12, Palette.Blue).Bean(112, 110, 12, Palette.Blue);
        // The bar is centred on the middle bean; its ends lie 35 off on each axis, about 49.5
        // away, just reaching the ring's 50.
        p.Ring(80, 78, 50, 10, Palette.Red).Line(45, 113, 115, 43, 10, Palette.Red);
    }
}
