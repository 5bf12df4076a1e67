/*
 * Keeps a 3 × 3 board in the low 18 bits of one int, two bits a cell, and works out the mover, the
 * outcome and the legal moves from those bits each time they are asked for. Apply returns a new
 * board rather than changing the old one. WriteTo and TryRead carry boards and moves as bytes, and
 * TryRead turns down a wrong length or impossible piece counts.
 */
using Munchoo.Rules;

namespace Munchoo.Tests.Network;

/// <summary>
/// A tiny board of the rules contract for the network tests: three in a row on 3 × 3, blue first. Its compact form
/// packs the nine cells two bits each into three bytes; reading refuses any position play cannot reach by count.
/// </summary>
internal readonly record struct LineBoard(int Cells) : IBoardState<LineBoard, LineMove>
{
    private static readonly int[][] Lines =
        [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 3, 6], [1, 4, 7], [2, 5, 8], [0, 4, 8], [2, 4, 6]];

    public static int MaxBytes => 3;

    public Side At(int cell) => (Side)((Cells >> (2 * cell)) & 3);

    public int Count(Side side)
    {
        var count = 0;
        for (var c = 0; c < 9; c++)
            if (At(c) == side) count++;
        return count;
    }

    public Side ToMove => Count(Side.Blue) > Count(Side.Red) ? Side.Red : Side.Blue;

    public Outcome Outcome
    {
        get
        {
            // Lines are looked for before the tie, so a full board with three in a row counts as
            // won.
            foreach (var line in Lines)
                if (At(line[0]) != Side.None && At(line[0]) == At(line[1]) && At(line[1]) == At(line[2])) return Outcomes.WonBy(At(line[0]));
            return Count(Side.None) == 0 ? Outcome.Tie : Outcome.Playing;
        }
    }

    public void LegalMoves(List<LineMove> into)
    {
        if (Outcome.IsOver()) return;
        for (var c = 0; c < 9; c++)
            if (At(c) == Side.None) into.Add(new LineMove((byte)c));
    }

    /// <summary>
    /// The range check must come first: int shifts wrap at 32, so cell 16 would read cell 0.
    /// </summary>
    public bool IsLegal(LineMove move) => move.Cell < 9 && At(move.Cell) == Side.None && !Outcome.IsOver();

    /// <summary>
    /// Only ORs bits in, so the cell must be empty; cell 4 fills bits 8 and 9.
    /// </summary>
    public LineBoard Apply(LineMove move) => new(Cells | (int)ToMove << (2 * move.Cell));

    public int WriteTo(Span<byte> destination)
    {
        destination[0] = (byte)Cells;
        destination[1] = (byte)(Cells >> 8);
        destination[2] = (byte)(Cells >> 16);
        return 3;
    }

    public static bool TryRead(ReadOnlySpan<byte> source, out LineBoard state)
    {
        state = new LineBoard(source.Length == 3 ? source[0] | source[1] << 8 | source[2] << 16 : -1);
        // Nine cells use 18 bits, so the top six bits of the third byte must be zero.
        if (source.Length != 3 || state.Cells >> 18 != 0) return false;
        var blueAhead = state.Count(Side.Blue) - state.Count(Side.Red);
        return state.Count((Side)3) == 0 && blueAhead is 0 or 1;
    }
}

internal readonly record struct LineMove(byte Cell) : IBoardMove<LineMove>
{
    public static int MaxBytes => 1;

    public int WriteTo(Span<byte> destination)
    {
        destination[0] = Cell;
        return 1;
    }

    public static bool TryRead(ReadOnlySpan<byte> source, out LineMove move)
    {
        move = new LineMove(source.Length == 1 ? source[0] : (byte)0);
        return source.Length == 1 && source[0] < 9;
    }
}
