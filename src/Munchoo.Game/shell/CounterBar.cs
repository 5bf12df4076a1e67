using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The coin and golden-ticket counters at the top of a mode scene, drawn over the result panels, with the
/// "+coins" effects that pop out of the coin counter when coins are paid.
/// </summary>
public static class CounterBar
{
    public static void Build(Transform canvas, GameManager gm)
    {
        var top = new Vector2(0.5f, 1f);
        gm.totalCoinText = UiKit.Counter("CoinCounter", canvas, Icons.Current.Coin, new Vector2(-115, -46), top);
        var coins = gm.totalCoinText.transform.parent!;
        gm.levelCompleteCoin = Pop("LevelCompleteCoin", coins, $"+{GameManager.LevelCompleteCoins}");
        gm.shopRewardCoin = Pop("RewardCoin", coins, $"+{GameManager.CoinReward}");
        gm.goldenTicketTexts.Add(UiKit.Counter("TicketCounter", canvas, Icons.Current.Ticket, new Vector2(115, -46), top));
    }

    /// <summary>A hidden "+n" that rises out of its counter and fades whenever it is shown.</summary>
    private static GameObject Pop(string name, Transform counter, string text)
    {
        var label = UiKit.Label(name, counter, text, 36f, new Vector2(0, -56), new Vector2(160, 50), Palette.Coin, outline: true);
        label.gameObject.AddComponent<CanvasGroup>();
        label.gameObject.AddComponent<RiseAndFade>();
        label.gameObject.SetActive(false);
        return label.gameObject;
    }
}
