using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Shell;

/// <summary>A headless host on the Two Tac Toe scene, with stand-in home and tournament scenes to leave to.</summary>
internal static class ModeSceneHost
{
    public const int Scene = 2;

    /// <param name="before">Runs on the fresh data folder before the scene loads (saved files, preference keys).</param>
    public static GameHost Start(Action<string>? before = null, int seed = 3)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = seed });
        host.world.scenes.Add(ModeCatalogue.HomeScene, "Home", () => new GameObject("HomeMarker"));
        host.world.scenes.Add(ModeCatalogue.TournamentScene, "Tournament", () => new GameObject("TournamentMarker"));
        Prefs.SetFloat(GameManager.TutorialKey, 12f); // a returning player: no tutorial card over the board
        before?.Invoke(AppPaths.persistentDataPath);
        host.LoadScene(Scene);
        return host;
    }

    public static GameManager Manager => GameManager.instance!;

    public static string DataFile(string name) => Path.Combine(AppPaths.persistentDataPath, name);

    public static int Count(this GameHost host, string analyticsEvent) => host.Analytics.Events.Count(e => e.name == analyticsEvent);

    /// <summary>Waits for a rewarded ad to load, asks for it, watches its countdown to the end and closes it.</summary>
    public static void WatchRewardedAd(this GameHost host, Action request)
    {
        var zq = ZqManager.instance!;
        Assert.True(host.RunUntil(() => zq.adsManager!.IsRewardedAdReady(), 5f), "a rewarded ad loads");
        request();
        var network = zq.network!;
        Assert.True(network.isShowing, "the rewarded ad is on screen");
        Assert.True(host.RunUntil(() => network.secondsLeft <= 0f && network.card!.closeButton!.activeSelf, zq.config.rewardedSeconds + 2f));
        host.Tap(network.card!.closeButton!);
        Assert.False(network.isShowing);
    }

    public static Button ButtonIn(GameObject panel, string name) =>
        panel.transform.Find("Card/" + name)!.gameObject.GetComponent<Button>()!;
}
