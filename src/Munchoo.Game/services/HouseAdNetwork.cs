using Munchoo.Platform;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Services;

/// <summary>
/// The game's own ad network: full-screen cards and a bottom banner that promote the game's modes. An ad loads
/// after a short pause of real time, counts down in real time while it is shown, grants a rewarded ad's reward
/// only once its countdown has run out, and reports every step through the kind's callbacks. House ads earn
/// nothing; the test network (<see cref="revenuePerImpression"/> above 0) reports revenue for each impression.
/// Tests script failures with <see cref="failLoads"/> and <see cref="failShows"/>.
/// </summary>
public sealed class HouseAdNetwork : Behaviour, IAdMediation
{
    public const string HouseName = "HouseAds", TestName = "TestNetwork";
    /// <summary>
    /// A rewarded card can be closed early, but not in its first moment: a double click on a reward button would
    /// otherwise land its second click on the close button and throw the reward away.
    /// </summary>
    public const float CloseGraceSeconds = 1.5f;

    public string networkName = HouseName;
    public double revenuePerImpression;
    public float loadSeconds = 1f, interstitialSeconds = 5f, rewardedSeconds = 8f;
    /// <summary>How many of the next loads fail, and how many of the next shows.</summary>
    public int failLoads, failShows;
    public HouseAdCard? card;
    public HouseBanner? banner;
    public MediationDebugger? debugger;
    public string countryCode = "ZZ";

    private readonly Dictionary<AdFormat, AdEvents> events = new()
    {
        [AdFormat.Interstitial] = new(), [AdFormat.Rewarded] = new(), [AdFormat.Banner] = new(),
    };
    private readonly Dictionary<string, (AdFormat format, float left)> loading = new();
    private readonly Dictionary<string, AdFormat> ready = new();
    private readonly Dictionary<string, Dictionary<string, object?>> extras = new();
    private readonly List<(string unit, float left)> loadingSteps = new();
    private Action<MediationConfiguration>? pendingReady;
    private Showing? showing;
    private int promoted;

    private sealed class Showing(AdFormat format, string unit, AdInfo info, float left)
    {
        public readonly AdFormat format = format;
        public readonly string unit = unit;
        public readonly AdInfo info = info;
        public float left = left;
        public float age;
        public bool rewarded;

        /// <summary>A player may close an interstitial at once; a rewarded ad after its first moment (its reward only at the end).</summary>
        public bool closable => format != AdFormat.Rewarded || age >= CloseGraceSeconds;
    }

    public string platformName => "MunchooMediation";

    /// <summary>A full-screen card is up.</summary>
    public bool isShowing => showing is not null;

    /// <summary>Seconds left of the shown card's countdown (0 when none is shown).</summary>
    public float secondsLeft => showing?.left ?? 0f;

    public IReadOnlyCollection<string> readyUnits => ready.Keys;

    /// <summary>The extra parameters attached to <paramref name="unit"/> (the pre-bid's answer).</summary>
    public IReadOnlyDictionary<string, object?> ExtrasOf(string unit) =>
        extras.TryGetValue(unit, out var e) ? e : new Dictionary<string, object?>();

    public void Initialize(string userId, bool verboseLogging, Action<MediationConfiguration> onReady) => pendingReady = onReady;

    public AdEvents Events(AdFormat format) => events[format];

    public void Load(AdFormat format, string unit)
    {
        if (ready.ContainsKey(unit) || loading.ContainsKey(unit)) return;
        loading[unit] = (format, loadSeconds);
    }

    public bool IsReady(AdFormat format, string unit) => ready.TryGetValue(unit, out var f) && f == format;

    public void Show(AdFormat format, string unit)
    {
        var info = Info(format, unit);
        if (showing is not null || !ready.Remove(unit) || failShows > 0)
        {
            if (failShows > 0) failShows--;
            events[format].displayFailed?.Invoke(unit, info, showing is not null ? "another ad is on screen" : "no ad loaded");
            return;
        }
        var seconds = format == AdFormat.Rewarded ? rewardedSeconds : interstitialSeconds;
        showing = new Showing(format, unit, info, seconds);
        card?.Open(format, promoted++ % ModePictures.ModeCount, seconds);
        card?.ShowLeft(seconds, showing.closable);
        events[format].displayed?.Invoke(unit, info);
        events[format].revenuePaid?.Invoke(unit, info);
        if (seconds <= 0f) FinishCountdown();
    }

    public void CreateBanner(string unit, string placement)
    {
        banner?.Create(promoted++ % ModePictures.ModeCount);
        Load(AdFormat.Banner, unit);
    }

    /// <summary>Shows or hides the banner; each time it comes back it names the next mode.</summary>
    public void SetBannerShown(string unit, bool shown)
    {
        if (shown && banner is { root.activeSelf: false }) banner.Create(promoted++ % ModePictures.ModeCount);
        banner?.SetShown(shown);
    }

    public void SetLocalExtraParameter(string unit, string key, object? value)
    {
        if (!extras.TryGetValue(unit, out var e)) extras[unit] = e = new Dictionary<string, object?>();
        e[key] = value;
    }

    /// <summary>The house network asks no consent of its own: nothing about the player is collected.</summary>
    public void ShowConsentDialog(Action onDone) => onDone();

    public void ShowDebugger() => debugger?.Open();

    /// <summary>The card's close button: ends the shown ad (a rewarded one closed early grants nothing).</summary>
    public void CloseShown()
    {
        if (showing is not { closable: true } shown) return;
        showing = null;
        card?.Hide();
        events[shown.format].hidden?.Invoke(shown.unit, shown.info);
    }

    /// <summary>The player tapped the promoted mode's picture.</summary>
    public void ClickShown()
    {
        if (showing is { } shown) events[shown.format].clicked?.Invoke(shown.unit, shown.info);
    }

    /// <summary>The player tapped the banner.</summary>
    public void ClickBanner(string unit) => events[AdFormat.Banner].clicked?.Invoke(unit, Info(AdFormat.Banner, unit));

    protected override void Update()
    {
        if (pendingReady is { } onReady)
        {
            pendingReady = null;
            onReady(new MediationConfiguration(false, countryCode));
        }
        var step = Time.unscaledDeltaTime;
        AdvanceLoads(step);
        if (showing is not { } shown) return;
        shown.age += step;
        var counting = shown.left > 0f;
        shown.left = Math.Max(0f, shown.left - step);
        card?.ShowLeft(shown.left, shown.closable);
        if (counting && shown.left <= 0f) FinishCountdown();
    }

    private void AdvanceLoads(float step)
    {
        if (loading.Count == 0) return;
        loadingSteps.Clear();
        foreach (var (unit, (_, left)) in loading) loadingSteps.Add((unit, left - step));
        foreach (var (unit, left) in loadingSteps)
        {
            var format = loading[unit].format;
            if (left > 0f)
            {
                loading[unit] = (format, left);
                continue;
            }
            loading.Remove(unit);
            Loaded(format, unit);
        }
    }

    private void Loaded(AdFormat format, string unit)
    {
        if (failLoads > 0)
        {
            failLoads--;
            events[format].loadFailed?.Invoke(unit, "no fill");
            return;
        }
        ready[unit] = format;
        var info = Info(format, unit);
        events[format].loaded?.Invoke(unit, info);
        if (format == AdFormat.Banner) events[format].revenuePaid?.Invoke(unit, info);
    }

    private void FinishCountdown()
    {
        if (showing is not { } shown) return;
        if (shown.format != AdFormat.Rewarded) return;
        shown.rewarded = true;
        events[AdFormat.Rewarded].rewardReceived?.Invoke(shown.unit, shown.info);
    }

    private AdInfo Info(AdFormat format, string unit) =>
        new(unit, format, networkName, "house_" + format.ToString().ToLowerInvariant(), "default", "mode" + promoted % ModePictures.ModeCount,
            revenuePerImpression);
}
