using Munchoo.Platform;
using Munchoo.Rules;

namespace Munchoo.Game.Boards;

/// <summary>The runtime's seeded randomness as the rules' computers take it, so that a seeded run replays exactly.</summary>
public sealed class RuntimeRandom : IRandomSource
{
    public static readonly RuntimeRandom Instance = new();

    private RuntimeRandom() { }

    public int Next(int min, int max) => Rng.Range(min, max);
}
