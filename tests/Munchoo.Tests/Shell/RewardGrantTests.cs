/*
 * Checks what a rewarded ad pays out and that it pays only once. Tests start from the shared mode
 * scene, ask for a reward by its number either through a watched ad or directly with GetReward,
 * and then read the coins, tickets, slider and panels. Reward 4 reloads the scene and so replaces
 * GameManager, which is why the code reads Manager again after it instead of keeping the earlier
 * reference.
 */
using System.Globalization;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;
using static Munchoo.Tests.Shell.ModeSceneHost;

namespace Munchoo.Tests.Shell;

public class RewardGrantTests
{
    /// <summary>
    /// The expected text lists the whole state, so a reward that also changes something else fails.
    /// Numbers -1 and 6 lie just outside the known rewards and must change nothing, while reward 2
    /// raises the rank from 5 to 15.
    /// </summary>
    [Theory]
    [InlineData(-1, "coins=0 slider=0 won=False reloaded=False tickets=0 rank=5")]
    [InlineData(0, "coins=300 slider=0 won=False reloaded=False tickets=0 rank=5")]
    [InlineData(1, "coins=0 slider=10 won=False reloaded=False tickets=0 rank=5")]
    [InlineData(2, "coins=0 slider=0 won=False reloaded=False tickets=0 rank=15")]
    [InlineData(3, "coins=0 slider=10 won=True reloaded=False tickets=0 rank=5")]
    [InlineData(4, "coins=0 slider=0 won=False reloaded=True tickets=0 rank=5")]
    [InlineData(5, "coins=0 slider=0 won=False reloaded=False tickets=1 rank=5")]
    [InlineData(6, "coins=0 slider=0 won=False reloaded=False tickets=0 rank=5")]
    public void A_watched_rewarded_ad_grants_its_reward(int rewardId, string expected)
    {
        using var host = Start();
        var gm = Manager;
        // The ladder is added by hand so that reward 2 has a rank to raise.
        var ladder = new GameObject("RankUI").AddComponent<RankUIManager>();
        ladder.updateRank = 5;

        host.WatchRewardedAd(() => gm.RequestRewardAd(rewardId));
        host.RunSeconds(3f);

        var request = Assert.Single(host.Ads.Requests);
        Assert.Equal((AdKind.Rewarded, rewardId), (request.kind, request.rewardId));
        var now = Manager;
        // After a reload the manager is a new object, which shows as reloaded=True. The hand-made
        // ladder belonged to the old scene, so 5 is written in its place instead of reading it.
        var state = $"coins={now.totalCoin} slider={Prefs.GetInt(GameManager.SliderKey)} won={now.levelCompletePanel!.activeSelf} " +
            $"reloaded={now != gm} tickets={now.goldenTicketCount} rank={(now == gm ? ladder.updateRank : 5)}";
        Assert.Equal(expected, state);
    }

    [Fact]
    public void Coins_from_a_reward_count_up_from_half_a_second_and_show_the_total_after_one_and_a_half()
    {
        using var host = Start();
        var gm = Manager;
        gm.GetReward(0);

        // The full total is on disk straight after the call, before the counter on screen has
        // moved, so closing the game during the count loses no coins.
        Assert.Equal(GameManager.CoinReward, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
        var layer = gm.shopRewardCoin!.transform.parent!;
        // Counts the showing children that carry moving coins. The template stays hidden, so the
        // one found is the copy made for this reward.
        var shownBursts = Enumerable.Range(0, layer.childCount).Select(layer.GetChild)
            .Count(t => t.gameObject.activeSelf && t.gameObject.GetComponentInChildren<CoinMoveToTarget>() is not null);
        Assert.False(gm.shopRewardCoin.activeSelf);
        Assert.Equal(1, shownBursts);
        host.RunSeconds(0.5f);
        Assert.Equal("0", gm.totalCoinText!.text);
        // This brings the time to 0.8 seconds, part way through the count, where the text may be
        // any number from 1 to 300. The next step reaches 1.55 seconds, just past the end.
        host.RunSeconds(0.3f);
        Assert.InRange(int.Parse(gm.totalCoinText.text, CultureInfo.InvariantCulture), 1, GameManager.CoinReward);
        host.RunSeconds(0.75f);
        Assert.Equal("300", gm.totalCoinText.text);
    }

    [Fact]
    public void A_reward_is_granted_once_per_scene_however_often_it_is_asked_for()
    {
        using var host = Start();
        var gm = Manager;
        gm.GameOver();
        host.RunFrames(30);
        var coins = ButtonIn(gm.gameOverPanel!, "CoinsButton");
        // The second click lands on the ad card that the first one opened.
        host.WatchRewardedAd(() =>
        {
            host.Tap(coins.gameObject);
            host.Tap(coins.gameObject);
        });
        // A third tap after the ad has closed must not ask for another, so there is still one
        // request and one payment of coins.
        host.Tap(coins.gameObject);
        host.RunSeconds(2f);

        Assert.Single(host.Ads.Requests);
        Assert.False(coins.interactable);
        Assert.Equal(GameManager.CoinReward, gm.totalCoin);
    }

    [Fact]
    public void Without_an_ad_the_reward_button_grants_nothing_and_stays_ready()
    {
        using var host = Start();
        var gm = Manager;
        // With the ad manager gone before the tap, the request cannot be served. The button must
        // stay usable, as it is locked by a granted reward and not by a press.
        GameObject.Destroy(AdManager.instance!.gameObject);
        gm.Tie();
        host.RunFrames(30);
        var coins = ButtonIn(gm.tiePanel!, "CoinsButton");
        host.Tap(coins.gameObject);

        Assert.True(coins.interactable);
        Assert.Equal(0, gm.totalCoin);
    }

    [Fact]
    public void A_retry_of_a_free_play_is_a_free_play_again()
    {
        // The key has to be written before the scene loads, since the manager reads it on
        // starting.
        using var host = Start(_ => Prefs.SetInt(GameManager.FreePlayKey, 1));
        Manager.GameOver();
        Manager.GetReward(4);
        host.RunSeconds(0.4f);

        Assert.True(Manager.isFreedomMode);
        // The reloaded scene has used up the key, so the free play does not carry over to a later
        // scene.
        Assert.Equal(0, Prefs.GetInt(GameManager.FreePlayKey));
        Assert.True(Manager.opponentSearchPanel!.activeSelf);
    }
}
