using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>What a bot presses once a result panel is up: the panel's next button if it has one, else home.</summary>
public static class ResultPanelBot
{
    public static Button? ButtonToPress(GameManager manager)
    {
        var panel = new[] { manager.levelCompletePanel, manager.gameOverPanel, manager.tiePanel }
            .FirstOrDefault(p => p is not null && p.activeInHierarchy);
        if (panel is null) return null;
        var buttons = panel.GetComponentsInChildren<Button>().Where(b => b.interactable).ToArray();
        return buttons.FirstOrDefault(b => b.name.Contains("Next")) ?? buttons.FirstOrDefault(b => b.name.Contains("Home"));
    }
}
