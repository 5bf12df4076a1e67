using System.Text.RegularExpressions;

namespace Munchoo.Tests.Executable;

public class AnalyseCommandTests
{
    [Theory]
    [InlineData("2", "start value=win plies=9", 6)]
    [InlineData("5", "start value=win plies=6", 3)]
    public async Task It_prints_the_start_and_each_distinct_first_move_then_exits_cleanly(string scene, string start, int firstMoves)
    {
        var (code, output, errors) = await GameProcess.Run("--analyse", scene);

        Assert.True(code == 0, errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches(@"^start value=\w+ plies=\d+ positions=\d+ seconds=\d+\.\d\d memory=\d+MB$", lines[0]);
        Assert.StartsWith(start + " ", lines[0]);
        Assert.Equal(firstMoves, lines.Length - 1);
        Assert.All(lines[1..], line => Assert.Matches(@"^move size=[123] cell=\d+ value=(win|tie|loss) plies=\d+$", line));
    }

    [Theory]
    [InlineData("3")]
    [InlineData("12")]
    [InlineData("two")]
    public async Task Any_other_scene_is_one_line_of_error_and_exit_code_2(string scene)
    {
        var (code, output, errors) = await GameProcess.Run("--analyse", scene);

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Contains("--analyse", errors);
        Assert.True(Regex.Matches(errors, "\n").Count <= 2, errors);
    }
}
