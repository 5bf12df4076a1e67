namespace Munchoo.Rules;

/// <summary>
/// Where a computer player's chances come from. The game hands in its own seeded source, so that a seeded run
/// replays exactly; tests, benchmarks and searches hand in a <see cref="SeededRandom"/>.
/// </summary>
public interface IRandomSource
{
    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> when the range is empty, without a draw.</summary>
    int Next(int min, int max);
}

/// <summary>A random source of its own, from a seed.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public int Next(int min, int max) => max <= min ? min : random.Next(min, max);
}
