using Munchoo.Platform;
using Munchoo.Game.Statistics;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>"Leave this round?", asked before a round in progress is walked out of.</summary>
    public QuestionCard? leaveQuestion;

    /// <summary>The home button and Esc in a mode: a round in progress asks first; after a result it just goes.</summary>
    public void AskToLeave()
    {
        if (isLevelFinished || leaveQuestion is null) ClickOnRestart();
        else leaveQuestion.Ask();
    }

    /// <summary>The player confirmed: the round counts as lost (no later result replaces that), then home.</summary>
    public void LeaveRound()
    {
        if (AcceptResult())
        {
            Log.Info("The player left the round; it counts as lost.");
            TournamentProgress.SetStatus(resultSlot, StatusLost);
            CountResult(GameResult.Lost);
            CloseGame(won: false, offerRating: false);
        }
        ClickOnRestart();
    }

    /// <summary>Esc on a rules card closes it, and that counts as having read it, as its own button does.</summary>
    public bool DismissTutorial()
    {
        if (tutorialPanel is not { activeInHierarchy: true } card) return false;
        if (card.GetComponent<RulesCard>() is { } rules) rules.Close();
        else
        {
            card.GetComponent<TutorialManager>()?.NextTutorial();
            card.SetActive(false);
        }
        return true;
    }
}
