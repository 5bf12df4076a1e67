using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Statistics;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>Tournament result codes, stored per slot by <see cref="TournamentProgress.SetStatus"/>.</summary>
    public const int StatusWon = 0, StatusLost = 1, StatusTie = 2;

    /// <summary>The player has won (also the target of the delayed call "LevelComplete").</summary>
    public void LevelComplete()
    {
        if (TwoPlayerResult(GameResult.Won) || !AcceptResult()) return;
        Log.Info("GO Called . . . .");
        Log.Info("Level Complete....");
        ShowResult(levelCompletePanel, s => s.PlayLevelCompleteSound(), HapticImpact.Medium, StatusWon);
        CountResult(GameResult.Won);
        hasPlayerWon = true;
        if (LegendaryUnlockNumber < LegendaryCount && !isFreedomMode) StartCoroutine(MoveUnlockUISlider(10));
        CloseGame(won: true, offerRating: true);
    }

    /// <summary>The player has lost (also the target of the delayed call "GameOver").</summary>
    public void GameOver()
    {
        if (TwoPlayerResult(GameResult.Lost) || !AcceptResult()) return;
        Log.Info("GO Called . . . .");
        ShowResult(gameOverPanel, s => s.PlayGameOverSound(), HapticImpact.Heavy, StatusLost);
        CountResult(GameResult.Lost);
        ShowUnlockProgress();
        CloseGame(won: false, offerRating: false);
    }

    public void Tie()
    {
        if (TwoPlayerResult(GameResult.Tied) || !AcceptResult()) return;
        Log.Info("Tie....");
        ShowResult(tiePanel, s => s.PlayTieSound(), HapticImpact.Medium, StatusTie);
        CountResult(GameResult.Tied);
        ShowUnlockProgress();
        // A drawn game counts as a won one in the finish report.
        CloseGame(won: true, offerRating: true);
    }

    /// <summary>Puts a board's one-line reason for the coming result under the result panels' headlines.</summary>
    public void ExplainResult(string reason)
    {
        foreach (var panel in new[] { levelCompletePanel, gameOverPanel, tiePanel })
            if (panel?.transform.Find("Card")?.Find("Reason")?.gameObject.GetComponent<Text>() is { } line) line.text = reason;
    }

    /// <summary>The first result of a scene is the one that counts.</summary>
    private bool AcceptResult()
    {
        if (isLevelFinished) return false;
        isLevelFinished = true;
        return true;
    }

    private void ShowResult(GameObject? panel, Action<SoundManager> sound, HapticImpact impact, int status)
    {
        if (SoundManager.instance.Live() is { } sounds) sound(sounds);
        Haptics.Impact(impact);
        panel?.SetActive(true);
        TournamentProgress.SetStatus(resultSlot, status);
    }

    /// <summary>Counts the result in the player's statistics, with the seconds of play since the board started.</summary>
    private void CountResult(GameResult result) => GameStatistics.Record(modeString, opponentKind, result, Time.time - playStartedAt);

    /// <summary>A loss or a tie shows how far the next skin is, without moving it.</summary>
    private void ShowUnlockProgress()
    {
        if (LegendaryUnlockNumber < LegendaryCount) UnlockPanel?.SetActive(true);
    }

    private void CloseGame(bool won, bool offerRating)
    {
        if (AnalyticsManager.instance.Live() is { } analytics)
        {
            analytics.moduleName = modeNameString;
            analytics.GameFinish(won);
        }
        levelNumber++;
        Prefs.SetInt(LevelNumberKey, levelNumber);
        if (offerRating) RateusManager.OweAfterGame();
        if (!isFreedomMode)
        {
            CheckNewModeUnlocked(announce: won);
            return;
        }
        UnlockPanel?.SetActive(false);
        CenterNextBttonLC?.SetActive(true);
    }
}
