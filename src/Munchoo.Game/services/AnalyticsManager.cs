using Munchoo.Platform;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Services;

/// <summary>
/// The game's side of analytics, living for the whole run: game starts and finishes go to the publisher
/// layer's <see cref="ZqManager"/>, which reports them; it also answers the fixed feature switches and opens the
/// settings panel.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    [ThreadStatic] public static AnalyticsManager? instance;

    /// <summary>The mode the next reports belong to; empty outside the mode scenes.</summary>
    public string moduleName = "";

    protected override void Awake()
    {
        if (!RunWide.Claim(ref instance, this)) return;
        TournamentProgress.ResumeAfterRestart();
        Time.targetFrameRate = 60;
    }

    protected override void OnDestroy() => RunWide.Release(ref instance, this);

    public void GameStart(int level) => ZqManager.instance.Live()?.OnGameStarted(level, moduleName);

    /// <summary>The finish of the game started last; the score is always 0.</summary>
    public void GameFinish(bool win) => ZqManager.instance.Live()?.OnGameFinished(win, 0, moduleName);

    /// <summary>A named event of the game's own (a legendary skin unlocked).</summary>
    public void LogEvent(string eventName) => ZqManager.instance.Live()?.analytics.Event(eventName, ("module", moduleName));

    /// <summary>Opens the settings panel.</summary>
    public void ClickOnSettinButton() => ZqManager.instance.Live()?.settingManager?.Show();
}
