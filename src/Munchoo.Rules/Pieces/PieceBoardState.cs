using System.Numerics;

namespace Munchoo.Rules;

/// <summary>
/// A board that pieces are placed on from stocks (Two and Three Tac Toe, No Tac Toe, Four in a Row, and the coin
/// and bottle boards), as a 12-byte value. A piece goes on an empty cell or on a strictly smaller piece of the
/// opponent, which it swallows for good; only the top piece of a cell counts. The side that owns a whole line
/// after its move wins (in No Tac Toe: the side that fills a line loses); the side to move with no legal move
/// ties the game.
/// </summary>
/// <remarks>
/// Layout: <c>board</c> holds the top size of each cell in two bits (bits 0-31) and the cells owned by blue
/// (bits 32-47) and by red (bits 48-63) as masks; <c>meta</c> holds both stocks (four bits per size), the side
/// to move, the outcome, the variant and whether the turns are decided outside the board (a coin or a bottle).
/// </remarks>
public readonly partial struct PieceBoardState : IBoardState<PieceBoardState, PieceMove>
{
    private const int RedStockShift = 12, ToMoveShift = 24, OutcomeShift = 26, VariantShift = 28, ByChanceBit = 31;
    private const int BlueShift = 32, RedShift = 48;

    private readonly ulong board;
    private readonly uint meta;

    private PieceBoardState(ulong board, uint meta)
    {
        this.board = board;
        this.meta = meta;
    }

    /// <summary>The board at its start: both stocks full, blue to move.</summary>
    /// <param name="turnsByChance">The side to move is decided outside the board (the coin and bottle boards).</param>
    public static PieceBoardState Start(PieceVariant variant, bool turnsByChance = false)
    {
        uint meta = (uint)variant << VariantShift | (uint)Side.Blue << ToMoveShift | (turnsByChance ? 1u << ByChanceBit : 0u);
        for (var size = 1; size <= 3; size++)
        {
            var count = (uint)variant.StartStock(size);
            meta |= count << StockShift(Side.Blue, size) | count << StockShift(Side.Red, size);
        }
        return new PieceBoardState(0, meta);
    }

    public PieceVariant Variant => (PieceVariant)(meta >> VariantShift & 7);

    /// <summary>Whether a coin or a bottle, not the board, says who moves next.</summary>
    public bool TurnsByChance => (meta >> ByChanceBit) != 0;

    public Side ToMove => (Side)(meta >> ToMoveShift & 3);

    public Outcome Outcome => (Outcome)(meta >> OutcomeShift & 3);

    public int CellCount => Variant.CellCount();

    /// <summary>The side whose piece is on top of <paramref name="cell"/> (in No Tac Toe blue for every filled cell).</summary>
    public Side OwnerOf(int cell) =>
        (board >> (BlueShift + cell) & 1) != 0 ? Side.Blue : (board >> (RedShift + cell) & 1) != 0 ? Side.Red : Side.None;

    /// <summary>The size of the top piece of <paramref name="cell"/>; 0 when it is empty.</summary>
    public int SizeAt(int cell) => (int)(board >> (2 * cell) & 3);

    /// <summary>The cells <paramref name="side"/> owns, bit i for cell i.</summary>
    public ushort OwnedBy(Side side) => side switch
    {
        Side.Blue => (ushort)(board >> BlueShift),
        Side.Red => (ushort)(board >> RedShift),
        _ => 0,
    };

    public ushort Filled => (ushort)(OwnedBy(Side.Blue) | OwnedBy(Side.Red));

    /// <summary>The unplayed pieces of <paramref name="size"/> in <paramref name="side"/>'s stock.</summary>
    public int StockOf(Side side, int size) =>
        side is Side.Blue or Side.Red && size is >= 1 and <= 3 ? (int)(meta >> StockShift(side, size) & 15) : 0;

    /// <summary>All the unplayed pieces of <paramref name="side"/>.</summary>
    public int PiecesLeft(Side side) => StockOf(side, 1) + StockOf(side, 2) + StockOf(side, 3);

    /// <summary>The covering rule: a piece of <paramref name="size"/> of <paramref name="mover"/> may go on the cell.</summary>
    public bool Accepts(int cell, int size, Side mover) => SizeAt(cell) < size && OwnerOf(cell) != mover;

    /// <summary>The cells that take a piece of <paramref name="size"/> of <paramref name="mover"/>, stock aside.</summary>
    public ushort AcceptingCells(int size, Side mover)
    {
        var mask = (ushort)(~OwnedBy(mover) & ((1 << CellCount) - 1));
        for (int rest = mask; rest != 0; rest &= rest - 1)
        {
            var cell = BitOperations.TrailingZeroCount(rest);
            if (SizeAt(cell) >= size) mask &= (ushort)~(1 << cell);
        }
        return mask;
    }

    /// <summary>Whether <paramref name="side"/> could place a piece from its stock somewhere now.</summary>
    public bool HasMove(Side side)
    {
        for (var size = 3; size >= 1; size--)
            if (StockOf(side, size) > 0) return AcceptingCells(size, side) != 0;
        return false;
    }

    public bool IsLegal(PieceMove move) =>
        Outcome == Outcome.Playing && move.Cell < CellCount && StockOf(ToMove, move.Size) > 0 && Accepts(move.Cell, move.Size, ToMove);

    /// <summary>Size by size from the smallest, cell by cell within a size.</summary>
    public void LegalMoves(List<PieceMove> into)
    {
        if (Outcome != Outcome.Playing) return;
        for (var size = 1; size <= 3; size++)
        {
            if (StockOf(ToMove, size) == 0) continue;
            for (int rest = AcceptingCells(size, ToMove); rest != 0; rest &= rest - 1)
                into.Add(new PieceMove(size, BitOperations.TrailingZeroCount(rest)));
        }
    }

    /// <summary>
    /// The mover's piece goes on the cell and the other side is to move (on the coin and bottle boards the
    /// caller then names the next mover with <see cref="WithToMove"/>).
    /// </summary>
    public PieceBoardState Apply(PieceMove move)
    {
        if (!IsLegal(move)) throw new ArgumentException($"{move} is not a legal move for {ToMove}.", nameof(move));
        var mover = ToMove;
        var owner = Variant.LineLoses() ? Side.Blue : mover;
        var bit = 1UL << move.Cell;
        var cleared = board & ~(3UL << (2 * move.Cell)) & ~(bit << BlueShift) & ~(bit << RedShift);
        var placed = cleared | (ulong)move.Size << (2 * move.Cell) | bit << (owner == Side.Blue ? BlueShift : RedShift);
        var stocked = meta - (1u << StockShift(mover, move.Size));
        var next = new PieceBoardState(placed, stocked);
        return next.With(mover.Other(), next.LineOutcome(mover));
    }

    /// <summary>The same board with <paramref name="side"/> to move, as a coin toss or a standing bottle decides.</summary>
    public PieceBoardState WithToMove(Side side)
    {
        if (side is not (Side.Blue or Side.Red)) throw new ArgumentOutOfRangeException(nameof(side));
        return With(side, Outcome is Outcome.BlueWon or Outcome.RedWon ? Outcome : Outcome.Playing);
    }

    /// <summary>Sets the side to move and the outcome: a decided line stands, else no move for that side is a tie.</summary>
    private PieceBoardState With(Side toMove, Outcome line)
    {
        var moved = new PieceBoardState(board, meta & ~(3u << ToMoveShift) & ~(3u << OutcomeShift) | (uint)toMove << ToMoveShift);
        var outcome = line != Outcome.Playing ? line : moved.HasMove(toMove) ? Outcome.Playing : Outcome.Tie;
        return new PieceBoardState(board, moved.meta | (uint)outcome << OutcomeShift);
    }

    /// <summary>What the lines say after <paramref name="mover"/>'s move.</summary>
    private Outcome LineOutcome(Side mover)
    {
        var loses = Variant.LineLoses();
        var mask = loses ? Filled : OwnedBy(mover);
        foreach (var line in Variant.Lines())
            if ((mask & line.Mask) == line.Mask) return Outcomes.WonBy(loses ? mover.Other() : mover);
        return Outcome.Playing;
    }

    /// <summary>Every line that <paramref name="side"/> owns whole (in No Tac Toe: every filled line), in line order.</summary>
    public int CompletedLines(Side side, Span<int> into)
    {
        var mask = Variant.LineLoses() ? Filled : OwnedBy(side);
        var lines = Variant.Lines();
        var found = 0;
        for (var i = 0; i < lines.Length; i++)
            if ((mask & lines[i].Mask) == lines[i].Mask) into[found++] = i;
        return found;
    }

    private static int StockShift(Side side, int size) => (side == Side.Red ? RedStockShift : 0) + 4 * (size - 1);

    public bool Equals(PieceBoardState other) => board == other.board && meta == other.meta;

    public override bool Equals(object? obj) => obj is PieceBoardState other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(board, meta);

    public static bool operator ==(PieceBoardState left, PieceBoardState right) => left.Equals(right);

    public static bool operator !=(PieceBoardState left, PieceBoardState right) => !left.Equals(right);
}
