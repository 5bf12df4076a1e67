/*
 * Closes a game and opens another on the same profile, then checks where the tournament picks up.
 * Each test runs two fixtures one after the other over one data directory; disposing the first
 * stands for closing the game, and all that the second knows comes from what was saved. The slot
 * in hand and the three status codes, where 100 means unplayed, decide what is offered.
 */
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;
using Munchoo.Platform;

namespace Munchoo.Tests.Tournament;

/// <summary>A tournament outlives the game being closed: the next start offers it where it stood.</summary>
public sealed class ResumeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case has its own
    /// directory and begins with an empty profile. The fixtures are disposed inside the test,
    /// before Dispose deletes the directory.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("munchoo-resume-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_round_won_then_the_game_closed_on_the_tournament_screen_resumes_at_the_next_round()
    {
        int[] pattern;
        string opponent;
        using (var first = new TournamentFixture(autoplay: false, dataDir: dir).Script().Results(GameManager.StatusWon))
        {
            first.host.LoadScene(ModeCatalogue.HomeScene);
            first.host.LoadScene(ModeCatalogue.TournamentScene);
            Assert.True(first.RunToTournamentScreen(20f));
            // Autoplay is off, so the start button has to be tapped. The scripted mode then
            // reports a win and returns by itself.
            first.host.Tap(first.ui.StartModeButton!);
            Assert.True(first.host.RunUntil(() => first.host.ActiveScene > 1, 5f));
            Assert.True(first.RunToTournamentScreen(20f));
            pattern = [.. first.match.currentModePattern];
            opponent = Prefs.GetString(RandomOpponent.NameKey);
        }

        using var next = new TournamentFixture(autoplay: false, dataDir: dir);
        next.host.LoadScene(ModeCatalogue.HomeScene);
        next.host.LoadScene(ModeCatalogue.TournamentScene);
        Assert.True(next.RunToTournamentScreen(5f));
        // Slot 0 is won, so slot 1 is next, with the same modes and opponent as before, and with
        // no new search.
        Assert.Equal(1, next.match.modeIndex);
        Assert.Equal(pattern, next.match.currentModePattern);
        Assert.Equal(opponent, next.ui.opponentNameTextInGame!.text);
        Assert.Equal([0, 100, 100], TournamentFixture.Codes());
        Assert.Equal("1", next.ui.PlayerWinCountText!.text);
        Assert.False(next.ui.SearchingOpponentPanel!.activeSelf);
    }

    /// <summary>
    /// What a start finds (the slot in hand and the codes stored) and the slot the tournament screen then offers:
    /// an unfinished slot again, a finished one's successor after its replay, the verdict after the third.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 100, 100 }, 1)]
    [InlineData(1, new[] { 1, 0, 100 }, 2)]
    [InlineData(2, new[] { 1, 0, 100 }, 2)]
    [InlineData(2, new[] { 1, 0, 2 }, TournamentProgress.NoTournament)]
    [InlineData(3, new[] { 1, 0, 2 }, TournamentProgress.NoTournament)]
    public void A_start_resumes_the_tournament_the_last_run_left(int slotInHand, int[] codes, int offered)
    {
        using (var first = new TournamentFixture(autoplay: false, dataDir: dir))
        {
            first.ResumeAt(1, [0, 5, 2]);
            // Has to follow ResumeAt, which stores codes and a slot of its own. With slot 1 in
            // hand, a code of 100 there means slot 1 is offered again, while a code of 0 means it
            // is finished and slot 2 is offered.
            for (var slot = 0; slot < 3; slot++) TournamentProgress.SetStatus(slot, codes[slot]);
            TournamentProgress.Slot = slotInHand;
        }
        using var next = new TournamentFixture(autoplay: false, dataDir: dir);
        next.host.LoadScene(ModeCatalogue.TournamentScene);
        if (offered == TournamentProgress.NoTournament)
        {
            // With all three slots played there is no start button to wait for, so the verdict
            // panel is the sign. Six seconds cover the replay of the last result and the pause
            // before the panel.
            Assert.True(next.host.RunUntil(() => next.ui.TournamnetTiePanel!.activeSelf || next.ui.TournamentWinPanel!.activeSelf, 6f));
            return;
        }
        Assert.True(next.RunToTournamentScreen(5f));
        Assert.Equal(offered, next.match.modeIndex);
        // Resuming only reads the codes; it must not change them.
        Assert.Equal(codes, TournamentFixture.Codes());
    }

    /// <summary>
    /// After one second the search is still running, yet slot 0 is already stored. The slot alone
    /// must not count as a tournament to resume, or the screen would come up without an opponent;
    /// the second start has to search again.
    /// </summary>
    [Fact]
    public void A_tournament_closed_during_its_opponent_search_starts_afresh()
    {
        using (var first = new TournamentFixture(autoplay: false, dataDir: dir))
        {
            first.host.LoadScene(ModeCatalogue.TournamentScene);
            first.host.RunSeconds(1f);
            Assert.Equal(0, TournamentProgress.Slot);
        }
        using var next = new TournamentFixture(autoplay: false, dataDir: dir);
        next.host.LoadScene(ModeCatalogue.TournamentScene);
        Assert.True(next.ui.SearchingOpponentPanel!.activeSelf);
        Assert.True(next.RunToTournamentScreen(10f));
        Assert.Equal(0, next.match.modeIndex);
    }
}
