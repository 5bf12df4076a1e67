using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>The rules card of a flip mode: the shared rules card, laid out for the flip modes' longer rules.</summary>
public static class FlipRulesCard
{
    /// <summary>A card with <paramref name="rules"/> that the scene's game manager shows while <paramref name="key"/> is absent.</summary>
    public static GameObject Build(ModeScene scene, string title, string rules, string key)
    {
        var panel = UiKit.Popup("TutorialPanel", scene.canvas, title, Palette.Blue);
        UiKit.Label("Rules", panel.transform.Find("Card")!, rules, 25f, new Vector2(0, -22), new Vector2(520, 118)).wrap = true;
        return RulesCard.Attach(panel, key, FlipTexts.GotIt, new Vector2(0, -120));
    }

    /// <summary>Waits while the scene's rules card is up, so that nobody races ahead while the player reads.</summary>
    public static IEnumerator UntilClosed(IModeShell manager)
    {
        while (manager.tutorialPanel is { activeInHierarchy: true }) yield return null;
    }
}
