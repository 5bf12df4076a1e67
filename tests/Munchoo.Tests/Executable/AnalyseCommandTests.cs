/*
 * Runs the built game with --analyse through GameProcess and checks its exit code, output and
 * error text. Good arguments must give a start line followed by one line per distinct first move;
 * bad ones must give an error alone.
 */
using System.Text.RegularExpressions;

namespace Munchoo.Tests.Executable;

public class AnalyseCommandTests
{
    /// <summary>
    /// A proved result carries its length in plies, while an unproved one is just the word unknown.
    /// The start line and the move lines share this pattern.
    /// </summary>
    private const string Value = @"value=((win|tie|loss) plies=\d+|unknown)";

    [Theory]
    [InlineData("2", "start value=win plies=9", 6, "size=[12] cell=[014]")]
    [InlineData("5", "start value=win plies=6", 3, "size=2 cell=[014]")]
    // Searched for half a second: what it proves, or unknown; the 4 × 4 board's first moves are three cells by three sizes.
    [InlineData("8", "start value=", 9, "size=[123] cell=[015]")]
    [InlineData("9", "start value=", 7, @"from=2\d to=(1\d|20)")]
    public async Task It_prints_the_start_and_each_distinct_first_move_then_exits_cleanly(string scene, string start, int firstMoves, string move)
    {
        var (code, output, errors) = await GameProcess.Run("--analyse", scene, "--seconds", "0.5");

        Assert.True(code == 0, errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches($@"^start {Value} positions=\d+ seconds=\d+\.\d\d memory=\d+MB$", lines[0]);
        Assert.StartsWith(start, lines[0]);
        // The first line describes the start, so the remaining ones are the moves.
        Assert.Equal(firstMoves, lines.Length - 1);
        Assert.All(lines[1..], line => Assert.Matches($"^move {move} {Value}$", line));
    }

    [Theory]
    [InlineData("3", "10")]
    [InlineData("12", "10")]
    [InlineData("two", "10")]
    [InlineData("8", "0")]
    [InlineData("8", "-2")]
    public async Task Any_other_scene_or_a_bad_number_is_one_line_of_error_and_exit_code_2(string scene, string seconds)
    {
        var (code, output, errors) = await GameProcess.Run("--analyse", scene, "--seconds", seconds);

        Assert.Equal(2, code);
        // Bad arguments must be refused before anything is printed as a result.
        Assert.Empty(output);
        Assert.Matches("--analyse|--seconds", errors);
        Assert.True(Regex.Matches(errors, "\n").Count <= 2, errors);
    }
}
