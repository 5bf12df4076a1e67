using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;

namespace Munchoo.Tests.Services;

/// <summary>A headless run with the publisher layer's ads started, waiting until both full-screen kinds have loaded.</summary>
internal sealed class AdsFixture : IDisposable
{
    public GameHost host { get; }
    public ZqManager zq => ZqManager.instance!;
    public AdsManager ads => zq.adsManager!;
    public HouseAdNetwork network => zq.network!;
    public ZqConfig config => zq.config;

    public AdsFixture(ZqConfig? config = null, string? dataDir = null)
    {
        host = GameHost.CreateHeadless(new HostOptions { Config = config ?? new ZqConfig { InterstitialInterval = 10f }, DataDir = dataDir });
        Assert.True(host.RunUntil(() => network.IsReady(AdFormat.Interstitial, this.config.interstitialKey) &&
            network.IsReady(AdFormat.Rewarded, this.config.rewardedKey), 5f), "both kinds load");
    }

    /// <summary>Runs until the shown card may be closed, then closes it with a tap.</summary>
    public void WatchAndClose()
    {
        Assert.True(network.isShowing);
        Assert.True(host.RunUntil(() => network.secondsLeft <= 0f && network.card!.closeButton!.activeSelf, 30f));
        host.Tap(network.card!.closeButton!);
        Assert.False(network.isShowing);
    }

    /// <summary>Arms the pacing with a first (refused) request and lets the pause run out.</summary>
    public void Arm()
    {
        Assert.False(ads.ShowInterstitial(null, -1f, false));
        Assert.True(host.RunUntil(() => ads.delayLeft <= 0f, ads.delayLeft + 1f));
        host.RunUntil(() => network.IsReady(AdFormat.Interstitial, config.interstitialKey), 5f);
    }

    public void Dispose() => host.Dispose();
}
