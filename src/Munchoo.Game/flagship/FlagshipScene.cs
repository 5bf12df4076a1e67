using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Coach;
using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flagship;

/// <summary>
/// Builds the two flagship scenes, Two Tac Toe (two sizes) and Three Tac Toe (three sizes), and lays out the
/// same table (ground, board, a stock on either side) for the modes that copy the flagship's board.
/// </summary>
public static class FlagshipScene
{
    /// <summary>The layer of every piece; the drag ray passes through it.</summary>
    public const int PieceLayer = 8;
    /// <summary>Room between the board's edge and a stock.</summary>
    public const float StockGap = 0.425f;

    public static void Build(HostOptions options, MunchooMode sizeMode)
    {
        var scene = ModeScene.Build(sizeMode == MunchooMode.SizeVarient3 ? FlagshipModes.ThreeTacToe : FlagshipModes.TwoTacToe, GameModes.Munchoo);
        var variant = sizeMode == MunchooMode.SizeVarient3 ? PieceVariant.ThreeTacToe : PieceVariant.TwoTacToe;
        var board = Lay<GameController, BlockData, PieceController, ObjectSelection>(scene, "GameController", variant, i => "Block" + i);
        board.sizeMode = sizeMode;
        CoverCoach.AddTo(scene, board);
        scene.AddRulesCard();
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<FlagshipBot>();
    }

    /// <summary>
    /// The ground, the board of <paramref name="variant"/> and the two stocks it starts with, all framed by the camera.
    /// </summary>
    public static TBoard Lay<TBoard, TCell, TStock, TMarker>(ModeScene scene, string name, PieceVariant variant, Func<int, string> cellName)
        where TBoard : PieceBoard<TCell, TStock>, new() where TCell : BoardCell, new()
        where TStock : PieceStock, new() where TMarker : StockMarker<TStock>, new()
    {
        var side = variant.Width();
        int[] counts = [variant.StartStock(1), variant.StartStock(2), variant.StartStock(3)];
        var half = FlagshipBoard.HalfWidth(side);
        var stockX = half + FlagshipStock.HalfWidth + StockGap;
        scene.AddGround(new Vector3(2f * (stockX + FlagshipStock.HalfWidth) + 1.3f, 0.6f, 2f * half + 1.25f), Color.Hex("#BFE3B4"));
        scene.Frame(new Vector3(0f, 0.8f, 0f), new Vector3(stockX + 1.5f, 0.9f, half + 0.125f));
        var board = FlagshipBoard.Build<TBoard, TCell, TStock>(name, side, cellName);
        board.IgnoreMe = LayerMask.Of(PieceLayer);
        board.allPiecesParent = new GameObject("AllPieces");
        board.PlayerPieceController = FlagshipStock.Build<TStock, TMarker>("PlayerPieces", BlockReserveStates.BluePlayer, counts, -stockX);
        board.EnemyPieceController = FlagshipStock.Build<TStock, TMarker>("EnemyPieces", BlockReserveStates.RedPlayer, counts, stockX);
        PieceBoardKeys.Add(board, scene.canvas);
        return board;
    }
}
