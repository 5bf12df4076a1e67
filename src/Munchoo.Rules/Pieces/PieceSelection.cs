using System.Numerics;

namespace Munchoo.Rules;

/// <summary>
/// A piece picked from a stock: its size, which of the stock's pieces of that size (its place in the stock's
/// list), and how many picks it took (each plays the select sound). <see cref="Size"/> 0: nothing picked.
/// <see cref="Tie"/>: no size of the stock fits anywhere, which ends the game as a tie.
/// </summary>
public readonly record struct Selection(int Size, int Piece, int Picks, bool Tie);

/// <summary>
/// How a stock picks a piece when a size is asked of it: the size asked if the stock still has one, else its
/// biggest; a piece of that size at random; and when that size fits no cell, the biggest size that fits
/// somewhere instead. In No Tac Toe only a medium piece is ever picked, and nothing else is tried.
/// </summary>
public static class PieceSelection
{
    public static Selection Select(in PieceBoardState state, Side side, int requested, IRandomSource random)
    {
        var size = ChooseSize(state, side, requested);
        if (size == 0) return new Selection(0, 0, 1, false);
        var piece = random.Next(0, state.StockOf(side, size));
        if (state.AcceptingCells(size, side) != 0 || state.Variant.LineLoses()) return new Selection(size, piece, 1, false);
        for (var other = 3; other >= 1; other--)
        {
            if (state.StockOf(side, other) == 0 || state.AcceptingCells(other, side) == 0) continue;
            var instead = Select(state, side, other, random);
            return instead with { Picks = instead.Picks + 1 };
        }
        return new Selection(size, piece, 1, true);
    }

    /// <summary>The size a stock picks when asked for <paramref name="requested"/>; 0 when it has none to give.</summary>
    public static int ChooseSize(in PieceBoardState state, Side side, int requested)
    {
        if (state.Variant.LineLoses()) return requested == 2 && state.StockOf(side, 2) > 0 ? 2 : 0;
        if (requested is >= 1 and <= 3 && state.StockOf(side, requested) > 0) return requested;
        for (var size = 3; size >= 1; size--)
            if (state.StockOf(side, size) > 0) return size;
        return 0;
    }

    /// <summary>The <paramref name="n"/>-th cell (from 0) of a mask of cells, in cell order.</summary>
    public static int NthCell(int cells, int n)
    {
        for (; n > 0; n--) cells &= cells - 1;
        return BitOperations.TrailingZeroCount(cells);
    }

    /// <summary>A cell of <paramref name="cells"/> at random; -1 when there is none (and then nothing is drawn).</summary>
    public static int RandomCell(int cells, IRandomSource random) =>
        cells == 0 ? -1 : NthCell(cells, random.Next(0, BitOperations.PopCount((uint)cells)));
}
