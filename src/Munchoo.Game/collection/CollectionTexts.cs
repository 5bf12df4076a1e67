using Munchoo.Game.Services;
namespace Munchoo.Game.Collection;

/// <summary>
/// Every text the collection, the rewards, the free-play panel and the fortune wheel show the player, in one
/// place so that a string table can take them over whole.
/// Each reads the string table (keys "collection.*") in the current language.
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

    public static string ShopTitle => Strings.Get("collection.shopTitle");
    public static string RareTab => Strings.Get("collection.rareTab");
    public static string LegendaryTab => Strings.Get("collection.legendaryTab");
    public static string RandomUnlock => Strings.Get("collection.randomUnlock");
    public static string AllRareOwned => Strings.Get("collection.allRareOwned");
    public static string LegendaryHint => Strings.Get("collection.legendaryHint");

    public static string FreePlay => Strings.Get("collection.freePlay");
    public static string FreePlayTitle => Strings.Get("collection.freePlayTitle");
    public static string FreePlayHint => Strings.Get("collection.freePlayHint");
    public static string ModeLockedHint => Strings.Get("collection.modeLockedHint");
    public static string ModeComingSoon => Strings.Get("collection.modeComingSoon");
    public static string NotEnoughTickets => Strings.Get("collection.notEnoughTickets");
    public static string NotEnoughTicketsHint => Strings.Get("collection.notEnoughTicketsHint");
    public static string NewModeUnlocked => Strings.Get("collection.newModeUnlocked");
    public static string NewModeUnlockedHint => Strings.Get("collection.newModeUnlockedHint");

    public static string Wheel => Strings.Get("collection.wheel");
    public static string WheelTitle => Strings.Get("collection.wheelTitle");
    public static string Spin => Strings.Get("collection.spin");
    public static string WheelHint => Strings.Get("collection.wheelHint");

    public static string NextLook => Strings.Get("collection.nextLook");
    public static string NewLook => Strings.Get("collection.newLook");

    /// <summary>The unlock moment's line: the new character by its on-screen name.</summary>
    public static string NewLookNamed(int skin) => Strings.Format("collection.newLookNamed", SkinName(skin));
}
