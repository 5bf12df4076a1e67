using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>The No Tac Toe rules card, shown until the player has closed it once.</summary>
public static class NoTicTacTutorial
{
    public const string TutorialKey = "NOTICTACTutorail";

    public static GameObject Build(Transform canvas) =>
        RulesCard.Build(canvas, PlayerTexts.NoTacToeTitle, PlayerTexts.NoTacToeRules, NoTicTacTutorial.TutorialKey);
}
