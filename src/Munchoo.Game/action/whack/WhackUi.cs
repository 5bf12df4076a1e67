using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// Whack A Wobble's screen: the seconds left in a clock at the top, each side's score in its colour under its
/// corner, the rules card while play gets ready, "GO!" when it starts and "Time's up!" when it stops.
/// </summary>
internal static class WhackUi
{
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build(ModeScene scene, WhackAWobbleGameManager clock)
    {
        var canvas = scene.canvas;
        var manager = scene.shell;
        manager.blueText?.SetActive(false);
        manager.redText?.SetActive(false);
        if (manager.OpponentInfoPanelInGame?.GetComponent<RectTransform>() is { } badge)
            badge.anchoredPosition = new Vector2(badge.anchoredPosition.X, -250);

        var clockFace = UiKit.Panel("Clock", canvas, new Vector2(0, -150), new Vector2(170, 96), Palette.Cream, 48f, Top);
        clockFace.gameObject.AddComponent<ClearOfCorners>();
        clockFace.outline = 5f;
        clockFace.outlineColor = Palette.Ink;
        UiKit.Label("Caption", clockFace.transform, ActionTexts.TimeLeft, 20f, new Vector2(0, 30), new Vector2(150, 26), Palette.Grey);
        UiKit.Label("RemainingTime", clockFace.transform, "30", 54f, new Vector2(0, -8), new Vector2(150, 64));

        var board = UiKit.Group("ScoreScreen", canvas, Vector2.Zero, Vector2.Zero);
        var scores = board.AddComponent<ScoreManager>();
        scores.playerText = Score("PlayerScore", canvas, new Vector2(0f, 1f), new Vector2(170, -145), Palette.Blue);
        scores.AItext = Score("AIScore", canvas, new Vector2(1f, 1f), new Vector2(-170, -145), Palette.Red);

        clock.rulesCard = RulesCard(canvas);
        clock.goBanner = Banner("GoBanner", canvas, ActionTexts.Go, 130f, Palette.Mint);
        clock.timeUpBanner = Banner("TimeUpBanner", canvas, ActionTexts.TimeUp, 72f, Palette.Red);
    }

    private static Text Score(string name, Transform canvas, Vector2 anchor, Vector2 position, Color side)
    {
        var pill = UiKit.Panel(name, canvas, position, new Vector2(200, 84), side, 42f, anchor);
        pill.outline = 4f;
        pill.outlineColor = side.Scaled(0.75f);
        Motion.Bump(pill.gameObject);
        return UiKit.Label("Score", pill.transform, "0", 56f, color: Color.white, outline: true);
    }

    /// <summary>The rules, up from the start of the mode until play begins two seconds later.</summary>
    private static GameObject RulesCard(Transform canvas)
    {
        var card = UiKit.Popup("RulesCard", canvas, ActionTexts.WhackTitle, Palette.Orange);
        var rules = UiKit.Label("Rules", card.transform.Find("Card")!, ActionTexts.WhackRules, 28f, new Vector2(0, -50), new Vector2(500, 150));
        rules.wrap = true;
        return card;
    }

    /// <summary>A big word that pops in over the field, rises and fades.</summary>
    private static GameObject Banner(string name, Transform canvas, string text, float size, Color color)
    {
        var label = UiKit.Label(name, canvas, text, size, new Vector2(0, 40), new Vector2(700, 160), color, outline: true);
        label.gameObject.AddComponent<PopIn>();
        label.gameObject.AddComponent<CanvasGroup>();
        label.gameObject.AddComponent<RiseAndFade>();
        label.gameObject.SetActive(false);
        return label.gameObject;
    }
}

/// <summary>
/// Keeps the clock clear of the corner pills above it: on a window too narrow for both beside it, the clock
/// moves down below the opponent's badge.
/// </summary>
public sealed class ClearOfCorners : Behaviour
{
    public const float WideEnough = 1000f, Wide = -150f, Narrow = -330f;

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, Canvas.Size.X < WideEnough ? Narrow : Wide);
    }
}
