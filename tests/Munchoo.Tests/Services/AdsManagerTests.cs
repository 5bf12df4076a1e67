/*
 * Tests the ads manager on its own terms: the pacing of interstitials, the freeze of game time,
 * what rewarded callbacks report, retries and the banner. AdsFixture starts a host and waits until
 * both full-screen kinds are loaded; its Arm spends the first request, which is refused, and its
 * WatchAndClose sees an ad through. The simulated network can be told to fail its next load or
 * show, and its events can be raised by hand. Time scale and render settings are global, so tests
 * set them only once the host is running.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Services;

public class AdsManagerTests
{
    [Fact]
    public void The_first_interstitial_request_only_arms_and_calls_back_at_once()
    {
        // With no pause at all, only the arming can refuse the first request.
        using var f = new AdsFixture(new ZqConfig { InterstitialInterval = 0f });
        var calls = 0;
        Assert.False(f.ads.ShowInterstitial(() => calls++, -1f, false));
        Assert.Equal(1, calls);
        Assert.False(f.network.isShowing);

        Assert.True(f.ads.ShowInterstitial(() => calls++, -1f, false));
        Assert.True(f.network.isShowing);
        // A shown ad holds its callback back until it is closed, whereas a refused request calls
        // back at once.
        Assert.Equal(1, calls);
        f.WatchAndClose();
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// A negative override falls back to the configured 10 seconds; other values replace it. With
    /// 3, requests are still refused at 2.8 seconds and accepted at 3.1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(3f, 3f)]
    [InlineData(2f, 2f)]
    public void After_an_interstitial_the_pause_blocks_requests_for_its_length_of_real_time(float overrideSeconds, float pause)
    {
        using var f = new AdsFixture(new ZqConfig { InterstitialInterval = 10f });
        f.ads.delayInterstitialOverride = overrideSeconds;
        f.Arm();
        Assert.True(f.ads.ShowInterstitial(null, -1f, false));
        f.WatchAndClose();
        Time.timeScale = 0f; // a paused game does not stop the count
        f.host.RunSeconds(pause - 0.2f);
        Assert.False(f.ads.IsInterstitial(false));
        Assert.True(f.ads.IsInterstitial(true), "force ignores the pause");
        f.host.RunSeconds(0.3f);
        Assert.True(f.ads.IsInterstitial(false));
    }

    [Theory]
    [InlineData(true, BooleanOverride.NoOverride, true)]
    [InlineData(false, BooleanOverride.NoOverride, false)]
    [InlineData(true, BooleanOverride.False, false)]
    [InlineData(false, BooleanOverride.True, true)]
    public void A_watched_rewarded_ad_restarts_the_pause_as_configured(bool reset, BooleanOverride overridden, bool restarts)
    {
        using var f = new AdsFixture(new ZqConfig { InterstitialInterval = 10f, rewardedResetDelay = reset });
        f.ads.rewardedResetDelayOverride = overridden;
        f.Arm();
        Assert.True(f.ads.ShowRewarded(_ => { }));
        f.WatchAndClose();
        // Arm let the earlier pause run down to zero, so more than 9 seconds left can only come
        // from a fresh pause of 10.
        Assert.Equal(restarts, f.ads.delayLeft > 9f);
    }

    [Fact]
    public void A_full_screen_ad_freezes_game_time_and_gives_back_exactly_the_scale_it_found()
    {
        using var f = new AdsFixture();
        // A scale other than 1 tells giving back the old value apart from simply resetting to 1.
        Time.timeScale = 0.5f;
        f.ads.ShowRewarded(_ => { });
        Assert.Equal(0f, Time.timeScale);
        var frozenAt = Time.time;
        f.host.RunSeconds(2f);
        Assert.Equal(frozenAt, Time.time);
        Assert.Equal(ZqManager.CanvasOrder, RenderSettings.current.coverOrder);
        Assert.True(f.network.secondsLeft < f.config.rewardedSeconds - 1.9f, "the countdown runs in real time");
        f.WatchAndClose();
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Null(RenderSettings.current.coverOrder);
    }

    [Fact]
    public void An_ad_hidden_without_having_been_displayed_leaves_the_time_scale_alone()
    {
        using var f = new AdsFixture();
        Time.timeScale = 0.75f;
        // The events are raised by hand, which allows orders that the network itself would not
        // produce here.
        var events = f.network.Events(AdFormat.Rewarded);
        events.hidden!(f.config.rewardedKey, new AdInfo(f.config.rewardedKey, AdFormat.Rewarded, "x", "", "", "", 0));
        Assert.Equal(0.75f, Time.timeScale);

        // Displayed twice in a row (a stray callback) still restores the scale from before the first.
        events.displayed!(f.config.rewardedKey, new AdInfo(f.config.rewardedKey, AdFormat.Rewarded, "x", "", "", "", 0));
        // By now the scale is already 0. If this second event stored it as the one to restore, the
        // game would stay frozen after the ad.
        events.displayed!(f.config.rewardedKey, new AdInfo(f.config.rewardedKey, AdFormat.Rewarded, "x", "", "", "", 0));
        events.hidden!(f.config.rewardedKey, new AdInfo(f.config.rewardedKey, AdFormat.Rewarded, "x", "", "", "", 0));
        Assert.Equal(0.75f, Time.timeScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_rewarded_ad_reports_ok_only_when_its_countdown_ran_out_before_it_closed(bool watched, bool ok)
    {
        using var f = new AdsFixture();
        // Starts as null, so that a callback that never came differs from one that reported false.
        bool? reported = null;
        f.ads.ShowRewarded(r => reported = r);
        if (watched) f.WatchAndClose();
        else
        {
            f.host.RunSeconds(1f);
            Assert.False(f.network.card!.closeButton!.activeSelf, "not closable in its first moment");
            f.host.RunSeconds(1f);
            f.host.Tap(f.network.card.closeButton!);
        }
        Assert.Equal(ok, reported);
        Assert.False(f.ads.IsInterstitialOrRewardedVisible());
    }

    [Fact]
    public void Without_a_loaded_ad_a_rewarded_request_fails_at_once_and_a_failed_load_is_retried_after_two_seconds()
    {
        using var f = new AdsFixture();
        // Both ads are already loaded, so this hits the load that follows the ad shown below.
        f.network.failLoads = 1;
        f.ads.ShowRewarded(_ => { });
        f.WatchAndClose();
        bool? reported = null;
        Assert.False(f.ads.ShowRewarded(r => reported = r));
        Assert.Equal(false, reported);

        // The failed load takes loadSeconds, then comes the wait of RetrySeconds, then a second
        // load. The first check falls 0.2 seconds before the retry begins, the second 0.2 seconds
        // after its load should have ended.
        f.host.RunSeconds(f.network.loadSeconds + AdsManager.RetrySeconds - 0.2f);
        Assert.False(f.ads.IsRewardedAdReady());
        f.host.RunSeconds(f.network.loadSeconds + 0.4f);
        Assert.True(f.ads.IsRewardedAdReady());
    }

    [Fact]
    public void A_failed_show_calls_nobody_back_and_loads_again()
    {
        using var f = new AdsFixture();
        f.network.failShows = 1;
        var calls = 0;
        // The request returns true because an ad was loaded, even though showing it then fails.
        // Callers therefore cannot take true as a promise that their callback will run.
        Assert.True(f.ads.ShowRewarded(_ => calls++));
        Assert.False(f.network.isShowing);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.host.RunUntil(() => f.ads.IsRewardedAdReady(), f.network.loadSeconds + 0.2f));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Without_any_key_the_ads_never_start()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Config = new ZqConfig { interstitialKey = "", rewardedKey = "", bannerKey = "" } });
        host.RunSeconds(3f);
        var ads = ZqManager.instance!.adsManager!;
        Assert.Contains(host.Log, l => l.text == "[Ads] not init");
        Assert.False(ads.isReady);
        bool? reported = null;
        // Even when the ads never started, a request must be answered with false, so that no
        // caller is left waiting.
        ads.ShowRewarded(r => reported = r);
        Assert.Equal(false, reported);
    }

    [Fact]
    public void The_banner_shows_under_play_with_its_strip_see_through_unless_overridden()
    {
        using var f = new AdsFixture();
        Assert.False(f.network.banner!.root!.activeSelf, "no mode scene yet");
        f.host.LoadScene(Shell.ModeSceneHost.Scene);
        // One frame lets the banner follow the change of scene.
        f.host.RunFrames(1);
        Assert.True(f.network.banner.root.activeSelf);
        Assert.True(f.ads.iBanner!.gameObject.activeSelf);
        // The strip is active but has zero alpha: it is hidden by colour and not by being switched
        // off.
        Assert.Equal(0f, f.ads.iBanner.color.a);
        f.ads.bannerTransparencyOverride = BooleanOverride.False;
        // No frame is run in between, so setting the override has to recolour the strip at once.
        Assert.Equal(new Color(1f, 1f, 1f, 1f), f.ads.iBanner.color);
        f.host.LoadScene(ModeCatalogue.HomeScene);
        f.host.RunFrames(1);
        Assert.False(f.network.banner.root.activeSelf);
        Assert.False(f.ads.iBanner.gameObject.activeSelf);
    }

    [Fact]
    public void The_first_load_of_every_kind_carries_the_pre_bid_answer()
    {
        using var f = new AdsFixture();
        // All three units are checked, since each one makes its own load request and has its own
        // extras.
        foreach (var unit in new[] { f.config.interstitialKey, f.config.rewardedKey, f.config.bannerKey })
            Assert.IsType<PreBid.Bid>(f.network.ExtrasOf(unit)[PreBid.ResponseKey]);
        Assert.True(f.zq.mmpManager.started);
    }
}
