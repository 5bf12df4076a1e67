namespace Munchoo.Game.Presentation;

/// <summary>The look of a piece: a stored skin index plus one.</summary>
public enum PieceSkinTypes
{
    None = 0,
    Blue = 1,
    Propeller = 2,
    Snoozy = 3,
    Bonbon = 4,
    Daisy = 5,
    ChefPea = 6,
    Starlight = 7,
    SirGoldie = 8,
    Snowball = 9,
    Professor = 10,
    Buzzy = 11,
    SparkleHorn = 12,
    Red = 13,
    XRed = 14,
    OBlue = 15,
}
