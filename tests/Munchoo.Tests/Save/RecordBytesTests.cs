/*
 * Holds the record writer to byte equality with the runtime's binary formatter, and the reader to
 * returning the same content. Write and Read pick the record format from the runtime type, because
 * the theory passes its records as plain objects. Describe turns a record into text, so that lists
 * are compared by content and a null list differs from an empty one.
 */
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Save;

/// <summary>Our writer against the runtime's formatter, and our reader on what both write.</summary>
public class RecordBytesTests
{
    public static TheoryData<string, object> Records()
    {
        // Lists built the way the game builds them: scene data with initialisers, flags set by index,
        // the pattern replaced by a fresh triple, a list cleared and refilled.
        var flags = new List<int> { 1, 0, 0, 0, 0, 0 };
        // Setting an item by index raises the list's internal version just as adding does, and the
        // formatter writes that number, so the bytes depend on how the list was built.
        flags[3] = 1;
        var refilled = new List<int> { 7, 8, 9, 10, 11 };
        // Clear keeps the backing array, which had grown to 8 places, so the list then holds one
        // item in an array of 8. The formatter writes the whole array, not just the items in use.
        refilled.Clear();
        refilled.Add(2);
        // The formatter writes an object once and refers to it by id after that, so the writer has
        // to notice that both fields hold the same list.
        var shared = new List<int> { 1, 1 };
        return new TheoryData<string, object>
        {
            { "coins, lists null", new ShopData { totalCoin = 125, LegendaryUnlockNumber = 2 } },
            { "skins, both lists empty", new ShopData { legendarySkins = [], rareSkins = new List<int>() } },
            { "skins, scene lists", new ShopData { legendarySkins = new List<int> { 0, 0, 0, 0, 0, 0 }, rareSkins = flags } },
            { "skins, one list null", new ShopData { legendarySkins = null, rareSkins = refilled, totalCoin = -1 } },
            { "skins, one list twice", new ShopData { legendarySkins = shared, rareSkins = shared } },
            { "skins, extreme counts", new ShopData { totalCoin = int.MaxValue, LegendaryUnlockNumber = int.MinValue } },
            { "match, no pattern", new MatchData { modeIndex = 2, unlockedMode = 1 } },
            { "match, empty pattern", new MatchData { currentModePattern = [], unlockedMode = 9 } },
            { "match, drawn pattern", new MatchData { currentModePattern = new List<int> { 3, 0, 8 }, modeIndex = 1, unlockedMode = 8 } },
            { "match, pattern with capacity", new MatchData { currentModePattern = new List<int>(16) { 4 } } },
            { "tickets", new FreeModeData { goldenTicketCount = 3, unlockModeIndex = 9 } },
            { "tickets, zero", new FreeModeData() },
        };
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Writer_matches_the_formatter_and_reads_back(string name, object record)
    {
        var ours = Write(record);

        Assert.True(FormatterOracle.Serialize(record).AsSpan().SequenceEqual(ours), name);
        Assert.Equal(Describe(record), Describe(Read(record.GetType(), ours)));
    }

    [Fact]
    public void Coins_record_has_the_known_layout()
    {
        var bytes = Write(new ShopData { totalCoin = 125, LegendaryUnlockNumber = 2 });

        // 438 bytes with a library name of 65 characters: the game's own name is two longer.
        Assert.Equal(440, bytes.Length);
        Assert.Equal(Convert.FromHexString("0001000000FFFFFFFF01000000000000000C02000000"), bytes[..22]);
        // One length byte is followed by the 67 characters of the name, hence the slice from 22 to
        // 90.
        Assert.Equal([(byte)FormatterOracle.GameLibrary.Length, .. System.Text.Encoding.UTF8.GetBytes(FormatterOracle.GameLibrary)], bytes[22..(23 + 67)]);
        // Read from the end, these 11 bytes hold the two null lists in one byte each, then 125
        // (7D) and 2 as little-endian Int32, then the closing byte.
        Assert.Equal(Convert.FromHexString("0A0A7D000000020000000B"), bytes[^11..]);
        var read = (ShopData)Read(typeof(ShopData), bytes);
        Assert.Null(read.legendarySkins);
        Assert.Null(read.rareSkins);
        Assert.Equal((125, 2), (read.totalCoin, read.LegendaryUnlockNumber));
    }

    private static byte[] Write(object record) => record switch
    {
        MatchData match => NrbfRecordWriter.Write(RecordFormats.Match, match),
        ShopData shop => NrbfRecordWriter.Write(RecordFormats.Shop, shop),
        FreeModeData tickets => NrbfRecordWriter.Write(RecordFormats.FreeMode, tickets),
        _ => throw new ArgumentException(record.GetType().Name),
    };

    private static object Read(Type type, byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        if (type == typeof(MatchData))
            return NrbfRecordReader.Read(RecordFormats.Match, stream, int.MaxValue);
        if (type == typeof(ShopData))
            return NrbfRecordReader.Read(RecordFormats.Shop, stream, int.MaxValue);
        // Any type that is neither of the two above ends here. Write throws first for a type it
        // does not know, so a new record needs a branch in both methods.
        return NrbfRecordReader.Read(RecordFormats.FreeMode, stream, int.MaxValue);
    }

    /// <summary>Every public field in order, lists by content, null lists as "null".</summary>
    internal static string Describe(object record) => string.Join("; ", record.GetType().GetFields().Select(field =>
        field.GetValue(record) switch
        {
            null => $"{field.Name}=null",
            List<int> list => $"{field.Name}=[{string.Join(",", list)}]",
            var value => $"{field.Name}={value}",
        }));
}
