using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Shell;

/// <summary>
/// The coin and golden-ticket counters at the top of a mode scene, drawn over the result panels, with the
/// coin bursts that fly into the coin counter when coins are paid.
/// </summary>
public static class CounterBar
{
    public static void Build(Transform canvas, GameManager gm)
    {
        var top = new Vector2(0.5f, 1f);
        gm.totalCoinText = UiKit.Counter("CoinCounter", canvas, Icons.Current.Coin, new Vector2(-115, -46), top);
        var coins = gm.totalCoinText.transform.parent!;
        var counter = coins.gameObject.GetComponent<RectTransform>()!;
        gm.levelCompleteCoin = CoinBursts.Build("LevelCompleteCoin", canvas, new Vector2(0, -70), counter);
        gm.shopRewardCoin = CoinBursts.Build("RewardCoin", canvas, new Vector2(0, -190), counter);
        gm.goldenTicketTexts.Add(UiKit.Counter("TicketCounter", canvas, Icons.Current.Ticket, new Vector2(115, -46), top));
    }
}
