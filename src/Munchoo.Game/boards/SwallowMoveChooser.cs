using Munchoo.Platform;

namespace Munchoo.Game.Boards;

/// <summary>A planned move of the blue side: the marker size to touch and the cell to drop on (-1: none fits).</summary>
public readonly record struct PlannedMove(int size, int cell);

/// <summary>
/// Chooses blue's move on a swallowing board (the flagship, Four in a Row) by the computer's own rules seen from the
/// other side: threatened means the biggest piece, a win before a block, otherwise any cell that takes the
/// piece. It only reads the board.
/// </summary>
public static class SwallowMoveChooser
{
    public static PlannedMove Choose<TCell, TStock>(SwallowBoard<TCell, TStock> board) where TCell : BoardCell where TStock : PieceStock
    {
        var stock = board.PlayerPieceController!;
        var me = stock.playerSide;
        var size = Rng.Range(1, board.LargestSize + 1);
        if (Lines(board).Any(i => board.ExamineLine(i, PieceBoard.Opponent(me), stock).found)) size = 3;
        size = stock.ChooseSize(size);
        if (size == 0) return new PlannedMove(0, -1);
        foreach (var watched in (ReadOnlySpan<BlockReserveStates>)[me, PieceBoard.Opponent(me)])
            foreach (var i in Lines(board))
            {
                var answer = board.ExamineLine(i, watched, stock);
                if (answer.found) return new PlannedMove(answer.selectSize != 0 ? stock.ChooseSize(answer.selectSize) : size, answer.cell);
            }
        return AnyCell(board.blockDatas, stock, size);
    }

    private static IEnumerable<int> Lines<TCell, TStock>(SwallowBoard<TCell, TStock> board) where TCell : BoardCell where TStock : PieceStock =>
        Enumerable.Range(0, board.ComputerLineCount);

    /// <summary>A random cell that takes the size, else the biggest size that fits somewhere, as the stock's own fallback does.</summary>
    private static PlannedMove AnyCell(IReadOnlyList<BoardCell> cells, PieceStock stock, int size)
    {
        foreach (var tried in (ReadOnlySpan<int>)[size, 3, 2, 1])
        {
            if (!stock.CheckAvailabePiece(tried)) continue;
            var open = Enumerable.Range(0, cells.Count).Where(i => Takes(cells[i], tried, stock.playerSide)).ToArray();
            if (open.Length > 0) return new PlannedMove(tried, open[Rng.Range(0, open.Length)]);
        }
        return new PlannedMove(size, -1);
    }

    /// <summary>The covering rule, without the hint side effects of <see cref="BoardCell.CheckBlockValue"/>.</summary>
    public static bool Takes(BoardCell cell, int size, BlockReserveStates mover) =>
        cell.blockValue < size && cell.blockReserveStates != mover;
}
