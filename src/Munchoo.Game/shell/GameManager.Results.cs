using Munchoo.Platform;

namespace Munchoo.Game;

public sealed partial class GameManager
{
    /// <summary>Tournament result codes stored under "ModeStatus" + slot.</summary>
    public const int StatusWon = 0, StatusLost = 1, StatusTie = 2;

    /// <summary>The player has won (also the target of the delayed call "LevelComplete").</summary>
    public void LevelComplete()
    {
        if (!AcceptResult()) return;
        Log.Info("GO Called . . . .");
        Log.Info("Level Complete....");
        Haptics.Impact(HapticImpact.Medium);
        hasPlayerWon = true;
        FinishGame(levelCompletePanel, StatusWon);
    }

    /// <summary>The player has lost (also the target of the delayed call "GameOver").</summary>
    public void GameOver()
    {
        if (!AcceptResult()) return;
        Log.Info("GO Called . . . .");
        Haptics.Impact(HapticImpact.Heavy);
        FinishGame(gameOverPanel, StatusLost);
    }

    public void Tie()
    {
        if (!AcceptResult()) return;
        Log.Info("Tie....");
        Haptics.Impact(HapticImpact.Medium);
        FinishGame(tiePanel, StatusTie);
    }

    /// <summary>The first result of a scene is the one that counts.</summary>
    private bool AcceptResult()
    {
        if (isLevelFinished) return false;
        isLevelFinished = true;
        return true;
    }

    private void FinishGame(GameObject? panel, int status)
    {
        panel?.SetActive(true);
        Prefs.SetInt("ModeStatus" + Prefs.GetInt("modeIndex", 10), status);
        levelNumber++;
        Prefs.SetInt("levelNumber", levelNumber);
    }

    /// <summary>The home button: the transition, then the home scene.</summary>
    public void ClickOnRestart()
    {
        PlayTransition();
        Invoke(nameof(LoadScene), 0.5f);
    }

    public void LoadScene() => Scenes.Load(ModeCatalogue.HomeScene);

    private void PlayTransition() => transitionAnim?.Play("Out");
}
