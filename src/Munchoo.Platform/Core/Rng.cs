namespace Munchoo.Platform;

/// <summary>
/// The one source of randomness. Integer ranges exclude the upper bound, float ranges include both ends.
/// Seeded per world, so a seeded run replays exactly.
/// </summary>
public static class Rng
{
    private static Random Source => World.Current.random;

    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1; stretching by a hair makes the upper end reachable.
        var t = Math.Min(1.0, Source.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A number in [0, 1].</summary>
    public static float value => Range(0f, 1f);
}
