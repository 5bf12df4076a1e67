using System.Collections;
using Munchoo.Platform;

namespace Munchoo.Game;

public sealed partial class GameManager
{
    public const int LegendaryCount = 6;
    public const int FreePlayModeCount = 9;

    public int totalCoin;
    public Text? totalCoinText;
    public int LegendaryUnlockNumber;
    public int goldenTicketCount;
    public int unlockModeIndex;
    public List<Text?> goldenTicketTexts = new();
    public GameObject? ticketAvailableIndicator;
    public RankUIManager? rankUIManager;

    /// <summary>The coins and the tickets from their records (a fresh install starts from this scene's values).</summary>
    private void LoadProgress()
    {
        var coins = SaveSystem.LoadGMData(CoinsRecord(), LegendaryCount);
        totalCoin = coins.totalCoin;
        LegendaryUnlockNumber = coins.LegendaryUnlockNumber;
        var tickets = SaveSystem.LoadFMData(TicketsRecord(), FreePlayModeCount);
        goldenTicketCount = tickets.goldenTicketCount;
        unlockModeIndex = tickets.unlockModeIndex;
        AddGoldenTicket(0);
        ShowCoins(totalCoin);
    }

    private ShopData CoinsRecord() => new() { totalCoin = totalCoin, LegendaryUnlockNumber = LegendaryUnlockNumber };

    private FreeModeData TicketsRecord() => new() { goldenTicketCount = goldenTicketCount, unlockModeIndex = unlockModeIndex };

    public void SaveData() => SaveSystem.SaveGMData(CoinsRecord());

    /// <summary>Adds <paramref name="count"/> tickets (negative to spend, 0 to refresh the labels) and saves them.</summary>
    public void AddGoldenTicket(int count)
    {
        goldenTicketCount += count;
        foreach (var label in goldenTicketTexts)
            if (label is not null) label.text = goldenTicketCount.ToString();
        ticketAvailableIndicator?.SetActive(goldenTicketCount > 0);
        SaveSystem.SaveFreeModeData(TicketsRecord());
    }

    /// <summary>Adds coins at once and saves them; the label counts up to the new total half a second later.</summary>
    public void AddCoinRankReward(int value) => StartCoroutine(CountCoinsUp(value));

    private IEnumerator CountCoinsUp(int value)
    {
        var shown = totalCoin;
        totalCoin += value;
        SaveData();
        yield return new WaitForSeconds(0.5f);
        Haptics.Impact(HapticImpact.Medium);
        for (var elapsed = 0f; elapsed < 1f; elapsed += Time.deltaTime)
        {
            shown = (int)(shown + (totalCoin - shown) * Math.Min(1f, elapsed / 0.4f));
            ShowCoins(shown);
            yield return null;
        }
        ShowCoins(totalCoin);
    }

    private void ShowCoins(int coins)
    {
        if (totalCoinText is not null) totalCoinText.text = coins.ToString();
    }

    public const int WinCoins = 25;

    public GameObject? levelCompleteCoin;
    private bool leavingAfterResult;

    /// <summary>
    /// The next button of the result panels: after a win the coins are paid first. Then the tournament, or
    /// home after a free play. A second press while leaving changes nothing.
    /// </summary>
    public void Restart()
    {
        if (leavingAfterResult) return;
        leavingAfterResult = true;
        if (hasPlayerWon) StartCoroutine(PlayCoinAnimationonLevelComplete());
        else LeaveAfterResult();
    }

    public IEnumerator PlayCoinAnimationonLevelComplete()
    {
        levelCompleteCoin?.SetActive(true);
        yield return CountCoinsUp(WinCoins);
        yield return new WaitForSeconds(1f);
        LeaveAfterResult();
    }

    private void LeaveAfterResult()
    {
        PlayTransition();
        Invoke(nameof(restartAfterAnimation), ScreenTransition.OutSeconds);
    }

    public void restartAfterAnimation()
    {
        Prefs.SetInt("activeModePanel", isFreedomMode ? 1 : 0);
        Scenes.Load(isFreedomMode ? ModeCatalogue.HomeScene : ModeCatalogue.TournamentScene);
    }

    /// <summary>The rank panel's decline: the ladder moves by the untripled change.</summary>
    public void NoThanksRankReward() => rankUIManager?.UpdateRank();
}
