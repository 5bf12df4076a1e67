/*
 * Checks the services that outlive a scene: AdManager and AnalyticsManager stay the same objects
 * across scene loads, the module name follows the scene, and the rating prompt comes at most once
 * a run. A win or tie reported to the game manager sets AdManager's ratingDue, and
 * RateusManager.OfferIfDue acts on it.
 */
using Munchoo.Platform;
using Munchoo.Tests.Shell;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Services;

public class FacadeTests
{
    [Fact]
    public void The_facades_live_for_the_whole_run_and_later_copies_remove_themselves()
    {
        using var host = GameHost.CreateHeadless();
        Prefs.SetInt(TournamentProgress.SlotKey, 1);
        var ads = AdManager.instance;
        var analytics = AnalyticsManager.instance;
        host.LoadScene(ModeSceneHost.Scene);
        // Each copy finds an instance already in place. Both get one frame to remove themselves,
        // and each is expected to log one "duplicate" warning, two in all.
        new GameObject("AdManager").AddComponent<AdManager>();
        new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        host.RunFrames(1);
        host.LoadScene(ModeCatalogue.HomeScene);

        Assert.Same(ads, AdManager.instance.Live());
        Assert.Same(analytics, AnalyticsManager.instance.Live());
        Assert.Equal(2, host.Log.Count(l => l.level == LogLevel.Warning && l.text.Contains("duplicate")));
        Assert.Equal(1, Prefs.GetInt(TournamentProgress.SlotKey));
        Assert.Equal(60, Time.targetFrameRate);
    }

    [Fact]
    public void A_scene_without_a_mode_clears_the_module_and_reports_no_start()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(ModeSceneHost.Scene);
        Assert.Equal("Two_Tac_Toe", AnalyticsManager.instance!.moduleName);
        host.LoadScene(ModeCatalogue.HomeScene);
        Assert.Equal("", AnalyticsManager.instance.moduleName);
        // The one start comes from the mode scene loaded first; the home scene must not add a
        // second.
        Assert.Equal(1, host.Count("GameStart"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_rating_prompt_is_offered_once_per_run_after_a_win_or_tie_and_never_after_a_rating(bool rated, bool offered)
    {
        using var host = ModeSceneHost.Start(_ => { if (rated) Prefs.SetInt(RateusManager.CompleteKey, 1); });
        var prompt = GivePrompt();
        ModeSceneHost.Manager.LevelComplete();
        Assert.Equal(offered, AdManager.instance!.ratingDue);
        prompt.OfferIfDue();
        Assert.Equal(offered, prompt.rateusPanel!.activeSelf);

        // A second result in the same run must not bring the prompt, whichever case came before.
        // The new scene has its own rating manager, so the panel is handed over again.
        host.LoadScene(ModeSceneHost.Scene);
        prompt = GivePrompt();
        ModeSceneHost.Manager.Tie();
        prompt.OfferIfDue();
        Assert.False(prompt.rateusPanel!.activeSelf);
    }

    /// <summary>
    /// Gives the current scene's rating manager an inactive panel, so an active one afterwards can
    /// only be the work of OfferIfDue.
    /// </summary>
    private static RateusManager GivePrompt()
    {
        var prompt = new GameObject("RateusPanel");
        prompt.SetActive(false);
        var rating = ModeSceneHost.Manager.rateusManager!;
        rating.rateusPanel = prompt;
        return rating;
    }
}
