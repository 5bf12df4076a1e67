namespace Munchoo.Game.Services;

public enum AdFormat { Interstitial, Rewarded, Banner }

/// <summary>What the ad service tells about one ad: its unit, the network that served it and what it earned.</summary>
public sealed record AdInfo(string adUnitIdentifier, AdFormat format, string networkName, string networkPlacement, string placement,
    string creativeIdentifier, double revenue);

/// <summary>What the ad service reports once it is ready: whether the player's region asks for privacy consent, and its country code.</summary>
public sealed record MediationConfiguration(bool consentRequired, string countryCode);

/// <summary>The callbacks of one ad kind, raised by the service on the game loop.</summary>
public sealed class AdEvents
{
    public Action<string, AdInfo>? loaded, displayed, hidden, clicked, revenuePaid, rewardReceived;
    public Action<string, string>? loadFailed;
    public Action<string, AdInfo, string>? displayFailed;
}

/// <summary>
/// The ad mediation service: loads and shows interstitial, rewarded and banner ads and reports what happens to
/// them through <see cref="Events"/>. The game ships one, its own house ads; tests script it.
/// </summary>
public interface IAdMediation
{
    /// <summary>The platform's name as analytics reports it.</summary>
    string platformName { get; }

    void Initialize(string userId, bool verboseLogging, Action<MediationConfiguration> onReady);
    AdEvents Events(AdFormat format);
    void Load(AdFormat format, string unit);
    bool IsReady(AdFormat format, string unit);
    void Show(AdFormat format, string unit);
    void CreateBanner(string unit, string placement);
    void SetBannerShown(string unit, bool shown);
    void SetLocalExtraParameter(string unit, string key, object? value);
    void ShowConsentDialog(Action onDone);
    void ShowDebugger();
}

/// <summary>The pre-bid network asked before an ad unit's first load: it answers with a bid or an error.</summary>
public interface IPreBidNetwork
{
    void Initialize(string appId, bool underMediation, bool useGeolocation);
    void RequestBid(string key, int width, int height, Action<object?, string?> answer);
}
