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
        var coins = Counter("CoinCounter", canvas, new Vector2(-110, -44), Palette.Coin, ImageShape.Circle);
        gm.totalCoinText = coins.GetComponentInChildren<Text>();
        gm.levelCompleteCoin = Pop("LevelCompleteCoin", coins.transform, $"+{GameManager.LevelCompleteCoins}");
        gm.shopRewardCoin = Pop("RewardCoin", coins.transform, $"+{GameManager.CoinReward}");
        var tickets = Counter("TicketCounter", canvas, new Vector2(110, -44), Palette.Ticket, ImageShape.Rounded);
        gm.goldenTicketTexts.Add(tickets.GetComponentInChildren<Text>());
    }

    private static GameObject Counter(string name, Transform canvas, Vector2 position, Color iconColor, ImageShape iconShape)
    {
        var pill = UiKit.Panel(name, canvas, position, new Vector2(200, 60), Palette.Cream, 30f, new Vector2(0.5f, 1f));
        var icon = UiKit.Panel("Icon", pill.transform, new Vector2(34, 0), new Vector2(40, 40), iconColor, 8f, new Vector2(0f, 0.5f));
        icon.shape = iconShape;
        icon.outline = 3f;
        icon.outlineColor = Palette.Ink.WithAlpha(0.3f);
        UiKit.Label("Count", pill.transform, "0", 34f, new Vector2(22, 0), new Vector2(130, 50));
        return pill.gameObject;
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
