using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

/// <summary>
/// What the home screen offers beside the tournament: the free-play button with its mode panel, the way to
/// the fortune wheel and the way to the wobble fight, stacked at the left.
/// </summary>
public static class HomeRewards
{
    /// <summary>Builds the buttons and the panel; gives the buttons, which the shop hides while it is up.</summary>
    public static GameObject[] Build(Transform canvas, GameManager gm, MainMenuManager menu)
    {
        var panel = FreePlayPanel.Build(canvas, gm);
        var freePlay = Button(canvas, "FreePlayButton", Icons.Current.Ticket, CollectionTexts.FreePlay, new Vector2(80, 208), Palette.Ticket,
            () => panel.SetActive(true));
        var wheel = Button(canvas, "WheelButton", Icons.Current.Star, CollectionTexts.Wheel, new Vector2(80, 328), Palette.Pink,
            () => menu.OpenScene(FortuneWheelScene.SceneIndex));
        var fight = Button(canvas, "FightButton", Icons.Current.Glove, ActionTexts.FightButton, new Vector2(80, 88), Palette.Red,
            () => menu.OpenScene(WobbleFightScene.SceneIndex));
        // The panel is drawn over everything else of the home screen.
        panel.transform.SetAsLastSibling();
        return [freePlay, wheel, fight];
    }

    private static GameObject Button(Transform canvas, string name, Sprite icon, string caption, Vector2 at, Color color, Action onClick)
    {
        var button = UiKit.RoundButton(name, canvas, icon, at, onClick, color, Vector2.Zero);
        UiKit.Label("Caption", button.transform, caption, 20f, new Vector2(0, -54), new Vector2(160, 28), Palette.Ink);
        button.gameObject.AddComponent<PopIn>();
        return button.gameObject;
    }
}
