using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flagship;

/// <summary>
/// The board controller of the swallowing tic-tac-toe: it records the selection, lets the player drag the
/// piece onto a cell, moves pieces onto cells, tests the lines, reports results and passes the turn.
/// </summary>
public sealed partial class GameController : LineTableBoard<BlockData, PieceController>
{
    [ThreadStatic] public static GameController? instance;

    /// <summary>The eight lines of the win test, in the order they are tested.</summary>
    public static readonly int[][] Lines =
    [
        [0, 1, 2], [0, 3, 6], [0, 4, 8], [1, 4, 7], [2, 5, 8], [2, 4, 6], [3, 4, 5], [6, 7, 8],
    ];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void ShowTurn(IModeShell manager, BlockReserveStates side) => manager.ChangeTurn(side);

    /// <summary>Every line the last mover owns whole is a win; a move that completes two reports both.</summary>
    public override void CheckGameState()
    {
        foreach (var line in Lines)
            if (LineOwnedBy(line, lastPlayerSide)) GameOver(line[0], line[1], line[2]);
    }

    public void GameOver(int a, int b, int c) => ReportLine(a, b, c);

    /// <summary>Where red should play on this line against <paramref name="side"/>'s two-in-a-line, or 100; may select a red piece first.</summary>
    public int CheckRedWin(Vector3 line, BlockReserveStates side, PieceController stock) =>
        Answer(LineExamination.Examine(blockDatas, line, side, stock.playerSide, stock.CheckAvailabePiece, LargestSize), stock);
}
