using System.Collections;
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

public sealed partial class GameController
{
    public const float ComputerPauseSeconds = 1f;

    /// <summary>The computer's turn: choose a size, select, choose a cell, place.</summary>
    public IEnumerator AiControl()
    {
        var stock = EnemyPieceController!;
        var size = Rng.Range(1, LargestSize + 1);
        yield return new WaitForSeconds(ComputerPauseSeconds);
        foreach (var line in solutions)
            if (CheckRedWin(line, BlockReserveStates.BluePlayer, stock) != LineAnswer.NoCell)
            {
                size = 3;
                break;
            }
        stock.OnSelect(size);
        var target = AISmartMove();
        yield return new WaitForSeconds(ComputerPauseSeconds);
        // Only a red piece chosen in this turn may be placed: with an empty stock the selection is still the
        // player's last piece, and the turn must end without a move.
        if (target is not null && stock.Holds(currentSelectedPiece)) target.SetBlockAsDestination();
    }

    /// <summary>The target cell for the red piece selected when it returns: a win, else a block, else any cell that takes it.</summary>
    public BlockData? AISmartMove()
    {
        var stock = EnemyPieceController!;
        foreach (var side in (ReadOnlySpan<BlockReserveStates>)[BlockReserveStates.RedPlayer, BlockReserveStates.BluePlayer])
            foreach (var line in solutions)
            {
                var cell = CheckRedWin(line, side, stock);
                if (cell != LineAnswer.NoCell) return blockDatas[cell];
            }
        return avalableBlocks.Count > 0 ? avalableBlocks[Rng.Range(0, avalableBlocks.Count)] : null;
    }

    /// <summary>Where red should play on this line against <paramref name="side"/>'s two-in-a-line, or 100; may select a red piece first.</summary>
    public int CheckRedWin(Vector3 line, BlockReserveStates side, PieceController stock)
    {
        var answer = LineExamination.Examine(blockDatas, line, side, stock.playerSide, stock.CheckAvailabePiece, LargestSize);
        if (answer.selectSize != 0) stock.OnSelect(answer.selectSize);
        return answer.cell;
    }
}
