/*
 * Plays tournaments from search to verdict, and checks how their modes are drawn. The first test
 * follows the clock through one tournament and compares each step with its expected time; the
 * second lets autoplay run seven in a row on scripted modes. The last two call the draw directly,
 * after setting the tournament count, the unlocked mode and the recently-unlocked flag that it
 * depends on. Mode numbers become scene indices by adding 2.
 */
using Munchoo.Platform;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Tournament;

public class WholeTournamentTests
{
    /// <summary>
    /// Allows less than 0.05 s either way, since events fall on frames and not on exact times.
    /// </summary>
    private static bool Near(float value, float expected) => MathF.Abs(value - expected) < 0.05f;

    [Fact]
    public void A_fresh_profile_plays_a_whole_tournament_through_the_mode_scenes()
    {
        // The flagship modes are played by the autoplay bot; the coin toss, not built here, is scripted to a tie.
        using var f = new TournamentFixture(seed: 5).Script(2).Results(GameManager.StatusTie);
        var host = f.host;
        host.LoadScene(1);

        var opened = Time.time;
        Assert.True(host.RunUntil(() => Prefs.HasKey(RandomOpponent.NameKey), 5f));
        var found = Time.time - opened;
        // The search may last either of two lengths, depending on the seed.
        Assert.True(Near(found, 2.5f) || Near(found, 3.5f), $"opponent found after {found} s");
        Assert.Equal([0, 5, 2], f.match.currentModePattern);
        Assert.Equal([100, 100, 100], TournamentFixture.Codes());
        var drawn = Time.time;
        Assert.True(f.RunToTournamentScreen(10f));
        Assert.InRange(Time.time - drawn, MatchUiManager.RevealSeconds - 0.05f, MatchUiManager.RevealSeconds + 0.05f);
        var rankBefore = Prefs.GetInt(RankUIManager.PlayerRankKey);

        var declared = 0f;
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.True(host.RunUntil(() => host.ActiveScene != 1, 5f));
            // These are modes 0, 5 and 2, each plus 2. Nothing is tapped here, as autoplay presses
            // the start button.
            Assert.Equal(new[] { 2, 7, 4 }[slot], host.ActiveScene);
            Assert.Equal(slot, Prefs.GetInt(TournamentProgress.SlotKey));
            Assert.True(host.RunUntil(() => host.ActiveScene == 1, 200f));
            var code = TournamentFixture.Codes()[slot];
            Assert.Contains(code, new[] { 0, 1, 2 });
            var back = Time.time;
            if (slot == 2)
            {
                // Back from the last mode: the declaration follows the replay at once.
                Assert.True(host.RunUntil(() => Prefs.GetInt(TournamentProgress.SlotKey) == TournamentProgress.NoTournament, 3f));
                // A tie has no replay, so the declaration comes at once; a win or a loss is
                // replayed for two seconds first.
                Assert.True(Near(Time.time - back, code == GameManager.StatusTie ? 0f : 2f), $"declared {Time.time - back} s after the return");
            }
            declared = Time.time;
            // Runs on to 2.1 s after the return, whatever time has already passed. In slots 0 and
            // 1 declared equals back and the full 2.1 s is run; after a two-second replay in slot
            // 2 only 0.1 s would be left.
            host.RunSeconds(2.1f - (declared - back));
            // Bumps from earlier rounds are still in the log, so only those since this return are
            // taken.
            var bumps = host.Clips.Where(c => c.clip == Motion.ScoreBump && c.time >= back).ToList();
            if (code == GameManager.StatusTie) Assert.Empty(bumps);
            else
            {
                var bump = Assert.Single(bumps);
                Assert.Equal(code == 0 ? "PlayerWinCount" : "AiWinCount", bump.objectName);
                Assert.True(Near(bump.time - back, 1f), $"score bump {bump.time - back} s after the return");
            }
        }

        var codes = TournamentFixture.Codes();
        Assert.Equal(1, Prefs.GetInt(TournamentProgress.PatternKey));
        var verdict = TournamentVerdict.Of(codes.Count(c => c == 0), codes.Count(c => c == 1));
        var panel = verdict switch { TournamentOutcome.Won => f.ui.TournamentWinPanel, TournamentOutcome.Lost => f.ui.TournamnetLosePanel, _ => f.ui.TournamnetTiePanel };
        // Slot 2 plays mode 2, the scripted tie, so the declaration came with the return and 2.1 s
        // have already been run. About 0.4 s of the 2.5 s remain, well inside this limit.
        Assert.True(host.RunUntil(() => panel!.activeSelf, 2f));
        Assert.True(Near(Time.time - declared, 2.5f), $"verdict panel {Time.time - declared} s after the declaration");

        // The new rank is stored while the player's row still shows the old one.
        Assert.True(host.RunUntil(() => Prefs.GetInt(RankUIManager.PlayerRankKey) != rankBefore, 6f));
        Assert.Equal("#" + rankBefore, f.ladder.playerRankInfo!.playerRank!.text);
        // A positive change is a climb, so it is subtracted from the rank number.
        Assert.Equal(rankBefore - f.ladder.updateRank, Prefs.GetInt(RankUIManager.PlayerRankKey));
        Assert.True(f.RunToVerdictButtons(30f));
        Assert.Equal("#" + Prefs.GetInt(RankUIManager.PlayerRankKey), f.ladder.playerRankInfo.playerRank.text);
    }

    [Fact]
    public void Seven_tournaments_play_the_six_fixed_triples_then_three_distinct_modes()
    {
        // No results are queued, so every scripted mode reports a win.
        using var f = new TournamentFixture(seed: 9).Script();
        f.host.LoadScene(1);
        for (var tournament = 0; tournament < 7; tournament++)
        {
            Assert.True(f.RunToTournamentScreen(20f), $"tournament {tournament} offers its first mode");
            var pattern = f.match.currentModePattern.ToArray();
            // Counts 0 to 5 use the fixed triples in order; from 6 on the modes are drawn at
            // random, and must be three different ones.
            if (tournament < 6)
            {
                var fixedTriple = TournamentScene.FixedPatterns[tournament];
                Assert.Equal([(int)fixedTriple.X, (int)fixedTriple.Y, (int)fixedTriple.Z], pattern);
            }
            else
            {
                Assert.Equal(3, pattern.Distinct().Count());
                Assert.All(pattern, m => Assert.InRange(m, 0, 8));
            }
            Assert.True(f.RunToVerdictButtons(), $"tournament {tournament} reaches its verdict");
            Assert.Equal(tournament + 1, Prefs.GetInt(TournamentProgress.PatternKey));
            // Waits until the next tournament has taken slot 0, so that the next pass does not
            // read the pattern of the one just finished.
            Assert.True(f.host.RunUntil(() => Prefs.GetInt(TournamentProgress.SlotKey) == 0, 20f));
        }
    }

    [Fact]
    public void A_random_draw_places_the_newly_unlocked_mode_in_every_slot_in_turn()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.host.LoadScene(1);
        var slotsHoldingIt = new HashSet<int>();
        for (var draw = 0; draw < 30; draw++)
        {
            // A count of 6 is past the fixed triples and forces a random draw. The draw clears the
            // recently-unlocked flag, so the whole setup is repeated on each pass.
            Prefs.SetInt(TournamentProgress.PatternKey, 6);
            f.match.unlockedMode = 4;
            f.match.SaveMatchData();
            Prefs.SetInt(TournamentProgress.RecentUnlockedKey, 1);
            f.match.SetModeListFromUnlockedMode();
            var pattern = f.match.currentModePattern;
            Assert.Equal(3, pattern.Distinct().Count());
            Assert.All(pattern, m => Assert.InRange(m, 0, 4));
            // IndexOf gives -1 when mode 4 is absent, and that would spoil the final comparison.
            // The set thus shows both that every draw held the mode and that it reached all three
            // slots; the order in which it did is not checked.
            slotsHoldingIt.Add(pattern.IndexOf(4));
            Assert.Equal(0, Prefs.GetInt(TournamentProgress.RecentUnlockedKey));
        }
        Assert.Equal([0, 1, 2], slotsHoldingIt.Order());
    }

    [Fact]
    public void Modes_whose_scene_is_missing_are_never_offered()
    {
        // No modes are scripted here, so only scenes the game itself registers count as playable.
        using var f = new TournamentFixture(autoplay: false);
        f.host.LoadScene(1);
        Assert.All(ModeAvailability.FitPattern([2, 8, 1]), m => Assert.True(ModeAvailability.IsPlayable(m)));
        Prefs.SetInt(TournamentProgress.PatternKey, 7);
        f.match.unlockedMode = 8;
        f.match.SaveMatchData();
        // Marks mode 8 as newly unlocked, the case in which the draw would place it for certain.
        // Every mode in the result must still have a scene.
        Prefs.SetInt(TournamentProgress.RecentUnlockedKey, 1);
        f.match.SetModeListFromUnlockedMode();
        Assert.All(f.match.currentModePattern, m => Assert.True(ModeAvailability.IsPlayable(m), $"mode {m} has a scene"));
    }
}
