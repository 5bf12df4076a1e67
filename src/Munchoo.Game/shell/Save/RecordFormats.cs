/*
 * Pairs each saved member's name with a getter and a setter, so the writer and reader can walk a
 * record without reflection. The names come from nameof, so renaming a record class or field
 * changes the file format, and files saved earlier are then refused and set aside.
 */
namespace Munchoo.Game.Shell;

/// <summary>The layouts of the record files; member order is the order of the record classes' fields.</summary>
internal static class RecordFormats
{
    /// <summary>
    /// Sanitize clamps the pattern and unlockedMode after loading, but modeIndex arrives exactly as
    /// stored.
    /// </summary>
    public static readonly RecordFormat<MatchData> Match = new(nameof(MatchData),
        new Int32ListMember<MatchData>(nameof(MatchData.currentModePattern), r => r.currentModePattern, (r, v) => r.currentModePattern = v),
        new Int32Member<MatchData>(nameof(MatchData.modeIndex), r => r.modeIndex, (r, v) => r.modeIndex = v),
        new Int32Member<MatchData>(nameof(MatchData.unlockedMode), r => r.unlockedMode, (r, v) => r.unlockedMode = v));

    /// <summary>
    /// Serves both the skins and the coins file; in the latter both lists are written as null
    /// records.
    /// </summary>
    public static readonly RecordFormat<ShopData> Shop = new(nameof(ShopData),
        new Int32ListMember<ShopData>(nameof(ShopData.legendarySkins), r => r.legendarySkins, (r, v) => r.legendarySkins = v),
        new Int32ListMember<ShopData>(nameof(ShopData.rareSkins), r => r.rareSkins, (r, v) => r.rareSkins = v),
        new Int32Member<ShopData>(nameof(ShopData.totalCoin), r => r.totalCoin, (r, v) => r.totalCoin = v),
        new Int32Member<ShopData>(nameof(ShopData.LegendaryUnlockNumber), r => r.LegendaryUnlockNumber, (r, v) => r.LegendaryUnlockNumber = v));

    /// <summary>
    /// Without list members, the list limit of 0 passed when loading never applies.
    /// </summary>
    public static readonly RecordFormat<FreeModeData> FreeMode = new(nameof(FreeModeData),
        new Int32Member<FreeModeData>(nameof(FreeModeData.goldenTicketCount), r => r.goldenTicketCount, (r, v) => r.goldenTicketCount = v),
        new Int32Member<FreeModeData>(nameof(FreeModeData.unlockModeIndex), r => r.unlockModeIndex, (r, v) => r.unlockModeIndex = v));
}
