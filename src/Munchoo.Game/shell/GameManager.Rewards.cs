using Munchoo.Platform;
using Munchoo.Game.Collection;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    public const int CoinReward = 300;

    private readonly HashSet<int> grantedRewards = new();

    /// <summary>
    /// Grants a reward of a watched ad; an id outside 0 to 5 grants nothing. Each reward is granted once per
    /// scene, however often its button is pressed or its ad reported.
    /// </summary>
    public void GetReward(int rewardId)
    {
        if (!grantedRewards.Add(rewardId)) return;
        switch (rewardId)
        {
            case 0: GrantCoins(); break;
            case 1: StartCoroutine(MoveUnlockUISlider(10)); break;
            case 2: TripleRankChange(); break;
            case 3: LevelComplete(); break;
            case 4: Retry(); break;
            case 5: SpawnCopy(ticketRewardPanel); break;
        }
    }

    public bool WasGranted(int rewardId) => grantedRewards.Contains(rewardId);

    private void GrantCoins()
    {
        SpawnCopy(shopRewardCoin);
        AddCoinRankReward(CoinReward);
        Invoke(nameof(RefreshShopUnlock), 0.1f);
    }

    private void RefreshShopUnlock() => ShopManager.instance.Live()?.UnLockAvailable();

    /// <summary>A copy of a template, beside it (same parent, same place), shown.</summary>
    private static void SpawnCopy(GameObject? template)
    {
        if (template is null) return;
        GameObject.Instantiate(template, template.transform.parent).SetActive(true);
    }
}
