using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The Flip Bottle overlay: the swipe hint and the power meter, the board in small while the camera is on the
/// bottle, and each side's verdict on a flip.
/// </summary>
public static class BottleUi
{
    public static void Build(ModeScene scene, FlipBottleManager bottles)
    {
        var canvas = scene.canvas;
        var hint = new GameObject("SwipeUpFlipbottle", canvas);
        hint.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(560, 110));
        var bob = UiKit.Group("Bob", hint.transform, new Vector2(-230, 0), new Vector2(90, 90));
        var arrow = UiKit.Picture("Arrow", bob.transform, Icons.Current.Arrow, Vector2.Zero, new Vector2(90, 90));
        arrow.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        Motion.Bob(bob, 16f);
        UiKit.Label("Text", hint.transform, FlipTexts.SwipeUp, 44f, new Vector2(40, 0), new Vector2(440, 60), Color.white, outline: true);
        hint.AddComponent<PopIn>();
        hint.SetActive(false);
        scene.shell.SwipeUpFlipbottle = hint;
        bottles.powerMeter = PowerMeter.Build(canvas);
        bottles.miniBoard = MiniBoard.Build(canvas);
        // Under the result panels: the game may end with the hint up (the computer's last piece).
        if (scene.manager.levelCompletePanel is { } results)
            foreach (var under in (Transform[])[hint.transform, bottles.powerMeter.transform, bottles.miniBoard.transform])
                under.SetSiblingIndex(results.transform.GetSiblingIndex());
        bottles.playerVerdict = Verdict(canvas, "PlayerVerdict", new Vector2(0.5f, 1f), new Vector2(0, -170));
        bottles.enemyVerdict = Verdict(canvas, "EnemyVerdict", new Vector2(1f, 1f), new Vector2(-170, -190));
    }

    /// <summary>A word that rises and fades each time it is shown.</summary>
    private static Text Verdict(Transform canvas, string name, Vector2 anchor, Vector2 position)
    {
        // The spot carries the anchor and offset; the label is its child, so its rise is relative
        // to the spot and leaves the placement alone.
        var spot = new GameObject(name + "Spot", canvas);
        spot.AddComponent<RectTransform>().Place(anchor, position, new Vector2(320, 70));
        var label = UiKit.Label(name, spot.transform, "", 52f, color: Palette.Reward, outline: true);
        label.gameObject.AddComponent<CanvasGroup>();
        label.gameObject.AddComponent<RiseAndFade>();
        // Starts empty and hidden; a caller sets the word and activates the label's object.
        label.gameObject.SetActive(false);
        return label;
    }
}
