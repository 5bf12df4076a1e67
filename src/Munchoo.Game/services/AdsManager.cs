using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

public enum BooleanOverride { NoOverride = 0, True = 1, False = 2 }

/// <summary>
/// The publisher layer's wrapper around the ad service: keeps one interstitial and one rewarded ad loaded,
/// paces interstitials, freezes the game while a full-screen ad is up, reports every ad event to analytics and
/// runs the privacy entry. Game code reaches it only through <see cref="AdManager"/>.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    public const float RetrySeconds = 2f;
    /// <summary>The banner's strip along the bottom of the screen, in canvas units.</summary>
    public const float StripHeight = 64f;

    public Image? iInterstitial, iBanner;
    /// <summary>The notice that a rewarded ad closed before its end earned nothing.</summary>
    public Text? missedReward;
    public bool rewardedVisible, interstitialVisible;
    public Action<bool>? aRewarded;
    public Action? aInterstitial;
    public float delayInterstitialOverride = -1f;
    public BooleanOverride rewardedResetDelayOverride = BooleanOverride.NoOverride;
    public bool isInterstitialFirstLoad = true, isRewardedFirstLoad = true;

    private bool _finishRewarded;
    private float _delayInterstitial;
    private bool _isEnableRewarded, _isEnableInterstitial, _isEnableBanner;
    private bool _bannerHide = true;
    private bool _canDisplayInterstitial;
    private BooleanOverride _bannerTransparencyOverride = BooleanOverride.NoOverride;
    private MediationConfiguration? configuration;

    public IAdMediation? mediation;
    public IPreBidNetwork? preBid;
    private ZqConfig Config { get; set; } = new();

    /// <summary>The pause in force between interstitials.</summary>
    public float Interval => delayInterstitialOverride >= 0f ? delayInterstitialOverride : Config.InterstitialInterval;

    /// <summary>Seconds of real time left before the next interstitial may show.</summary>
    public float delayLeft => _delayInterstitial;

    public bool canDisplayInterstitial => _canDisplayInterstitial;

    public BooleanOverride bannerTransparencyOverride
    {
        get => _bannerTransparencyOverride;
        set
        {
            _bannerTransparencyOverride = value;
            PaintStrip();
        }
    }

    /// <summary>Start-up: nothing happens without keys; otherwise the service starts and reports back when ready.</summary>
    public void Begin(IAdMediation service, IPreBidNetwork? bidder, ZqConfig settings)
    {
        Config = settings;
        mediation = service;
        preBid = bidder;
        iBanner?.gameObject.SetActive(false);
        iInterstitial?.gameObject.SetActive(false);
        var config = Config;
        if (config.interstitialKey == "" && config.rewardedKey == "" && config.bannerKey == "")
        {
            Log.Warning("[Ads] not init");
            return;
        }
        if (config.preBidAppId != "") preBid?.Initialize(config.preBidAppId, underMediation: true, useGeolocation: true);
        service.Initialize(config.deviceKey, (config.activeLogs & 4) != 0, OnServiceReady);
    }

    private void OnServiceReady(MediationConfiguration serviceConfiguration)
    {
        configuration = serviceConfiguration;
        var zq = ZqManager.instance.Live();
        zq?.mmpManager?.Init();
        zq?.analytics.LoadCarryOver();
        if (Config.UseBanners) SetUpBanner();
        SetUpInterstitial();
        SetUpRewarded();
    }

    /// <summary>The country code the service reported, for the revenue records ("" before it is ready).</summary>
    public string countryCode => configuration?.countryCode ?? "";

    public bool isReady => configuration is not null;

    protected override void Update()
    {
        if (_delayInterstitial > 0f) _delayInterstitial -= Time.unscaledDeltaTime;
    }

    public void ResetInterstitialDelay() => _delayInterstitial = Interval;

    public bool IsInterstitialOrRewardedVisible() => interstitialVisible || rewardedVisible;

    /// <summary>There is no tracking prompt on the desktop.</summary>
    public string GetAppTrackingStatus() => "";

    /// <summary>Stops game time while a full-screen ad is up; the game's own time scale is kept as it was.</summary>
    public void TimeScaleOff() => Time.Hold(this);

    /// <summary>
    /// Lets game time go again. The ad's hold is its own: a card that stopped time too keeps it stopped until it
    /// closes, and an ad hidden without ever having been displayed lets go of nothing.
    /// </summary>
    public void TimeScaleOn() => Time.Release(this);

    /// <summary>Opens the privacy entry: the service's consent dialog where the law asks for one, else the privacy page.</summary>
    public void DisplayGDPR()
    {
        if (configuration is { consentRequired: true }) mediation?.ShowConsentDialog(() => { });
        else SafeLinks.OpenPage(Config.DATA_PRIVACY_URL);
    }

    private void Load(AdFormat format, string unit, string bidKey, ref bool firstLoad)
    {
        if (mediation is not { } service) return;
        if (!firstLoad || bidKey == "" || preBid is null)
        {
            service.Load(format, unit);
            return;
        }
        firstLoad = false;
        preBid.RequestBid(bidKey, 320, 480, (bid, error) =>
        {
            service.SetLocalExtraParameter(unit, bid is not null ? PreBid.ResponseKey : PreBid.ErrorKey, bid ?? error);
            service.Load(format, unit);
        });
    }

    private void LoadAgainLater(AdFormat format, string unit) => StartCoroutine(LoadAfter(format, unit));

    private System.Collections.IEnumerator LoadAfter(AdFormat format, string unit)
    {
        yield return new WaitForSecondsRealtime(RetrySeconds);
        mediation?.Load(format, unit);
    }
}
