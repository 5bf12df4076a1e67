using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Runtime;

/// <summary>A headless host with a test scene of our own at index 50.</summary>
internal sealed class TestWorld : IDisposable
{
    public const int SceneIndex = 50;
    public readonly GameHost host;

    public TestWorld(Action build, string? dataDir = null)
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = 5, DataDir = dataDir });
        host.world.scenes.Add(SceneIndex, "Test", build);
        host.world.scenes.Add(SceneIndex + 1, "Other", () => new GameObject("Other"));
        host.LoadScene(SceneIndex);
    }

    public void Dispose() => host.Dispose();
}

/// <summary>Writes each lifecycle step it takes into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> journal = new();

    private void Note(string step) => journal.Add($"{step}:{gameObject.name}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");
    public void Take(int value) => Note($"Take{value}");
    public IEnumerator Routine() { Note("RoutineBegin"); yield return null; Note("RoutineEnd"); }
}

/// <summary>A per-scene singleton in the shape the game's managers use.</summary>
public sealed class SceneSingleton : Behaviour
{
    [ThreadStatic] public static SceneSingleton? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

/// <summary>A run-wide object that destroys later copies of itself, as the game's run-wide services do.</summary>
public sealed class RunWideService : Behaviour
{
    [ThreadStatic] public static RunWideService? instance;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Log.Warning("Duplicate RunWideService destroyed");
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
