using System.Numerics;

namespace Munchoo.Rules.Solving;

/// <summary>What a placement did: nothing decisive, or it completed a line that wins or (No Tac Toe) loses for its maker.</summary>
public enum PlacementEffect : byte
{
    None = 0,
    MoverWins = 1,
    MoverLoses = 2,
}

/// <summary>
/// The rules of a square covering board on positions packed into one <see cref="ulong"/>, for searching: each cell
/// is 3 bits (size 1–3 of the top piece in the low two, 0 for empty; the third set when red owns it), then each
/// side's stock as one small count per size, then the side to move. Pieces never move once placed and a covered
/// piece never comes back, so the top pieces, the stocks and the side to move are the whole position.
/// A side completes a line when it owns every cell of it after its own placement; a side to move that has no
/// placement left (no piece, or none that fits) ties the game. No Tac Toe is the same board with medium pieces
/// only, every placed piece counted as blue's (occupied), and a completed line lost by whoever made it.
/// </summary>
public sealed partial class CoverBoard
{
    public const int MaxMoves = 48;

    private readonly int[] stockShift = new int[6], stockBits = new int[6];
    private readonly int sideShift;
    /// <summary>Bit 0 of every cell's 3 bits: masks of cells "spread" to the packed layout.</summary>
    private readonly ulong lowBits;
    private readonly ulong[] lines;

    /// <summary>Every line as a mask of its cells' lowest bits (<see cref="Spread"/>).</summary>
    public ReadOnlySpan<ulong> Lines => lines;
    private readonly ulong[][] linesThrough;

    public PieceVariant Variant { get; }
    public string Name { get; }
    public int Side { get; }
    public int Cells => Side * Side;
    /// <summary>Pieces of size 1, 2 and 3 in each side's stock at the start.</summary>
    public IReadOnlyList<int> Stock { get; }
    /// <summary>No Tac Toe: pieces belong to nobody and completing a line loses.</summary>
    public bool Misere { get; }
    public ulong Start { get; }

    private CoverBoard(PieceVariant variant, string name, int side, int[] stock, bool misere)
    {
        Variant = variant;
        Name = name;
        Side = side;
        Stock = stock;
        Misere = misere;
        var shift = 3 * Cells;
        for (var i = 0; i < 6; i++)
        {
            stockShift[i] = shift;
            stockBits[i] = stock[i % 3] == 0 ? 0 : 32 - BitOperations.LeadingZeroCount((uint)stock[i % 3]);
            shift += stockBits[i];
        }
        sideShift = shift;
        for (var c = 0; c < Cells; c++) lowBits |= 1UL << (3 * c);
        lines = LinesOf(variant);
        linesThrough = Enumerable.Range(0, Cells).Select(c => lines.Where(l => (l & Spread(c)) != 0).ToArray()).ToArray();
        var start = 0UL;
        for (var i = 0; i < 6; i++) start |= (ulong)stock[i % 3] << stockShift[i];
        Start = start;
        symmetry = BuildSymmetryTables();
    }

    public static CoverBoard TwoTacToe { get; } = Of(PieceVariant.TwoTacToe, "Two Tac Toe");
    public static CoverBoard ThreeTacToe { get; } = Of(PieceVariant.ThreeTacToe, "Three Tac Toe");
    public static CoverBoard NoTacToe { get; } = Of(PieceVariant.NoTacToe, "No Tac Toe");
    public static CoverBoard FourInARow { get; } = Of(PieceVariant.FourInARow, "Four in a Row");

    private static CoverBoard Of(PieceVariant variant, string name) => new(variant, name, variant.Width(),
        [variant.StartStock(1), variant.StartStock(2), variant.StartStock(3)], variant.LineLoses());

    public static CoverBoard For(PieceVariant variant) => variant switch
    {
        PieceVariant.TwoTacToe => TwoTacToe,
        PieceVariant.ThreeTacToe => ThreeTacToe,
        PieceVariant.NoTacToe => NoTacToe,
        _ => FourInARow,
    };

    /// <summary>A board state in the packed form of its variant's board.</summary>
    public ulong Pack(in PieceBoardState state)
    {
        Span<(int, Side)> cells = stackalloc (int, Side)[Cells];
        for (var c = 0; c < Cells; c++) cells[c] = (state.SizeAt(c), state.OwnerOf(c));
        Span<int> blue = [state.StockOf(Rules.Side.Blue, 1), state.StockOf(Rules.Side.Blue, 2), state.StockOf(Rules.Side.Blue, 3)];
        Span<int> red = [state.StockOf(Rules.Side.Red, 1), state.StockOf(Rules.Side.Red, 2), state.StockOf(Rules.Side.Red, 3)];
        var packed = Compose(cells, blue, red);
        // The coin and bottle boards say who moves outside the board; the side to move is the state's.
        return ToMove(packed) == state.ToMove ? packed : packed ^ 1UL << sideShift;
    }

    public static PieceMove ToPieceMove(int move) => new(SizeOf(move), CellOf(move));
    public static int FromPieceMove(PieceMove move) => MoveOf(move.Size, move.Cell);

    public static ulong Spread(int cell) => 1UL << (3 * cell);

    public Side ToMove(ulong position) => (position >> sideShift & 1) == 0 ? Rules.Side.Blue : Rules.Side.Red;

    /// <summary>The top piece of a cell: its size (0 empty) and owner.</summary>
    public (int size, Side owner) Cell(ulong position, int cell)
    {
        var code = (int)(position >> (3 * cell)) & 7;
        return (code & 3, code == 0 ? Rules.Side.None : (code & 4) != 0 ? Rules.Side.Red : Rules.Side.Blue);
    }

    public int InStock(ulong position, Side side, int size)
    {
        var i = (side == Rules.Side.Red ? 3 : 0) + size - 1;
        return stockBits[i] == 0 ? 0 : (int)(position >> stockShift[i]) & ((1 << stockBits[i]) - 1);
    }

    /// <summary>
    /// Builds a position from its top pieces (size, owner) and the stocks left, for tests and conversions. Blue
    /// moves first, so the side to move is blue exactly when both sides have placed as many pieces.
    /// </summary>
    public ulong Compose(ReadOnlySpan<(int size, Side owner)> cells, ReadOnlySpan<int> blueStock, ReadOnlySpan<int> redStock)
    {
        var position = 0UL;
        for (var c = 0; c < cells.Length; c++)
            if (cells[c].size != 0) position |= (ulong)(uint)(cells[c].size | (cells[c].owner == Rules.Side.Red ? 4 : 0)) << (3 * c);
        var placed = 0;
        for (var size = 1; size <= 3; size++)
        {
            position |= (ulong)(uint)blueStock[size - 1] << stockShift[size - 1];
            position |= (ulong)(uint)redStock[size - 1] << stockShift[size + 2];
            placed += redStock[size - 1] - blueStock[size - 1];
        }
        return placed == 0 ? position : position | 1UL << sideShift;
    }

    /// <summary>A move is its size times 16 plus its cell.</summary>
    public static int MoveOf(int size, int cell) => size << 4 | cell;
    public static int SizeOf(int move) => move >> 4;
    public static int CellOf(int move) => move & 15;

    /// <summary>Writes the legal moves of the side to move (by size, then cell) and returns how many.</summary>
    public int Moves(ulong position, Span<int> into)
    {
        var red = (position >> sideShift & 1) != 0;
        var count = 0;
        for (var size = 1; size <= 3; size++)
        {
            if (InStock(position, red ? Rules.Side.Red : Rules.Side.Blue, size) == 0) continue;
            for (var c = 0; c < Cells; c++)
                if (Takes(position, c, size, red)) into[count++] = MoveOf(size, c);
        }
        return count;
    }

    private static bool Takes(ulong position, int cell, int size, bool red)
    {
        var code = (int)(position >> (3 * cell)) & 7;
        return code == 0 || ((code & 4) != 0) != red && (code & 3) < size;
    }

    /// <summary>The position after a legal move, and whether that move completed a line.</summary>
    public ulong Apply(ulong position, int move, out PlacementEffect effect)
    {
        var red = (position >> sideShift & 1) != 0;
        var size = SizeOf(move);
        var cell = CellOf(move);
        var stock = (red ? 3 : 0) + size - 1;
        var owner = !Misere && red ? 4UL : 0UL;
        var next = position & ~(7UL << (3 * cell)) | ((uint)size | owner) << (3 * cell);
        next -= 1UL << stockShift[stock];
        next ^= 1UL << sideShift;
        var owned = owner == 0 ? Blue(next) : Red(next);
        effect = PlacementEffect.None;
        foreach (var line in linesThrough[cell])
            if ((owned & line) == line) effect = Misere ? PlacementEffect.MoverLoses : PlacementEffect.MoverWins;
        return next;
    }

    private ulong Occupied(ulong position) => (position | position >> 1) & lowBits;
    private ulong Red(ulong position) => position >> 2 & lowBits & Occupied(position);
    private ulong Blue(ulong position) => Occupied(position) & ~(position >> 2);

    /// <summary>
    /// True when neither side can ever complete a line any more, whatever is played: each line holds a cell that
    /// the side can neither keep nor take with what is left in its stock. The game can then only end in a tie.
    /// </summary>
    public bool NoLineLeft(ulong position)
    {
        if (Misere) return false;
        return !AnyLinePossible(position, Rules.Side.Blue) && !AnyLinePossible(position, Rules.Side.Red);
    }

    private bool AnyLinePossible(ulong position, Side side)
    {
        var biggest = 0;
        var pieces = 0;
        for (var size = 1; size <= 3; size++)
        {
            var n = InStock(position, side, size);
            pieces += n;
            if (n > 0) biggest = size;
        }
        var mine = side == Rules.Side.Red ? Red(position) : Blue(position);
        var theirs = Occupied(position) & ~mine;
        var takeable = ~Occupied(position) & lowBits;
        if (pieces == 0) takeable = 0;
        // A cell of the other side is takeable when its top piece is smaller than our biggest left.
        for (var t = theirs; t != 0; t &= t - 1)
        {
            var shift = BitOperations.TrailingZeroCount(t);
            if ((int)(position >> shift & 3) < biggest) takeable |= 1UL << shift;
        }
        foreach (var line in lines)
            if ((line & ~(mine | takeable)) == 0 && BitOperations.PopCount(line & ~mine) <= pieces) return true;
        return false;
    }

    /// <summary>
    /// The cells of every line that the side to move's opponent could complete with one placement now. A move
    /// outside them (that does not win at once) lets the opponent win on the next ply.
    /// </summary>
    public ulong OpponentThreats(ulong position)
    {
        if (Misere) return 0;
        var opponent = ToMove(position).Other();
        var biggest = 0;
        for (var size = 1; size <= 3; size++)
            if (InStock(position, opponent, size) > 0) biggest = size;
        if (biggest == 0) return 0;
        var theirs = opponent == Rules.Side.Red ? Red(position) : Blue(position);
        var threats = 0UL;
        foreach (var line in lines)
        {
            var gap = line & ~theirs;
            if (BitOperations.PopCount(gap) != 1) continue;
            if ((int)(position >> BitOperations.TrailingZeroCount(gap) & 3) < biggest) threats |= line;
        }
        return threats;
    }

    /// <summary>The board state's lines, as masks of their cells' lowest bits.</summary>
    private static ulong[] LinesOf(PieceVariant variant)
    {
        var lines = variant.Lines();
        var masks = new ulong[lines.Length];
        for (var l = 0; l < lines.Length; l++)
            for (var k = 0; k < lines[l].Length; k++) masks[l] |= Spread(lines[l][k]);
        return masks;
    }
}
