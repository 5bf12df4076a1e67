namespace Munchoo.Rules;

/// <summary>Who owns a cell or a piece, or whose turn it is. Blue is the player, red the computer or the second player.</summary>
public enum Side : byte
{
    None = 0,
    Blue = 1,
    Red = 2,
}

public static class Sides
{
    public static Side Other(this Side side) => side switch
    {
        Side.Blue => Side.Red,
        Side.Red => Side.Blue,
        _ => Side.None,
    };
}
