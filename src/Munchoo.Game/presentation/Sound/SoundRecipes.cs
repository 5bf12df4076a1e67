/*
 * Builds each sound effect and tune of the game in code, as a Pcm buffer. The table pairs every
 * sound name with the function that draws it, so a sound is rendered only when its function is
 * called. A recipe opens a buffer of a fixed length in seconds, layers tones, noise and filtered
 * bands at chosen start times, and returns it. Melodic recipes write pitches as semitone offsets,
 * which Hz turns into frequencies, and mostly go through Note, which adds an octave. Recipes share
 * no mutable state, so their order does not matter, but each layer's start plus length is kept
 * within its buffer.
 */
namespace Munchoo.Game.Presentation;

/// <summary>
/// How each of the game's sounds is drawn: short cartoon effects (splat, thud, whoosh, pop, bonk, blast, coin),
/// jingles for results, a crowd's cheer and the Whack A Wobble loop (two bars at 120 beats a minute).
/// </summary>
internal static class SoundRecipes
{
    public static readonly (string name, Func<Pcm> make)[] All =
    [
        (SoundNames.Splat, Splat), (SoundNames.LevelComplete, LevelComplete), (SoundNames.GameOver, GameOver),
        (SoundNames.Tie, Tie), (SoundNames.PeopleCheer, PeopleCheer), (SoundNames.GroundSmash, GroundSmash),
        (SoundNames.Woosh, Woosh), (SoundNames.Select, Select), (SoundNames.Searching, Searching),
        (SoundNames.HammerHit, HammerHit), (SoundNames.RocketBlast, RocketBlast), (SoundNames.TossCoin, TossCoin),
        (SoundNames.MiniGameWin, MiniGameWin), (SoundNames.MiniGameLose, MiniGameLose), (SoundNames.Powerup, Powerup),
        (SoundNames.WhackAWobbleBgLoop, WhackLoop), (SoundNames.WheelSpin, WheelSpin),
    ];

    /// <summary>The fortune wheel's ratchet: clicks that slow down over the spin, as its pegs pass the pointer.</summary>
    private static Pcm WheelSpin()
    {
        var p = new Pcm(3.6f);
        // The gap between clicks grows with the square of t: 0.035 s at the start, about 0.13 s at
        // t = 1.75 and nearly 0.42 s at the end. The constant 0.035 is essential, since without it
        // the step at t = 0 would be zero and the loop would never end.
        for (var t = 0f; t < 3.5f; t += 0.035f + 0.11f * t * t / 3.5f)
            p.Tone(t, 0.03f, 1900f, 1200f, 0.7f, 0.01f);
        return p;
    }

    /// <summary>Equal-tempered pitch, in semitones above A4 (440 Hz).</summary>
    private static float Hz(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    /// <summary>
    /// Offsets for Hz, so adding or subtracting 12 moves a note by an octave: C4 is -9, about 261.6
    /// Hz, and C4 - 12 is about 130.8 Hz.
    /// </summary>
    private const int C4 = -9, D4 = -7, E4 = -5, F4 = -4, G4 = -2, A4 = 0, C5 = 3, D5 = 5, E5 = 7, G5 = 10, A5 = 12, C6 = 15, E6 = 19, G6 = 22;

    private static Pcm Splat()
    {
        var p = new Pcm(0.34f);
        // Noise takes level and decay before its two frequencies, while Tone takes the frequencies
        // first.
        p.Noise(0f, 0.3f, 1f, 0.07f, 3200f, 260f);
        p.Tone(0f, 0.2f, 430f, 85f, 0.8f, 0.08f);
        p.Tone(0.06f, 0.1f, 720f, 210f, 0.35f, 0.04f);
        return p;
    }

    private static Pcm GroundSmash()
    {
        var p = new Pcm(0.2f);
        p.Tone(0f, 0.2f, 150f, 55f, 1f, 0.06f);
        p.Noise(0f, 0.08f, 0.35f, 0.02f, 900f, 300f);
        return p;
    }

    private static Pcm Woosh()
    {
        var p = new Pcm(0.42f);
        // As u goes from 0 to 1 the first curve climbs from 350 to 2450 at the midpoint and
        // returns. The 0.7 power makes the second curve peak earlier, near u = 0.37.
        p.Band(0f, 0.42f, 0.9f, u => 350f + 2100f * MathF.Sin(MathF.PI * u), u => MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f)), 2f), 1.5f);
        return p;
    }

    private static Pcm Select()
    {
        var p = new Pcm(0.14f);
        p.Tone(0f, 0.14f, 760f, 1400f, 0.9f, 0.045f);
        p.Tone(0f, 0.1f, 1520f, 2800f, 0.25f, 0.025f);
        return p;
    }

    private static Pcm Searching()
    {
        var p = new Pcm(0.52f);
        int[] notes = [E5, G5, C6];
        for (var i = 0; i < notes.Length; i++)
            p.Tone(i * 0.13f, 0.14f, Hz(notes[i]), Hz(notes[i]) * 1.02f, 0.7f, 0.06f, Wave.Triangle);
        return p;
    }

    private static Pcm HammerHit()
    {
        var p = new Pcm(0.3f);
        p.Tone(0f, 0.28f, 540f, 250f, 1f, 0.055f);
        p.Tone(0f, 0.14f, 1250f, 610f, 0.4f, 0.03f);
        p.Noise(0f, 0.03f, 0.6f, 0.008f, 6000f, 2000f);
        return p;
    }

    private static Pcm RocketBlast()
    {
        var p = new Pcm(0.95f);
        p.Noise(0f, 0.95f, 1.2f, 0.3f, 2400f, 160f);
        p.Tone(0f, 0.7f, 85f, 34f, 0.45f, 0.18f);
        p.Noise(0.05f, 0.4f, 0.3f, 0.1f, 5000f, 800f);
        return p;
    }

    private static Pcm TossCoin()
    {
        var p = new Pcm(0.75f);
        p.Noise(0f, 0.02f, 0.4f, 0.006f, 7000f, 4000f);
        // The ratios are not whole numbers, which gives a metallic ring instead of a musical note;
        // higher partials are quieter and die sooner.
        foreach (var (ratio, level, decay) in new[] { (1f, 0.7f, 0.26f), (1.47f, 0.4f, 0.16f), (2.09f, 0.3f, 0.09f), (2.76f, 0.15f, 0.05f) })
            p.Tone(0.005f, 0.74f, 1760f * ratio, 1760f * ratio, level, decay, vibrato: 0.003f);
        return p;
    }

    private static Pcm LevelComplete()
    {
        var p = new Pcm(1.5f);
        int[] run = [C5, E5, G5];
        for (var i = 0; i < run.Length; i++) Note(p, i * 0.11f, 0.2f, run[i], 0.7f, 0.12f);
        // The chord lands at 0.33 s, exactly one 0.11 s step after the run's last note, with its
        // top C louder to carry the tune.
        foreach (var n in new[] { C5, E5, G5, C6 }) Note(p, 0.33f, 1.15f, n, n == C6 ? 0.6f : 0.35f, 0.45f);
        foreach (var (at, n) in new[] { (0.45f, E6), (0.6f, G6), (0.75f, E6) })
            p.Tone(at, 0.2f, Hz(n), Hz(n), 0.18f, 0.06f, Wave.Triangle);
        return p;
    }

    private static Pcm GameOver()
    {
        var p = new Pcm(1.55f);
        // Falls by semitones, -2, -3, -4, so that the long E4 at 0.9 s (-5) continues both the
        // descent and the 0.3 s spacing.
        int[] notes = [G4, G4 - 1, G4 - 2];
        for (var i = 0; i < notes.Length; i++) Note(p, i * 0.3f, 0.28f, notes[i], 0.7f, 0.25f, Wave.Soft);
        p.Tone(0.9f, 0.64f, Hz(E4), Hz(E4) * 0.97f, 0.75f, 0.5f, Wave.Soft, 0.01f, 0.012f);
        return p;
    }

    private static Pcm Tie()
    {
        var p = new Pcm(0.9f);
        foreach (var (at, n) in new[] { (0f, E5), (0.16f, C5), (0.32f, D5) })
            Note(p, at, at < 0.3f ? 0.16f : 0.55f, n, 0.7f, at < 0.3f ? 0.1f : 0.3f);
        return p;
    }

    private static Pcm MiniGameWin()
    {
        var p = new Pcm(0.55f);
        Note(p, 0f, 0.12f, G5, 0.7f, 0.08f);
        Note(p, 0.1f, 0.45f, C6, 0.8f, 0.2f);
        p.Tone(0.18f, 0.25f, Hz(G6), Hz(G6), 0.15f, 0.07f, Wave.Triangle);
        return p;
    }

    private static Pcm MiniGameLose()
    {
        var p = new Pcm(0.55f);
        Note(p, 0f, 0.16f, E4, 0.7f, 0.1f, Wave.Soft);
        p.Tone(0.15f, 0.4f, Hz(C4), Hz(C4) * 0.96f, 0.7f, 0.18f, Wave.Soft);
        return p;
    }

    private static Pcm Powerup()
    {
        var p = new Pcm(0.62f);
        int[] steps = [C5, D5, E5, G5, A5, C6, D5 + 12, E6];
        for (var i = 0; i < steps.Length; i++)
            p.Tone(i * 0.055f, 0.12f, Hz(steps[i]), Hz(steps[i]) * 1.04f, 0.55f, 0.05f, Wave.Triangle);
        p.Tone(0.42f, 0.2f, Hz(G6), Hz(G6), 0.2f, 0.06f);
        return p;
    }

    private static Pcm PeopleCheer()
    {
        var p = new Pcm(2.0f);
        for (var v = 0; v < 6; v++)
        {
            var centre = 600f + 170f * v;
            var wobble = 3f + v * 0.9f;
            // centre and wobble are new in each pass, but v is one variable shared by all the
            // lambdas, so the phase offset is right only if they run before v changes. The sixth
            // voice starts at 0.1 s and ends exactly at the buffer's 2.0 s.
            p.Band(0.02f * v, 1.9f, 0.5f, u => centre * (1f + 0.15f * MathF.Sin(u * wobble * 6.3f)), u => Swell(u) * (0.6f + 0.4f * MathF.Sin(u * wobble * 9f + v)), 6f);
        }
        for (var k = 0; k < 34; k++)
        {
            // Golden-ratio steps scatter the claps without clumping or random numbers: k = 0, 1, 2
            // give about 0.08, 1.07 and 0.46 s.
            var at = 0.08f + 1.6f * ((k * 0.618034f) % 1f);
            p.Noise(at, 0.03f, 0.55f, 0.009f, 5000f, 1800f);
        }
        foreach (var (at, from) in new[] { (0.15f, 1700f), (0.7f, 1900f) })
            p.Tone(at, 0.35f, from, from * 1.45f, 0.12f, 0.3f, attack: 0.03f);
        return p;
    }

    /// <summary>Rises over the first tenth, holds, and fades over the last third.</summary>
    private static float Swell(float u) => MathF.Min(1f, u * 10f) * MathF.Min(1f, (1f - u) * 3f);

    private static Pcm WhackLoop()
    {
        const float beat = 0.5f;
        // Eight beats last 4 s, matched by 8 bass notes and 16 half-beat tune notes; change one
        // count and the others must follow. The last tune note ends at 3.97 s, before the seam.
        var p = new Pcm(8 * beat, loops: true);
        int[] bass = [C4 - 12, C4 - 12, G4 - 24, G4 - 24, A4 - 24, A4 - 24, F4 - 24, G4 - 24];
        int[] tune = [C5, E5, G5, E5, A5, G5, E5, D5, C5, D5, E5, G5, A5, G5, E5, G5];
        for (var b = 0; b < 8; b++)
        {
            Note(p, b * beat, 0.42f, bass[b], 0.55f, 0.22f, Wave.Triangle);
            if (b % 2 == 0) p.Tone(b * beat, 0.2f, 130f, 48f, 0.7f, 0.07f);
            p.Noise(b * beat + beat / 2, 0.05f, 0.22f, 0.012f, 9000f, 6000f);
        }
        for (var i = 0; i < tune.Length; i++)
            Note(p, i * beat / 2, 0.22f, tune[i], 0.32f, 0.08f);
        return p;
    }

    /// <summary>A plucked note: the tone with a quieter octave above it.</summary>
    private static void Note(Pcm p, float start, float length, int semitones, float level, float decay, Wave wave = Wave.Triangle)
    {
        p.Tone(start, length, Hz(semitones), Hz(semitones), level, decay, wave);
        // The octave leaves out wave, so it uses Tone's default whatever the caller chose. Its
        // shorter decay makes the note mellow as it fades.
        p.Tone(start, length, Hz(semitones + 12), Hz(semitones + 12), level * 0.2f, decay * 0.6f);
    }
}
