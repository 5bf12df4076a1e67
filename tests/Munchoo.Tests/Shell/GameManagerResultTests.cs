/*
 * Follows a round from its result to the next scene: which result counts, what is stored for the
 * tournament slot, how the unlock slider moves, what a win pays and where the Next button leads.
 * Start prepares preferences and records and opens the scene, and Manager gives the scene's game
 * manager. Results are triggered directly, through SendMessage or through a delayed Invoke, and
 * game time is then moved forward to the moments that matter. Stored values change at once while
 * the display catches up later, so many checks look at both, before and after a wait.
 */
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Collection;
using Munchoo.Game.Flagship;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;
using static Munchoo.Tests.Shell.ModeSceneHost;

namespace Munchoo.Tests.Shell;

public class GameManagerResultTests
{
    [Fact]
    public void Two_lines_at_once_make_one_result()
    {
        using var host = Start();
        var gm = Manager;
        // Both calls fall due at 1.5 seconds, as when one move completes two lines. The second
        // must find the level already finished.
        gm.Invoke(nameof(GameManager.LevelComplete), 1.5f);
        gm.Invoke(nameof(GameManager.LevelComplete), 1.5f);
        host.RunSeconds(1.6f);

        Assert.Equal(1, host.Count("GameFinish"));
        // A new install starts at level 1, so 2 means one game was counted; 3 would mean both
        // calls were.
        Assert.Equal(2, Prefs.GetInt(GameManager.LevelNumberKey));
        Assert.Single(host.Sounds, s => s.clip == SoundNames.LevelComplete);
        Assert.Equal(true, host.Analytics.Events.Single(e => e.name == "GameFinish").parameters["win"]);
    }

    [Fact]
    public void A_tie_while_a_loss_is_pending_is_the_result_and_the_loss_is_ignored()
    {
        using var host = Start();
        var gm = Manager;
        gm.Invoke(nameof(GameManager.GameOver), 1f);
        // The tie takes effect immediately, while the loss is still waiting. The run of 1.2
        // seconds below lets the loss fire at 1 second, so it is really ignored and not just
        // outstanding.
        gm.Tie();
        host.RunSeconds(1.2f);

        Assert.True(gm.tiePanel!.activeSelf);
        Assert.False(gm.gameOverPanel!.activeSelf);
        // No slot was chosen, so the code is stored under the slot number that stands for no
        // tournament.
        Assert.Equal(GameManager.StatusTie, Prefs.GetInt(TournamentProgress.StatusKey(TournamentProgress.NoTournament)));
        Assert.Equal(1, host.Count("GameFinish"));
        Assert.Equal(2, Prefs.GetInt(GameManager.LevelNumberKey));
    }

    [Theory]
    [InlineData(0, nameof(GameManager.LevelComplete), GameManager.StatusWon)]
    [InlineData(1, nameof(GameManager.GameOver), GameManager.StatusLost)]
    [InlineData(2, nameof(GameManager.Tie), GameManager.StatusTie)]
    [InlineData(10, nameof(GameManager.LevelComplete), GameManager.StatusWon)]
    public void The_result_code_goes_to_the_slot_being_played_and_no_other(int slot, string result, int code)
    {
        using var host = Start();
        // The value 100 marks slots 0 to 2 as untouched. Slot 10 is left without a key, so reading
        // it gives the fallback of -1.
        foreach (var s in new[] { 0, 1, 2 }) Prefs.SetInt(TournamentProgress.StatusKey(s), 100);
        Prefs.SetInt(TournamentProgress.SlotKey, slot);
        Manager.SendMessage(result);

        // With slot 1 and a loss, for example, slots 0 and 2 must still read 100, slot 1 the lost
        // code and slot 10 the fallback -1. With slot 10 played, the first three all keep 100.
        foreach (var s in new[] { 0, 1, 2, 10 })
            Assert.Equal(s == slot ? code : s == 10 ? -1 : 100, Prefs.GetInt(TournamentProgress.StatusKey(s), -1));
    }

    /// <summary>
    /// A win adds 10, so 30 becomes 40; a loss or tie shows the slider at 30 without moving it.
    /// With all 6 looks unlocked, or in free play, the panel stays hidden and the stored value is
    /// unchanged, even after a win.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameManager.LevelComplete), 30, 0, false, 40, true)]
    [InlineData(nameof(GameManager.GameOver), 30, 0, false, 30, true)]
    [InlineData(nameof(GameManager.Tie), 30, 0, false, 30, true)]
    [InlineData(nameof(GameManager.GameOver), 30, 6, false, 30, false)]
    [InlineData(nameof(GameManager.LevelComplete), 30, 0, true, 30, false)]
    public void Each_result_moves_or_shows_the_unlock_slider(string result, int stored, int unlocked, bool freePlay, int after, bool panelShown)
    {
        using var host = Start(_ =>
        {
            Prefs.SetInt(GameManager.SliderKey, stored);
            SaveSystem.SaveGMData(new ShopData { LegendaryUnlockNumber = unlocked });
            if (freePlay) Prefs.SetInt(GameManager.FreePlayKey, 1);
        });
        Manager.SendMessage(result);
        host.RunSeconds(2.5f);

        Assert.Equal(after, Prefs.GetInt(GameManager.SliderKey));
        Assert.Equal(panelShown, Manager.UnlockPanel!.activeSelf);
        // With no slider to show, the centred Next button is there instead.
        Assert.Equal(freePlay || unlocked == 6, Manager.CenterNextBttonLC!.activeSelf);
        if (panelShown) Assert.Equal(after + "%", Manager.percentageText!.text);
    }

    [Fact]
    public void A_win_at_95_percent_unlocks_and_puts_on_the_next_legendary_look()
    {
        // A win adds 10 to the 95, making 105: 100 pays for the look and the remaining 5 is stored
        // for the next one.
        using var host = Start(_ => Prefs.SetInt(GameManager.SliderKey, 95));
        var gm = Manager;
        gm.LevelComplete();

        Assert.Equal(5, Prefs.GetInt(GameManager.SliderKey));
        Assert.Equal(GameManager.FirstLegendarySkin, Prefs.GetInt(SkinActivator.SelectedSkinKey));
        Assert.Equal(1, SaveSystem.LoadGMData(new ShopData(), 6).LegendaryUnlockNumber);
        Assert.Equal([1, 0, 0, 0, 0, 0], SaveSystem.LoadShopData(new ShopData(), 6).legendarySkins!);
        Assert.Equal(1, host.Count("Unlock_Legendary_Character0"));
        // The unlock is already stored above, yet the text still shows the old value, because the
        // slider has not begun to move.
        Assert.Equal("95%", gm.percentageText!.text);

        // By now the slider has filled, but the new look is not revealed yet, so the reward button
        // is still offered.
        host.RunSeconds(1.2f + 0.45f);
        Assert.Equal("100%", gm.percentageText.text);
        Assert.Equal(1f, gm.skinSliderImages[0].fillAmount);
        Assert.True(gm.RewardButtonLC!.activeSelf);
        host.RunSeconds(0.6f);
        Assert.True(gm.newUnlocked!.activeSelf);
        Assert.False(gm.percentageText.gameObject.activeSelf);
        // The moment a player sees: the new character's face and name, and no more offer to fill the slider.
        Assert.True(gm.sliderSkinUIParent[0].transform.Find("Face")!.gameObject.activeSelf);
        Assert.Equal(CollectionTexts.NewLookNamed(GameManager.FirstLegendarySkin), gm.newUnlocked.GetComponent<Text>()!.text);
        Assert.False(gm.RewardButtonLC.activeSelf);
        Assert.True(gm.CenterNextBttonLC!.activeSelf);
    }

    [Fact]
    public void A_second_slider_run_in_the_scene_stores_its_progress_but_leaves_the_display()
    {
        // From 90 the win reaches exactly 100, which unlocks a look and leaves 0. GetReward then
        // adds 10 more, hence the 10 stored below.
        using var host = Start(_ => Prefs.SetInt(GameManager.SliderKey, 90));
        var gm = Manager;
        gm.LevelComplete();
        host.RunSeconds(2.5f);
        gm.GetReward(1);
        host.RunSeconds(2.5f);

        Assert.Equal(10, Prefs.GetInt(GameManager.SliderKey));
        Assert.Equal(1, gm.LegendaryUnlockNumber);
        // The second run must not pull the display back to 10 percent: the filled slider and the
        // unlocked look stay as the player saw them.
        Assert.Equal(1f, gm.skinSliderImages[0].fillAmount);
        Assert.True(gm.newUnlocked!.activeSelf);
    }

    [Fact]
    public void Next_after_a_win_pays_once_however_often_it_is_pressed_and_loads_one_scene()
    {
        using var host = Start();
        var gm = Manager;
        gm.LevelComplete();
        host.RunFrames(30);
        var next = ButtonIn(gm.levelCompletePanel!, "NextButton");
        // Two taps and a direct Restart ask for the same step three times; the first one must
        // block the others.
        host.Tap(next.gameObject);
        host.Tap(next.gameObject);
        gm.Restart();
        // The coins are saved on the first press, before the animation adds them to the total on
        // screen, so leaving early cannot lose them.
        Assert.Equal(GameManager.LevelCompleteCoins, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
        Assert.True(gm.levelCompleteCoin!.activeSelf);

        host.RunSeconds(0.45f);
        Assert.Equal("0", gm.totalCoinText!.text);
        host.RunSeconds(1.1f);
        Assert.Equal("25", gm.totalCoinText.text);
        // The interstitial waits for the coins: none is requested while the total is still being
        // paid on screen.
        Assert.Empty(host.Ads.Requests);
        Assert.True(host.RunUntil(() => host.ActiveScene != Scene, 2f));

        Assert.Equal(ModeCatalogue.TournamentScene, host.ActiveScene);
        Assert.Single(host.Ads.Requests, r => r.kind == AdKind.Interstitial);
        Assert.Single(host.Clips, c => c.clip == "Out");
        Assert.Equal(0, Prefs.GetInt(GameManager.ModePanelKey));
        // Read again after the scene change, since a late second payment would show up here.
        Assert.Equal(GameManager.LevelCompleteCoins, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
    }

    [Fact]
    public void Next_after_a_loss_fades_asks_for_an_interstitial_and_leaves_after_the_fade()
    {
        using var host = Start();
        var gm = Manager;
        gm.GameOver();
        // Three ways out are called in a row. The first starts the fade and the ad request, and
        // the checks below allow no second one of either. No coins are due after a loss, so the
        // fade starts at once.
        gm.Restart();
        gm.Retry();
        gm.ClickOnRestart();

        Assert.Single(host.Ads.Requests, r => r.kind == AdKind.Interstitial);
        Assert.Single(host.Clips, c => c.clip == "Out");
        // Looks just before and just after the fade ends, which pins the scene change to its
        // length.
        host.RunSeconds(ScreenTransition.OutSeconds - 0.05f);
        Assert.Equal(Scene, host.ActiveScene);
        host.RunSeconds(0.1f);
        Assert.Equal(ModeCatalogue.TournamentScene, host.ActiveScene);
        // Gives a second, delayed scene load time to show itself.
        host.RunSeconds(1f);
        Assert.Equal(ModeCatalogue.TournamentScene, host.ActiveScene);
    }

    [Fact]
    public void A_free_play_starts_after_the_search_and_its_next_returns_home_with_the_mode_panel()
    {
        using var host = Start(_ => Prefs.SetInt(GameManager.FreePlayKey, 1));
        var gm = Manager;
        Assert.True(gm.opponentSearchPanel!.activeSelf);
        Assert.False(gm.NextButtonLC!.activeSelf);
        // The board does not run until the search has ended, and by then the search has stored the
        // opponent's name that the panel must show.
        Assert.True(host.RunUntil(() => GameController.instance!.gameState == GameState.Running, 4f));
        Assert.True(gm.OpponentInfoPanelInGame!.activeSelf);
        Assert.Equal(Prefs.GetString(RandomOpponent.NameKey), gm.opponentNameTextInGame!.text);

        gm.LevelComplete();
        gm.Restart();
        Assert.True(host.RunUntil(() => host.ActiveScene != Scene, 4f));
        Assert.Equal(ModeCatalogue.HomeScene, host.ActiveScene);
        // The value 1 tells the home screen to open the mode panel; after a tournament round the
        // same key holds 0.
        Assert.Equal(1, Prefs.GetInt(GameManager.ModePanelKey));
    }
}
