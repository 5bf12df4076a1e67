using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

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
        UiKit.RoundButton("HomeButton", canvas, Icons.Current.Home, new Vector2(70, 70), fight.LoadScene, Palette.Orange, Vector2.Zero);
        SwipeCard.Build(canvas, fight.wobbleControllers[0]);
        fight.transitionAnim = ScreenTransition.Build();
        BackKey.AddTo(fight.gameObject, BackKey.Closes(() => canvas.Find(SwipeCard.Name)?.gameObject), BackKey.Always(fight.LoadScene));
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
        Motion.Bump(frame.gameObject);
        UiKit.Label("Name", frame.transform, isPlayer ? ActionTexts.You : ActionTexts.Computer, 26f, new Vector2(0, 24), new Vector2(400, 30), side);
        var track = UiKit.Panel("Track", frame.transform, new Vector2(-30, -12), new Vector2(320, 30), Palette.Grey.WithAlpha(0.45f), 15f);
        track.shadow = false;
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

    private static GameObject Result(string name, Transform canvas, WobbleFightController fight, string headline, string line, Color accent)
    {
        var panel = UiKit.Popup(name, canvas, headline, accent);
        var card = panel.transform.Find("Card")!;
        UiKit.Label("Line", card, line, 30f, new Vector2(0, -5), new Vector2(520, 44)).bold = false;
        UiKit.Button("HomeButton", card, ActionTexts.Home, new Vector2(0, -100), fight.LoadScene, color: accent);
        return panel;
    }
}
