using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The No Tac Toe rules card, shown until the player has closed it once.</summary>
public static class NoTicTacTutorial
{
    public static GameObject Build(Transform canvas) => RulesCard.Build(canvas, "No Tac Toe",
        "Whoever completes a line of three loses.\nLeave the last gap to the computer!", GameManager.NoTacToeTutorialKey);
}
