namespace Munchoo.Rules.Checkers;

/// <summary>
/// The geometry of the 8 × 6 checkers board. Only the 24 dark squares are played on; they are numbered 1 to 24
/// (index 0 to 23) row by row from red's home row, left to right as blue sees the board, so red starts on 1-4
/// and blue on 21-24. Every square has four neighbour slots: 0 and 1 lead towards red's home (blue's forward),
/// 2 and 3 towards blue's home; the even slot goes left, the odd one right.
/// </summary>
public static class CheckersSquares
{
    public const int Count = 24;
    public const int Rows = 6;
    public const int Columns = 8;
    public const int PerRow = 4;
    public const int Slots = 4;
    public const int None = -1;

    private static readonly sbyte[] Steps = Table(1);
    private static readonly sbyte[] Jumps = Table(2);

    /// <summary>The neighbour of <paramref name="square"/> through <paramref name="slot"/>, or <see cref="None"/> past the edge.</summary>
    public static int Step(int square, int slot) => Steps[square * Slots + slot];

    /// <summary>The square two steps away through <paramref name="slot"/> (where a jump lands), or <see cref="None"/>.</summary>
    public static int Jump(int square, int slot) => Jumps[square * Slots + slot];

    /// <summary>The square at a board row (0 is blue's home, the near row) and column (0 is the left), or <see cref="None"/> on a light square or off the board.</summary>
    public static int At(int row, int column) =>
        row is < 0 or >= Rows || column is < 0 or >= Columns || (row + column) % 2 != 0 ? None : (Rows - 1 - row) * PerRow + column / 2;

    public static (int row, int column) Place(int square)
    {
        var row = Rows - 1 - square / PerRow;
        return (row, square % PerRow * 2 + row % 2);
    }

    /// <summary>The row on which a man of <paramref name="side"/> is crowned: the other side's home.</summary>
    public static bool IsCrowningSquare(int square, Side side) =>
        side == Side.Blue ? square < PerRow : side == Side.Red && square >= Count - PerRow;

    /// <summary>The slots a man of <paramref name="side"/> moves through (a king uses all four).</summary>
    public static (int first, int last) SlotsOf(Side side, bool king) =>
        king ? (0, 3) : side == Side.Blue ? (0, 1) : (2, 3);

    private static sbyte[] Table(int distance)
    {
        var table = new sbyte[Count * Slots];
        for (var square = 0; square < Count; square++)
        {
            var (row, column) = Place(square);
            for (var slot = 0; slot < Slots; slot++)
            {
                var dr = slot < 2 ? 1 : -1;
                var dc = slot % 2 == 0 ? -1 : 1;
                table[square * Slots + slot] = (sbyte)At(row + dr * distance, column + dc * distance);
            }
        }
        return table;
    }
}
