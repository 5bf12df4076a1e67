using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// The fight's screen: each side's health bar with its figure under its corner, the result panels whose
/// button leads home, a small home button, the swipe card on the first fight, and the scene's fade.
/// </summary>
internal static class FightUi
{
    public static void Build(WobbleFightController fight)
    {
        var canvas = UiKit.Canvas().transform;
        Bar(canvas, fight, true);
        Bar(canvas, fight, false);
        fight.LevelCompletePanel = Result("LevelCompletePanel", canvas, fight, ActionTexts.FightWin, ActionTexts.FightWinLine, Palette.Blue);
        fight.GameOverPanel = Result("GameOverPanel", canvas, fight, ActionTexts.FightLose, ActionTexts.FightLoseLine, Palette.Red);
        SwipeCard.Build(canvas, fight.wobbleControllers[0]);
        // Over the swipe card too: the way home is never covered.
        UiKit.RoundButton("HomeButton", canvas, Icons.Current.Home, new Vector2(70, 70), fight.AskToLeave, Palette.Orange, Vector2.Zero);
        fight.leaveQuestion = QuestionCard.Build("LeaveQuestion", canvas, PlayerTexts.LeaveQuestion, PlayerTexts.LeaveCounts, PlayerTexts.Leave,
            fight.LoadScene);
        fight.transitionAnim = ScreenTransition.Build();
        HelpCard.AddTo(canvas, new HelpTexts("action.fightTitle", "action.fightRules", "help.keys.fight"), new Vector2(170, 70), Vector2.Zero);
        BackKey.AddTo(fight.gameObject, fight.leaveQuestion.StaysOnBack(), BackKey.Closes(() => canvas.Find(SwipeCard.Name)?.gameObject),
            BackKey.Always(fight.AskToLeave));
    }

    /// <summary>A side's name, its bar (full at the start) and its figure, in its corner at the top.</summary>
    private static void Bar(Transform canvas, WobbleFightController fight, bool isPlayer)
    {
        var anchor = new Vector2(isPlayer ? 0f : 1f, 1f);
        var x = isPlayer ? 250f : -250f;
        var side = Palette.Side(isPlayer);
        var frame = UiKit.Panel(isPlayer ? "PlayerHealth" : "AIHealth", canvas, new Vector2(x, -62), new Vector2(440, 84), Palette.Cream, 42f, anchor);
        frame.outline = 4f;
        frame.outlineColor = side.Scaled(0.75f);
        frame.gameObject.AddComponent<CornerFit>();
        UiKit.Label("Name", frame.transform, isPlayer ? ActionTexts.You : ActionTexts.Computer, 26f, new Vector2(0, 24), new Vector2(400, 30), side);
        var track = UiKit.Panel("Track", frame.transform, new Vector2(-30, -12), new Vector2(320, 30), Palette.Grey.WithAlpha(0.45f), 15f);
        track.shadow = false;
        Shudder(track.gameObject);
        var fill = UiKit.Panel("Fill", track.transform, Vector2.Zero, new Vector2(320, 30), side, 15f);
        fill.shadow = false;
        fill.shape = ImageShape.Rectangle;
        fill.filled = true;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        // The computer's bar drains towards the middle of the screen, as the player's does.
        if (!isPlayer) track.transform.localRotation = Euler.ToQuaternion(0, 0, 180f);
        fight.healthSliders.Add(fill);
        fight.healthValueText.Add(UiKit.Label("Value", frame.transform, "100", 34f, new Vector2(172, -10), new Vector2(90, 44), side));
    }

    /// <summary>The bar's shudder when its fighter is struck.</summary>
    private static void Shudder(GameObject track)
    {
        var anim = track.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(WobbleFightController.ShudderClip, 0.3f).Track("", AnimProperty.LocalPosition,
            (0f, Vector3.Zero), (0.05f, new Vector3(9, 0, 0)), (0.12f, new Vector3(-9, 0, 0)), (0.2f, new Vector3(5, 0, 0)), (0.3f, Vector3.Zero)));
    }

    private static GameObject Result(string name, Transform canvas, WobbleFightController fight, string headline, string line, Color accent)
    {
        var panel = UiKit.Popup(name, canvas, headline, accent);
        var card = panel.transform.Find("Card")!;
        UiKit.Label("Line", card, line, 30f, new Vector2(0, -5), new Vector2(520, 44)).bold = false;
        UiKit.Button("HomeButton", card, "action.home", new Vector2(-130, -100), fight.LoadScene, color: accent);
        UiKit.Button("RematchButton", card, "action.rematch", new Vector2(130, -100), fight.Rematch, color: accent);
        return panel;
    }
}

/// <summary>Keeps a bar in its half of the screen: on a narrow window it shrinks so the two bars never meet.</summary>
public sealed class CornerFit : Behaviour
{
    public const float Margin = 30f, Gap = 20f;

    private RectTransform? rect;
    private float width, side;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        if (rect is null) return;
        width = rect.sizeDelta.X;
        side = MathF.Sign(rect.anchoredPosition.X);
    }

    protected override void LateUpdate()
    {
        if (rect is null) return;
        var room = Canvas.Size.X / 2f - Margin - Gap / 2f;
        var scale = Math.Clamp(room / width, 0.3f, 1f);
        transform.localScale = new Vector3(scale);
        rect.anchoredPosition = new Vector2(side * (Margin + width * scale / 2f), rect.anchoredPosition.Y);
    }
}
