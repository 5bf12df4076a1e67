using System.Diagnostics;
using System.Runtime.CompilerServices;
using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>The clip names of the game's sounds, as the recorded plays show them.</summary>
public static class SoundNames
{
    public const string Splat = "Splat", LevelComplete = "LevelComplete", GameOver = "GameOver", Tie = "Tie",
        PeopleCheer = "PeopleCheer", GroundSmash = "GroundSmash", Woosh = "Woosh", Select = "Select",
        Searching = "Searching", HammerHit = "HammerHit", RocketBlast = "RocketBlast", TossCoin = "TossCoin",
        MiniGameWin = "MiniGameWin", MiniGameLose = "MiniGameLose", Powerup = "Powerup", WhackAWobbleBgLoop = "WhackAWobbleBgLoop", WheelSpin = "WheelSpin";
}

/// <summary>
/// Every sound's samples, drawn once per process (a few tens of milliseconds) and shared by every scene and host.
/// A host starts the drawing on another core as it is made, so the first scene that asks mostly finds them ready.
/// Each sound is levelled to the same loudness with its peaks kept under full scale, so the volumes the game plays
/// them at are the only difference between them.
/// </summary>
public static class SoundBank
{
    public const float PeakLimit = 0.89f;
    public const float TargetLoudness = 0.2f;

    private static readonly Lazy<(IReadOnlyDictionary<string, float[]> pcm, TimeSpan took)> bank =
        new(Synthesise, LazyThreadSafetyMode.ExecutionAndPublication);

    private static int started, reported;

    public static IReadOnlyDictionary<string, float[]> Samples
    {
        get
        {
            var (pcm, took) = bank.Value;
            // Said once, in the log of the first world that uses them, whichever thread drew them.
            if (World.HasCurrent && Interlocked.Exchange(ref reported, 1) == 0) Log.Info($"Sounds synthesised in {took.TotalMilliseconds:0} ms");
            return pcm;
        }
    }

    /// <summary>Starts drawing the sounds on a pool thread (once per process); whoever asks first waits for the rest.</summary>
    public static void DrawAhead()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                _ = bank.Value;
            }
            catch (Exception)
            {
                // Kept by the lazy value: the scene that asks for a sound meets the same error on its own thread.
            }
        }, null);
    }

    /// <summary>How long drawing every sound took in this process.</summary>
    public static TimeSpan SynthesisTime => bank.Value.took;

    public static int SampleRate => Pcm.Rate;

    private static (IReadOnlyDictionary<string, float[]>, TimeSpan) Synthesise()
    {
        var clock = Stopwatch.StartNew();
        var all = new Dictionary<string, float[]>();
        foreach (var (name, make) in SoundRecipes.All) all[name] = Level(make().samples);
        return (all, clock.Elapsed);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Level(float[] samples)
    {
        var peak = 0f;
        var energy = 0.0;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        if (peak <= 0f) return samples;
        var loudness = (float)Math.Sqrt(energy / samples.Length);
        var gain = MathF.Min(PeakLimit / peak, TargetLoudness / loudness);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }
}

/// <summary>The clips of one world, made from the shared samples (the back end keeps its own upload per clip).</summary>
public sealed class SoundClips
{
    private readonly Dictionary<string, AudioClip> clips = new();

    public AudioClip this[string name]
    {
        get
        {
            if (!clips.TryGetValue(name, out var clip))
                clips[name] = clip = new AudioClip(name, SoundBank.Samples[name], SoundBank.SampleRate);
            return clip;
        }
    }

    public static SoundClips Current => World.Current.Service<SoundClips>();
}
