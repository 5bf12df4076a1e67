using System.Globalization;
using System.Text;

namespace Munchoo.Rules;

public readonly partial struct PieceBoardState
{
    /// <summary>
    /// A position as a reader checks it by eye: one token per cell row by row, rows set apart by "/" ("." empty,
    /// else "B" or "R" and the top size, as "R1 R1 . / B2 . . / . . ."), then clauses after "|": a stock
    /// ("red 0 1 2", the pieces of sizes 1, 2 and 3 left), the side to move ("red to move") and "by chance"
    /// (a coin or a bottle decides the turns). Without a stock clause a side's stock is its start less the pieces
    /// it shows; without a side to move, blue moves when both have played as many pieces. A position the rules
    /// cannot reach is refused.
    /// </summary>
    public static PieceBoardState Parse(PieceVariant variant, string position)
    {
        var parts = position.Split('|', StringSplitOptions.TrimEntries);
        var cells = parts[0].Split([' ', '/'], StringSplitOptions.RemoveEmptyEntries);
        if (cells.Length != variant.CellCount()) throw new FormatException($"'{parts[0]}' has {cells.Length} cells, not {variant.CellCount()}.");
        var tops = new (Side side, int size)[cells.Length];
        for (var i = 0; i < cells.Length; i++) tops[i] = ParseCell(cells[i]);
        var stocks = new int[2, 3];
        for (var size = 1; size <= 3; size++)
            foreach (var side in (ReadOnlySpan<Side>)[Side.Blue, Side.Red])
                stocks[(int)side - 1, size - 1] = variant.StartStock(size) - tops.Count(t => t == (side, size));
        Side? toMove = null;
        var byChance = false;
        foreach (var clause in parts.Skip(1)) ParseClause(clause, stocks, ref toMove, ref byChance);
        var bytes = Encode(variant, tops, stocks, toMove ?? InStep(variant, stocks), byChance);
        return TryRead(bytes, out var state) ? state : throw new FormatException($"'{position}' is no position these rules can reach.");
    }

    private static (Side, int) ParseCell(string token) => token switch
    {
        "." => (Side.None, 0),
        [var side and ('B' or 'R'), var size and >= '1' and <= '3'] => (side == 'B' ? Side.Blue : Side.Red, size - '0'),
        _ => throw new FormatException($"'{token}' is no cell of a board position."),
    };

    private static void ParseClause(string clause, int[,] stocks, ref Side? toMove, ref bool byChance)
    {
        var words = clause.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            case ["by", "chance"]:
                byChance = true;
                break;
            case [var side, "to", "move"]:
                toMove = ParseSide(side);
                break;
            case [var side, var small, var medium, var big]:
                var row = (int)ParseSide(side) - 1;
                (stocks[row, 0], stocks[row, 1], stocks[row, 2]) = (int.Parse(small, CultureInfo.InvariantCulture), int.Parse(medium, CultureInfo.InvariantCulture), int.Parse(big, CultureInfo.InvariantCulture));
                break;
            default:
                throw new FormatException($"'{clause}' is no clause of a board position.");
        }
    }

    private static Side ParseSide(string word) => word switch
    {
        "blue" => Side.Blue,
        "red" => Side.Red,
        _ => throw new FormatException($"'{word}' is no side."),
    };

    private static Side InStep(PieceVariant variant, int[,] stocks)
    {
        var lead = 0;
        for (var size = 0; size < 3; size++) lead += stocks[1, size] - stocks[0, size];
        return lead == 0 ? Side.Blue : Side.Red;
    }

    private static byte[] Encode(PieceVariant variant, (Side side, int size)[] tops, int[,] stocks, Side toMove, bool byChance)
    {
        var cellBytes = (tops.Length + 1) / 2;
        var bytes = new byte[HeaderBytes + cellBytes + StockBytes];
        bytes[0] = (byte)((int)variant | (byChance ? 8 : 0) | (int)toMove << 4);
        for (var i = 0; i < tops.Length; i++) bytes[HeaderBytes + i / 2] |= (byte)((tops[i].size | (int)tops[i].side << 2) << (i % 2 * 4));
        for (var slot = 0; slot < 6; slot++)
        {
            var count = stocks[slot / 3, slot % 3];
            if (count is < 0 or > 15) throw new FormatException($"A stock of {count} pieces.");
            bytes[HeaderBytes + cellBytes + slot / 2] |= (byte)(count << (slot % 2 * 4));
        }
        return bytes;
    }

    /// <summary>The form <see cref="Parse"/> reads, every clause written out.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        var width = Variant.Width();
        for (var cell = 0; cell < CellCount; cell++)
        {
            if (cell > 0) text.Append(cell % width == 0 ? " / " : " ");
            text.Append(OwnerOf(cell) switch { Side.Blue => "B" + SizeAt(cell), Side.Red => "R" + SizeAt(cell), _ => "." });
        }
        foreach (var side in (ReadOnlySpan<Side>)[Side.Blue, Side.Red])
            text.Append(CultureInfo.InvariantCulture, $" | {Name(side)} {StockOf(side, 1)} {StockOf(side, 2)} {StockOf(side, 3)}");
        text.Append(CultureInfo.InvariantCulture, $" | {Name(ToMove)} to move");
        if (TurnsByChance) text.Append(" | by chance");
        return text.ToString();
    }

    /// <summary>"blue" or "red", as the log and the position text write a side.</summary>
    public static string Name(Side side) => side == Side.Blue ? "blue" : side == Side.Red ? "red" : "none";
}
