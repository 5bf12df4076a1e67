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
    /// <summary>Present once the rules card has been read.</summary>
    public const string TutorialKey = "WhackAWobbleTutorial";

    public static void Build(ModeScene scene, WhackAWobbleGameManager clock)
    {
        var canvas = scene.canvas;
        var manager = scene.shell;
        manager.blueText?.SetActive(false);
        manager.redText?.SetActive(false);
        if (manager.OpponentInfoPanelInGame?.GetComponent<RectTransform>() is { } badge)
            badge.anchoredPosition = new Vector2(badge.anchoredPosition.X, -250);

        // The clock and the scores lie under everything else of the screen: the result's dimmer and cards go over them.
        var hud = UiKit.Layer("WhackHud", canvas).transform;
        hud.SetSiblingIndex(0);
        var clockFace = UiKit.Panel("Clock", hud, new Vector2(0, -150), new Vector2(170, 96), Palette.Cream, 48f, Top);
        clockFace.gameObject.AddComponent<ClearOfCorners>();
        clockFace.outline = 5f;
        clockFace.outlineColor = Palette.Ink;
        UiKit.Label("Caption", clockFace.transform, ActionTexts.TimeLeft, 20f, new Vector2(0, 30), new Vector2(150, 26), Palette.Grey);
        UiKit.Label("RemainingTime", clockFace.transform, "30", 54f, new Vector2(0, -8), new Vector2(150, 64));

        var board = UiKit.Group("ScoreScreen", canvas, Vector2.Zero, Vector2.Zero);
        var scores = board.AddComponent<ScoreManager>();
        scores.playerText = Score("PlayerScore", hud, new Vector2(0f, 1f), new Vector2(170, -145), Palette.Blue);
        scores.AItext = Score("AIScore", hud, new Vector2(1f, 1f), new Vector2(-170, -145), Palette.Red);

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

    /// <summary>The rules, on the first play until they have been read: the clock starts when the card is closed.</summary>
    public static GameObject RulesCard(Transform canvas)
    {
        var card = UiKit.Popup("RulesCard", canvas, ActionTexts.WhackTitle, Palette.Orange);
        var face = card.transform.Find("Card")!;
        face.gameObject.GetComponent<RectTransform>()!.sizeDelta = new Vector2(680, 400);
        var rules = UiKit.Label("Rules", face, ActionTexts.WhackRules, 28f, new Vector2(0, -10), new Vector2(620, 130));
        rules.wrap = true;
        return Shell.RulesCard.Attach(card, TutorialKey, PlayerTexts.GotIt, new Vector2(0, -135));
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
