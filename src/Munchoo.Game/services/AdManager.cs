using Munchoo.Platform;

namespace Munchoo.Game;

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
/// The game's one door to advertising, living for the whole run. No ad network is attached yet: every
/// request is recorded, an interstitial counts as shown and closed at once, and a rewarded ad as watched to
/// its reward at once, so the grant follows in the same call.
/// </summary>
public sealed class AdManager : Behaviour
{
    [ThreadStatic] public static AdManager? instance;

    /// <summary>The reward id of the last rewarded request: the one granted when an ad is watched.</summary>
    public int rewardId;
    /// <summary>The rating prompt may be offered while this holds; it clears it, so at most once per run.</summary>
    public bool askForFeedback = true;
    /// <summary>Set by the tournament's start button; until then its start asks for no interstitial.</summary>
    public bool firstLevelStarted;

    protected override void Awake() => RunWide.Claim(ref instance, this);

    protected override void OnDestroy() => RunWide.Release(ref instance, this);

    /// <summary>Asks for an interstitial; the caller goes on at once whether or not one shows.</summary>
    public void ShowInterstitialAd() => World.Current.Service<AdRecorder>().Record(AdKind.Interstitial);

    public void ShowRewardAd(int rewardNumber)
    {
        rewardId = rewardNumber;
        World.Current.Service<AdRecorder>().Record(AdKind.Rewarded, rewardNumber);
        OnRewardedClosed(ok: true);
    }

    /// <summary>Hands the last requested id to the running scene's manager.</summary>
    public void GetReward() => GameManager.instance.Live()?.GetReward(rewardId);

    /// <summary>The end of a rewarded ad: only one watched to its reward grants anything.</summary>
    private void OnRewardedClosed(bool ok)
    {
        if (ok) GetReward();
    }
}
