using System.Diagnostics;
using System.Runtime.CompilerServices;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The clip names of the game's sounds, as the recorded plays show them.</summary>
public static class SoundNames
{
    public const string Splat = "Splat", LevelComplete = "LevelComplete", GameOver = "GameOver", Tie = "Tie",
        PeopleCheer = "PeopleCheer", GroundSmash = "GroundSmash", Woosh = "Woosh", Select = "Select",
        Searching = "Searching", HammerHit = "HammerHit", RocketBlast = "RocketBlast", TossCoin = "TossCoin",
        MiniGameWin = "MiniGameWin", MiniGameLose = "MiniGameLose", Powerup = "Powerup", WhackAMoleBgLoop = "WhackAMoleBgLoop", WheelSpin = "WheelSpin";
}

/// <summary>
/// Every sound's samples, drawn once per process the first time any scene asks (a few tens of milliseconds) and
/// shared by every later scene and host. Each sound is levelled to the same loudness with its peaks kept under
/// full scale, so the volumes the game plays them at are the only difference between them.
/// </summary>
public static class SoundBank
{
    public const float PeakLimit = 0.89f;
    public const float TargetLoudness = 0.2f;

    private static readonly Lazy<(IReadOnlyDictionary<string, float[]> pcm, TimeSpan took)> bank =
        new(Synthesise, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyDictionary<string, float[]> Samples => bank.Value.pcm;

    /// <summary>How long drawing every sound took in this process.</summary>
    public static TimeSpan SynthesisTime => bank.Value.took;

    public static int SampleRate => Pcm.Rate;

    private static (IReadOnlyDictionary<string, float[]>, TimeSpan) Synthesise()
    {
        var clock = Stopwatch.StartNew();
        var all = new Dictionary<string, float[]>();
        foreach (var (name, make) in SoundRecipes.All) all[name] = Level(make().samples);
        if (World.HasCurrent) Log.Info($"Sounds synthesised in {clock.Elapsed.TotalMilliseconds:0} ms");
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
