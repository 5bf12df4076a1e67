namespace Munchoo.Rules.Solving;

/// <summary>
/// Solves a 3 × 3 covering board exactly: negamax over every position reachable from the start, each kept once
/// under its symmetric key. Cut-offs that cannot change a value: a move that wins at once ends the search of
/// its position (nothing wins sooner); when the opponent threatens a line, a move outside every threatened line
/// loses on the next ply without being searched; a position in which no line can be made any more is a tie.
/// Queries after the solve read the table, and search on from any position the solve never needed.
/// </summary>
public sealed class ExactSolver
{
    private readonly PositionTable table;

    public ExactSolver(CoverBoard board, int log2Capacity = 0)
    {
        Board = board;
        table = new PositionTable(log2Capacity > 0 ? log2Capacity : DefaultCapacity(board));
    }

    public CoverBoard Board { get; }

    /// <summary>Room for every position of the board at under half load, measured once.</summary>
    private static int DefaultCapacity(CoverBoard board) => board.Stock switch
    {
        [0, _, 0] => 10,
        [_, _, 0] => 18,
        _ => 22,
    };

    /// <summary>Solves from the start; with <paramref name="threads"/> above 1 the positions two plies in are shared out.</summary>
    public GameValue SolveStart(int threads = 1)
    {
        if (threads > 1)
            Parallel.ForEach(PositionsAt(Board.Start, 2), new ParallelOptions { MaxDegreeOfParallelism = threads }, p => Value(p));
        return Value(Board.Start);
    }

    public int PositionsSolved() => table.Count();

    private IEnumerable<ulong> PositionsAt(ulong position, int plies)
    {
        if (plies == 0)
        {
            yield return position;
            yield break;
        }
        var seen = new HashSet<ulong>();
        Span<int> moves = stackalloc int[CoverBoard.MaxMoves];
        var count = Board.Moves(position, moves);
        var children = new List<ulong>();
        for (var i = 0; i < count; i++)
        {
            var child = Board.Apply(position, moves[i], out var effect);
            if (effect == PlacementEffect.None && seen.Add(Board.Canonical(child))) children.Add(child);
        }
        foreach (var child in children)
            foreach (var p in PositionsAt(child, plies - 1)) yield return p;
    }

    /// <summary>The value of a position for its side to move.</summary>
    public GameValue Value(ulong position)
    {
        var key = Board.Canonical(position);
        if (table.TryGet(key, out var known)) return known;
        var value = Search(position);
        table.Add(key, value);
        return value;
    }

    /// <summary>The value of each legal move for the side that makes it, in the order of <see cref="CoverBoard.Moves"/>.</summary>
    public int MoveValues(ulong position, Span<int> moves, Span<GameValue> values)
    {
        var count = Board.Moves(position, moves);
        for (var i = 0; i < count; i++) values[i] = ValueOfMove(position, moves[i]);
        return count;
    }

    /// <summary>
    /// The moves that keep the position's value, into <paramref name="into"/>: the quickest wins, the longest
    /// losses, or every move that keeps a tie. Returns how many, and the value they keep.
    /// </summary>
    public int BestMoves(ulong position, Span<int> into, out GameValue value)
    {
        Span<int> moves = stackalloc int[CoverBoard.MaxMoves];
        Span<GameValue> values = stackalloc GameValue[CoverBoard.MaxMoves];
        var count = MoveValues(position, moves, values);
        value = GameValue.Unknown;
        for (var i = 0; i < count; i++)
            if (values[i].Rank > value.Rank) value = values[i];
        var best = 0;
        for (var i = 0; i < count; i++)
            if (values[i].Rank == value.Rank) into[best++] = moves[i];
        return best;
    }

    public GameValue ValueOfMove(ulong position, int move)
    {
        var child = Board.Apply(position, move, out var effect);
        return effect switch
        {
            PlacementEffect.MoverWins => new GameValue(Verdict.Win, 1),
            PlacementEffect.MoverLoses => new GameValue(Verdict.Loss, 1),
            _ => Value(child).ForMover(),
        };
    }

    private GameValue Search(ulong position)
    {
        Span<int> moves = stackalloc int[CoverBoard.MaxMoves];
        var count = Board.Moves(position, moves);
        if (count == 0) return new GameValue(Verdict.Tie, 0);
        Span<ulong> children = stackalloc ulong[CoverBoard.MaxMoves];
        Span<byte> effects = stackalloc byte[CoverBoard.MaxMoves];
        for (var i = 0; i < count; i++)
        {
            children[i] = Board.Apply(position, moves[i], out var effect);
            if (effect == PlacementEffect.MoverWins) return new GameValue(Verdict.Win, 1);
            effects[i] = (byte)effect;
        }
        if (Board.NoLineLeft(position)) return new GameValue(Verdict.Tie, 0);
        var threats = Board.OpponentThreats(position);
        var best = new GameValue(Verdict.Loss, 0);
        for (var i = 0; i < count; i++)
        {
            GameValue value;
            if (effects[i] == (byte)PlacementEffect.MoverLoses) value = new GameValue(Verdict.Loss, 1);
            else if (threats != 0 && (threats & CoverBoard.Spread(CoverBoard.CellOf(moves[i]))) == 0) value = new GameValue(Verdict.Loss, 2);
            else value = Value(children[i]).ForMover();
            if (value.Score > best.Score) best = value;
        }
        return best;
    }
}
