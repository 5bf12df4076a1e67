using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The plain win, loss and tie panels of a mode scene, each with a button back home and one to go on.</summary>
public static class ResultPanels
{
    public static void Build(Transform canvas, GameManager manager)
    {
        manager.levelCompletePanel = Panel("LevelCompletePanel", canvas, manager, "You win!", ModeScene.BlueSide);
        manager.gameOverPanel = Panel("GameOverPanel", canvas, manager, "You lose", ModeScene.RedSide);
        manager.tiePanel = Panel("TiePanel", canvas, manager, "It's a tie!", UiKit.InkColor);
    }

    private static GameObject Panel(string name, Transform canvas, GameManager manager, string headline, Color accent)
    {
        var panel = UiKit.Popup(name, canvas, headline, accent);
        var card = panel.transform.Find("Card")!;
        UiKit.Button("HomeButton", card, "Home", new Vector2(-130, -90), manager.ClickOnRestart);
        UiKit.Button("NextButton", card, "Next", new Vector2(130, -90), manager.Restart);
        return panel;
    }
}
