namespace Munchoo.Platform;

/// <summary>The clock of one world: game time (scaled), real time and the frame counter.</summary>
public sealed class GameClock
{
    public const float MaximumDeltaTime = 1f / 3f;

    public double timeExact;
    public double realtimeExact;
    public double fixedTimeExact;
    public float deltaTime;
    public float unscaledDeltaTime;
    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public long frameCount;
    public int targetFrameRate = 60;
    public bool inFixedStep;

    public float time => (float)timeExact;
    public float realtimeSinceStartup => (float)realtimeExact;

    /// <summary>Advances the clocks by one frame of <paramref name="realDelta"/> seconds.</summary>
    internal void BeginFrame(float realDelta)
    {
        frameCount++;
        unscaledDeltaTime = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        deltaTime = unscaledDeltaTime * timeScale;
        timeExact += deltaTime;
        realtimeExact += realDelta;
    }
}

/// <summary>The current world's clock, in the shape scene components read it.</summary>
public static class Time
{
    private static GameClock Clock => World.Current.time;

    /// <summary>Seconds of game time the current frame took (the fixed step inside a fixed step).</summary>
    public static float deltaTime => Clock.inFixedStep ? Clock.fixedDeltaTime * Clock.timeScale : Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => Clock.time;
    public static float unscaledTime => Clock.realtimeSinceStartup;
    public static float realtimeSinceStartup => Clock.realtimeSinceStartup;
    public static float fixedDeltaTime { get => Clock.fixedDeltaTime; set => Clock.fixedDeltaTime = Math.Max(0.001f, value); }
    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = Math.Max(0f, value); }
    public static int frameCount => (int)Clock.frameCount;
    public static int targetFrameRate { get => Clock.targetFrameRate; set => Clock.targetFrameRate = value; }
}
