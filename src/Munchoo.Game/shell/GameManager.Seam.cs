/*
 * Exposes the manager's state to code holding an IModeShell. Each explicit member forwards to the
 * manager's own, so nothing is stored here and a write takes effect in the manager at once.
 */
using Munchoo.Platform;
using Munchoo.Game.Statistics;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

/// <summary>The scene objects of the seam are the manager's described fields, reached under the same names.</summary>
public sealed partial class GameManager : IModeShell
{
    bool IModeShell.isLevelFinished => isLevelFinished;
    /// <summary>
    /// CountResult reads this only when the result is accepted, so the last value set before then
    /// is the one the statistics record.
    /// </summary>
    OpponentKind IModeShell.opponentKind { get => opponentKind; set => opponentKind = value; }
    bool IModeShell.isFreedomMode => isFreedomMode;
    /// <summary>
    /// Decided by the slot the result goes to, not by isFreedomMode: a game opened from the wheel
    /// is outside the tournament without being a free play.
    /// </summary>
    bool IModeShell.inTournament => resultSlot != TournamentProgress.NoTournament;
    GameObject? IModeShell.HandImage => HandImage;
    GameObject? IModeShell.blueText => blueText;
    GameObject? IModeShell.redText => redText;
    GameObject? IModeShell.OpponentInfoPanelInGame => OpponentInfoPanelInGame;
    GameObject? IModeShell.tutorialPanel { get => tutorialPanel; set => tutorialPanel = value; }
    GameObject? IModeShell.SwipeUpFlipbottle { get => SwipeUpFlipbottle; set => SwipeUpFlipbottle = value; }
    Text? IModeShell.playerCoinSide { get => playerCoinSide; set => playerCoinSide = value; }
    Text? IModeShell.aiCoinSide { get => aiCoinSide; set => aiCoinSide = value; }
}
