namespace Munchoo.Game;

internal enum Wave { Sine, Triangle, Soft }

/// <summary>
/// A mono buffer that sounds are drawn into: tones with pitch glides, filtered noise, and envelopes that rise
/// quickly and fall away exponentially. A looping buffer wraps what runs past its end round to the start.
/// </summary>
internal sealed class Pcm
{
    public const int Rate = 44100;

    private uint noiseState = 0x9E3779B9u;

    public Pcm(float seconds, bool loops = false)
    {
        samples = new float[(int)(seconds * Rate)];
        this.loops = loops;
    }

    public float[] samples { get; }
    private readonly bool loops;

    /// <summary>A note from <paramref name="from"/> Hz gliding to <paramref name="to"/> Hz, with a short rise and a decay of time constant <paramref name="decay"/>.</summary>
    public void Tone(float start, float length, float from, float to, float amplitude, float decay, Wave wave = Wave.Sine, float attack = 0.004f, float vibrato = 0f)
    {
        var count = (int)(length * Rate);
        var first = (int)(start * Rate);
        var glide = MathF.Pow(to / from, 1f / count);
        var fall = MathF.Exp(-1f / (decay * Rate));
        var f = from;
        var level = amplitude;
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var wobble = vibrato == 0f ? 1f : 1f + vibrato * MathF.Sin(t * 2f * MathF.PI * 5.5f);
            phase += f * wobble / Rate;
            if (phase >= 1f) phase -= 1f;
            Mix(first + i, level * Edges(t, length, attack) * Shape(wave, phase));
            f *= glide;
            level *= fall;
        }
    }

    /// <summary>Noise through a low-pass whose corner glides from <paramref name="cornerFrom"/> to <paramref name="cornerTo"/> Hz.</summary>
    public void Noise(float start, float length, float amplitude, float decay, float cornerFrom, float cornerTo, float attack = 0.002f)
    {
        var count = (int)(length * Rate);
        var first = (int)(start * Rate);
        var glide = MathF.Pow(cornerTo / cornerFrom, 1f / count);
        var fall = MathF.Exp(-1f / (decay * Rate));
        var corner = cornerFrom;
        var level = amplitude;
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            low += (NextNoise() - low) * Math.Min(1f, 2f * MathF.PI * corner / Rate);
            Mix(first + i, level * Edges(i / (float)Rate, length, attack) * low);
            corner *= glide;
            level *= fall;
        }
    }

    /// <summary>Noise through a band-pass whose centre follows <paramref name="centre"/> over 0..1 of the length, shaped by <paramref name="level"/>.</summary>
    public void Band(float start, float length, float amplitude, Func<float, float> centre, Func<float, float> level, float q = 2f)
    {
        float low = 0f, band = 0f;
        var count = (int)(length * Rate);
        var first = (int)(start * Rate);
        for (var i = 0; i < count; i++)
        {
            var u = i / (float)count;
            var f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre(u), Rate / 6f) / Rate);
            var high = NextNoise() - low - band / q;
            band += f * high;
            low += f * band;
            Mix(first + i, amplitude * level(u) * band);
        }
    }

    public float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>A quick rise at the start and a 6 ms fade at the end, so no note clicks.</summary>
    private static float Edges(float t, float length, float attack) =>
        Math.Min(1f, t / attack) * Math.Clamp((length - t) / 0.006f, 0f, 1f);

    private static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Soft => Sine(phase) + Sine(3f * phase) / 4f + Sine(5f * phase) / 10f,
        _ => Sine(phase),
    };

    private static float Sine(float phase) => MathF.Sin(phase * 2f * MathF.PI);

    private void Mix(int index, float value)
    {
        if (loops) index %= samples.Length;
        if (index < samples.Length) samples[index] += value;
    }
}
