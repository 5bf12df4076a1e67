/*
 * Checks the rank ladder: how far it scrolls, what it stores, which gifts it pays and which rows
 * it shows. Each test sets a stored rank and a pending change in updateRank, opens the rank panel
 * and lets the host run until the first next-match button appears, which marks the end of the
 * scroll. A positive change lowers the rank number, so it is a climb. Gains start when the reward
 * offer is declined; a loss starts by itself.
 */
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Tournament;

public class LadderTests
{
    /// <summary>Opens the rank panel of a fresh tournament screen at <paramref name="rank"/> and moves it by <paramref name="change"/>, to the end.</summary>
    private static RankUIManager Move(TournamentFixture f, int rank, int change, bool decline = true)
    {
        // The order matters: the rank and the change must be in place before the panel is
        // activated, and the frame after that lets the panel start before the offer is declined.
        // The ladder is looked up after the load because it is reached through the current scene's
        // MatchUiManager.
        f.host.LoadScene(1);
        Prefs.SetInt(RankUIManager.PlayerRankKey, rank);
        var ladder = f.ladder;
        ladder.updateRank = change;
        f.ui.RankUIPanel!.SetActive(true);
        f.host.RunFrames(1);
        if (decline) GameManager.instance!.NoThanksRankReward();
        Assert.True(f.host.RunUntil(() => ladder.nextMatchButton[0]!.activeSelf, 60f), "the ladder finished");
        return ladder;
    }

    /// <summary>
    /// Reads the save anew on each call, so a result taken before a scroll can be compared with one
    /// taken after it.
    /// </summary>
    private static int[] RareSkins() => [.. SaveSystem.LoadShopData(RareSkinRewards.StartingCollection(), 6).rareSkins!];

    /// <summary>
    /// The cases sit around the gift at 19800. From 19830 a change of 29 ends at 19801 and
    /// collects, while 28 ends at 19802 and does not. From 19790 that gift is already behind, and
    /// 19760 is still far from the one at 19600. Without a gift, the last rewarded rank is expected
    /// to equal the starting rank.
    /// </summary>
    [Theory]
    [InlineData(19830, 29, true)]
    [InlineData(19830, 40, true)]
    [InlineData(19830, 28, false)]
    [InlineData(19790, 30, false)]
    public void A_gift_is_collected_only_by_a_scroll_that_ends_past_it(int rank, int change, bool collected)
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        var ladder = Move(f, rank, change);
        Assert.Equal(rank - change, Prefs.GetInt(RankUIManager.PlayerRankKey));
        Assert.Equal("#" + (rank - change), ladder.playerRankInfo!.playerRank!.text);
        Assert.Equal(collected, ladder.playerRankInfo.GiftIcon!.activeSelf);
        Assert.Equal(collected ? rank - change : rank, Prefs.GetInt(RankUIManager.LastRewardedRankKey));
        Assert.Equal(collected ? RankUIManager.CoinReward : 0, GameManager.instance!.totalCoin);
    }

    [Fact]
    public void No_rival_name_shows_twice_in_the_ladders_window_during_a_long_scroll()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.host.LoadScene(1);
        Prefs.SetInt(RankUIManager.PlayerRankKey, 19950);
        var ladder = f.ladder;
        ladder.updateRank = 60;
        f.ui.RankUIPanel!.SetActive(true);
        f.host.RunFrames(1);
        GameManager.instance!.NoThanksRankReward();
        var window = ladder.transform.Find("Window")!.gameObject.GetComponent<RectTransform>()!.GetScreenCorners();
        var checkedFrames = 0;
        // The assertion sits inside the polled condition, so names are compared throughout the
        // scroll and not just at its end. Only active rows whose centre lies between the window's
        // lower and upper edge count.
        Assert.True(f.host.RunUntil(() =>
        {
            var shown = ladder.playerInfoPanels.Where(p => p.gameObject.activeInHierarchy && p.GetComponent<PlayerRankInfo>() is not null)
                .Where(p => p.screenCenter.Y > window[0].Y && p.screenCenter.Y < window[1].Y)
                .Select(p => p.GetComponent<PlayerRankInfo>()!.playerNameText!.text).ToList();
            Assert.Equal(shown.Count, shown.Distinct().Count());
            checkedFrames++;
            return ladder.nextMatchButton[0]!.activeSelf;
        }, 60f));
        // Guards against an empty pass: a ladder that finished at once would have had hardly any
        // frames compared.
        Assert.True(checkedFrames > 30);
    }

    [Fact]
    public void Rows_stay_a_step_apart_with_consecutive_ranks_around_the_player_after_a_scroll()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        var ladder = Move(f, 19950, 37);
        // Sorted from top to bottom, the last row above the player and the first row below are the
        // nearest neighbours. The player ends at 19950 - 37 = 19913, so they must read 19912 and
        // 19914.
        var rows = ladder.playerInfoPanels.Select(p => p.GetComponent<PlayerRankInfo>()).Where(r => r is not null)
            .OrderByDescending(r => r!.GetComponent<RectTransform>()!.anchoredPosition.Y).ToList();
        var above = rows.Last(r => r!.GetComponent<RectTransform>()!.anchoredPosition.Y > ladder.playerInfoPanel!.GetComponent<RectTransform>()!.anchoredPosition.Y);
        var below = rows.First(r => r!.GetComponent<RectTransform>()!.anchoredPosition.Y < ladder.playerInfoPanel!.GetComponent<RectTransform>()!.anchoredPosition.Y);
        Assert.Equal(19912, above!.Rank);
        Assert.Equal(19914, below!.Rank);
    }

    /// <summary>
    /// Runs four collecting scrolls on one profile, so coins, skins and the cycle key carry over
    /// from one to the next. A key of 2 is the skin turn, as the next test shows, so after four
    /// gifts the cycle again stands just before a skin.
    /// </summary>
    [Fact]
    public void Gifts_pay_coins_then_a_rare_skin_then_coins_in_a_cycle()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        var paid = new List<string>();
        foreach (var giftRank in new[] { 19800, 19600, 19400, 19200 })
        {
            // Before the first scroll no scene has been loaded and there is no manager, hence the
            // fallback to zero.
            var coins = GameManager.instance.Live()?.totalCoin ?? 0;
            var skins = RareSkins();
            // Ends one rank short of the gift, for example 19830 - 29 = 19801, the closest case
            // that still collects.
            Move(f, giftRank + 30, 29);
            // Lists the indices of skins whose flag changed. A single one means a skin was paid,
            // and that skin must then also be the selected one.
            var unlocked = RareSkins().Select((flag, i) => (flag, i)).Where(x => x.flag != skins[x.i]).Select(x => x.i).ToList();
            if (unlocked.Count == 1) Assert.Equal(unlocked[0], Prefs.GetInt(SkinActivator.SelectedSkinKey));
            paid.Add(GameManager.instance!.totalCoin == coins + RankUIManager.CoinReward ? "coins" : unlocked.Count == 1 ? "skin" : "nothing");
        }
        Assert.Equal(["coins", "skin", "coins", "coins"], paid);
        Assert.Equal(2, Prefs.GetInt(RankUIManager.RewardCycleKey));
    }

    [Fact]
    public void A_skin_turn_with_every_rare_skin_unlocked_pays_coins()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.host.LoadScene(1);
        // Written before Move, which loads the tournament scene again, so the scroll runs with the
        // full collection and the cycle already on its skin turn.
        SaveSystem.SaveShopData(new ShopData { legendarySkins = [0, 0, 0, 0, 0, 0], rareSkins = [1, 1, 1, 1, 1, 1] });
        Prefs.SetInt(RankUIManager.RewardCycleKey, 2);
        Move(f, 19830, 29);
        Assert.Equal(RankUIManager.CoinReward, GameManager.instance!.totalCoin);
        Assert.Equal(3, Prefs.GetInt(RankUIManager.RewardCycleKey));
        // The coins must have reached the save as well as the manager in memory.
        Assert.Equal(RankUIManager.CoinReward, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
    }

    [Fact]
    public void The_ladder_moves_once_per_panel_whatever_asks_for_it()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.host.LoadScene(1);
        Prefs.SetInt(RankUIManager.PlayerRankKey, 19950);
        f.ladder.updateRank = 40;
        f.ui.RankUIPanel!.SetActive(true);
        f.host.RunFrames(1);
        GameManager.instance!.NoThanksRankReward();
        f.ladder.updateRank *= 3;   // a rewarded tripling granted while the decline's scroll waits
        // Both the tripled amount and this second request have to be ignored: the result is 19950
        // - 40 = 19910, not the 19830 that 120 ranks would give.
        f.ladder.UpdateRank();
        Assert.True(f.host.RunUntil(() => f.ladder.nextMatchButton[0]!.activeSelf, 60f));
        Assert.Equal(19910, Prefs.GetInt(RankUIManager.PlayerRankKey));
        Assert.Equal("#19910", f.ladder.playerRankInfo!.playerRank!.text);
    }

    [Fact]
    public void After_a_loss_the_ladder_moves_down_by_itself_two_seconds_after_the_panel_opens()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.host.LoadScene(1);
        Prefs.SetInt(RankUIManager.PlayerRankKey, 19950);
        f.ladder.updateRank = -52;
        f.ui.RankUIPanel!.SetActive(true);
        // Stops just short of two seconds, when the rank must still be the old one; the later 0.2
        // s crosses the mark. A change of -52 then gives 19950 + 52 = 20002.
        f.host.RunSeconds(1.9f);
        Assert.Equal(19950, Prefs.GetInt(RankUIManager.PlayerRankKey));
        // A loss reads as one: in the computer's red, not the gain's green.
        Assert.Equal("-52", f.ladder.updateRankText!.text);
        Assert.Equal(Palette.Red, f.ladder.updateRankText.color);
        f.host.RunSeconds(0.2f);
        Assert.Equal(20002, Prefs.GetInt(RankUIManager.PlayerRankKey));
        // Declining after the automatic move has begun must not move the ladder a second time.
        GameManager.instance!.NoThanksRankReward();
        Assert.True(f.host.RunUntil(() => f.ladder.nextMatchButton[0]!.activeSelf, 60f));
        Assert.Equal(20002, Prefs.GetInt(RankUIManager.PlayerRankKey));
        Assert.Equal("#20002", f.ladder.playerRankInfo!.playerRank!.text);
        Assert.False(f.ladder.playerRankInfo.GiftIcon!.activeSelf);
    }
}
