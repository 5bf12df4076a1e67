namespace Munchoo.Game;

/// <summary>
/// Every text the collection, the rewards, the free-play panel and the fortune wheel show the player, in one
/// place so that a string table can take them over whole.
/// </summary>
public static class CollectionTexts
{
    /// <summary>
    /// The name each skin goes by on screen, by skin index. The skin enumeration keeps its own identifiers in
    /// code; these are the looks' own names, chosen from what each one wears.
    /// </summary>
    private static readonly string[] SkinNames =
    [
        "Sprout", "Propeller", "Snoozy", "Bonbon", "Daisy", "Chef Pea",
        "Starlight", "Sir Goldie", "Snowball", "Professor", "Buzzy", "Sparkle Horn",
        "Grumble", "Punky", "Splash",
    ];

    /// <summary>The on-screen name of skin index <paramref name="skin"/>; an empty text for anything else.</summary>
    public static string SkinName(int skin) => skin >= 0 && skin < SkinNames.Length ? SkinNames[skin] : "";

    public const string ShopTitle = "SHOP";
    public const string RareTab = "RARE";
    public const string LegendaryTab = "LEGENDARY";
    public const string RandomUnlock = "RANDOM UNLOCK";
    public const string AllRareOwned = "You own every rare look!";
    public const string LegendaryHint = "Win games to fill the slider: every 100% unlocks the next one.";

    public const string FreePlay = "FREE PLAY";
    public const string FreePlayTitle = "Free play";
    public const string FreePlayHint = "One golden ticket buys one game.";
    public const string ModeLockedHint = "Play it in a tournament";
    public const string ModeComingSoon = "Coming soon";
    public const string NotEnoughTickets = "Not enough golden tickets!";
    public const string NotEnoughTicketsHint = "Win one on a result screen.";
    public const string NewModeUnlocked = "New mode for free play!";
    public const string NewModeUnlockedHint = "Open it from the home screen with a golden ticket.";

    public const string Wheel = "WHEEL";
    public const string WheelTitle = "Fortune wheel";
    public const string Spin = "SPIN";
    public const string WheelHint = "Spin to unlock a mode and play it!";

    public const string NextLook = "Next look";
    public const string NewLook = "New look!";

    /// <summary>The unlock moment's line: the new character by its on-screen name.</summary>
    public static string NewLookNamed(int skin) => SkinName(skin) + " is yours!";
    public const string UnlockFaster = "Unlock +10%";

    public const string TicketHeadline = "Golden ticket!";
    public const string TicketWord = "TICKET";
}
