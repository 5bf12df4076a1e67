using Munchoo.Rules;

namespace Munchoo.Game.Boards;

/// <summary>A planned move of the blue side: the marker size to touch and the cell to drop on (-1: none fits).</summary>
public readonly record struct PlannedMove(int size, int cell);

/// <summary>
/// Chooses blue's move on a swallowing board (the flagship, Four in a Row, the flip boards) by the computer's own
/// rules seen from the other side: threatened means the biggest piece, a win before a block, otherwise any cell
/// that takes the piece. It only reads the state.
/// </summary>
public static class SwallowMoveChooser
{
    public static PlannedMove Choose(in PieceBoardState state, Side me, IRandomSource random)
    {
        var size = random.Next(1, state.Variant.Largest() + 1);
        if (SwallowComputer.FirstThreat(state, me).Found) size = 3;
        size = PieceSelection.ChooseSize(state, me, size);
        if (size == 0) return new PlannedMove(0, -1);
        foreach (var watched in (ReadOnlySpan<Side>)[me, me.Other()])
            foreach (var line in state.Variant.Lines())
            {
                var answer = LineExamination.Examine(state, line, watched, me);
                if (answer.Found) return new PlannedMove(answer.SelectSize != 0 ? PieceSelection.ChooseSize(state, me, answer.SelectSize) : size, answer.Cell);
            }
        return AnyCell(state, me, size, random);
    }

    /// <summary>A random cell that takes the size, else the biggest size that fits somewhere, as the stock's own fallback does.</summary>
    private static PlannedMove AnyCell(in PieceBoardState state, Side me, int size, IRandomSource random)
    {
        foreach (var tried in (ReadOnlySpan<int>)[size, 3, 2, 1])
        {
            if (state.StockOf(me, tried) == 0) continue;
            var cell = PieceSelection.RandomCell(state.AcceptingCells(tried, me), random);
            if (cell >= 0) return new PlannedMove(tried, cell);
        }
        return new PlannedMove(size, -1);
    }
}
