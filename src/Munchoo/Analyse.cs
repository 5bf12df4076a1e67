using Munchoo.Rules.Solving;

namespace Munchoo;

/// <summary>
/// `--analyse N`: the value of a board's start with best play and of each of its distinct first moves, printed
/// without a window. The 3 × 3 boards are solved exactly; the bigger ones are searched for a while.
/// </summary>
internal static class Analyse
{
    public const int DefaultSeconds = 10;

    public static int Run(int scene, double seconds)
    {
        var board = scene switch
        {
            2 => CoverBoard.TwoTacToe,
            5 => CoverBoard.NoTacToe,
            7 => CoverBoard.ThreeTacToe,
            _ => null,
        };
        if (board is null || !(seconds > 0))
        {
            Console.Error.WriteLine(board is null
                ? $"--analyse takes a board scene: 2, 5 or 7, not {scene}."
                : $"--seconds takes a positive number of seconds, not {seconds}.");
            return ExitCodes.BadOptions;
        }
        foreach (var line in StartAnalysis.Exact(board, Environment.ProcessorCount)) Console.WriteLine(line);
        return ExitCodes.Clean;
    }
}
