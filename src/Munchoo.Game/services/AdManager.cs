using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

public enum AdKind { Interstitial, Rewarded }

public sealed record AdRequest(AdKind kind, int rewardId, float time);

/// <summary>Every ad the game asked for in this run, in order (the facade writes here; tests read it).</summary>
public sealed class AdRecorder
{
    private readonly List<AdRequest> requests = new();

    public IReadOnlyList<AdRequest> Requests => requests;

    public void Record(AdKind kind, int rewardId = -1) => requests.Add(new AdRequest(kind, rewardId, Time.time));
}

/// <summary>
/// The game's one door to advertising, living for the whole run: interstitials at the flow's fixed points, and
/// rewarded ads whose reward is granted only once one has been watched to its end.
/// </summary>
public sealed class AdManager : Behaviour
{
    [ThreadStatic] public static AdManager? instance;

    /// <summary>The reward id of the last rewarded request: the one granted when an ad is watched.</summary>
    public int rewardId;
    /// <summary>The rating prompt may be offered while this holds; it clears it, so at most once per run.</summary>
    public bool askForFeedback = true;
    /// <summary>A won or tied game has earned the rating prompt: the next calm screen offers it.</summary>
    public bool ratingDue;
    /// <summary>Set by the tournament's start button; until then its start asks for no interstitial.</summary>
    public bool firstLevelStarted;

    protected override void Awake() => RunWide.Claim(ref instance, this);

    protected override void OnDestroy() => RunWide.Release(ref instance, this);

    /// <summary>Asks for an interstitial under the pacing rule; the caller goes on at once whether or not one shows.</summary>
    public void ShowInterstitialAd()
    {
        World.Current.Service<AdRecorder>().Record(AdKind.Interstitial);
        Ads?.ShowInterstitial(null, -1f, false);
    }

    /// <summary>
    /// Asks for a rewarded ad for <paramref name="rewardNumber"/>. While a full-screen ad is on screen a second
    /// request (a double click) is ignored, so one ad never grants twice nor changes the id it grants.
    /// </summary>
    public void ShowRewardAd(int rewardNumber)
    {
        if (Ads is { } shown && shown.IsInterstitialOrRewardedVisible()) return;
        rewardId = rewardNumber;
        World.Current.Service<AdRecorder>().Record(AdKind.Rewarded, rewardNumber);
        Ads?.ShowRewarded(OnRewardedClosed);
    }

    /// <summary>Hands the last requested id to the running scene's manager.</summary>
    public void GetReward() => GameManager.instance.Live()?.GetReward(rewardId);

    /// <summary>The end of a rewarded ad: only one watched to its reward grants anything.</summary>
    private void OnRewardedClosed(bool ok)
    {
        if (ok) GetReward();
    }

    private static AdsManager? Ads => ZqManager.instance.Live()?.adsManager;
}
