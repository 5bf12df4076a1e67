using System.Runtime.CompilerServices;

namespace Munchoo.Game.Presentation;

internal enum Wave { Sine, Triangle, Soft }

/// <summary>
/// A mono buffer that sounds are drawn into: tones with pitch glides, filtered noise, and envelopes that rise
/// quickly and fall away exponentially. A looping buffer wraps what runs past its end round to the start.
/// </summary>
internal sealed class Pcm
{
    public const int Rate = 44100;

    /// <summary>A level below which a decaying note is no longer heard and drawing it stops.</summary>
    private const float Silent = 1e-4f;

    /// <summary>Samples between updates of a slowly moving filter or level (about 0.4 ms).</summary>
    private const int ControlStep = 16;

    private uint noiseState = 0x9E3779B9u;

    public Pcm(float seconds, bool loops = false)
    {
        samples = new float[(int)(seconds * Rate)];
        this.loops = loops;
    }

    public float[] samples { get; }
    private readonly bool loops;

    /// <summary>A note from <paramref name="from"/> Hz gliding to <paramref name="to"/> Hz, with a short rise and a decay of time constant <paramref name="decay"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(float start, float length, float from, float to, float amplitude, float decay, Wave wave = Wave.Sine, float attack = 0.004f, float vibrato = 0f)
    {
        var count = (int)(length * Rate);
        var first = (int)(start * Rate);
        var glide = MathF.Pow(to / from, 1f / count);
        var fall = MathF.Exp(-1f / (decay * Rate));
        var rise = 1f / MathF.Max(1f, attack * Rate);
        var f = from / Rate;
        var level = amplitude;
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var wobble = vibrato == 0f ? 1f : 1f + vibrato * Sine(i * (5.5f / Rate) % 1f);
            phase += f * wobble;
            if (phase >= 1f) phase -= 1f;
            Mix(first + i, level * Edges(i, count, rise) * Shape(wave, phase));
            f *= glide;
            level *= fall;
            if (level < Silent) break;
        }
    }

    /// <summary>Noise through a low-pass whose corner glides from <paramref name="cornerFrom"/> to <paramref name="cornerTo"/> Hz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(float start, float length, float amplitude, float decay, float cornerFrom, float cornerTo, float attack = 0.002f)
    {
        var count = (int)(length * Rate);
        var first = (int)(start * Rate);
        var glide = MathF.Pow(cornerTo / cornerFrom, 1f / count);
        var fall = MathF.Exp(-1f / (decay * Rate));
        var corner = cornerFrom;
        var level = amplitude;
        var low = 0f;
        var rise = 1f / MathF.Max(1f, attack * Rate);
        for (var i = 0; i < count; i++)
        {
            low += (NextNoise() - low) * MathF.Min(1f, corner * (2f * MathF.PI / Rate));
            Mix(first + i, level * Edges(i, count, rise) * low);
            corner *= glide;
            level *= fall;
            if (level < Silent) break;
        }
    }

    /// <summary>Noise through a band-pass whose centre follows <paramref name="centre"/> over 0..1 of the length, shaped by <paramref name="level"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Band(float start, float length, float amplitude, Func<float, float> centre, Func<float, float> level, float q = 2f)
    {
        float low = 0f, band = 0f, f = 0f, gain = 0f;
        var damping = 1f / q;
        var count = (int)(length * Rate);
        var first = (int)(start * Rate);
        for (var i = 0; i < count; i++)
        {
            if (i % ControlStep == 0)
            {
                var u = i / (float)count;
                f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre(u), Rate / 6f) / Rate);
                gain = amplitude * level(u);
            }
            var high = NextNoise() - low - band * damping;
            band += f * high;
            low += f * band;
            Mix(first + i, gain * band);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (int)(noiseState >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A quick rise over the first samples and a 6 ms fade over the last, so no note clicks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Edges(int i, int count, float rise) =>
        MathF.Min(1f, i * rise) * MathF.Min(1f, (count - i) * (1f / (0.006f * Rate)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Soft => Sine(phase) + Sine(3f * phase % 1f) / 4f + Sine(5f * phase % 1f) / 10f,
        _ => Sine(phase),
    };

    /// <summary>sin(2π·phase) for a phase in 0..1, from a corrected parabola (within 0.1 %, far cheaper than the library's).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Sine(float phase)
    {
        var x = (0.5f - phase) * 2f * MathF.PI;
        var y = 4f / MathF.PI * x - 4f / (MathF.PI * MathF.PI) * x * MathF.Abs(x);
        return 0.225f * (y * MathF.Abs(y) - y) + y;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Mix(int index, float value)
    {
        if (loops) index %= samples.Length;
        if (index < samples.Length) samples[index] += value;
    }
}
