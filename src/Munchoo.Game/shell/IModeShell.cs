using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Statistics;

namespace Munchoo.Game.Shell;

/// <summary>
/// The one seam through which a mode speaks to the shell: the turn banner of its family, its result (the first
/// one of a scene counts), and the few scene objects of the shell's canvas that a mode shows or fills. Modes
/// never name the scene's game manager; the shell reaches the modes only through their rows.
/// </summary>
public interface IModeShell
{
    void ChangeTurn(BlockReserveStates side);
    void NTTChangeTurn(BlockReserveStates side);
    void FourInARowChangeTurn(BlockReserveStates side);
    void ChangeTurnCheckers(BlockReserveStates side);
    void FCChangeTurn(BlockReserveStates side);
    void FBActiveTurn(BlockReserveStates side);
    void FBDisableTurn(BlockReserveStates side);
    void DisableAllTurnText();

    void LevelComplete();
    void GameOver();
    void Tie();
    /// <summary>A result after a pause, by its operation's name ("LevelComplete", "GameOver").</summary>
    void Invoke(string method, float delay);
    /// <summary>A one-line reason under the headline of the coming result.</summary>
    void ExplainResult(string reason);
    bool isLevelFinished { get; }
    /// <summary>Who plays red: the computer (at a level), a second player at this machine, or a friend over the network.</summary>
    OpponentKind opponentKind { get; set; }
    /// <summary>A game bought from the free-play panel.</summary>
    bool isFreedomMode { get; }
    /// <summary>A round of a tournament: no hint, no undo, the computer as it always plays.</summary>
    bool inTournament { get; }

    GameObject? HandImage { get; }
    GameObject? blueText { get; }
    GameObject? redText { get; }
    GameObject? OpponentInfoPanelInGame { get; }
    GameObject? tutorialPanel { get; set; }
    GameObject? SwipeUpFlipbottle { get; set; }
    Text? playerCoinSide { get; set; }
    Text? aiCoinSide { get; set; }
}

public static class ModeShell
{
    /// <summary>The running scene's shell; null outside a mode scene or once it ends.</summary>
    public static IModeShell? Current => GameManager.instance.Live();
}
