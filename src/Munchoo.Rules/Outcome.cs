namespace Munchoo.Rules;

/// <summary>How a board stands: still being played, or over with a winner or a tie.</summary>
public enum Outcome : byte
{
    Playing = 0,
    BlueWon = 1,
    RedWon = 2,
    Tie = 3,
}

public static class Outcomes
{
    public static Outcome WonBy(Side side) => side switch
    {
        Side.Blue => Outcome.BlueWon,
        Side.Red => Outcome.RedWon,
        _ => Outcome.Tie,
    };

    public static Side Winner(this Outcome outcome) => outcome switch
    {
        Outcome.BlueWon => Side.Blue,
        Outcome.RedWon => Side.Red,
        _ => Side.None,
    };

    public static bool IsOver(this Outcome outcome) => outcome != Outcome.Playing;
}
