using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Hosting;

/// <summary>
/// Runs the game: the world, the scene table and a frame loop driven from outside. Headless, tests step it
/// frame by frame; on the desktop the executable attaches a back end and steps it once per drawn frame.
/// Creating a host makes its world the current one of the calling thread; disposing it clears that.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly List<LogLine> logLines = new();
    private readonly string? scratchFolder;

    public World world { get; }
    public HostOptions options { get; }
    public InputState input { get; } = new();
    public TouchDriver Touch { get; }
    private readonly ZqManager publisher;

    private GameHost(HostOptions options, Action<LogLine>? extraSink)
    {
        this.options = options;
        SoundBank.DrawAhead();
        var table = new SceneTable();
        // Never fall back to the player's real data folder: a host without one gets a folder of its own.
        scratchFolder = options.DataDir is null ? Directory.CreateTempSubdirectory("munchoo-").FullName : null;
        world = new World(options.Seed, options.DataDir ?? scratchFolder, table, line =>
        {
            logLines.Add(line);
            extraSink?.Invoke(line);
        });
        var modes = world.Service<ModeTable>();
        modes.Use(StandardModes.All.Concat(options.ExtraModes));
        if (options.PaintAhead) RunPictures.PaintAhead(world, modes.rows);
        if (options.WritePreferencesBehind) world.WritePreferencesBehind();
        if (options.WarmPhysicsAhead) PhysicsWarmUp.Start();
        world.SetScreenSize(options.ScreenWidth, options.ScreenHeight);
        GameScenes.Register(table, options, modes.rows);
        Strings.StartIn(options.SystemCulture);
        RenamedKeys.Move();
        publisher = RunWideServices.Create(options.Config ?? ZqConfig.Load(ZqConfig.ShippedPath), options.Autoplay);
        Touch = new TouchDriver(this);
    }

    /// <summary>The scenes of this build as the command line's help lists them: "0 home, 1 tournament, 2 Two Tac Toe, …".</summary>
    public static string DescribeScenes() => GameScenes.Describe(StandardModes.All);

    public static GameHost CreateHeadless(HostOptions? options = null) => new(options ?? new HostOptions(), null);

    /// <summary>A host whose log lines also go to <paramref name="sink"/> (the desktop's standard error and log file).</summary>
    public static GameHost Create(HostOptions options, Action<LogLine> sink) => new(options, sink);

    public IReadOnlyList<SoundEvent> Sounds => world.audio.played;
    public IReadOnlyList<HapticEvent> Haptics => world.HapticEvents;
    public IReadOnlyList<LogLine> Log => logLines;
    public IReadOnlyList<ClipStart> Clips => world.registry.clipsStarted;
    public AnalyticsRecorder Analytics => world.Service<AnalyticsRecorder>();
    public AdRecorder Ads => world.Service<AdRecorder>();
    public int ActiveScene => world.scenes.activeIndex;

    /// <summary>Loads a scene as the game loads it: builders, every Awake, then every Start.</summary>
    public void LoadScene(int index) => world.LoadScene(index);

    /// <summary>One frame of <paramref name="realDelta"/> seconds with the current input.</summary>
    public void Frame(float realDelta = FrameSeconds) => world.Frame(realDelta, input);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>As many 1/60 s frames as it takes for <paramref name="seconds"/> of real time to pass.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds or <paramref name="maxSeconds"/> of real time have passed; tells which.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Where a world point is drawn by the main camera, in screen pixels with y up.</summary>
    public Vector2 ScreenPointOf(Vector3 worldPoint)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("The scene has no camera.");
        var p = cam.WorldToScreenPoint(worldPoint);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where an object is on screen: a UI element's centre, else its position through the main camera.</summary>
    public Vector2 ScreenPointOf(GameObject go) =>
        go.GetComponent<RectTransform>() is { } rt ? rt.screenCenter : ScreenPointOf(go.transform.position);

    /// <summary>Touch down and up on the object's screen point, a frame each.</summary>
    public void Tap(GameObject go) => TapAt(ScreenPointOf(go));

    /// <summary>One frame with <paramref name="key"/> pressed.</summary>
    public void PressKey(Key key)
    {
        input.keysDown.Add(key);
        Frame();
        input.keysDown.Remove(key);
    }

    /// <summary>One frame with <paramref name="key"/> pressed while Shift and/or Ctrl are held.</summary>
    public void PressKey(Key key, bool shift, bool control = false)
    {
        input.shiftHeld = shift;
        input.controlHeld = control;
        PressKey(key);
        input.shiftHeld = input.controlHeld = false;
    }

    /// <summary>Holds <paramref name="key"/> down from the next frame on (pressed in that frame) until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        input.keysHeld.Add(key);
        PressKey(key);
    }

    public void ReleaseKey(Key key) => input.keysHeld.Remove(key);

    public void TapAt(Vector2 screen)
    {
        Touch.Down(screen);
        Touch.Up();
    }

    public void Dispose()
    {
        publisher.Shutdown();
        world.Dispose();
        if (scratchFolder is not null) Directory.Delete(scratchFolder, recursive: true);
    }
}

/// <summary>Drives the primary touch of a host: each call runs one frame with the touch in that state.</summary>
public sealed class TouchDriver
{
    private readonly GameHost host;

    internal TouchDriver(GameHost host) => this.host = host;

    public void Down(Vector2 screen)
    {
        host.input.touchPosition = screen;
        host.input.touchHeld = true;
        host.Frame();
    }

    public void MoveTo(Vector2 screen)
    {
        host.input.touchPosition = screen;
        host.Frame();
    }

    public void Up()
    {
        host.input.touchHeld = false;
        host.Frame();
    }
}
