using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

public sealed partial class AdsManager
{
    /// <summary>
    /// An interstitial may show now: the player keeps promotions on, and it is armed, enabled, past the pause
    /// (unless ignored) and one is loaded. With promotions off the answer is as when none is loaded.
    /// </summary>
    public bool IsInterstitial(bool ignoreDelay) =>
        PlayerSettings.promotions && _canDisplayInterstitial && _isEnableInterstitial && (_delayInterstitial <= 0f || ignoreDelay) &&
        mediation is { } service && service.IsReady(AdFormat.Interstitial, Config.interstitialKey);

    /// <summary>
    /// The pacing rule: shows an interstitial when one may show (after <paramref name="delay"/> seconds, with the
    /// overlay when the delay is 0 or more), else arms the manager and calls <paramref name="action"/> at once. So
    /// the first request after start-up never shows an ad.
    /// </summary>
    public bool ShowInterstitial(Action? action, float delay, bool force)
    {
        if (!IsInterstitial(force) || IsInterstitialOrRewardedVisible())
        {
            _canDisplayInterstitial = true;
            action?.Invoke();
            return false;
        }
        iInterstitial?.gameObject.SetActive(delay >= 0f);
        aInterstitial = action;
        if (delay <= 0f) ShowInterstitialNow();
        else StartCoroutine(ShowInterstitialAfter(delay));
        return true;
    }

    private System.Collections.IEnumerator ShowInterstitialAfter(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        ShowInterstitialNow();
    }

    private void ShowInterstitialNow() => mediation?.Show(AdFormat.Interstitial, Config.interstitialKey);

    public bool IsRewardedAdReady() =>
        _isEnableRewarded && mediation is { } service && service.IsReady(AdFormat.Rewarded, Config.rewardedKey);

    public bool IsRewardBasedVideo() => IsRewardedAdReady();

    /// <summary>Shows a rewarded ad when one is ready, else reports false at once. A second request while one is up is refused the same way.</summary>
    public bool ShowRewarded(Action<bool> action)
    {
        var readyNow = IsRewardedAdReady() && !IsInterstitialOrRewardedVisible();
        if (!readyNow)
        {
            action(false);
            return false;
        }
        aRewarded = action;
        _finishRewarded = false;
        mediation!.Show(AdFormat.Rewarded, Config.rewardedKey);
        return true;
    }

    private void SetUpInterstitial()
    {
        var key = Config.interstitialKey;
        if (key == "" || mediation is not { } service) return;
        _isEnableInterstitial = true;
        _delayInterstitial = Interval;
        Subscribe(service, AdFormat.Interstitial, OnInterstitialHidden, "InterstitialClick");
        Load(AdFormat.Interstitial, key, Config.preBidInterstitialKey, ref isInterstitialFirstLoad);
    }

    private void SetUpRewarded()
    {
        var key = Config.rewardedKey;
        if (key == "" || mediation is not { } service) return;
        _isEnableRewarded = true;
        service.Events(AdFormat.Rewarded).rewardReceived += (_, _) => _finishRewarded = true;
        Subscribe(service, AdFormat.Rewarded, OnRewardedHidden, "RewardedClick");
        Load(AdFormat.Rewarded, key, Config.preBidRewardedKey, ref isRewardedFirstLoad);
    }

    /// <summary>A full-screen kind's events: a failed load is retried after a pause, a failed show reloads at once.</summary>
    private void Subscribe(IAdMediation service, AdFormat format, Action<string> onHidden, string clickEvent)
    {
        var events = service.Events(format);
        events.loadFailed += (unit, _) => LoadAgainLater(format, unit);
        events.displayFailed += (unit, _, _) => service.Load(format, unit);
        events.displayed += (_, _) => OnFullScreenDisplayed(format);
        events.hidden += (unit, _) => onHidden(unit);
        events.clicked += (_, _) => Analytics?.Ad(clickEvent);
        events.revenuePaid += (_, info) => Analytics?.AdRevenue(info, countryCode, service.platformName);
    }

    private void OnFullScreenDisplayed(AdFormat format)
    {
        if (format == AdFormat.Interstitial) interstitialVisible = true;
        else rewardedVisible = true;
        TimeScaleOff();
        Analytics?.Ad(format == AdFormat.Interstitial ? "InterstitialShow" : "RewardedShow");
        ZqManager.instance.Live()?.dataManager.CountAd(format);
    }

    private void OnInterstitialHidden(string unit)
    {
        TimeScaleOn();
        interstitialVisible = false;
        mediation?.Load(AdFormat.Interstitial, unit);
        iInterstitial?.gameObject.SetActive(false);
        var action = aInterstitial;
        aInterstitial = null;
        action?.Invoke();
        _delayInterstitial = Interval;
    }

    private void OnRewardedHidden(string unit)
    {
        TimeScaleOn();
        rewardedVisible = false;
        if (!_finishRewarded) Notice.Show(missedReward, "ad.reward.missed");
        mediation?.Load(AdFormat.Rewarded, unit);
        var action = aRewarded;
        aRewarded = null;
        action?.Invoke(_finishRewarded);
        if (RestartsPauseAfterRewarded()) _delayInterstitial = Interval;
    }

    private bool RestartsPauseAfterRewarded() =>
        rewardedResetDelayOverride == BooleanOverride.True ||
        (Config.rewardedResetDelay && rewardedResetDelayOverride != BooleanOverride.False);

    private static AnalyticsService? Analytics => ZqManager.instance.Live()?.analytics;
}
