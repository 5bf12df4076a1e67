/*
 * Starts a tournament from extreme stored counts and plays it to the verdict with autoplay. The
 * draw must still give modes from 0 to 8.
 */
using Munchoo.Platform;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Tournament;

/// <summary>A tournament count from a hand-edited or worn-out settings file still draws a tournament.</summary>
public class StoredPatternTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Any_stored_tournament_count_draws_three_playable_modes_and_a_verdict_never_wraps_it(int stored)
    {
        using var f = new TournamentFixture(autoplay: true).Script().Results(GameManager.StatusWon);
        Prefs.SetInt(TournamentProgress.PatternKey, stored);
        f.host.LoadScene(1);
        Assert.True(f.RunToTournamentScreen(10f));
        Assert.All(f.match.currentModePattern, mode => Assert.InRange(mode, 0, 8));

        Assert.True(f.RunToVerdictButtons(60f));
        // The verdict raises the count. Adding one to int.MaxValue would wrap to a negative
        // number, which this range rejects, along with zero.
        Assert.InRange(TournamentProgress.Pattern, 1, int.MaxValue);
        Assert.DoesNotContain(f.host.Log, l => l.level == LogLevel.Error);
    }
}
