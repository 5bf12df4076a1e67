using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// Puts the publisher layer's screens on its canvas, back to front: the banner strip and banner, the settings
/// panel, the debugging screen, the interstitial overlay and the full-screen ad card on top of everything.
/// </summary>
public static class PublisherUi
{
    public static void Build(ZqManager zq)
    {
        var canvas = zq.transform;
        var config = zq.config;
        var go = zq.gameObject;
        var network = go.AddComponent<HouseAdNetwork>();
        Configure(network, config);
        zq.network = network;
        var ads = go.AddComponent<AdsManager>();
        zq.adsManager = ads;
        ads.iBanner = Strip(canvas);
        network.banner = HouseBanner.Build(canvas, network, config.bannerKey);
        zq.settingManager = SettingsPanel.Build(canvas);
        go.AddComponent<NoInternetManager>();
        network.debugger = MediationDebugger.Build(canvas);
        ads.iInterstitial = UiKit.Dimmer("InterstitialOverlay", canvas, Palette.Ink.WithAlpha(0.6f));
        network.card = HouseAdCard.Build(canvas, network);
        ads.missedReward = Notice.Build("MissedRewardNotice", canvas, new Vector2(0, 150));
        zq.linkFailed = Notice.Build("LinkFailedNotice", canvas, new Vector2(0, 150));
    }

    private static void Configure(HouseAdNetwork network, ZqConfig config)
    {
        var test = config.adNetwork == "test";
        network.networkName = test ? HouseAdNetwork.TestName : HouseAdNetwork.HouseName;
        network.revenuePerImpression = test ? 0.00004 : 0d;
        network.loadSeconds = config.adLoadSeconds;
        network.interstitialSeconds = config.interstitialSeconds;
        network.rewardedSeconds = config.rewardedSeconds;
        network.countryCode = config.countryCode;
    }

    /// <summary>The strip behind the banner across the bottom of the screen.</summary>
    private static Image Strip(Transform canvas)
    {
        var strip = UiKit.Panel("BannerStrip", canvas, new Vector2(0, AdsManager.StripHeight / 2f), new Vector2(4000, AdsManager.StripHeight), Color.white, 0f, new Vector2(0.5f, 0f));
        strip.shadow = false;
        strip.shape = ImageShape.Rectangle;
        strip.gameObject.SetActive(false);
        return strip;
    }
}
