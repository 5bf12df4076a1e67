using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The coin and golden-ticket counters at the top of a mode scene, drawn over the result panels, with the
/// "+coins" effects that pop out of the coin counter when coins are paid.
/// </summary>
public static class CounterBar
{
    public static readonly Color CoinColor = Color.Hex("#F5C542");
    public static readonly Color TicketColor = Color.Hex("#F2A93B");

    public static void Build(Transform canvas, GameManager gm)
    {
        var coins = Counter("CoinCounter", canvas, new Vector2(-110, -44), CoinColor, ImageShape.Circle);
        gm.totalCoinText = coins.GetComponentInChildren<Text>();
        gm.levelCompleteCoin = Pop("LevelCompleteCoin", coins.transform, $"+{GameManager.LevelCompleteCoins}");
        gm.shopRewardCoin = Pop("RewardCoin", coins.transform, $"+{GameManager.CoinReward}");
        var tickets = Counter("TicketCounter", canvas, new Vector2(110, -44), TicketColor, ImageShape.Rounded);
        gm.goldenTicketTexts.Add(tickets.GetComponentInChildren<Text>());
    }

    private static GameObject Counter(string name, Transform canvas, Vector2 position, Color iconColor, ImageShape iconShape)
    {
        var pill = UiKit.Panel(name, canvas, new Vector2(0.5f, 1f), position, new Vector2(200, 60), UiKit.PanelColor);
        pill.GetComponent<Image>()!.cornerRadius = 30f;
        pill.GetComponent<Image>()!.raycastTarget = false;
        var icon = UiKit.Panel("Icon", pill.transform, new Vector2(0f, 0.5f), new Vector2(34, 0), new Vector2(40, 40), iconColor);
        icon.GetComponent<Image>()!.shape = iconShape;
        icon.GetComponent<Image>()!.cornerRadius = 8f;
        icon.GetComponent<Image>()!.outline = 3f;
        icon.GetComponent<Image>()!.outlineColor = UiKit.InkColor.WithAlpha(0.3f);
        icon.GetComponent<Image>()!.raycastTarget = false;
        UiKit.Label("Count", pill.transform, "0", 34f, new Vector2(22, 0), new Vector2(130, 50));
        return pill;
    }

    /// <summary>A hidden "+n" that rises out of its counter and fades whenever it is shown.</summary>
    private static GameObject Pop(string name, Transform counter, string text)
    {
        var label = UiKit.Label(name, counter, text, 36f, new Vector2(0, -56), new Vector2(160, 50));
        label.color = CoinColor;
        label.outline = true;
        label.gameObject.AddComponent<CanvasGroup>();
        label.gameObject.AddComponent<RiseAndFade>();
        label.gameObject.SetActive(false);
        return label.gameObject;
    }
}

/// <summary>Rises a little and fades out each time its element is shown, then hides it again.</summary>
public sealed class RiseAndFade : Behaviour
{
    private const float Duration = 1.2f, Rise = 40f;
    private float age;

    protected internal override void OnEnable()
    {
        age = 0f;
        Apply();
    }

    protected internal override void Update()
    {
        age += Time.unscaledDeltaTime;
        if (age >= Duration)
        {
            gameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var t = age / Duration;
        transform.localPosition = new Vector3(0, Rise * MathF.Sin(t * MathF.PI / 2f), 0);
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
    }
}
