/*
 * Runs the save system against real files. The constructor opens a World on a fresh folder and
 * collects its log lines, and the SaveSystem calls then read and write in that folder. A load
 * takes a live record, which is returned and written when there is no usable file, and a limit
 * that the loaded numbers and lists are brought within. Tests therefore check the returned record,
 * the files left behind and the warnings logged.
 */
using Munchoo.Platform;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Save;

public sealed class SaveSystemTests : IClassFixture<TempDataFolder>, IDisposable
{
    /// <summary>
    /// HighestMode is an index and is itself allowed, so modes run from 0 to 8. Modes and Skins are
    /// counts, and an unlock count may equal them: with 6 skins, 6 means that all are unlocked.
    /// </summary>
    private const int Slots = 3, HighestMode = 8, Skins = 6, Modes = 9;

    private readonly string folder;
    private readonly List<LogLine> log = [];
    private readonly World world;

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the files or log lines of
    /// another, though they share one root folder.
    /// </summary>
    public SaveSystemTests(TempDataFolder data)
    {
        folder = data.NewFolder();
        world = new World(1, folder, logSink: log.Add);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void First_start_writes_the_live_coins_and_reads_them_back()
    {
        var first = SaveSystem.LoadGMData(new ShopData { totalCoin = 40, LegendaryUnlockNumber = 1 }, Skins);
        // The second live record differs on purpose: getting 40 and not 999 shows that the file
        // wins once it exists.
        var again = SaveSystem.LoadGMData(new ShopData { totalCoin = 999 }, Skins);

        Assert.True(File.Exists(Path.Combine(folder, SaveSystem.CoinsFile)));
        Assert.Equal((40, 1), (first.totalCoin, first.LegendaryUnlockNumber));
        Assert.Equal((40, 1), (again.totalCoin, again.LegendaryUnlockNumber));
        Assert.Empty(log);
    }

    [Fact]
    public void Saved_coins_read_back_as_a_shop_record_with_null_lists()
    {
        SaveSystem.SaveGMData(new ShopData { totalCoin = 125, LegendaryUnlockNumber = 2 });

        var read = SaveSystem.LoadGMData(new ShopData(), Skins);

        Assert.Equal(440, new FileInfo(Path.Combine(folder, SaveSystem.CoinsFile)).Length);
        Assert.Null(read.legendarySkins);
        Assert.Null(read.rareSkins);
        Assert.Equal((125, 2), (read.totalCoin, read.LegendaryUnlockNumber));
    }

    [Fact]
    public void Each_record_reads_back_from_its_own_file()
    {
        SaveSystem.SaveMathData(new MatchData { currentModePattern = [4, 2, 7], modeIndex = 1, unlockedMode = 5 });
        SaveSystem.SaveShopData(new ShopData { legendarySkins = [1, 1, 0, 0, 0, 0], rareSkins = [1, 0, 0, 1, 0, 0] });
        SaveSystem.SaveGMData(new ShopData { totalCoin = 700, LegendaryUnlockNumber = 2 });
        SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = 3, unlockModeIndex = 4 });

        // The whole folder is compared, so a leftover temporary or .damaged file would fail here
        // too. The expected names have to stand in sorted order.
        Assert.Equal([SaveSystem.TicketsFile, SaveSystem.CoinsFile, SaveSystem.MatchFile, SaveSystem.SkinsFile],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal("currentModePattern=[4,2,7]; modeIndex=1; unlockedMode=5",
            RecordBytesTests.Describe(SaveSystem.LoadMatchData(new MatchData(), Slots, HighestMode)));
        // Coins and skins share the ShopData type but not a file. The 700 coins saved above must
        // not turn up here, and the lists must not turn up in the coins record below.
        Assert.Equal("legendarySkins=[1,1,0,0,0,0]; rareSkins=[1,0,0,1,0,0]; totalCoin=0; LegendaryUnlockNumber=0",
            RecordBytesTests.Describe(SaveSystem.LoadShopData(new ShopData(), Skins)));
        Assert.Equal("legendarySkins=null; rareSkins=null; totalCoin=700; LegendaryUnlockNumber=2",
            RecordBytesTests.Describe(SaveSystem.LoadGMData(new ShopData(), Skins)));
        Assert.Equal("goldenTicketCount=3; unlockModeIndex=4",
            RecordBytesTests.Describe(SaveSystem.LoadFMData(new FreeModeData(), Modes)));
        Assert.Empty(log);
    }

    public static TheoryData<string, byte[]> UnusableSkinFiles()
    {
        // The patched cases search this record for exact bytes, so changing its lists or their
        // lengths means changing those patterns as well.
        var valid = NrbfRecordWriter.Write(RecordFormats.Shop, new ShopData { legendarySkins = [0, 0, 0, 0, 0, 0], rareSkins = [1, 0, 0, 0, 0, 0] });
        var noisy = new byte[300];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(11).NextBytes(noisy);
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "truncated", valid[..(valid.Length / 2)] },
            { "random bytes", noisy },
            { "far too large", new byte[100_000] },
            { "a record of another class", NrbfRecordWriter.Write(RecordFormats.FreeMode, new FreeModeData { goldenTicketCount = 5 }) },
            { "a list longer than the skins", NrbfRecordWriter.Write(RecordFormats.Shop, new ShopData { legendarySkins = [1, 1, 1, 1, 1, 1, 1] }) },
            // _items is array 5 and _size is 6; then array 5 holds 6 Int32.
            { "a list claiming more items than it holds", Patched(valid, "090500000006000000", "090500000009000000") },
            { "an array claiming a billion items", Patched(valid, "0F050000000600000008", "0F05000000FFFFFF3F08") },
            { "a member of another type", FormatterOracle.Serialize(new CoinsAsInt64 { legendarySkins = [0, 0, 0, 0, 0, 0], rareSkins = [1, 0, 0, 0, 0, 0], totalCoin = 5, LegendaryUnlockNumber = 1 }, nameof(ShopData)) },
        };
    }

    [Theory]
    [MemberData(nameof(UnusableSkinFiles))]
    public void Unusable_file_is_set_aside_and_written_afresh(string name, byte[] content)
    {
        var path = Path.Combine(folder, SaveSystem.SkinsFile);
        File.WriteAllBytes(path, content);
        var live = new ShopData { legendarySkins = [0, 0, 0, 0, 0, 0], rareSkins = [1, 0, 0, 0, 0, 0] };

        var read = SaveSystem.LoadShopData(live, Skins);

        Assert.Equal(RecordBytesTests.Describe(live), RecordBytesTests.Describe(read));
        Assert.True(File.Exists(path + ".damaged"), name);
        // The rejected bytes must survive unchanged under the .damaged name, while the file itself
        // is replaced by the live record.
        Assert.Equal(content, File.ReadAllBytes(path + ".damaged"));
        Assert.Equal(NrbfRecordWriter.Write(RecordFormats.Shop, live), File.ReadAllBytes(path));
        var warning = Assert.Single(log);
        Assert.Equal(LogLevel.Warning, warning.level);
        Assert.Contains(SaveSystem.SkinsFile, warning.text);
    }

    /// <summary>
    /// Each mode is clamped to 0..8 and a short pattern is filled up with zeros to three slots:
    /// 3,-1,100 becomes 3,0,8 and 6 becomes 6,0,0. The unlocked mode is clamped to the same range,
    /// so 9 becomes 8 and -4 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("4,2,7", 5, "4,2,7", 5)]
    [InlineData("3,-1,100", 9, "3,0,8", 8)]
    [InlineData("6", -4, "6,0,0", 0)]
    [InlineData("", 1, "0,0,0", 1)]
    [InlineData(null, 1, "0,0,0", 1)]
    public void Tournament_record_is_brought_within_the_modes(string? pattern, int unlocked, string expectedPattern, int expectedUnlocked)
    {
        var saved = pattern is null ? null : pattern.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        SaveSystem.SaveMathData(new MatchData { currentModePattern = saved, unlockedMode = unlocked });

        var read = SaveSystem.LoadMatchData(new MatchData(), Slots, HighestMode);

        Assert.Equal(expectedPattern, string.Join(",", read.currentModePattern!));
        Assert.Equal(expectedUnlocked, read.unlockedMode);
    }

    [Theory]
    [InlineData("coins", 7, 6)]
    [InlineData("coins", -1, 0)]
    [InlineData("tickets", 12, 9)]
    [InlineData("tickets", -2, 0)]
    [InlineData("tickets", 4, 4)]
    public void Unlock_counts_are_kept_within_what_they_index(string record, int saved, int expected)
    {
        var read = record == "coins"
            ? LoadCount(() => SaveSystem.SaveGMData(new ShopData { LegendaryUnlockNumber = saved }), () => SaveSystem.LoadGMData(new ShopData(), Skins).LegendaryUnlockNumber)
            : LoadCount(() => SaveSystem.SaveFreeModeData(new FreeModeData { unlockModeIndex = saved }), () => SaveSystem.LoadFMData(new FreeModeData(), Modes).unlockModeIndex);

        Assert.Equal(expected, read);
    }

    /// <summary>
    /// Short lists are padded with 0 to the number of skins, and a null list becomes six zeros.
    /// This holds for the skins record only; the coins record keeps its null lists.
    /// </summary>
    [Fact]
    public void Missing_skin_flags_read_as_locked()
    {
        SaveSystem.SaveShopData(new ShopData { legendarySkins = [1, 1], rareSkins = null });

        var read = SaveSystem.LoadShopData(new ShopData(), Skins);

        Assert.Equal([1, 1, 0, 0, 0, 0], read.legendarySkins!);
        Assert.Equal([0, 0, 0, 0, 0, 0], read.rareSkins!);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_the_game_running_on_live_state()
    {
        // A plain file stands where the data folder should be, so creating a file below it fails
        // whatever rights the test runs with.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllBytes(blocker, []);
        // The path is changed after the World was built, so the test relies on SaveSystem looking
        // it up at each call.
        AppPaths.persistentDataPath = blocker;

        SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = 1 });
        var read = SaveSystem.LoadFMData(new FreeModeData { goldenTicketCount = 2 }, Modes);

        Assert.Equal(2, read.goldenTicketCount);
        Assert.Equal(2, log.Count(line => line.level == LogLevel.Warning));
    }

    /// <summary>
    /// Bytes are overwritten at random, so some rounds still give a readable record with wrong
    /// numbers and others an unusable file. Both must end in a record within the limits, which is
    /// why only ranges are checked and not values.
    /// </summary>
    [Fact]
    public void Damaged_records_never_escape_as_errors()
    {
        var path = Path.Combine(folder, SaveSystem.MatchFile);
        var valid = NrbfRecordWriter.Write(RecordFormats.Match, new MatchData { currentModePattern = [1, 2, 3], unlockedMode = 4 });
        var random = new Random(5);
        for (var round = 0; round < 500; round++)
        {
            var damaged = (byte[])valid.Clone();
            // The upper bound of Next is exclusive, so one to three bytes are hit; two hits may
            // fall on the same place.
            for (var hit = random.Next(1, 4); hit > 0; hit--)
                damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            File.WriteAllBytes(path, damaged);

            var read = SaveSystem.LoadMatchData(new MatchData { currentModePattern = [0, 1, 2] }, Slots, HighestMode);

            Assert.Equal(Slots, read.currentModePattern!.Count);
            Assert.All(read.currentModePattern, mode => Assert.InRange(mode, 0, HighestMode));
            Assert.InRange(read.unlockedMode, 0, HighestMode);
        }
    }

    private static int LoadCount(Action save, Func<int> load)
    {
        save();
        return load();
    }

    /// <summary>
    /// Overwrites the first match in a copy, leaving the record given untouched. Both hex strings
    /// must have the same length, since nothing is moved to make room. The assertion stops a case
    /// from passing on an unpatched record when the layout changes. In the array case the count 6
    /// becomes 3FFFFFFF, which is 1,073,741,823.
    /// </summary>
    private static byte[] Patched(byte[] record, string findHex, string replaceHex)
    {
        var patched = (byte[])record.Clone();
        var at = patched.AsSpan().IndexOf(Convert.FromHexString(findHex));
        Assert.True(at >= 0, findHex);
        Convert.FromHexString(replaceHex).CopyTo(patched, at);
        return patched;
    }

    /// <summary>
    /// Has the fields of ShopData in the same order, but with totalCoin as a long. Written under
    /// the name ShopData, it passes as the right class and can be told apart only by the member's
    /// type.
    /// </summary>
    [Serializable]
    private sealed class CoinsAsInt64
    {
        public List<int>? legendarySkins;
        public List<int>? rareSkins;
        public long totalCoin;
        public int LegendaryUnlockNumber;
    }
}
