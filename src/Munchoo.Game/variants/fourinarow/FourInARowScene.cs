using Munchoo.Platform;
using Munchoo.Game.Coach;
using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// Builds the Four in a Row scene: the flagship's table with a 4 × 4 board (its ten lines of four are the rules':
/// rows, columns, both diagonals) and stocks of three sizes, eight pieces a side.
/// </summary>
public static class FourInARowScene
{
    public const string FourInARowTutorialKey = "FourInARowTutorial";

    public static void Build(HostOptions options)
    {
        var scene = ModeScene.Build(FourInARowMode.Row, GameModes.Munchoo);
        var board = FlagshipScene.Lay<FourInARowController, FourInARowBlockData, FourInARowPieceController, FourInARowObjectSelection>(
            scene, "FourInARowController", PieceVariant.FourInARow, i => "Block" + i);
        board.sizeMode = MunchooMode.SizeVarient3;
        CoverCoach.AddTo(scene, board);
        scene.AddRulesCard();
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<FourInARowBot>();
    }
}
