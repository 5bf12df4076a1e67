/*
 * Plays whole scenes on a headless host and looks at ads from the game's side: buttons, coins,
 * sounds, scene changes and time scale. A typical test starts a mode scene, ends the round to
 * bring up a result panel, waits until an ad has loaded, then taps or presses keys and lets time
 * run. Host, managers and preferences are reached through statics, so each test disposes its host
 * before the next one starts.
 */
using Munchoo.Platform;
using Munchoo.Tests.Shell;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;
using static Munchoo.Tests.Shell.ModeSceneHost;

namespace Munchoo.Tests.Services;

public class AdFacadeTests
{
    [Fact]
    public void A_rewarded_ad_closed_early_grants_nothing_and_the_button_stays_ready()
    {
        using var host = Start();
        var gm = Manager;
        gm.GameOver();
        var coins = ButtonIn(gm.gameOverPanel!, "CoinsButton");
        var zq = ZqManager.instance!;
        // Ads load over time after the start, so a tap made too soon would test the case of no ad
        // instead.
        Assert.True(host.RunUntil(() => zq.adsManager!.IsRewardedAdReady(), 5f));
        host.Tap(coins.gameObject);
        // Stops one second short of the full countdown, when the close button is already up but
        // the reward is not yet earned.
        host.RunSeconds(zq.config.rewardedSeconds - 1f);
        host.Tap(zq.network!.card!.closeButton!);
        var missed = zq.adsManager!.missedReward!;
        Assert.True(missed.gameObject.activeInHierarchy, "closing early says why nothing came");
        Assert.Equal("Watch to the end to get the reward", missed.text);
        host.RunSeconds(1f);

        Assert.Equal(0, gm.totalCoin);
        Assert.True(coins.interactable);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void With_promotions_off_no_interstitial_nor_banner_shows_and_rewarded_ads_stay()
    {
        using var host = Start();
        var zq = ZqManager.instance!;
        var ads = zq.adsManager!;
        // Waiting for a loaded interstitial makes sure that the refusals below come from the
        // setting and not from a missing ad.
        Assert.True(host.RunUntil(() => zq.network!.IsReady(AdFormat.Interstitial, zq.config.interstitialKey) && ads.IsRewardedAdReady(), 5f));
        Assert.False(ads.bannerHidden);

        PlayerSettings.SetPromotions(false);
        Assert.True(ads.bannerHidden);
        // Counts the callbacks. Both refused requests must still call back, since callers carry on
        // from there, hence 2 with no ad shown.
        var goneOn = 0;
        ads.ShowInterstitial(() => goneOn++, -1f, true);
        Assert.False(ads.ShowInterstitial(() => goneOn++, -1f, true));
        Assert.False(zq.network!.isShowing);
        Assert.Equal(2, goneOn);
        Assert.True(ads.IsRewardedAdReady());
        // A new scene must not bring the banner back while promotions are off.
        host.LoadScene(Scene);
        Assert.True(ads.bannerHidden);

        PlayerSettings.SetPromotions(true);
        Assert.False(ads.bannerHidden);
        Assert.True(ads.ShowInterstitial(null, -1f, true));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, false)]
    [InlineData(AdFormat.Rewarded, false)]
    [InlineData(AdFormat.Rewarded, true)]
    public void Esc_over_a_full_screen_ad_does_what_its_close_button_does_once_the_button_is_up(AdFormat format, bool watchedToEnd)
    {
        using var host = Start();
        var gm = Manager;
        gm.GameOver();
        var zq = ZqManager.instance!;
        var network = zq.network!;
        Assert.True(host.RunUntil(() => network.IsReady(format, format == AdFormat.Rewarded ? zq.config.rewardedKey : zq.config.interstitialKey), 5f));
        if (format == AdFormat.Rewarded) gm.RequestRewardAd(0);
        else
        {
            // The first request of a run only arms the pacing, so it takes a second one to show
            // the ad.
            zq.adsManager!.ShowInterstitial(null, -1f, true);
            zq.adsManager.ShowInterstitial(null, -1f, true);
        }
        Assert.True(network.isShowing);

        if (format == AdFormat.Rewarded)
        {
            host.PressKey(Key.Escape);
            Assert.True(network.isShowing, "no close button yet, so Esc waits");
            // For the case watched to the end, the close button alone is not enough: it comes up
            // before the countdown has run out, and closing then would earn nothing.
            Assert.True(host.RunUntil(() => network.card!.closeButton!.activeSelf && (!watchedToEnd || network.secondsLeft <= 0f), 20f));
        }
        // An interstitial's close button is up from its first frame.
        else Assert.True(network.card!.closeButton!.activeSelf);
        host.PressKey(Key.Escape);
        Assert.False(network.isShowing);
        // Gives a late reaction to the key, such as a scene change or a reward, time to show
        // itself.
        host.RunSeconds(1f);

        // The key went to the card alone: the result under it neither heads home nor asks anything.
        Assert.Equal(Scene, host.ActiveScene);
        Assert.DoesNotContain(host.Clips, c => c.clip == "Out");
        Assert.Equal(watchedToEnd, gm.totalCoin > 0);
    }

    [Fact]
    public void Under_a_full_screen_ad_the_scene_takes_no_touch_and_no_key()
    {
        using var host = Start();
        var gm = Manager;
        gm.GameOver();
        var zq = ZqManager.instance!;
        Assert.True(host.RunUntil(() => zq.adsManager!.IsRewardedAdReady(), 5f));
        gm.RequestRewardAd(0);
        Assert.True(zq.network!.isShowing);

        host.Tap(ButtonIn(gm.gameOverPanel!, "NextButton").gameObject);
        host.Tap(ButtonIn(gm.gameOverPanel!, "RetryButton").gameObject);
        host.PressKey(Key.Escape);
        host.RunSeconds(1f);

        Assert.Equal(Scene, host.ActiveScene);
        Assert.DoesNotContain(host.Clips, c => c.clip == "Out");
        // The one request is the rewarded ad itself; a tap that got through to the buttons below
        // could have added another.
        Assert.Single(host.Ads.Requests);
        Assert.True(zq.network.isShowing);
    }

    /// <summary>
    /// Unlike the other tests, this one does not wait for an ad to load, so the tap on the coins
    /// button finds none. The button that leads on must still work afterwards.
    /// </summary>
    [Fact]
    public void A_rewarded_request_with_no_ad_loaded_grants_nothing_and_leaves_the_screen_usable()
    {
        using var host = Start();
        var gm = Manager;
        gm.Tie();
        host.RunFrames(30);
        // The rate-us card is dismissed first, so that the taps below reach the tie panel.
        host.Tap(gm.rateusManager!.rateusPanel!.transform.Find("Card/NotNowButton")!.gameObject);
        host.Tap(ButtonIn(gm.tiePanel!, "CoinsButton").gameObject);
        Assert.False(ZqManager.instance!.network!.isShowing);
        Assert.Equal(0, gm.totalCoin);
        host.Tap(ButtonIn(gm.tiePanel!, "NextButton").gameObject);
        Assert.True(host.RunUntil(() => host.ActiveScene == ModeCatalogue.TournamentScene, 2f));
    }

    [Fact]
    public void Two_rewarded_requests_in_a_row_grant_the_id_of_the_last()
    {
        using var host = Start();
        var gm = Manager;
        var zq = ZqManager.instance!;
        Assert.True(host.RunUntil(() => zq.adsManager!.IsRewardedAdReady(), 5f));
        // Makes the next show fail, so the request with id 1 ends without a callback. Its id must
        // not linger: the ad watched next pays the coins of id 0 and leaves the slider at 0.
        zq.network!.failShows = 1;
        gm.RequestRewardAd(1);
        host.WatchRewardedAd(() => gm.RequestRewardAd(0));
        host.RunSeconds(2f);
        Assert.Equal(GameManager.CoinReward, gm.totalCoin);
        Assert.Equal(0, Prefs.GetInt(GameManager.SliderKey));
    }

    [Theory]
    [InlineData("start")]
    [InlineData("home")]
    public void A_double_click_on_the_tournament_buttons_leaves_once(string which)
    {
        using var f = new Tournament.TournamentFixture(seed: 3, autoplay: false);
        f.host.LoadScene(ModeCatalogue.TournamentScene);
        Assert.True(f.RunToTournamentScreen(20f));
        var slot = Prefs.GetInt(TournamentProgress.SlotKey);
        // The handlers are called directly, with no frame between the two calls, which is the
        // tightest double click there can be.
        Action click = which == "start" ? f.ui.ClickOnStart : f.ui.GoToHomeScreen;
        click();
        click();
        f.host.RunSeconds(1f);

        Assert.NotEqual(ModeCatalogue.TournamentScene, f.host.ActiveScene);
        // Going home takes the slot back by one. If the second click counted as well, it would be
        // two lower, and a second interstitial would be requested.
        Assert.Equal(which == "home" ? slot - 1 : slot, Prefs.GetInt(TournamentProgress.SlotKey));
        Assert.Equal(which == "home" ? 1 : 0, f.host.Ads.Requests.Count(r => r.kind == AdKind.Interstitial));
        Assert.Equal(which == "start", AdManager.instance!.firstLevelStarted);
    }
}
