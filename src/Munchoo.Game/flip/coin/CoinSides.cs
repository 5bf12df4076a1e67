namespace Munchoo.Game.Flip;

/// <summary>A face of the coin; <see cref="None"/> while no face lies on the ground.</summary>
public enum CoinSides
{
    Head = 0,
    Tail = 1,
    None = 2,
}
