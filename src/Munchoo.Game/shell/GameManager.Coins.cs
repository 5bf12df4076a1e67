using System.Globalization;
using System.Collections;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    public const int LevelCompleteCoins = 25;

    /// <summary>The win's payment, counted up on the coin label, then the next scene.</summary>
    public IEnumerator PlayCoinAnimationonLevelComplete()
    {
        var shown = PayCoins(LevelCompleteCoins);
        levelCompleteCoin?.SetActive(true);
        yield return CountCoinsUp(shown);
        yield return new WaitForSeconds(1f);
        LeaveAfterInterstitial();
    }

    /// <summary>Adds coins and saves them at once; the label counts up to the new total from half a second later.</summary>
    public void AddCoinRankReward(int value) => StartCoroutine(CountCoinsUp(PayCoins(value)));

    /// <summary>Takes a price off the coins and saves them at once; the label counts down to the new balance.</summary>
    public void SpendCoins(int price) => StartCoroutine(CountCoinsTo(PayCoins(-price)));

    /// <summary>Adds and saves the coins; gives the total shown before.</summary>
    private int PayCoins(int value)
    {
        var before = totalCoin;
        totalCoin = Counts.Add(totalCoin, value);
        SaveData();
        return before;
    }

    private IEnumerator CountCoinsUp(int shown)
    {
        yield return new WaitForSeconds(0.5f);
        Haptics.Impact(HapticImpact.Medium);
        yield return CountCoinsTo(shown);
    }

    /// <summary>The coin label runs from <paramref name="shown"/> to the total, there by 0.4 s, and holds it to the second.</summary>
    private IEnumerator CountCoinsTo(int shown)
    {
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
        if (totalCoinText is not null) totalCoinText.text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
