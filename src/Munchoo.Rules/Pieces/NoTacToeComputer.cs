namespace Munchoo.Rules;

/// <summary>
/// The No Tac Toe computer: a medium piece, onto a free cell drawn among those that fill no line; when every
/// free cell fills one, onto any free cell (and it loses). It neither looks ahead nor tries to leave the
/// opponent without a safe cell.
/// </summary>
public static class NoTacToeComputer
{
    public const int PlayedSize = 2;

    public static ComputerMove Choose(in PieceBoardState state, Side me, IRandomSource random)
    {
        var held = PieceSelection.Select(state, me, PlayedSize, random);
        if (held.Size == 0 || state.AcceptingCells(held.Size, me) == 0) return new ComputerMove(held, -1);
        return new ComputerMove(held, NextCell(state, random));
    }

    /// <summary>A free cell that fills no line if there is one, else any free cell; -1 on a full board.</summary>
    public static int NextCell(in PieceBoardState state, IRandomSource random)
    {
        var filled = state.Filled;
        var free = ~filled & ((1 << state.CellCount) - 1);
        var safe = free;
        foreach (var line in state.Variant.Lines())
            for (var i = 0; i < line.Length; i++)
            {
                var others = line.Mask & ~(1 << line[i]);
                if ((filled & others) == others) safe &= ~(1 << line[i]);
            }
        return PieceSelection.RandomCell(safe != 0 ? safe : free, random);
    }
}
