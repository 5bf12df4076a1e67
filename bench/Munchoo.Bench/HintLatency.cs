using System.Diagnostics;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Rules.Solving;
using Munchoo.Tests.Solving;

namespace Munchoo.Bench;

/// <summary>
/// `hint-latency`: the hint's search on Four in a Row and Checkers from 20 seeded mid-game positions each,
/// pinned to one core, with the time the game gives a hint; prints the median, p99 and worst answer times.
/// </summary>
internal static class HintLatency
{
    public static void Run()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()) Process.GetCurrentProcess().ProcessorAffinity = 1;
        var four = CoverBoard.FourInARow;
        var covers = Enumerable.Range(4, 5).SelectMany(placed => SampledGames.Sampled(four, placed, 4, seed: placed)).Take(20).ToList();
        Report("Four in a Row", covers, new BoundedSearch<ulong, CoverSearchRules>(new CoverSearchRules(four), HintSearch.TableBits));
        Report("Checkers", CheckersMidGames(20, seed: 9), new BoundedSearch<CheckersState, CheckersSearchRules>(default, HintSearch.TableBits));
    }

    private static void Report<TPosition, TRules>(string name, List<TPosition> positions, BoundedSearch<TPosition, TRules> search)
        where TPosition : unmanaged where TRules : struct, ISearchRules<TPosition>
    {
        search.Search(positions[0], HintSearch.Budget);
        var times = new List<double>();
        var proven = 0;
        // Five rounds over the same positions, each answered from a table that the earlier hints left, as in a game.
        for (var round = 0; round < 5; round++)
            foreach (var position in positions)
            {
                var clock = Stopwatch.StartNew();
                var result = search.Search(position, HintSearch.Budget);
                times.Add(clock.Elapsed.TotalMilliseconds);
                if (round == 0 && result.Value.Verdict != Verdict.Unknown) proven++;
            }
        times.Sort();
        double At(double q) => times[Math.Min(times.Count - 1, (int)Math.Ceiling(q * times.Count) - 1)];
        Console.WriteLine(FormattableString.Invariant(
            $"{name}: {positions.Count} positions, {times.Count} hints, median {At(0.5):0.0} ms, p99 {At(0.99):0.0} ms, worst {times[^1]:0.0} ms, proven {proven}/{positions.Count}"));
    }

    private static List<CheckersState> CheckersMidGames(int count, int seed)
    {
        var random = new Random(seed);
        Span<CheckersMove> moves = stackalloc CheckersMove[CheckersState.MaxMoves];
        var found = new List<CheckersState>();
        while (found.Count < count)
        {
            var state = CheckersState.Start;
            var plies = random.Next(6, 20);
            for (var ply = 0; ply < plies && state.Outcome == Outcome.Playing; ply++)
            {
                var n = state.LegalMoves(moves);
                state = state.Apply(moves[random.Next(n)]);
            }
            if (state.Outcome == Outcome.Playing) found.Add(state);
        }
        return found;
    }
}
