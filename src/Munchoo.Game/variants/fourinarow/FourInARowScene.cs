using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// Builds the Four in a Row scene: the flagship's table with a 4 × 4 board, the ten lines of four (rows, columns,
/// both diagonals) and stocks of three sizes, eight pieces a side.
/// </summary>
public static class FourInARowScene
{
    public const int Side = 4;
    public const int PiecesPerSide = 8;
    public const string FourInARowTutorialKey = "FourInARowTutorial";

    public static void Build(HostOptions options)
    {
        var scene = ModeScene.Build(FourInARowMode.Row, GameModes.Munchoo);
        var board = FlagshipScene.Lay<FourInARowController, FourInARowBlockData, FourInARowPieceController, FourInARowObjectSelection>(
            scene, "FourInARowController", Side, i => "Block" + i, [3, 3, 2]);
        board.sizeMode = MunchooMode.SizeVarient3;
        board.solutions = Lines().ToList();
        board.PlayerPieceController!.pieceCount = PiecesPerSide;
        board.EnemyPieceController!.pieceCount = PiecesPerSide;
        scene.AddRulesCard();
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<FourInARowBot>();
    }

    /// <summary>The rows, then the columns, then the two diagonals, as cell numbers row by row.</summary>
    public static IEnumerable<Vector4> Lines()
    {
        for (var r = 0; r < Side; r++) yield return new Vector4(r * Side, r * Side + 1, r * Side + 2, r * Side + 3);
        for (var c = 0; c < Side; c++) yield return new Vector4(c, c + Side, c + 2 * Side, c + 3 * Side);
        yield return new Vector4(0, 5, 10, 15);
        yield return new Vector4(3, 6, 9, 12);
    }
}
