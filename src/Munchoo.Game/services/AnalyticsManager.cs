using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The game's side of analytics, living for the whole run. No analytics service is attached yet: every
/// report is kept in the run's <see cref="AnalyticsRecorder"/> under the mode it belongs to.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    [ThreadStatic] public static AnalyticsManager? instance;

    /// <summary>The mode the next reports belong to; empty outside the mode scenes.</summary>
    public string moduleName = "";

    protected override void Awake()
    {
        if (!RunWide.Claim(ref instance, this)) return;
        // A run never starts inside a tournament: whatever slot a previous run left is void.
        TournamentProgress.Slot = TournamentProgress.NoTournament;
        Time.targetFrameRate = 60;
    }

    protected override void OnDestroy() => RunWide.Release(ref instance, this);

    public void GameStart(int level) => Report("GameStart", ("level", level));

    public void GameFinish(bool win) => Report("GameFinish", ("win", win), ("score", 0));

    /// <summary>A named event of the game's own (a legendary skin unlocked).</summary>
    public void LogEvent(string eventName) => Report(eventName);

    /// <summary>The settings panel is not built yet; the request is recorded.</summary>
    public void ClickOnSettinButton() => Report("OpenSettings");

    /// <summary>Result panels offer the larger set of reward buttons.</summary>
    public bool GetRewardABTestingBool() => true;

    private void Report(string name, params (string key, object value)[] parameters)
    {
        var values = new Dictionary<string, object> { ["module"] = moduleName };
        foreach (var (key, value) in parameters) values[key] = value;
        World.Current.Service<AnalyticsRecorder>().Record(name, values);
    }
}
