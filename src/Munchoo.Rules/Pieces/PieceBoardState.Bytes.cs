namespace Munchoo.Rules;

public readonly partial struct PieceBoardState
{
    private const int HeaderBytes = 1, StockBytes = 3;

    /// <summary>A header byte, half a byte per cell, then the six stock counts: 9 bytes on 3 × 3, 12 on 4 × 4.</summary>
    public static int MaxBytes => HeaderBytes + 16 / 2 + StockBytes;

    /// <summary>
    /// Header: the variant (bits 0-2), turns by chance (bit 3), the side to move (bits 4-5). Each cell: its size in
    /// the low two bits of its half byte and its owner in the high two, two cells a byte. Stocks: blue's sizes
    /// 1, 2, 3 then red's, half a byte each. The outcome is not written: it follows from the rest.
    /// </summary>
    public int WriteTo(Span<byte> destination)
    {
        var cells = (CellCount + 1) / 2;
        destination[0] = (byte)((int)Variant | (TurnsByChance ? 8 : 0) | (int)ToMove << 4);
        for (var i = 0; i < cells; i++) destination[HeaderBytes + i] = (byte)(Nibble(2 * i) | Nibble(2 * i + 1) << 4);
        var stocks = destination[(HeaderBytes + cells)..];
        for (var i = 0; i < StockBytes; i++) stocks[i] = (byte)(StockAt(2 * i) | StockAt(2 * i + 1) << 4);
        return HeaderBytes + cells + StockBytes;
    }

    private int Nibble(int cell) => cell < CellCount ? SizeAt(cell) | (int)OwnerOf(cell) << 2 : 0;

    private int StockAt(int slot) => StockOf(slot < 3 ? Side.Blue : Side.Red, slot % 3 + 1);

    /// <summary>
    /// Refuses a wrong length, unknown bits, a cell whose owner and size disagree or that the variant cannot
    /// hold, a stock above the start, more pieces of a size on the board than were played, turns out of step on
    /// a board whose sides alternate, and lines that no game could have left.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> source, out PieceBoardState state)
    {
        state = default;
        if (source.Length == 0 || (source[0] & 0xC0) != 0) return false;
        var variant = (PieceVariant)(source[0] & 7);
        var toMove = (Side)(source[0] >> 4 & 3);
        if (!variant.IsDefined() || toMove is not (Side.Blue or Side.Red)) return false;
        var cellBytes = (variant.CellCount() + 1) / 2;
        if (source.Length != HeaderBytes + cellBytes + StockBytes) return false;
        if (!TryReadStocks(variant, source[(HeaderBytes + cellBytes)..], out var meta)) return false;
        if (!TryReadCells(variant, source.Slice(HeaderBytes, cellBytes), out var board)) return false;
        var byChance = (source[0] & 8) != 0;
        var read = new PieceBoardState(board, meta | (uint)variant << VariantShift | (byChance ? 1u << ByChanceBit : 0u));
        if (!read.PiecesAddUp() || !byChance && !read.TurnsInStep(toMove)) return false;
        return read.TryDecide(toMove, byChance, out state);
    }

    private static bool TryReadStocks(PieceVariant variant, ReadOnlySpan<byte> bytes, out uint meta)
    {
        meta = 0;
        for (var slot = 0; slot < 2 * 3; slot++)
        {
            var count = (uint)(bytes[slot / 2] >> (slot % 2 * 4) & 15);
            var (side, size) = (slot < 3 ? Side.Blue : Side.Red, slot % 3 + 1);
            if (count > variant.StartStock(size)) return false;
            meta |= count << StockShift(side, size);
        }
        return true;
    }

    private static bool TryReadCells(PieceVariant variant, ReadOnlySpan<byte> bytes, out ulong board)
    {
        board = 0;
        for (var cell = 0; cell < 2 * bytes.Length; cell++)
        {
            var nibble = bytes[cell / 2] >> (cell % 2 * 4) & 15;
            if (cell >= variant.CellCount())
            {
                if (nibble != 0) return false;
                continue;
            }
            var (size, owner) = (nibble & 3, (Side)(nibble >> 2));
            if (!CellFits(variant, size, owner)) return false;
            board |= (ulong)size << (2 * cell);
            if (owner != Side.None) board |= 1UL << (cell + (owner == Side.Blue ? BlueShift : RedShift));
        }
        return true;
    }

    private static bool CellFits(PieceVariant variant, int size, Side owner) =>
        owner is Side.None or Side.Blue or Side.Red && (owner == Side.None) == (size == 0) && size <= variant.Largest() &&
        (!variant.LineLoses() || size is 0 or 2 && owner != Side.Red);

    /// <summary>No more tops of a side and size than it has played; in No Tac Toe every played piece fills a cell of its own.</summary>
    private bool PiecesAddUp()
    {
        if (Variant.LineLoses()) return System.Numerics.BitOperations.PopCount(Filled) == Played(Side.Blue) + Played(Side.Red);
        foreach (var side in (ReadOnlySpan<Side>)[Side.Blue, Side.Red])
            for (var size = 1; size <= 3; size++)
                if (TopsOf(side, size) > Variant.StartStock(size) - StockOf(side, size)) return false;
        return true;
    }

    /// <summary>Blue moves first and the sides alternate: blue has played as many pieces as red, or one more.</summary>
    private bool TurnsInStep(Side toMove)
    {
        var lead = Played(Side.Blue) - Played(Side.Red);
        return toMove == Side.Blue ? lead == 0 : lead == 1;
    }

    /// <summary>The outcome the lines give; a line can only be the last mover's, and only one side's.</summary>
    private bool TryDecide(Side toMove, bool byChance, out PieceBoardState state)
    {
        state = default;
        var blue = LinesOf(Side.Blue) > 0;
        var red = LinesOf(Side.Red) > 0;
        if (Variant.LineLoses())
        {
            // The side that filled the line has just moved, so the side to move has won.
            state = With(toMove, blue ? Outcomes.WonBy(toMove) : Outcome.Playing);
            return !(blue && byChance);
        }
        if (blue && red || !byChance && (blue && toMove == Side.Blue || red && toMove == Side.Red)) return false;
        state = With(toMove, blue ? Outcome.BlueWon : red ? Outcome.RedWon : Outcome.Playing);
        return true;
    }

    private int LinesOf(Side side) => CompletedLines(side, stackalloc int[16]);

    private int Played(Side side)
    {
        var played = 0;
        for (var size = 1; size <= 3; size++) played += Variant.StartStock(size) - StockOf(side, size);
        return played;
    }

    private int TopsOf(Side side, int size)
    {
        var tops = 0;
        for (var cell = 0; cell < CellCount; cell++)
            if (OwnerOf(cell) == side && SizeAt(cell) == size) tops++;
        return tops;
    }
}
