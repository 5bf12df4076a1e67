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

    public static string CoverMove(int move) => $"size={CoverBoard.SizeOf(move)} cell={CoverBoard.CellOf(move)}";

    /// <summary>Square numbers as the board shows them, 1 to 24.</summary>
    public static string CheckersMove(int move) => $"from={CheckersSearchRules.Decode(move).From + 1} to={CheckersSearchRules.Decode(move).To + 1}";

    /// <summary>The start's line; its memory is what the process grew by at its peak since <paramref name="residentBefore"/>, the work's own share.</summary>
    private static string StartLine(GameValue value, long positions, double seconds, long residentBefore) => FormattableString.Invariant(
        $"start {value} positions={positions} seconds={seconds:0.00} memory={Math.Max(0, Resident(peak: true) - residentBefore) >> 20}MB");

    private static long Resident(bool peak)
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return peak ? process.PeakWorkingSet64 : process.WorkingSet64;
    }

    /// <summary>The analysis of an exactly solved board: the start's line, then one line per distinct first move.</summary>
    public static IEnumerable<string> Exact(CoverBoard board, int threads)
    {
        var before = Resident(peak: false);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var solver = new ExactSolver(board);
        var value = solver.SolveStart(threads);
        yield return StartLine(value, solver.PositionsSolved(), clock.Elapsed.TotalSeconds, before);
        foreach (var move in DistinctMoves(board, board.Start))
            yield return $"move {CoverMove(move)} {solver.ValueOfMove(board.Start, move)}";
    }

    /// <summary>
    /// What a bounded search proves in about <paramref name="seconds"/>: half of it on the start, the other half
    /// shared among the first moves, each searched from the position it makes. Unproven values say unknown.
    /// </summary>
    public static IEnumerable<string> Bounded<TPosition, TRules>(TRules rules, TPosition start, IReadOnlyList<int> firstMoves, Func<int, string> moveText, double seconds)
        where TPosition : unmanaged where TRules : struct, ISearchRules<TPosition>
    {
        var before = Resident(peak: false);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var search = new BoundedSearch<TPosition, TRules>(rules, 22);
        var value = search.Search(start, TimeSpan.FromSeconds(seconds / 2)).Value;
        yield return StartLine(value, search.Nodes, clock.Elapsed.TotalSeconds, before);
        var share = TimeSpan.FromSeconds(seconds / 2 / Math.Max(1, firstMoves.Count));
        foreach (var move in firstMoves)
        {
            var child = rules.Play(start, move, out var decided);
            var moveValue = decided != 0 ? new GameValue(decided > 0 ? Verdict.Win : Verdict.Loss, 1) : search.Search(child, share).Value.ForMover();
            yield return $"move {moveText(move)} {moveValue}";
        }
    }
}
