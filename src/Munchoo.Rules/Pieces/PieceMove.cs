namespace Munchoo.Rules;

/// <summary>
/// A move of a board played from stocks: a piece of <see cref="Size"/> taken from the mover's stock and put on
/// <see cref="Cell"/> (pieces never move once placed). The mover is the state's side to move.
/// </summary>
public readonly struct PieceMove : IBoardMove<PieceMove>
{
    private readonly byte size, cell;

    public PieceMove(int size, int cell)
    {
        this.size = (byte)size;
        this.cell = (byte)cell;
    }

    /// <summary>1 small, 2 medium, 3 big.</summary>
    public int Size => size;

    /// <summary>Row by row from 0 in the top left corner.</summary>
    public int Cell => cell;

    public static int MaxBytes => 1;

    /// <summary>One byte: the cell in the upper six bits, the size in the lower two.</summary>
    public int WriteTo(Span<byte> destination)
    {
        destination[0] = (byte)(cell << 2 | size);
        return 1;
    }

    /// <summary>Any size 1 to 3 on any of 16 cells; whether it suits a board is the state's to say.</summary>
    public static bool TryRead(ReadOnlySpan<byte> source, out PieceMove move)
    {
        move = default;
        if (source.Length != 1 || (source[0] & 3) == 0) return false;
        move = new PieceMove(source[0] & 3, source[0] >> 2);
        return move.Cell < 16;
    }

    public bool Equals(PieceMove other) => size == other.size && cell == other.cell;

    public override bool Equals(object? obj) => obj is PieceMove other && Equals(other);

    public override int GetHashCode() => cell << 2 | size;

    public static bool operator ==(PieceMove left, PieceMove right) => left.Equals(right);

    public static bool operator !=(PieceMove left, PieceMove right) => !left.Equals(right);

    /// <summary>As the log writes it after the mover: "size 2 cell 4".</summary>
    public override string ToString() => $"size {Size} cell {Cell}";
}
