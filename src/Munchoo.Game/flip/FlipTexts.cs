using Munchoo.Game.Services;
namespace Munchoo.Game.Flip;

/// <summary>
/// Every text the flip modes show the player, in one place so that a translation can replace them together.
/// The called face itself is written as the face's own name ("Head", "Tail").
/// Each reads the string table (keys "flip.*") in the current language.
/// </summary>
public static class FlipTexts
{
    public static string CoinTitle => Strings.Get("flip.coinTitle");
    public static string CoinRules => Strings.Get("flip.coinRules");
    public static string CallPrompt => Strings.Get("flip.callPrompt");
    public static string Head => Strings.Get("flip.head");
    public static string Tail => Strings.Get("flip.tail");
    public static string YouCalled => Strings.Get("flip.youCalled");
    public static string ComputerCalled => Strings.Get("flip.computerCalled");
    public static string NoFace => Strings.Get("flip.noFace");
    public static string YourMove => Strings.Get("flip.yourMove");
    public static string ComputerMoves => Strings.Get("flip.computerMoves");

    public static string BottleTitle => Strings.Get("flip.bottleTitle");
    public static string BottleRules => Strings.Get("flip.bottleRules");
    public static string SwipeUp => Strings.Get("flip.swipeUp");
    public static string Standing => Strings.Get("flip.standing");
    public static string Fell => Strings.Get("flip.fell");

    public static string GotIt => Strings.Get("flip.gotIt");

    /// <summary>The face that landed up, as a cheer.</summary>
    public static string Landed(CoinSides side) => Strings.Get(side == CoinSides.Head ? "flip.landedHead" : "flip.landedTail");
}
