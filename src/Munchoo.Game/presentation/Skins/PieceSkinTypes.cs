namespace Munchoo.Game;

/// <summary>The look of a piece: a stored skin index plus one.</summary>
public enum PieceSkinTypes
{
    None = 0,
    Blue = 1,
    Minion = 2,
    AmongUsPurple = 3,
    Piggy = 4,
    Patrick = 5,
    Pubg = 6,
    Batman = 7,
    Ironman = 8,
    CaptainAmerica = 9,
    Superman = 10,
    Spiderman = 11,
    Wonderwoman = 12,
    Red = 13,
    XRed = 14,
    OBlue = 15,
}
