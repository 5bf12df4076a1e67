/*
 * Checks how game results are counted, kept on disk and shown. The tally's arithmetic is tested by
 * itself; the other tests run a headless host, end games through the manager or record results
 * directly, and read them back with GameStatistics.Of, either for one opponent kind or for all
 * kinds together. The storage tests open two hosts in turn over one folder, or plant a bad file or
 * folder before the host uses it. The screen test taps through the statistics panel and compares
 * its labels with what was recorded.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;
using Munchoo.Tests.Shell;

namespace Munchoo.Tests.Statistics;

public class StatisticsTests
{
    private static string StatisticsPath => ModeSceneHost.DataFile(StatisticsFile.FileName);

    /// <summary>
    /// A loss or a tie ends the running streak but leaves the best one: "WWWT" finishes with streak
    /// 0 and best 3, and "WWLWWW" goes 1, 2, 0, 1, 2, 3.
    /// </summary>
    [Theory]
    [InlineData("WWLWWW", 6, 5, 1, 0, 3, 3)]
    [InlineData("WWWT", 4, 3, 0, 1, 0, 3)]
    [InlineData("LTL", 3, 0, 2, 1, 0, 0)]
    [InlineData("WLWW", 4, 3, 1, 0, 2, 2)]
    public void Results_count_into_streaks_and_the_fastest_win(string results, int played, int won, int lost, int tied, int streak, int best)
    {
        var tally = new Tally();
        // Each game is one second shorter than the one before, so the fastest win is the last one:
        // in "WWLWWW" that is index 5, or 55 seconds. Without a win it must stay null.
        for (var i = 0; i < results.Length; i++)
            tally.Count(results[i] switch { 'W' => GameResult.Won, 'L' => GameResult.Lost, _ => GameResult.Tied }, 60f - i);
        Assert.Equal((played, won, lost, tied, streak, best), (tally.played, tally.won, tally.lost, tally.tied, tally.streak, tally.bestStreak));
        Assert.Equal(won == 0 ? null : 60f - results.LastIndexOf('W'), tally.fastestWin);
        Assert.True(tally.IsSound);
    }

    [Fact]
    public void The_shell_counts_the_first_result_of_a_scene_with_its_seconds_and_a_left_round_as_lost()
    {
        using (var host = ModeSceneHost.Start())
        {
            host.RunSeconds(3f);
            ModeSceneHost.Manager.LevelComplete();
            // The scene already has its result, so this second ending must not count: played stays
            // 1 and lost stays 0.
            ModeSceneHost.Manager.GameOver();
            var tally = GameStatistics.Of(ModeString.Two_Tac_Toe, OpponentKind.Computer);
            Assert.Equal((1, 1, 0), (tally.played, tally.won, tally.lost));
            Assert.InRange(tally.fastestWin!.Value, 2.5f, 3.5f);

            // Loading the scene again opens a new round, which may be counted once more. Leaving
            // it adds a loss and sets the streak back to 0.
            host.LoadScene(ModeSceneHost.Scene);
            ModeSceneHost.Manager.LeaveRound();
            tally = GameStatistics.Of(ModeString.Two_Tac_Toe);
            Assert.Equal((2, 1, 1, 0), (tally.played, tally.won, tally.lost, tally.streak));
            // The return value tells whether the score is a new best: 120 is the first, and 90
            // falls short of it.
            Assert.True(GameStatistics.RecordWhackScore(120));
            Assert.False(GameStatistics.RecordWhackScore(90));
        }
    }

    [Fact]
    public void Counts_survive_a_restart_and_a_kill_in_the_middle_of_their_next_write()
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-stats-").FullName;
        try
        {
            // The first host is disposed before the folder is touched, so the second one can get
            // its counts only from the file.
            using (GameHost.CreateHeadless(new HostOptions { DataDir = folder }))
            {
                GameStatistics.Record(ModeString.Checkers, OpponentKind.ComputerAt(3), GameResult.Won, 42f);
                GameStatistics.CountHint(ModeString.Checkers, OpponentKind.ComputerAt(3));
                GameStatistics.Record(ModeString.Checkers, OpponentKind.TwoPlayers, GameResult.Tied, 80f);
            }
            // A write cut short leaves its half-written temporary file beside the untouched one.
            File.WriteAllText(Path.Combine(folder, "." + StatisticsFile.FileName + ".x1y2z3.tmp"), "{\"version\":1,\"mod");
            using (GameHost.CreateHeadless(new HostOptions { DataDir = folder }))
            {
                var level = GameStatistics.Of(ModeString.Checkers, OpponentKind.ComputerAt(3));
                Assert.Equal((1, 1, 42f, 1), (level.played, level.won, level.fastestWin, level.hints));
                // Without a kind the results are summed: one game against the computer and one
                // between two players make 2.
                Assert.Equal(2, GameStatistics.Of(ModeString.Checkers).played);
                Assert.Equal([OpponentKind.ComputerAt(3), OpponentKind.TwoPlayers], GameStatistics.KindsMet());
            }
            // The pattern would also match the leftover temporary file, so a single hit shows that
            // it has been cleared away.
            Assert.Single(Directory.GetFiles(folder, "*statistics*"));
            // IsSound is worked out from the counts and must not be written as if it were data.
            Assert.DoesNotContain("IsSound", File.ReadAllText(Path.Combine(folder, StatisticsFile.FileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Some cases are valid JSON with impossible counts. In the second, 5 games were played but the
    /// results add up to 1; in the third the sum fits, but the counts are negative.
    /// </summary>
    public static TheoryData<string> DamagedFiles() => new()
    {
        "not json at all",
        "{\"version\":1,\"modes\":{\"Checkers\":{\"computer\":{\"played\":5,\"won\":1,\"lost\":0,\"tied\":0}}}}",
        "{\"version\":1,\"modes\":{\"Checkers\":{\"computer\":{\"played\":-1,\"won\":0,\"lost\":-1}}}}",
        "{\"version\":1,\"modes\":{\"Checkers\":{\"computer\":null}}}",
        "{\"version\":99,\"modes\":{}}",
        "{\"version\":1,\"modes\":null}",
        "",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_game_counts_afresh(string content)
    {
        using var host = ModeSceneHost.Start(folder => File.WriteAllText(Path.Combine(folder, StatisticsFile.FileName), content));
        ModeSceneHost.Manager.Tie();
        Assert.Equal(1, GameStatistics.Of(ModeString.Two_Tac_Toe).tied);
        Assert.Equal(0, GameStatistics.Of(ModeString.Checkers).played);
        // The damaged content is kept unchanged beside the new file, so nothing the player had is
        // lost.
        Assert.Equal(content, File.ReadAllText(StatisticsPath + ".damaged"));
        Assert.Contains(host.Log, l => l.text.Contains("statistics file could not be used"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_does_not_stop_the_game()
    {
        using var host = ModeSceneHost.Start(folder => Directory.CreateDirectory(Path.Combine(folder, StatisticsFile.FileName)));
        ModeSceneHost.Manager.LevelComplete();
        Assert.Equal(1, GameStatistics.Of(ModeString.Two_Tac_Toe).won);
        // File.Exists is false for a folder, so this shows that a real file now stands in its
        // place.
        Assert.True(File.Exists(StatisticsPath));
    }
}

public class StatisticsScreenTests
{
    [Fact]
    public void The_screen_shows_each_kind_and_resets_only_after_the_question()
    {
        using var host = GameHost.CreateHeadless();
        GameStatistics.Record(ModeString.Four_In_A_Row, OpponentKind.Computer, GameResult.Won, 65f);
        GameStatistics.Record(ModeString.Four_In_A_Row, OpponentKind.TwoPlayers, GameResult.Lost, 30f);
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(2);
        host.Tap(GameObject.Find("StatisticsButton")!);
        var panel = GameObject.Find("StatisticsScreen")!.GetComponent<StatisticsPanel>()!;
        Assert.True(panel.isShown);
        var row = panel.rows.Single(r => r.mode == ModeString.Four_In_A_Row);
        // The panel opens on all kinds together, so the computer win and the two-player loss
        // appear as one total.
        Assert.Equal("2 played · 1 won · 1 lost · 0 tied", row.counts.text);
        Assert.Contains("fastest win 1:05", row.more.text);
        // The bar is given a second to reach its length; one win in two games then fills half the
        // full width.
        host.RunSeconds(1f);
        Assert.Equal(StatisticsScreen.BarWidth / 2f, row.won.sizeDelta.X, 0.01f);

        // Each tap moves on by one kind, and only kinds with recorded games are expected here:
        // first Computer, then Two players.
        host.Tap(GameObject.Find("NextKind")!);
        Assert.Equal("Computer", panel.kindLabel!.text);
        Assert.Equal("1 played · 1 won · 0 lost · 0 tied", row.counts.text);
        host.Tap(GameObject.Find("NextKind")!);
        Assert.Equal("Two players", panel.kindLabel!.text);
        Assert.Equal("1 played · 0 won · 1 lost · 0 tied", row.counts.text);

        host.Tap(GameObject.Find("ResetButton")!);
        // With the question open, Escape dismisses only the question: the panel stays and the
        // counts are untouched. The same key closes the panel at the end, when no question is in
        // the way.
        host.PressKey(Key.Escape);
        Assert.True(panel.isShown);
        Assert.Equal(2, GameStatistics.Of(ModeString.Four_In_A_Row).played);
        host.Tap(GameObject.Find("ResetButton")!);
        host.Tap(panel.resetQuestion!.confirmButton!);
        Assert.Equal(0, GameStatistics.Of(ModeString.Four_In_A_Row).played);
        Assert.Equal("Not played yet", row.counts.text);
        // A reset removes the mode's entry from the file and does not store zeros for it.
        Assert.DoesNotContain("Four_In_A_Row", File.ReadAllText(Path.Combine(AppPaths.persistentDataPath, StatisticsFile.FileName)));
        host.PressKey(Key.Escape);
        Assert.False(panel.isShown);
    }
}
