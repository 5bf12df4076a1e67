namespace Munchoo.Platform;

/// <summary>Mono PCM made in code, samples in −1..1.</summary>
public sealed class AudioClip
{
    public string name { get; }
    public float[] samples { get; }
    public int sampleRate { get; }
    public float length => samples.Length / (float)sampleRate;
    /// <summary>Backend-owned upload of this clip; opaque to the game.</summary>
    public object? deviceHandle { get; set; }

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }
}

public enum SoundKind { OneShot, LoopStart, LoopStop }

/// <summary>A sound the game asked for: which clip, how loud, when (game time).</summary>
public readonly record struct SoundEvent(string clip, float volume, SoundKind kind, float time);

/// <summary>
/// Where sounds go. Every request is recorded (tests read <see cref="played"/>); the desktop back end
/// subscribes to <see cref="onPlay"/> and plays them. Overlapping one-shots are the device's business.
/// </summary>
public sealed class AudioOutput
{
    private readonly List<SoundEvent> log = new();

    public IReadOnlyList<SoundEvent> played => log;
    public float masterVolume { get; set; } = 1f;
    public Action<AudioClip, float, SoundKind, AudioSource?>? onPlay { get; set; }

    internal void Request(AudioClip clip, float volume, SoundKind kind, AudioSource? source)
    {
        log.Add(new SoundEvent(clip.name, volume, kind, World.HasCurrent ? Time.time : 0f));
        if (log.Count > 4096) log.RemoveRange(0, 2048);
        onPlay?.Invoke(clip, volume * masterVolume, kind, source);
    }
}

/// <summary>Plays clips on its object: one-shots that overlap, and one looping clip.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1f;
    public bool loop { get; set; }
    public bool isPlaying { get; private set; }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !gameObject.activeInHierarchy) return;
        gameObject.world.audio.Request(oneShot, volume * volumeScale, SoundKind.OneShot, this);
    }

    public void Play()
    {
        if (clip is null || !gameObject.activeInHierarchy) return;
        if (!loop)
        {
            PlayOneShot(clip);
            return;
        }
        if (isPlaying) return;
        isPlaying = true;
        gameObject.world.audio.Request(clip, volume, SoundKind.LoopStart, this);
    }

    public void Stop()
    {
        if (!isPlaying || clip is null) return;
        isPlaying = false;
        gameObject.world.audio.Request(clip, 0f, SoundKind.LoopStop, this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active) Stop();
    }

    internal override void OnDetached() => Stop();
}
