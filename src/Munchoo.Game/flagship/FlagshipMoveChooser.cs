using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>A planned move of the blue side: the marker size to touch and the cell to drop on (-1: none fits).</summary>
public readonly record struct PlannedMove(int size, int cell);

/// <summary>
/// Chooses blue's move by the computer's own rules seen from the other side: threatened means the biggest
/// piece, a win before a block, otherwise any cell that takes the piece. It only reads the board.
/// </summary>
public static class FlagshipMoveChooser
{
    public static PlannedMove Choose(GameController board)
    {
        var stock = board.PlayerPieceController!;
        var me = stock.playerSide;
        var size = Rng.Range(1, board.LargestSize + 1);
        if (board.solutions.Any(line => Examine(board, line, GameController.Opponent(me), stock).found)) size = 3;
        size = stock.ChooseSize(size);
        if (size == 0) return new PlannedMove(0, -1);
        foreach (var watched in (ReadOnlySpan<BlockReserveStates>)[me, GameController.Opponent(me)])
            foreach (var line in board.solutions)
            {
                var answer = Examine(board, line, watched, stock);
                if (answer.found) return new PlannedMove(answer.selectSize != 0 ? stock.ChooseSize(answer.selectSize) : size, answer.cell);
            }
        return AnyCell(board, stock, size);
    }

    /// <summary>A random cell that takes the size, else the biggest size that fits somewhere, as the stock's own fallback does.</summary>
    private static PlannedMove AnyCell(GameController board, PieceController stock, int size)
    {
        foreach (var tried in (ReadOnlySpan<int>)[size, 3, 2, 1])
        {
            if (!stock.CheckAvailabePiece(tried)) continue;
            var open = Enumerable.Range(0, board.blockDatas.Count).Where(i => Takes(board.blockDatas[i], tried, stock.playerSide)).ToArray();
            if (open.Length > 0) return new PlannedMove(tried, open[Rng.Range(0, open.Length)]);
        }
        return new PlannedMove(size, -1);
    }

    /// <summary>The covering rule, without the hint side effects of <see cref="BlockData.CheckBlockValue"/>.</summary>
    public static bool Takes(BlockData cell, int size, BlockReserveStates mover) =>
        cell.blockValue < size && cell.blockReserveStates != mover;

    private static LineAnswer Examine(GameController board, System.Numerics.Vector3 line, BlockReserveStates watched, PieceController stock) =>
        LineExamination.Examine(board.blockDatas, line, watched, stock.playerSide, stock.CheckAvailabePiece, board.LargestSize);
}
