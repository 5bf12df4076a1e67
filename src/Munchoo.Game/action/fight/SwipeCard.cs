using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// The card of the four swipes, shown on the player's first fight. While it is up the fight waits (game time
/// stands still and the player's fighter takes no swipes); closing it starts the fight and it is not shown again.
/// </summary>
public sealed class SwipeCard : Behaviour
{
    public const string Name = "SwipeCard";
    public const string SeenKey = "WobbleFightTutorial";

    public WobbleController? player;

    public static SwipeCard Build(Transform canvas, WobbleController player)
    {
        var panel = UiKit.Popup(Name, canvas, ActionTexts.FightTitle, Palette.Grape);
        var card = panel.transform.Find("Card")!;
        card.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, Vector2.Zero, new Vector2(640, 460));
        card.Find("Headline")!.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, new Vector2(0, 175), new Vector2(600, 90));
        var rules = UiKit.Label("Rules", card, ActionTexts.FightRules, 24f, new Vector2(0, 110), new Vector2(580, 60));
        rules.wrap = true;
        rules.bold = false;
        (string text, float turn, Vector2 at)[] swipes =
        [
            (ActionTexts.SwipeUp, 180f, new Vector2(-210, 0)), (ActionTexts.SwipeDown, 0f, new Vector2(-70, 0)),
            (ActionTexts.SwipeRight, 90f, new Vector2(70, 0)), (ActionTexts.SwipeLeft, -90f, new Vector2(210, 0)),
        ];
        foreach (var (text, turn, at) in swipes)
        {
            var disc = UiKit.Disc("Swipe" + text, card, at + new Vector2(0, 5), 96f, Palette.Grape.WithAlpha(0.18f));
            var arrow = UiKit.Picture("Arrow", disc.transform, Icons.Current.Arrow, Vector2.Zero, new Vector2(64, 64));
            arrow.transform.localRotation = Euler.ToQuaternion(0, 0, turn);
            UiKit.Label("Move", card, text, 24f, at + new Vector2(0, -68), new Vector2(130, 32), Palette.Grape);
        }
        var cardLogic = panel.AddComponent<SwipeCard>();
        cardLogic.player = player;
        UiKit.Button("GotItButton", card, ActionTexts.GotIt, new Vector2(0, -160), cardLogic.Close, color: Palette.Grape);
        panel.SetActive(!Prefs.HasKey(SeenKey));
        return cardLogic;
    }

    protected override void OnEnable() => Hold(true);

    protected override void OnDisable() => Hold(false);

    /// <summary>Remembers that the swipes were shown and lets the fight begin.</summary>
    public void Close()
    {
        Prefs.SetInt(SeenKey, 1);
        gameObject.SetActive(false);
    }

    private void Hold(bool holding)
    {
        if (holding) Time.Hold(this);
        else Time.Release(this);
        if (player.Live() is { } fighter && WobbleFightController.instance.Live() is { gameState: WobbleFightController.GameState.Running })
            fighter.enabled = !holding;
    }
}
