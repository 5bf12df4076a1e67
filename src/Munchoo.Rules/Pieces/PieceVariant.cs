namespace Munchoo.Rules;

/// <summary>
/// The boards that pieces are placed on from stocks. Each fixes the board's width, the piece sizes, what a line
/// means and the stock a side starts with (the same for both sides).
/// </summary>
public enum PieceVariant : byte
{
    /// <summary>3 × 3, sizes 1 and 2, three of each; owning a line wins. Also the coin and bottle boards in two sizes.</summary>
    TwoTacToe = 0,
    /// <summary>3 × 3, sizes 1 to 3, two of each; owning a line wins. Also the coin and bottle boards.</summary>
    ThreeTacToe = 1,
    /// <summary>3 × 3, six identical medium pieces that belong to nobody once placed; filling a line loses.</summary>
    NoTacToe = 2,
    /// <summary>4 × 4, sizes 1 to 3 (three, three and two); owning a line of four wins.</summary>
    FourInARow = 3,
}

/// <summary>A line of a board: its cells in the order the computer reads them, and their mask.</summary>
public readonly struct BoardLine
{
    private readonly byte a, b, c, d;

    public BoardLine(params ReadOnlySpan<int> cells)
    {
        Length = cells.Length;
        a = (byte)cells[0];
        b = (byte)cells[1];
        c = (byte)cells[2];
        d = cells.Length > 3 ? (byte)cells[3] : (byte)0;
        foreach (var cell in cells) Mask |= (ushort)(1 << cell);
    }

    public int Length { get; }

    /// <summary>Bit i set for every cell i of the line.</summary>
    public ushort Mask { get; }

    public int this[int i] => i switch { 0 => a, 1 => b, 2 => c, _ => d };
}

/// <summary>What each variant is made of.</summary>
public static class PieceVariants
{
    /// <summary>The eight lines of the 3 × 3 board, in the order they are tested and read.</summary>
    private static readonly BoardLine[] Lines3 =
    [
        new(0, 1, 2), new(0, 3, 6), new(0, 4, 8), new(1, 4, 7), new(2, 5, 8), new(2, 4, 6), new(3, 4, 5), new(6, 7, 8),
    ];

    /// <summary>The ten lines of four of the 4 × 4 board: rows, columns, then both diagonals.</summary>
    private static readonly BoardLine[] Lines4 =
    [
        new(0, 1, 2, 3), new(4, 5, 6, 7), new(8, 9, 10, 11), new(12, 13, 14, 15),
        new(0, 4, 8, 12), new(1, 5, 9, 13), new(2, 6, 10, 14), new(3, 7, 11, 15),
        new(0, 5, 10, 15), new(3, 6, 9, 12),
    ];

    public static bool IsDefined(this PieceVariant variant) => variant <= PieceVariant.FourInARow;

    public static int Width(this PieceVariant variant) => variant == PieceVariant.FourInARow ? 4 : 3;

    public static int CellCount(this PieceVariant variant) => variant.Width() * variant.Width();

    /// <summary>The largest piece size of the variant.</summary>
    public static int Largest(this PieceVariant variant) => variant == PieceVariant.TwoTacToe ? 2 : 3;

    /// <summary>Whether a completed line loses for the side that completes it (and pieces belong to nobody).</summary>
    public static bool LineLoses(this PieceVariant variant) => variant == PieceVariant.NoTacToe;

    public static ReadOnlySpan<BoardLine> Lines(this PieceVariant variant) => variant == PieceVariant.FourInARow ? Lines4 : Lines3;

    /// <summary>The pieces of <paramref name="size"/> (1 to 3) a side starts with.</summary>
    public static int StartStock(this PieceVariant variant, int size) => (variant, size) switch
    {
        (PieceVariant.TwoTacToe, 1 or 2) => 3,
        (PieceVariant.ThreeTacToe, >= 1 and <= 3) => 2,
        (PieceVariant.NoTacToe, 2) => 6,
        (PieceVariant.FourInARow, 1 or 2) => 3,
        (PieceVariant.FourInARow, 3) => 2,
        _ => 0,
    };
}
