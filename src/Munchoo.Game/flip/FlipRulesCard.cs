using System.Collections;
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The rules card of a flip mode, shown on first play until the player has closed it once.</summary>
public sealed class FlipRulesCard : Behaviour
{
    public string key = "";

    /// <summary>A card with <paramref name="rules"/> that the scene's game manager shows while <paramref name="key"/> is absent.</summary>
    public static GameObject Build(ModeScene scene, string title, string rules, string key)
    {
        var panel = UiKit.Popup("TutorialPanel", scene.canvas, title, Palette.Blue);
        var card = panel.transform.Find("Card")!;
        UiKit.Label("Rules", card, rules, 25f, new Vector2(0, -22), new Vector2(520, 118)).wrap = true;
        var rulesCard = panel.AddComponent<FlipRulesCard>();
        rulesCard.key = key;
        UiKit.Button("GotItButton", card, FlipTexts.GotIt, new Vector2(0, -120), rulesCard.Close);
        scene.manager.tutorialPanel = panel;
        scene.manager.tutorialKey = key;
        return panel;
    }

    /// <summary>Waits while the scene's rules card is up, so that nobody races ahead while the player reads.</summary>
    public static IEnumerator UntilClosed(GameManager manager)
    {
        while (manager.tutorialPanel is { activeInHierarchy: true }) yield return null;
    }

    /// <summary>Remembers that the rules were read (only the key's presence counts) and hides the card.</summary>
    public void Close()
    {
        Prefs.SetInt(key, 1);
        gameObject.SetActive(false);
    }
}
