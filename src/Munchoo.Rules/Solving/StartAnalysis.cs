namespace Munchoo.Rules.Solving;

/// <summary>The first moves of a board that play differently: one of each set that the symmetries make alike, by size and then cell.</summary>
public static class StartAnalysis
{
    public static List<int> DistinctMoves(CoverBoard board, ulong position)
    {
        Span<int> moves = stackalloc int[CoverBoard.MaxMoves];
        var count = board.Moves(position, moves);
        var seen = new HashSet<ulong>();
        var distinct = new List<int>();
        for (var i = 0; i < count; i++)
            if (seen.Add(board.Canonical(board.Apply(position, moves[i], out _)))) distinct.Add(moves[i]);
        return distinct;
    }

    public static string MoveLine(int move, GameValue value) =>
        $"move size={CoverBoard.SizeOf(move)} cell={CoverBoard.CellOf(move)} {value}";

    /// <summary>The analysis of an exactly solved board: the start's line, then one line per distinct first move.</summary>
    public static IEnumerable<string> Exact(CoverBoard board, int threads)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var solver = new ExactSolver(board);
        var value = solver.SolveStart(threads);
        var seconds = clock.Elapsed.TotalSeconds;
        var memory = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        yield return FormattableString.Invariant(
            $"start {value} positions={solver.PositionsSolved()} seconds={seconds:0.00} memory={memory}MB");
        foreach (var move in DistinctMoves(board, board.Start))
            yield return MoveLine(move, solver.ValueOfMove(board.Start, move));
    }
}
