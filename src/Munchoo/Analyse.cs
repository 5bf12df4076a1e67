using Munchoo.Rules.Checkers;
using Munchoo.Rules.Solving;

namespace Munchoo;

/// <summary>
/// `--analyse N`: the value of a board's start with best play and of each of its distinct first moves, printed
/// without a window. The 3 × 3 boards are solved exactly; the bigger ones are searched for a while.
/// </summary>
internal static class Analyse
{
    public const int DefaultSeconds = 10;
    private const int MaxSeconds = 3600;

    public static int Run(int scene, double seconds)
    {
        var lines = scene switch
        {
            2 => StartAnalysis.Exact(CoverBoard.TwoTacToe, Environment.ProcessorCount),
            5 => StartAnalysis.Exact(CoverBoard.NoTacToe, Environment.ProcessorCount),
            7 => StartAnalysis.Exact(CoverBoard.ThreeTacToe, Environment.ProcessorCount),
            8 => StartAnalysis.Bounded(new CoverSearchRules(CoverBoard.FourInARow), CoverBoard.FourInARow.Start,
                StartAnalysis.DistinctMoves(CoverBoard.FourInARow, CoverBoard.FourInARow.Start), StartAnalysis.CoverMove, seconds),
            9 => StartAnalysis.Bounded(default(CheckersSearchRules), CheckersState.Start, CheckersFirstMoves(), StartAnalysis.CheckersMove, seconds),
            _ => null,
        };
        if (lines is null || !(seconds > 0 && seconds <= MaxSeconds))
        {
            Console.Error.WriteLine(lines is null
                ? $"--analyse takes a board scene: 2, 5, 7, 8 or 9, not {scene}."
                : $"--seconds takes a number of seconds above 0 and up to {MaxSeconds}, not {seconds}.");
            return ExitCodes.BadOptions;
        }
        foreach (var line in lines) Console.WriteLine(line);
        return ExitCodes.Clean;
    }

    private static List<int> CheckersFirstMoves()
    {
        Span<int> moves = stackalloc int[CheckersState.MaxMoves];
        return [.. moves[..default(CheckersSearchRules).Moves(CheckersState.Start, moves)]];
    }
}
