using System.Numerics;

namespace Munchoo.Rules.Checkers;

/// <summary>
/// A checkers position as a value of a few words: the squares of each side's pieces and of the kings, the side to
/// move and how many more captures each side can take before it loses. Pieces step one square in their own
/// directions or jump a neighbouring enemy to the empty square beyond (one jump, never forced); a man reaching
/// the other side's home row is crowned and then moves all four ways. A side loses when its last piece to
/// spare is captured, or when it cannot move at its turn. Apply and the move lists allocate nothing.
/// </summary>
public readonly struct CheckersState : IBoardState<CheckersState, CheckersMove>
{
    /// <summary>Every piece past these is spare: the game ends at the fourth capture however many pieces stand.</summary>
    public const int PiecesPerSide = 4;
    /// <summary>More moves than any position can have (every square's piece in every slot), for span buffers.</summary>
    public const int MaxMoves = CheckersSquares.Count * CheckersSquares.Slots;
    private const uint AllSquares = (1u << CheckersSquares.Count) - 1;
    private const int MaxLeft = 15;

    private readonly uint blue, red, kings;
    private readonly byte blueLeft, redLeft;
    private readonly Side toMove;
    private readonly Outcome outcome;

    private CheckersState(uint blue, uint red, uint kings, int blueLeft, int redLeft, Side toMove)
    {
        this.blue = blue;
        this.red = red;
        this.kings = kings;
        this.blueLeft = (byte)blueLeft;
        this.redLeft = (byte)redLeft;
        this.toMove = toMove;
        outcome = Outcome.Playing;
        outcome = Judge();
    }

    /// <summary>Four men a side on the home rows, blue to move.</summary>
    public static CheckersState Start { get; } = new(0xFu << 20, 0xFu, 0, PiecesPerSide, PiecesPerSide, Side.Blue);

    public Side ToMove => toMove;
    public Outcome Outcome => outcome;
    /// <summary>Captures <paramref name="side"/> can still suffer before it loses.</summary>
    public int PiecesLeft(Side side) => side == Side.Blue ? blueLeft : side == Side.Red ? redLeft : 0;

    public Side SideAt(int square) => (blue >> square & 1) != 0 ? Side.Blue : (red >> square & 1) != 0 ? Side.Red : Side.None;

    public bool IsKing(int square) => (kings >> square & 1) != 0;

    /// <summary>The squares of <paramref name="side"/>'s pieces as a bit set (bit i is square index i).</summary>
    public uint PiecesOf(Side side) => side == Side.Blue ? blue : side == Side.Red ? red : 0;

    public static int MaxBytes => 11;

    /// <summary>
    /// A position from a picture of six rows, red's home row first; the non-blank marks of a row are its four
    /// squares from the left: 'b'/'r' men, 'B'/'R' kings, anything else empty. " r r r r" and "rrrr" read alike.
    /// </summary>
    public static CheckersState Parse(string picture, Side toMove = Side.Blue, int blueLeft = PiecesPerSide, int redLeft = PiecesPerSide)
    {
        var rows = picture.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (rows.Length != CheckersSquares.Rows) throw new FormatException($"A checkers picture has {CheckersSquares.Rows} rows, not {rows.Length}.");
        uint b = 0, r = 0, k = 0;
        for (var rank = 0; rank < rows.Length; rank++)
        {
            var marks = rows[rank].Where(c => !char.IsWhiteSpace(c)).ToArray();
            if (marks.Length != CheckersSquares.PerRow) throw new FormatException($"Row {rank + 1} of a checkers picture has {marks.Length} squares: \"{rows[rank]}\".");
            for (var i = 0; i < marks.Length; i++)
            {
                var bit = 1u << (rank * CheckersSquares.PerRow + i);
                if (marks[i] is 'b' or 'B') b |= bit;
                if (marks[i] is 'r' or 'R') r |= bit;
                if (marks[i] is 'B' or 'R') k |= bit;
            }
        }
        if (toMove is not (Side.Blue or Side.Red) || (uint)blueLeft > MaxLeft || (uint)redLeft > MaxLeft || !Reachable(b, r, k))
            throw new FormatException("Not a checkers position: " + picture);
        return new CheckersState(b, r, k, blueLeft, redLeft, toMove);
    }

    // No two pieces on a square, no crown without a piece, no man left uncrowned on the row that crowns it.
    private static bool Reachable(uint b, uint r, uint k) =>
        (b & r) == 0 && (k & ~(b | r)) == 0 && (b & ~k & CrowningRow(Side.Blue) | r & ~k & CrowningRow(Side.Red)) == 0;

    /// <summary>The position as <see cref="Parse"/> reads it, one row a line, four marks a row.</summary>
    public string Picture()
    {
        var rows = new string[CheckersSquares.Rows];
        Span<char> row = stackalloc char[CheckersSquares.PerRow];
        for (var rank = 0; rank < rows.Length; rank++)
        {
            for (var i = 0; i < row.Length; i++)
            {
                var square = rank * CheckersSquares.PerRow + i;
                var mark = SideAt(square) switch { Side.Blue => 'b', Side.Red => 'r', _ => '.' };
                row[i] = IsKing(square) ? char.ToUpperInvariant(mark) : mark;
            }
            rows[rank] = new string(row);
        }
        return string.Join('\n', rows);
    }

    public void LegalMoves(List<CheckersMove> into)
    {
        Span<CheckersMove> moves = stackalloc CheckersMove[MaxMoves];
        var count = LegalMoves(moves);
        for (var i = 0; i < count; i++) into.Add(moves[i]);
    }

    /// <summary>Writes every legal move into <paramref name="into"/> (at least <see cref="MaxMoves"/> long), square by square and slot by slot; returns how many.</summary>
    public int LegalMoves(Span<CheckersMove> into)
    {
        if (outcome.IsOver()) return 0;
        var count = 0;
        for (var pieces = PiecesOf(toMove); pieces != 0; pieces &= pieces - 1)
            count += MovesOf(BitOperations.TrailingZeroCount(pieces), into[count..]);
        return count;
    }

    /// <summary>The moves of the piece on <paramref name="square"/> in slot order (none if it is not the side to move's); returns how many.</summary>
    public int MovesOf(int square, Span<CheckersMove> into)
    {
        var side = SideAt(square);
        if (side != toMove || outcome.IsOver()) return 0;
        var (own, other) = side == Side.Blue ? (blue, red) : (red, blue);
        var (first, last) = CheckersSquares.SlotsOf(side, IsKing(square));
        var count = 0;
        for (var slot = first; slot <= last; slot++)
        {
            var next = CheckersSquares.Step(square, slot);
            if (next < 0 || (own >> next & 1) != 0) continue;
            if (((blue | red) >> next & 1) == 0) into[count++] = CheckersMove.StepTo(square, next);
            else if ((other >> next & 1) != 0 && CheckersSquares.Jump(square, slot) is var landing and >= 0 && ((blue | red) >> landing & 1) == 0)
                into[count++] = CheckersMove.JumpTo(square, landing, next);
        }
        return count;
    }

    public bool IsLegal(CheckersMove move)
    {
        Span<CheckersMove> moves = stackalloc CheckersMove[CheckersSquares.Slots];
        return moves[..MovesOf(move.From, moves)].Contains(move);
    }

    public CheckersState Apply(CheckersMove move)
    {
        if (!IsLegal(move)) throw new ArgumentException($"{move} is not a legal move for {toMove}.", nameof(move));
        var fromBit = 1u << move.From;
        var toBit = 1u << move.To;
        var overBit = move.IsCapture ? 1u << move.Over : 0;
        var crowned = (kings & fromBit) != 0 || CheckersSquares.IsCrowningSquare(move.To, toMove);
        var k = kings & ~(fromBit | overBit) | (crowned ? toBit : 0);
        var captured = move.IsCapture ? 1 : 0;
        return toMove == Side.Blue
            ? new CheckersState(blue & ~fromBit | toBit, red & ~overBit, k, blueLeft, redLeft - captured, Side.Red)
            : new CheckersState(blue & ~overBit, red & ~fromBit | toBit, k, blueLeft - captured, redLeft, Side.Blue);
    }

    // The last capture decides first (red's before blue's, as the pieces are counted); otherwise a side that
    // cannot move at its turn has lost.
    private Outcome Judge()
    {
        if (redLeft == 0) return Outcome.BlueWon;
        if (blueLeft == 0) return Outcome.RedWon;
        Span<CheckersMove> moves = stackalloc CheckersMove[CheckersSquares.Slots];
        for (var pieces = PiecesOf(toMove); pieces != 0; pieces &= pieces - 1)
            if (MovesOf(BitOperations.TrailingZeroCount(pieces), moves) > 0) return Outcome.Playing;
        return Outcomes.WonBy(toMove.Other());
    }

    public int WriteTo(Span<byte> destination)
    {
        Write24(destination, blue);
        Write24(destination[3..], red);
        Write24(destination[6..], kings);
        destination[9] = (byte)(blueLeft << 4 | redLeft);
        destination[10] = (byte)toMove;
        return MaxBytes;
    }

    public static bool TryRead(ReadOnlySpan<byte> source, out CheckersState state)
    {
        state = default;
        if (source.Length != MaxBytes) return false;
        uint b = Read24(source), r = Read24(source[3..]), k = Read24(source[6..]);
        var side = (Side)source[10];
        if (!Reachable(b, r, k) || side is not (Side.Blue or Side.Red)) return false;
        state = new CheckersState(b, r, k, source[9] >> 4, source[9] & 0xF, side);
        return true;
    }

    private static uint CrowningRow(Side side) => side == Side.Blue ? 0xFu : 0xFu << (CheckersSquares.Count - CheckersSquares.PerRow);

    private static void Write24(Span<byte> into, uint bits)
    {
        into[0] = (byte)bits;
        into[1] = (byte)(bits >> 8);
        into[2] = (byte)(bits >> 16);
    }

    private static uint Read24(ReadOnlySpan<byte> from) => from[0] | (uint)from[1] << 8 | (uint)from[2] << 16;

    public bool Equals(CheckersState other) =>
        blue == other.blue && red == other.red && kings == other.kings && blueLeft == other.blueLeft && redLeft == other.redLeft && toMove == other.toMove;

    public override bool Equals(object? obj) => obj is CheckersState other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(blue, red, kings, blueLeft << 8 | redLeft, toMove);

    public static bool operator ==(CheckersState a, CheckersState b) => a.Equals(b);

    public static bool operator !=(CheckersState a, CheckersState b) => !a.Equals(b);

    public override string ToString() => $"{toMove} to move, {outcome}\n{Picture()}";
}
