using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The No Tac Toe rules card, shown until the player has closed it once.</summary>
public sealed class NoTicTacTutorial : Behaviour
{
    public static GameObject Build(Transform canvas)
    {
        var panel = UiKit.Popup("TutorialPanel", canvas, "notactoe.title", Palette.Blue);
        var card = panel.transform.Find("Card")!;
        var rules = UiKit.Caption("Rules", card, "notactoe.rules",
            28f, new Vector2(0, -5), new Vector2(500, 110));
        rules.wrap = true;
        var tutorial = panel.AddComponent<NoTicTacTutorial>();
        UiKit.Button("GotItButton", card, "notactoe.done", new Vector2(0, -115), tutorial.Close);
        return panel;
    }

    /// <summary>Remembers that the rules were read (only the key's presence counts) and hides the card.</summary>
    public void Close()
    {
        Prefs.SetFloat(GameManager.NoTacToeTutorialKey, 12f);
        gameObject.SetActive(false);
    }
}
