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
    /// <summary>The speed game time runs at when nothing holds it (a mode may quicken it, 1 otherwise).</summary>
    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public long frameCount;
    public int targetFrameRate = 60;
    public bool inFixedStep;

    private readonly HashSet<object> holds = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Game time stands still while anything holds it (a card being read, a full-screen ad), whatever the others
    /// do: each holder lets go for itself, so a card closed under an ad, or an ad closed under a card, can neither
    /// leave the game frozen nor start it early.
    /// </summary>
    public float effectiveScale => holds.Count > 0 ? 0f : timeScale;

    public void Hold(object holder) => holds.Add(holder);

    public void Release(object holder) => holds.Remove(holder);

    public bool IsHeldBy(object holder) => holds.Contains(holder);

    public float time => (float)timeExact;
    public float realtimeSinceStartup => (float)realtimeExact;

    /// <summary>Advances the clocks by one frame of <paramref name="realDelta"/> seconds.</summary>
    internal void BeginFrame(float realDelta)
    {
        frameCount++;
        unscaledDeltaTime = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        deltaTime = unscaledDeltaTime * effectiveScale;
        timeExact += deltaTime;
        realtimeExact += realDelta;
    }
}

/// <summary>The current world's clock, in the shape scene components read it.</summary>
public static class Time
{
    private static GameClock Clock => World.Current.time;

    /// <summary>Seconds of game time the current frame took (the fixed step inside a fixed step).</summary>
    public static float deltaTime => Clock.inFixedStep ? Clock.fixedDeltaTime * Clock.effectiveScale : Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => Clock.time;
    public static float unscaledTime => Clock.realtimeSinceStartup;
    public static float realtimeSinceStartup => Clock.realtimeSinceStartup;
    public static float fixedDeltaTime { get => Clock.fixedDeltaTime; set => Clock.fixedDeltaTime = Math.Max(0.001f, value); }
    /// <summary>Reads the speed game time runs at now (0 while held); sets the speed it runs at when not held.</summary>
    public static float timeScale { get => Clock.effectiveScale; set => Clock.timeScale = Math.Max(0f, value); }

    /// <summary>Stops game time until <paramref name="holder"/> lets go (see <see cref="GameClock.effectiveScale"/>).</summary>
    public static void Hold(object holder) => Clock.Hold(holder);

    public static void Release(object holder) => Clock.Release(holder);
    public static int frameCount => (int)Clock.frameCount;
    public static int targetFrameRate { get => Clock.targetFrameRate; set => Clock.targetFrameRate = value; }
}
