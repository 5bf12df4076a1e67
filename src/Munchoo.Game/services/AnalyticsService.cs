using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>One paid ad impression, kept in the session's list of its kind.</summary>
public sealed record AdData(double revenue, string network_name, string ad_unit_id, string network_placement, string placement,
    string creative_id, string country_code);

/// <summary>
/// The analytics service of this game: every event is kept in memory for the run (<see cref="AnalyticsRecorder"/>)
/// and written as a JSON line to the data folder. No event carries a key from the settings or anything that
/// identifies the player or the machine: ad units are reported by their kind, and any value that contains a
/// configured key is blanked before it is kept.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    public const double ImpressionThreshold = 0.0001;
    public const string Hidden = "[hidden]";

    private readonly AnalyticsRecorder recorder;
    private readonly AnalyticsFile? file;
    private readonly ZqDataManager data;
    private readonly string[] secrets;
    private Dictionary<string, double> carryOver = new();

    /// <summary>The session's paid impressions by list: "ads_interstitial", "ads_rewarded", "ads_banner".</summary>
    public readonly Dictionary<string, List<AdData>> session = new()
    {
        ["ads_interstitial"] = new(), ["ads_rewarded"] = new(), ["ads_banner"] = new(),
    };

    public AnalyticsService(AnalyticsRecorder recorder, string? folder, ZqConfig config, ZqDataManager data)
    {
        this.recorder = recorder;
        this.data = data;
        file = folder is null ? null : new AnalyticsFile(folder, config.analyticsFileBytes);
        secrets = new[]
        {
            config.interstitialKey, config.rewardedKey, config.bannerKey, config.preBidAppId, config.preBidInterstitialKey,
            config.preBidRewardedKey, config.preBidBannerKey, config.deviceKey,
        }.Where(k => k.Length >= 4).ToArray();
    }

    public IReadOnlyDictionary<string, double> CarryOver => carryOver;

    public void Event(string name, params (string key, object value)[] parameters)
    {
        var values = new Dictionary<string, object>(parameters.Length);
        foreach (var (key, value) in parameters) values[key] = value is string text && IsSecret(text) ? Hidden : value;
        recorder.Record(name, values, Time.realtimeSinceStartup);
        file?.Append(name, values);
    }

    /// <summary>An ad counter event (shown, clicked) with no parameters.</summary>
    public void Ad(string name) => Event(name);

    public void LoadCarryOver() => carryOver = data.LoadCarryOver();

    /// <summary>
    /// A paid impression: its record joins the session list of its kind, and the ad-impression event is sent once
    /// the revenue of its format, network and country, summed with what earlier impressions left, reaches the threshold.
    /// </summary>
    public void AdRevenue(AdInfo info, string countryCode, string platform)
    {
        var unitName = UnitName(info.format);
        session[ListName(info.format)].Add(new AdData(info.revenue, info.networkName, unitName, info.networkPlacement, info.placement,
            info.creativeIdentifier, countryCode));
        var format = info.format.ToString().ToUpperInvariant();
        var key = format + info.networkName + countryCode;
        var value = info.revenue;
        if (carryOver.Remove(key, out var carried)) value += carried;
        if (value < ImpressionThreshold)
        {
            carryOver[key] = value;
            data.SaveCarryOver(carryOver);
            return;
        }
        Event("ad_impression", ("ad_platform", platform), ("ad_source", info.networkName), ("ad_unit_name", unitName),
            ("ad_format", format), ("value", value), ("currency", "USD"));
        data.SaveCarryOver(carryOver);
    }

    public void Tick(float realDelta) => file?.Tick(realDelta);

    public void Flush() => file?.Flush();

    public void Dispose() => file?.Dispose();

    /// <summary>The ad unit as analytics names it: its kind, never its key.</summary>
    public static string UnitName(AdFormat format) => format.ToString().ToLowerInvariant();

    private static string ListName(AdFormat format) => "ads_" + UnitName(format);

    private bool IsSecret(string text)
    {
        foreach (var secret in secrets)
            if (text.Contains(secret, StringComparison.Ordinal)) return true;
        return false;
    }
}
