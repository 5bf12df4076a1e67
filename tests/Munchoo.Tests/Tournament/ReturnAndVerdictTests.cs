/*
 * Checks the way back to the tournament screen after a mode or a home press, and the verdict after
 * the third mode. ResumeAt stores a tournament with chosen codes (0 won, 1 lost, 2 tied, 100
 * unplayed) and the slot before the wanted one, because loading the screen moves on by one slot.
 * The tests then watch the stored slot, the score counters, the panels and the log of played
 * clips.
 */
using Munchoo.Platform;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Tournament;

public class ReturnAndVerdictTests
{
    /// <summary>
    /// The same triple that a fresh profile draws for its first tournament.
    /// </summary>
    private static readonly int[] Pattern = [0, 5, 2];

    [Fact]
    public void A_home_press_mid_tournament_returns_to_the_same_slot_without_replaying_its_result()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.ResumeAt(1, Pattern, GameManager.StatusWon);
        Assert.True(f.RunToTournamentScreen(3f));
        Assert.Single(f.host.Clips, c => c.clip == Motion.ScoreBump && c.objectName == "PlayerWinCount");

        f.ui.GoToHomeScreen();
        // The second press must change nothing: a press stores the slot before the current one,
        // here 0 for slot 1, and stepping back twice would lose a round.
        f.ui.GoToHomeScreen();
        Assert.Equal(0, Prefs.GetInt(TournamentProgress.SlotKey));
        Assert.Equal(1, Prefs.GetInt(TournamentProgress.HomePressedKey));
        // Brackets the scene change: 0.05 s before the transition ends the tournament screen is
        // still active, and 0.05 s after it home is.
        f.host.RunSeconds(ScreenTransition.OutSeconds - 0.05f);
        Assert.Equal(1, f.host.ActiveScene);
        f.host.RunSeconds(0.1f);
        Assert.Equal(0, f.host.ActiveScene);

        // The clip log keeps growing over scene loads, so the count before the return is needed to
        // show that no further bump was played.
        var bumpsBefore = f.host.Clips.Count(c => c.clip == Motion.ScoreBump);
        f.host.LoadScene(1);
        f.host.RunFrames(1);
        Assert.Equal(1, Prefs.GetInt(TournamentProgress.SlotKey));
        // The return uses up the home-press mark, so a later return from a mode replays its result
        // as usual.
        Assert.Equal(0, Prefs.GetInt(TournamentProgress.HomePressedKey));
        Assert.True(f.ui.StartModeButton!.activeSelf);
        Assert.True(f.ui.currentModeIndicator[1]!.activeSelf);
        Assert.Equal("1", f.ui.PlayerWinCountText!.text);
        Assert.Equal("0", f.ui.AiWinCountText!.text);
        // A replay bumps the score one second after the return, so 2.5 s is long enough to notice
        // one.
        f.host.RunSeconds(2.5f);
        Assert.Equal(bumpsBefore, f.host.Clips.Count(c => c.clip == Motion.ScoreBump));
        Assert.False(f.match.miniGameWonPaticle[0]!.activeSelf);
    }

    [Fact]
    public void A_home_press_before_the_first_mode_rebuilds_slot_zero_on_return()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.host.LoadScene(1);
        Assert.True(f.RunToTournamentScreen(10f));
        f.ui.GoToHomeScreen();
        // Stepping back from slot 0 gives -1, which the next load turns into 0 again.
        Assert.Equal(-1, Prefs.GetInt(TournamentProgress.SlotKey));
        Assert.True(f.host.RunUntil(() => f.host.ActiveScene == 0, 1f));

        f.host.LoadScene(1);
        f.host.RunSeconds(2.5f);
        Assert.Equal(0, Prefs.GetInt(TournamentProgress.SlotKey));
        Assert.True(f.ui.currentModeIndicator[0]!.activeSelf);
        Assert.Equal("0", f.ui.PlayerWinCountText!.text);
        Assert.DoesNotContain(f.host.Clips, c => c.clip == Motion.ScoreBump);
        Assert.DoesNotContain(f.host.Log, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void A_home_press_on_the_declared_screen_never_leaves_the_tournament_without_a_way_on()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.ResumeAt(3, Pattern, 0, 0, 0);
        // Waits for the declaration, when the stored slot becomes NoTournament. A home press in
        // that state must not bring back a finished tournament, so the return has to open a new
        // search.
        Assert.True(f.host.RunUntil(() => Prefs.GetInt(TournamentProgress.SlotKey) == TournamentProgress.NoTournament, 3f));
        f.ui.GoToHomeScreen();
        Assert.True(f.host.RunUntil(() => f.host.ActiveScene == 0, 1f));
        f.host.LoadScene(1);
        f.host.RunFrames(1);
        Assert.True(f.ui.SearchingOpponentPanel!.activeSelf, "a new tournament starts with a search");
    }

    /// <summary>
    /// Only won modes are compared. Two ties and a loss make 0 to 1, a defeat, while one win each
    /// is a tie. A tie gains as many ranks as a win, 30 to 44. A defeat costs 30 to 44 if the
    /// player won a mode, as in 1, 1, 0, and 50 to 59 if not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, TournamentOutcome.Tied, 30, 44)]
    [InlineData(new[] { 0, 1, 2 }, TournamentOutcome.Tied, 30, 44)]
    [InlineData(new[] { 0, 0, 1 }, TournamentOutcome.Won, 30, 44)]
    [InlineData(new[] { 1, 1, 0 }, TournamentOutcome.Lost, -44, -30)]
    [InlineData(new[] { 1, 1, 1 }, TournamentOutcome.Lost, -59, -50)]
    [InlineData(new[] { 1, 2, 2 }, TournamentOutcome.Lost, -59, -50)]
    public void The_verdict_compares_mode_wins_and_sets_the_rank_change(int[] codes, TournamentOutcome outcome, int least, int most)
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.ResumeAt(3, Pattern, codes);
        Assert.True(f.host.RunUntil(() => Prefs.GetInt(TournamentProgress.SlotKey) == TournamentProgress.NoTournament, 3f));
        var declared = Time.time;
        var panel = outcome switch { TournamentOutcome.Won => f.ui.TournamentWinPanel, TournamentOutcome.Lost => f.ui.TournamnetLosePanel, _ => f.ui.TournamnetTiePanel };
        Assert.True(f.host.RunUntil(() => panel!.activeSelf, 3f));
        // The panel follows the declaration by 2.5 s, give or take 0.05 s.
        Assert.InRange(Time.time - declared, 2.45f, 2.55f);
        Assert.True(f.ui.RankUIPanel!.activeSelf);
        Assert.InRange(f.ladder.updateRank, least, most);
        Assert.Equal(outcome, TournamentVerdict.Of(f.ui.PlayerWinCount, f.ui.AiWinCount));
        foreach (var other in new[] { f.ui.TournamentWinPanel, f.ui.TournamnetLosePanel, f.ui.TournamnetTiePanel }.Where(p => p != panel))
            Assert.False(other!.activeSelf);
        // A tie celebrates both characters, a win or a loss only the winner's.
        var celebrating = f.match.CelebrationParticles.Count(c => c!.activeSelf);
        Assert.Equal(outcome == TournamentOutcome.Tied ? 2 : 1, celebrating);
    }

    [Fact]
    public void Unplayed_slots_show_no_mark_and_score_nothing()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        // Comes back from slot 1 while its code is still 100, so neither counter may rise for it
        // and none of its status marks may light. Slot 0, which was won, keeps its mark.
        f.ResumeAt(2, Pattern, 0, 100);
        f.host.RunSeconds(2.5f);
        Assert.Equal(1, f.ui.PlayerWinCount);
        Assert.Equal(0, f.ui.AiWinCount);
        Assert.All(f.ui.modeSelectionStatusObjects[1].modeStatuses, s => Assert.False(s.indicators!.activeSelf));
        Assert.True(f.ui.modeSelectionStatusObjects[0].modeStatuses[0].indicators!.activeSelf);
    }
}
