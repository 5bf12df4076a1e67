using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Tournament;

/// <summary>A mode scene that reports a scripted result half a second after it starts, then presses next.</summary>
public sealed class ScriptedMode : Behaviour
{
    public int result;

    protected override void Start() => Invoke(nameof(Report), 0.5f);

    private void Report()
    {
        var manager = GameManager.instance!;
        if (result == GameManager.StatusWon) manager.LevelComplete();
        else if (result == GameManager.StatusLost) manager.GameOver();
        else manager.Tie();
        Invoke(nameof(Next), 0.5f);
    }

    private void Next() => GameManager.instance!.Restart();
}

/// <summary>
/// A headless game on a fresh profile. Mode scenes can be replaced by scripted ones whose results come from a
/// queue, so that a tournament's codes are known; the queue's last result repeats once it runs dry.
/// </summary>
public sealed class TournamentFixture : IDisposable
{
    public GameHost host { get; }
    public Queue<int> results { get; } = new();
    private int lastResult = GameManager.StatusWon;

    public TournamentFixture(int seed = 5, bool autoplay = true, string? dataDir = null) =>
        host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = autoplay, DataDir = dataDir });

    /// <summary>Replaces the scenes of these modes (all nine when none are given) by scripted ones.</summary>
    public TournamentFixture Script(params int[] modes)
    {
        foreach (var mode in modes.Length == 0 ? Enumerable.Range(0, 9) : modes)
            host.world.scenes.Add(mode + 2, "Scripted" + mode, BuildScripted);
        return this;
    }

    public TournamentFixture Results(params int[] codes)
    {
        foreach (var code in codes) results.Enqueue(code);
        return this;
    }

    private void BuildScripted()
    {
        ModeScene.Build(new ModeDefinition(ModeString.None, 0, _ => { }, Color.white, _ => { }), GameModes.none);
        if (results.Count > 0) lastResult = results.Dequeue();
        new GameObject("Scripted").AddComponent<ScriptedMode>().result = lastResult;
    }

    public MatchManager match => MatchManager.instance!;
    public MatchUiManager ui => MatchUiManager.instance!;
    public RankUIManager ladder => ui.RankUIPanel!.GetComponent<RankUIManager>()!;

    public static int[] Codes() => [.. Enumerable.Range(0, 3).Select(s => Prefs.GetInt(TournamentProgress.StatusKey(s)))];

    /// <summary>Runs until the tournament screen offers its start button again (or the next tournament after a verdict).</summary>
    public bool RunToTournamentScreen(float maxSeconds = 200f) =>
        host.RunUntil(() => host.ActiveScene == 1 && MatchUiManager.instance?.StartModeButton is { activeInHierarchy: true }, maxSeconds);

    public bool RunToVerdictButtons(float maxSeconds = 400f) =>
        host.RunUntil(() => host.ActiveScene == 1 && MatchUiManager.instance?.RankUIPanel?.GetComponent<RankUIManager>()?.nextMatchButton.FirstOrDefault() is { activeInHierarchy: true }, maxSeconds);

    /// <summary>Puts a tournament in progress: its pattern saved, the given codes stored, the player back from the slot before <paramref name="nextSlot"/>.</summary>
    public void ResumeAt(int nextSlot, int[] pattern, params int[] codes)
    {
        host.LoadScene(1);
        match.currentModePattern = [.. pattern];
        match.SaveMatchData();
        for (var slot = 0; slot < 3; slot++) Prefs.SetInt(TournamentProgress.StatusKey(slot), slot < codes.Length ? codes[slot] : 100);
        Prefs.SetInt(TournamentProgress.SlotKey, nextSlot - 1);
        Prefs.SetInt(RandomOpponent.FaceKey, 1);
        Prefs.SetString(RandomOpponent.NameKey, "Noah");
        host.LoadScene(1);
    }

    public void Dispose() => host.Dispose();
}
