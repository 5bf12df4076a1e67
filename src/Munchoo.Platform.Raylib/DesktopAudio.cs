using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Plays what the game asks of its <see cref="AudioOutput"/>. Each clip is uploaded once: one-shots play on a
/// small pool of aliases of it so that they overlap; loops stream it seamlessly until the last source
/// stops. Without a sound device the game goes on silently after one warning.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private const int VoicesPerClip = 4;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(3);

    private sealed class Upload
    {
        public required Sound sound;
        public required Sound[] voices;
        public int next;
        public Music? loop;
        public nint loopData;
        public readonly HashSet<AudioSource?> looping = new();
    }

    private readonly AudioOutput output;
    private readonly List<Upload> uploads = new();
    private readonly bool ready;

    public DesktopAudio(AudioOutput output)
    {
        this.output = output;
        // A machine without a sound card makes the sound libraries print a screenful; the one line below says it all.
        SilenceAlsa();
        ready = DeviceStarted();
        if (ready) output.onPlay = Play;
    }

    /// <summary>
    /// Starts the sound device on a pool thread and waits for it a few seconds at most: the sound library reads
    /// the system's sound settings as it starts, and one that never answers (a pipe where a settings file should
    /// be) must leave the game silent, not stuck before its first frame.
    /// </summary>
    private static bool DeviceStarted()
    {
        var start = Task.Run(() =>
        {
            SetTraceLogLevel(TraceLogLevel.Error);
            InitAudioDevice();
            SetTraceLogLevel(TraceLogLevel.Warning);
            return IsAudioDeviceReady();
        });
        if (!start.Wait(StartLimit))
        {
            Log.Warning($"The sound device did not answer within {StartLimit.TotalSeconds:0} s: the game runs silently.");
            return false;
        }
        if (!start.Result) Log.Warning("No sound device: the game runs silently.");
        return start.Result;
    }

    private static unsafe void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    private void Play(AudioClip clip, float volume, SoundKind kind, AudioSource? source)
    {
        if (UploadOf(clip) is not { } upload) return;
        switch (kind)
        {
            case SoundKind.OneShot:
                var voice = upload.voices[upload.next];
                upload.next = (upload.next + 1) % upload.voices.Length;
                SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
                PlaySound(voice);
                break;
            case SoundKind.LoopStart:
                StartLoop(upload, clip, volume, source);
                break;
            case SoundKind.LoopStop:
                upload.looping.Remove(source);
                if (upload.looping.Count == 0 && upload.loop is { } music) StopMusicStream(music);
                break;
        }
    }

    private static unsafe void StartLoop(Upload upload, AudioClip clip, float volume, AudioSource? source)
    {
        if (upload.loop is null)
        {
            // A music stream reads its data while it plays, so the bytes stay in native memory until disposal.
            var wav = Wav.Encode(clip);
            upload.loopData = (nint)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>((void*)upload.loopData, wav.Length));
            fixed (byte* type = ".wav\0"u8)
            {
                var music = LoadMusicStreamFromMemory((sbyte*)type, (byte*)upload.loopData, wav.Length);
                music.Looping = true;
                upload.loop = music;
            }
        }
        upload.looping.Add(source);
        SetMusicVolume(upload.loop.Value, Math.Clamp(volume, 0f, 1f));
        if (!IsMusicStreamPlaying(upload.loop.Value)) PlayMusicStream(upload.loop.Value);
    }

    private unsafe Upload? UploadOf(AudioClip clip)
    {
        if (clip.deviceHandle is Upload known) return known;
        if (clip.samples.Length == 0) return null;
        var pcm = Wav.Pcm16(clip.samples);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = LoadSoundFromWave(wave);
        }
        if (!IsSoundValid(sound)) return null;
        var voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (var i = 1; i < voices.Length; i++) voices[i] = LoadSoundAlias(sound);
        var upload = new Upload { sound = sound, voices = voices };
        clip.deviceHandle = upload;
        uploads.Add(upload);
        return upload;
    }

    /// <summary>Keeps the looping streams fed; call once a frame.</summary>
    public void Update()
    {
        foreach (var upload in uploads)
            if (upload.loop is { } music && upload.looping.Count > 0) UpdateMusicStream(music);
    }

    public unsafe void Dispose()
    {
        if (!ready) return;
        output.onPlay = null;
        foreach (var upload in uploads)
        {
            for (var i = 1; i < upload.voices.Length; i++) UnloadSoundAlias(upload.voices[i]);
            UnloadSound(upload.sound);
            if (upload.loop is { } music) UnloadMusicStream(music);
            if (upload.loopData != 0) NativeMemory.Free((void*)upload.loopData);
        }
        uploads.Clear();
        CloseAudioDevice();
    }
}

/// <summary>Mono PCM in the shapes raylib reads: 16-bit samples, or a whole WAV file for streaming.</summary>
internal static class Wav
{
    public static short[] Pcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public static byte[] Encode(AudioClip clip)
    {
        var pcm = Pcm16(clip.samples);
        var bytes = new byte[44 + pcm.Length * 2];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8); w.Write(36 + pcm.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.sampleRate); w.Write(clip.sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(pcm.Length * 2);
        foreach (var s in pcm) w.Write(s);
        return bytes;
    }
}
