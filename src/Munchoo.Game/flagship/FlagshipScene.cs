using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>Builds the two flagship scenes: Two Tac Toe (two sizes) and Three Tac Toe (three sizes).</summary>
public static class FlagshipScene
{
    /// <summary>The layer of every piece; the drag ray passes through it.</summary>
    public const int PieceLayer = 8;
    public const float StockX = 4.3f;

    public static void Build(HostOptions options, MunchooMode sizeMode)
    {
        var mode = sizeMode == MunchooMode.SizeVarient3 ? ModeString.Three_Tac_Toe : ModeString.Two_Tac_Toe;
        var scene = ModeScene.Build(GameModes.Munchoo, mode);
        scene.AddGround(new Vector3(12.5f, 0.6f, 6.4f), Color.Hex("#BFE3B4"));
        scene.Frame(new Vector3(0f, 0.8f, 0f), new Vector3(5.8f, 0.9f, 2.7f));

        var board = FlagshipBoard.Build();
        board.sizeMode = sizeMode;
        board.IgnoreMe = LayerMask.Of(PieceLayer);
        board.solutions = GameController.Lines.Select(l => new Vector3(l[0], l[1], l[2])).ToList();
        board.allPiecesParent = new GameObject("AllPieces");
        board.PlayerPieceController = FlagshipStock.Build("PlayerPieces", BlockReserveStates.BluePlayer, sizeMode, -StockX);
        board.EnemyPieceController = FlagshipStock.Build("EnemyPieces", BlockReserveStates.RedPlayer, sizeMode, StockX);
        if (options.Autoplay) new GameObject("AutoplayBot").AddComponent<FlagshipBot>();
    }
}
