using System.Numerics;

namespace Munchoo.Rules.Solving;

/// <summary>
/// A covering board for the bounded search. The heuristic reads the lines: a line is open to a side while the
/// other side has no big piece in it (a big piece can never be covered), and it is worth more the more of its
/// cells the side holds, big pieces counting double since they are there for good; big pieces still in hand
/// add a little, as they take any cell that is not big already.
/// </summary>
public readonly struct CoverSearchRules(CoverBoard board) : ISearchRules<ulong>
{
    private static readonly int[] Worth = [0, 2, 8, 40, 40];

    public CoverBoard Board => board;

    public int Moves(in ulong position, Span<int> into) => board.Moves(position, into);

    public ulong Play(in ulong position, int move, out int decided)
    {
        var next = board.Apply(position, move, out var effect);
        decided = effect switch { PlacementEffect.MoverWins => 1, PlacementEffect.MoverLoses => -1, _ => 0 };
        return next;
    }

    public ulong Key(in ulong position) => position;

    public int MostPliesLeft(in ulong position)
    {
        var pieces = 0;
        for (var size = 1; size <= 3; size++) pieces += board.InStock(position, Side.Blue, size) + board.InStock(position, Side.Red, size);
        return pieces;
    }

    public int Evaluate(in ulong position)
    {
        var me = board.ToMove(position);
        return LinesWorth(position, me) - LinesWorth(position, me.Other()) + 3 * (board.InStock(position, me, 3) - board.InStock(position, me.Other(), 3));
    }

    private int LinesWorth(ulong position, Side side)
    {
        var held = 0UL;
        var theirBig = 0UL;
        var doubled = 0UL;
        for (var c = 0; c < board.Cells; c++)
        {
            var (size, owner) = board.Cell(position, c);
            if (owner == Side.None) continue;
            if (owner == side) held |= CoverBoard.Spread(c);
            if (owner == side && size == 3) doubled |= CoverBoard.Spread(c);
            if (owner != side && size == 3) theirBig |= CoverBoard.Spread(c);
        }
        var worth = 0;
        foreach (var line in board.Lines)
            if ((line & theirBig) == 0)
                worth += Worth[BitOperations.PopCount(line & held)] + BitOperations.PopCount(line & doubled);
        return worth;
    }
}
