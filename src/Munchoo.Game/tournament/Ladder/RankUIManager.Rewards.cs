using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

public sealed partial class RankUIManager
{
    public const int CoinReward = 200;

    /// <summary>
    /// After the scroll: a gift reached on the way pays the next reward of the cycle (coins, a rare skin,
    /// coins), then the next-match buttons appear. A skin turn with no locked rare skin left pays coins.
    /// </summary>
    private IEnumerator RewardCheck()
    {
        yield return null;
        if (playerRankInfo?.GiftIcon is { activeSelf: true })
        {
            if (!Prefs.HasKey(RewardCycleKey)) Prefs.SetInt(RewardCycleKey, 1);
            Prefs.SetInt(LastRewardedRankKey, playerRank);
            GiftPanel?.SetActive(true);
            GiftAnimationObject?.SetActive(true);
            yield return new WaitForSeconds(2f);
            GiftAnimationObject?.SetActive(false);
            yield return PayReward(Prefs.GetInt(RewardCycleKey));
            GiftPanel?.SetActive(false);
        }
        AdManager.instance.Live()?.ShowInterstitialAd();
        ActiveNextMatchButton();
    }

    private IEnumerator PayReward(int cycle)
    {
        if (cycle == 2 && RareSkinRewards.UnlockRareSkinInRankSystem() is var skin && skin != RareSkinRewards.NoneLeft)
        {
            characterListAtGift.ElementAtOrDefault(skin)?.SetActive(true);
            RareCharacterRewardParent?.SetActive(true);
            Log.Info("Rank Reward : Character");
            Prefs.SetInt(RewardCycleKey, 3);
            yield return new WaitForSeconds(2f);
            yield break;
        }
        if (coinRewardText is not null) coinRewardText.text = "+" + CoinReward;
        CoinRewardParent?.SetActive(true);
        yield return new WaitForSeconds(1f);
        GameManager.instance.Live()?.AddCoinRankReward(CoinReward);
        AnimatedCoinParent?.SetActive(true);
        Log.Info("Rank Reward : Coin");
        Prefs.SetInt(RewardCycleKey, cycle + 1 > 3 ? 1 : cycle + 1);
        yield return new WaitForSeconds(2f);
    }
}
