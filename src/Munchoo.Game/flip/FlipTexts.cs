namespace Munchoo.Game;

/// <summary>
/// Every text the flip modes show the player, in one place so that a translation can replace them together.
/// The called face itself is written as the face's own name ("Head", "Tail").
/// </summary>
public static class FlipTexts
{
    public const string CoinTitle = "Flip A Coin";
    public const string CoinRules = "Before every move, call the coin:\nHead or Tail. Call it right and you\nmove, call it wrong and the computer\ndoes. Line up three to win!";
    public const string CallPrompt = "Your toss: call it!";
    public const string Head = "Head";
    public const string Tail = "Tail";
    public const string YouCalled = "You called";
    public const string ComputerCalled = "Computer called";
    public const string NoFace = "No face up: toss again!";
    public const string YourMove = "You move!";
    public const string ComputerMoves = "Computer moves!";

    public const string BottleTitle = "Flip Bottle";
    public const string BottleRules = "Swipe up to flip your bottle.\nLand it standing and you may place\na piece. The computer flips too:\nbe quick and line up three!";
    public const string SwipeUp = "Swipe up to flip!";
    public const string Standing = "Standing!";
    public const string Fell = "Try again!";

    public const string GotIt = "Got it!";

    /// <summary>The face that landed up, as a cheer.</summary>
    public static string Landed(CoinSides side) => side == CoinSides.Head ? "Head!" : "Tail!";
}
