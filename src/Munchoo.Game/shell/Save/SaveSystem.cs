namespace Munchoo.Game.Shell;

/// <summary>
/// The four record files of saved progress. Each load takes the live state to save when no usable file
/// exists, and the ranges the caller indexes with, so that what a file says is brought into range here.
/// Loads never return null.
/// </summary>
public static class SaveSystem
{
    /// <summary>The record files' names in the data folder; saved progress relies on them.</summary>
    public const string MatchFile = "mtData", SkinsFile = "skData", CoinsFile = "gmkData", TicketsFile = "frData";
    /// <summary>The journal of an exchange under way (see <see cref="SaveStep"/>), there only between its first write and its last.</summary>
    public const string ExchangeFile = "exchange.journal";

    /// <summary>The only files an interrupted exchange may complete.</summary>
    internal static readonly IReadOnlySet<string> FileNames = new HashSet<string> { MatchFile, SkinsFile, CoinsFile, TicketsFile };

    private static readonly RecordFile<MatchData> Match = new(MatchFile, RecordFormats.Match);
    private static readonly RecordFile<ShopData> Skins = new(SkinsFile, RecordFormats.Shop);
    private static readonly RecordFile<ShopData> Coins = new(CoinsFile, RecordFormats.Shop);
    private static readonly RecordFile<FreeModeData> Tickets = new(TicketsFile, RecordFormats.FreeMode);

    public static void SaveMathData(MatchData data) => Match.Save(data);

    /// <summary>The skin collection: both lists; the counts are left 0.</summary>
    public static void SaveShopData(ShopData data) => Skins.Save(data);

    /// <summary>The coins: <see cref="ShopData.totalCoin"/> and <see cref="ShopData.LegendaryUnlockNumber"/>; the lists are left null.</summary>
    public static void SaveGMData(ShopData data) => Coins.Save(data);

    public static void SaveFreeModeData(FreeModeData data) => Tickets.Save(data);

    /// <param name="live">The tournament's current state, saved first when no usable file exists.</param>
    /// <param name="slotCount">The pattern's length; a longer saved pattern makes the file unusable.</param>
    /// <param name="highestMode">The highest mode number; pattern entries and <c>unlockedMode</c> are kept within 0 to it.</param>
    public static MatchData LoadMatchData(MatchData live, int slotCount, int highestMode)
    {
        var data = Match.Load(live, slotCount);
        data.Sanitize(slotCount, highestMode);
        return data;
    }

    /// <param name="skinCount">Skins in each group; each list is brought to this length, a longer one makes the file unusable.</param>
    public static ShopData LoadShopData(ShopData live, int skinCount)
    {
        var data = Skins.Load(live, skinCount);
        data.FitSkins(skinCount);
        return data;
    }

    /// <param name="legendaryCount">The number of legendary skins, the most <c>LegendaryUnlockNumber</c> can be.</param>
    public static ShopData LoadGMData(ShopData live, int legendaryCount)
    {
        // The coins record's lists are written null and never read; one longer than a skin group is not ours.
        var data = Coins.Load(live, legendaryCount);
        data.SanitizeCoins(legendaryCount);
        return data;
    }

    /// <param name="modeCount">Modes in the free-play panel, the most <c>unlockModeIndex</c> can be.</param>
    public static FreeModeData LoadFMData(FreeModeData live, int modeCount)
    {
        var data = Tickets.Load(live, 0);
        data.Sanitize(modeCount);
        return data;
    }
}
