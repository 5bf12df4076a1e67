/*
 * Builds a hidden card and, once opened, fills its single label with a text snapshot of the ad and
 * analytics state, renewed about twice a second. Build wires the objects and leaves the layer
 * inactive; Open activates it, and Open and Update both go through Refresh, which puts the result
 * of Describe in the label. Describe is static and reads the live ZqManager and the world's
 * AnalyticsRecorder, so it also works without a built card.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// The ad service's debugging screen, reached by a quick double tap on the settings' version line: which ads are
/// loaded, where the interstitial pacing stands, the counters and the last analytics events. Keys are not shown.
/// </summary>
public sealed class MediationDebugger : Behaviour
{
    public const int LastEvents = 8;

    public GameObject? root;
    public Text? body;
    /// <summary>
    /// Real seconds since the text was last rebuilt; Refresh zeroes it, so opening the card also
    /// restarts the half-second wait.
    /// </summary>
    private float sinceRefresh;

    public static MediationDebugger Build(Transform canvas)
    {
        var layer = UiKit.Layer("MediationDebugger", canvas);
        UiKit.Dimmer("Backdrop", layer.transform, Palette.Ink.WithAlpha(0.7f));
        var card = UiKit.Panel("Card", layer.transform, Vector2.Zero, new Vector2(760, 580), Palette.Cream, 28f);
        card.raycastTarget = true;
        UiKit.Caption("Title", card.transform, "debug.title", 40f, new Vector2(0, 245), new Vector2(600, 56), Palette.Grape, true);
        var debugger = layer.AddComponent<MediationDebugger>();
        debugger.root = layer;
        debugger.body = UiKit.Label("State", card.transform, "", 22f, new Vector2(0, 5), new Vector2(700, 400));
        debugger.body.alignment = TextAnchor.UpperLeft;
        debugger.body.bold = false;
        UiKit.Button("CloseButton", card.transform, "debug.close", new Vector2(0, -240), debugger.Close, new Vector2(220, 66));
        layer.SetActive(false);
        return debugger;
    }

    public bool isOpen => root is { activeSelf: true };

    public void Open()
    {
        root?.SetActive(true);
        // Filled at once, or the label would show the text of the previous opening until the next
        // timed refresh.
        Refresh();
    }

    public void Close() => root?.SetActive(false);

    protected override void Update()
    {
        // Unscaled time keeps the figures moving while the time scale is 0.
        sinceRefresh += Time.unscaledDeltaTime;
        if (sinceRefresh >= 0.5f) Refresh();
    }

    private void Refresh()
    {
        sinceRefresh = 0f;
        if (body is not null) body.text = Describe();
    }

    /// <summary>The state as lines of text; ad units are named by kind, never by key.</summary>
    public static string Describe()
    {
        // With no live manager the service line falls back to "-" and False, the network, pacing
        // and counter lines are left out, and the events are still listed.
        var zq = ZqManager.instance.Live();
        var ads = zq?.adsManager;
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"Service: {ads?.mediation?.platformName ?? "-"}  ready: {ads?.isReady ?? false}  country: {ads?.countryCode}");
        if (zq?.network is { } network)
            text.AppendLine(c, $"Network: {network.networkName}  loaded: {string.Join(", ", network.readyUnits.Select(u => KindOf(zq.config, u)))}");
        if (ads is not null)
        {
            // A delay already run past zero, say -3.2, prints as 0.0s.
            text.AppendLine(c, $"Interstitial: armed {ads.canDisplayInterstitial}  pause {ads.Interval:0}s  left {Math.Max(0f, ads.delayLeft):0.0}s");
            text.AppendLine(c, $"Rewarded ready: {ads.IsRewardedAdReady()}  banner hidden: {ads.bannerHidden}  time scale: {Time.timeScale:0.##}");
        }
        if (zq is not null)
            text.AppendLine(c, $"Shown: {zq.dataManager.interstitials} interstitials, {zq.dataManager.rewarded} rewarded; games {zq.dataManager.gamesPlayed}");
        text.AppendLine("Last events:");
        var events = World.Current.Service<AnalyticsRecorder>().Events;
        // Oldest of the tail first: 20 events give indexes 12 to 19, while 5 events give -3,
        // clamped to 0.
        for (var i = Math.Max(0, events.Count - LastEvents); i < events.Count; i++)
            text.AppendLine(c, $"  {events[i].time,7:0.0}s  {events[i].name}");
        return text.ToString();
    }

    /// <summary>
    /// An unmatched unit becomes "other", so its raw key never reaches the screen.
    /// </summary>
    private static string KindOf(ZqConfig config, string unit) =>
        unit == config.interstitialKey ? "interstitial" : unit == config.rewardedKey ? "rewarded" : unit == config.bannerKey ? "banner" : "other";
}
