/*
 * Plays one scripted mode outside the tournament while slot 1 of a tournament is in hand, then
 * checks that the slot and its codes are untouched and that the game moves on to the wheel or to
 * home. Marker scenes are registered at both destinations, so only the scene index reached has to
 * be compared.
 */
using Munchoo.Platform;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Tournament;

/// <summary>Games played outside the tournament (free play, the fortune wheel) while one is in progress.</summary>
public class GamesOutsideTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_outside_the_tournament_leaves_its_rounds_alone_and_the_wheels_goes_back_to_the_wheel(bool fromWheel)
    {
        using var f = new TournamentFixture(autoplay: false).Script(0).Results(GameManager.StatusLost);
        f.ResumeAt(1, [0, 5, 2], GameManager.StatusWon);
        f.host.RunFrames(2);
        var slot = TournamentProgress.Slot;
        f.host.world.scenes.Add(FortuneWheelScene.SceneIndex, "WheelMarker", () => new GameObject("WheelMarker"));
        f.host.world.scenes.Add(ModeCatalogue.HomeScene, "HomeMarker", () => new GameObject("HomeMarker"));
        Prefs.SetInt(fromWheel ? GameManager.FromWheelKey : GameManager.FreePlayKey, fromWheel ? 1 : GameManager.FreePlayPaid);
        f.host.LoadScene(2);
        Assert.True(f.host.RunUntil(() => f.host.ActiveScene != 2, 10f));

        Assert.Equal(fromWheel ? FortuneWheelScene.SceneIndex : ModeCatalogue.HomeScene, f.host.ActiveScene);
        Assert.Equal(slot, TournamentProgress.Slot);
        Assert.Equal([0, 100, 100], TournamentFixture.Codes());
        // The scripted loss is filed under NoTournament, which is why the tournament's own slots
        // still read won, unplayed, unplayed (0, 100, 100).
        Assert.Equal(GameManager.StatusLost, TournamentProgress.StatusOf(TournamentProgress.NoTournament));
    }
}
