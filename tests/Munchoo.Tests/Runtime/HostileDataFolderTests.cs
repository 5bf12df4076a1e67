using System.Text;
using Munchoo.Game.Services;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Runtime;

/// <summary>
/// The game never stops, hangs or writes outside its folder for what it finds in its data folder: folders,
/// pipes and links where its files should be, files too big or half valid, a folder it cannot write to.
/// </summary>
public sealed class HostileDataFolderTests : HostileFolders
{
    /// <summary>
    /// Inside this class the name means the path of the file, so the preference store itself has to
    /// be written as Platform.Prefs.
    /// </summary>
    private string Prefs => Path.Combine(dir, PreferenceStore.FileName);

    public static TheoryData<string> UnreadableStores() => ["a folder", "a named pipe", "too big", "empty"];

    [Theory]
    [MemberData(nameof(UnreadableStores))]
    public void A_store_that_is_not_a_file_of_ours_is_set_aside_with_one_warning(string kind) => WithinSeconds(() =>
    {
        // Where the system cannot make this kind of obstacle, the test ends here without checking
        // anything.
        if (!Plant(Prefs, kind)) return;
        using var host = Started(dir);

        Assert.Single(host.Log, line => line.level == LogLevel.Warning);
        Assert.True(Path.Exists(Prefs + ".damaged"));
        Platform.Prefs.SetInt("SelectedSkin", 3);
        host.RunFrames(1);
        Assert.Contains("SelectedSkin", File.ReadAllText(Prefs));
        // The whole log is one line, so the later save must add neither a second warning nor any
        // other entry.
        Assert.Single(host.Log);
    });

    [Theory]
    [InlineData("a folder")]
    [InlineData("a named pipe")]
    public void A_record_that_is_not_a_file_of_ours_is_set_aside_and_written_afresh(string kind) => WithinSeconds(() =>
    {
        var path = Path.Combine(dir, "gmkData");
        if (!Plant(path, kind)) return;
        using var host = Started(dir);

        // The record cannot be read, so the values passed in come back: 40 coins. The 45 further
        // down can then come from nothing but the rewritten file.
        var read = SaveSystem.LoadGMData(new ShopData { totalCoin = 40 }, 6);
        SaveSystem.SaveGMData(new ShopData { totalCoin = 45 });

        Assert.Equal(40, read.totalCoin);
        Assert.True(Path.Exists(path + ".damaged"));
        Assert.Equal(45, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
        Assert.Single(host.Log, line => line.level == LogLevel.Warning);
    });

    [Fact]
    public void Each_damage_keeps_the_copies_earlier_damage_set_aside()
    {
        var path = Path.Combine(dir, "gmkData");
        using var host = Started(dir);
        foreach (var damage in new[] { "first", "second", "third", "fourth" })
        {
            File.WriteAllText(path, damage);
            SaveSystem.LoadGMData(new ShopData(), 6);
        }

        Assert.Equal(["fourth", "third", "second"], new[] { ".damaged", ".damaged.1", ".damaged.2" }.Select(aside => File.ReadAllText(path + aside)));
        Assert.Equal(4, Directory.GetFiles(dir, "gmkData*").Length);
    }

    [Fact]
    public void A_record_the_game_may_not_read_is_left_as_it_is_and_the_progress_lives_in_memory()
    {
        var path = Path.Combine(dir, "gmkData");
        File.WriteAllText(path, "not ours to read");
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(path, UnixFileMode.None);
        if (CanRead(path)) return; // An administrator reads everything.
        using var host = Started(dir);

        Assert.Equal(40, SaveSystem.LoadGMData(new ShopData { totalCoin = 40 }, 6).totalCoin);
        SaveSystem.SaveGMData(new ShopData { totalCoin = 45 });
        Assert.Equal(45, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);

        Assert.Single(host.Log, line => line.level == LogLevel.Warning);
        Assert.False(File.Exists(path + ".damaged"));
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("not ours to read", File.ReadAllText(path));
    }

    private static bool CanRead(string path)
    {
        try
        {
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    [Theory]
    [InlineData("cut short", SaveSystem.SkinsFile)]
    [InlineData("naming a file that is not a record", "notes.txt")]
    public void An_unfinished_exchange_that_does_not_read_back_whole_is_set_aside_and_the_records_keep_theirs(string kind, string first)
    {
        using var host = Started(dir);
        SaveSystem.SaveGMData(new ShopData { totalCoin = 40 });
        var coins = Path.Combine(dir, SaveSystem.CoinsFile);
        var kept = File.ReadAllBytes(coins);
        // An exchange stopped after its journal was written: the coins' file cannot be written over.
        File.Move(coins, coins + ".kept");
        Directory.CreateDirectory(Path.Combine(coins, "inside"));
        Assert.ThrowsAny<IOException>(() => FileJournal.Write(dir, SaveSystem.ExchangeFile, [(first, [1, 2, 3]), (SaveSystem.CoinsFile, [4, 5, 6])]));
        Directory.Delete(coins, true);
        File.Move(coins + ".kept", coins);
        var journal = Path.Combine(dir, SaveSystem.ExchangeFile);
        if (kind == "cut short") File.WriteAllBytes(journal, File.ReadAllBytes(journal)[..^5]);

        Assert.Equal(40, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
        Assert.Equal(kept, File.ReadAllBytes(coins));
        Assert.True(File.Exists(journal + ".damaged"));
        Assert.False(File.Exists(journal));
        Assert.Single(host.Log, line => line.level == LogLevel.Warning);
    }

    [Fact]
    public void Entries_the_game_cannot_use_are_dropped_one_by_one()
    {
        // One bad entry must not cost the others. Broken surrogates and the number 1e999, too
        // large to hold, are dropped; of the two levelNumber entries the later 7 wins; the text
        // "forty" reads as 0 through GetInt. The file itself stays in place and nothing is logged.
        File.WriteAllText(Prefs, """
            {
              "SelectedSkin": 4,
              "AiName": "Pip\ud800",
              "bad\udc00key": 1,
              "levelNumber": 2,
              "levelNumber": 7,
              "sliderPercentCounter": "forty",
              "PlayerRank": 1e999,
              "nested": { "a": [1, 2] },
              "OpponentRank": 19950
            }
            """);
        using var host = Started(dir);

        Assert.Equal(4, Platform.Prefs.GetInt("SelectedSkin"));
        Assert.Equal(7, Platform.Prefs.GetInt("levelNumber"));
        Assert.Equal(19950, Platform.Prefs.GetInt("OpponentRank"));
        Assert.False(Platform.Prefs.HasKey("AiName"));
        Assert.False(Platform.Prefs.HasKey("PlayerRank"));
        Assert.Equal(0, Platform.Prefs.GetInt("sliderPercentCounter"));
        Assert.False(File.Exists(Prefs + ".damaged"));
        Assert.Empty(host.Log);
    }

    public static TheoryData<string, string> BadLines() => new()
    {
        { "nested 70 deep", "\"deep\": " + new string('[', 70) + new string(']', 70) + "," },
        { "nested past any reader's depth", "\"deep\": " + new string('[', 5000) + new string(']', 5000) + "," },
        { "a raw control character", "\"AiName\": \"Pi\u0001p\"," },
        { "an unknown escape", "\"AiName\": \"Pi\\qp\"," },
        { "NaN", "\"PlayerRank\": NaN," },
        { "a leading zero", "\"PlayerRank\": 012," },
        { "a comment", "// the rank below" },
        { "a line cut short", "\"AiName\": \"Pi" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void One_bad_entry_is_dropped_on_its_own_and_the_others_are_kept(string kind, string line)
    {
        File.WriteAllText(Prefs, "{\n  \"SelectedSkin\": 4,\n  " + line + "\n  \"levelNumber\": 7,\n}\n");
        AssertTheGoodEntriesAreKept(kind);
        // The same store written on one line, where the entries part at their commas (a comment or a string
        // cut short there runs to the end of the line).
        if (kind is "a comment" or "a line cut short") return;
        File.WriteAllText(Prefs, "{\"SelectedSkin\": 4, " + line.TrimEnd(',') + ", \"levelNumber\": 7}");
        AssertTheGoodEntriesAreKept(kind + ", on one line");
    }

    private void AssertTheGoodEntriesAreKept(string kind)
    {
        using var host = Started(dir);

        Assert.Equal(4, Platform.Prefs.GetInt("SelectedSkin"));
        Assert.True(7 == Platform.Prefs.GetInt("levelNumber"), kind);
        Assert.False(Platform.Prefs.HasKey("AiName"));
        Assert.False(Platform.Prefs.HasKey("PlayerRank"));
        Assert.True(host.Log.Count <= 1, kind);
        host.RunFrames(1);
        Assert.Contains("levelNumber", File.ReadAllText(Prefs));
    }

    [Fact]
    public void A_write_that_would_not_read_back_is_refused_and_the_file_stays_whole()
    {
        using (var host = Started(dir))
        {
            Platform.Prefs.SetInt("levelNumber", 28);
            host.RunFrames(1);
            Platform.Prefs.SetString("countryCode", new string('Z', 100_000));
            Platform.Prefs.SetString("countryCode", new string('Z', 100_000));
            for (var i = 0; i < 400; i++) Platform.Prefs.SetString("key" + i, new string('x', PreferenceStore.MaxTextLength));
            host.RunFrames(2);
            Assert.Equal(2, host.Log.Count(line => line.level == LogLevel.Warning));
        }
        Assert.InRange(new FileInfo(Prefs).Length, 1, PreferenceStore.MaxFileBytes);
        using var again = Started(dir);
        Assert.Equal(28, Platform.Prefs.GetInt("levelNumber"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_tried_again_at_the_next_change()
    {
        // A plain file where the data folder should be: nothing can be written below it.
        var blocked = Path.Combine(dir, "data");
        File.WriteAllText(blocked, "");
        using var host = Started(blocked);

        Platform.Prefs.SetInt("SelectedSkin", 2);
        host.RunFrames(2);
        // A second change makes a second attempt, which fails as well, but the log must still hold
        // a single warning.
        Platform.Prefs.SetInt("levelNumber", 5);
        host.RunFrames(2);
        Assert.Single(host.Log, line => line.level == LogLevel.Warning);

        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        // Changing one key must save all three: the values that could not be written earlier are
        // kept in memory until a write succeeds.
        Platform.Prefs.SetInt("PatternNumber", 1);
        host.RunFrames(1);
        var saved = File.ReadAllText(Path.Combine(blocked, PreferenceStore.FileName));
        Assert.All(["SelectedSkin", "levelNumber", "PatternNumber"], key => Assert.Contains(key, saved));
        Assert.Single(host.Log);
    }

    /// <summary>
    /// The temporary names are tried too, because a write that opened such a fixed path would
    /// follow the link just as a direct one would.
    /// </summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData(".prefs.json.tmp")]
    [InlineData("gmkData")]
    [InlineData(".gmkData.tmp")]
    public void Links_in_the_folder_are_replaced_never_written_through(string name)
    {
        File.CreateSymbolicLink(Path.Combine(dir, name), Precious());
        using var host = Started(dir);
        Platform.Prefs.SetInt("SelectedSkin", 1);
        SaveSystem.SaveGMData(new ShopData { totalCoin = 9 });
        host.RunFrames(1);

        AssertOutsideUntouched();
        Assert.Equal(9, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
    }

    [Theory]
    [InlineData("a symbolic link")]
    [InlineData("a hard link")]
    [InlineData("a dangling link")]
    [InlineData("a named pipe")]
    public void The_analytics_are_never_written_through_what_stands_in_their_place(string kind) => WithinSeconds(() =>
    {
        var path = Path.Combine(dir, AnalyticsFile.FileName);
        switch (kind)
        {
            case "a symbolic link": File.CreateSymbolicLink(path, Precious()); break;
            case "a hard link": if (!HardLink(Precious(), path)) return; break;
            case "a dangling link": File.CreateSymbolicLink(path, Path.Combine(outside, "made")); break;
            default: if (!MakeFifo(path)) return; break;
        }
        using (var file = new AnalyticsFile(dir, 4096)) file.Append("Probe", new Dictionary<string, object> { ["i"] = 1 });

        Assert.Contains("Probe", File.ReadAllText(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        if (kind != "a named pipe") Assert.Equal(kind == "a dangling link" ? [] : ["precious"], Directory.GetFiles(outside).Select(Path.GetFileName));
        if (kind != "a dangling link" && kind != "a named pipe") AssertOutsideUntouched();
    });

    [Fact]
    public void The_analytics_of_earlier_runs_are_carried_on()
    {
        var path = Path.Combine(dir, AnalyticsFile.FileName);
        File.WriteAllText(path, "{\"name\":\"Earlier\"}\n");
        using (var file = new AnalyticsFile(dir, 4096)) file.Append("Probe", new Dictionary<string, object>());

        Assert.Equal(["Earlier", "Probe"], File.ReadAllLines(path).Select(line => line.Contains("Earlier") ? "Earlier" : "Probe"));
    }

    private static bool HardLink(string target, string link)
    {
        if (OperatingSystem.IsWindows()) return false;
        using var ln = System.Diagnostics.Process.Start("ln", [target, link]);
        ln.WaitForExit();
        Assert.True(ln.ExitCode == 0, "ln could not link " + link);
        return true;
    }

    [Theory]
    [InlineData("same bytes", "keep me", false)]
    [InlineData("same length, other bytes", "keep us", true)]
    [InlineData("a link to the same bytes", "keep me", true)]
    public void A_write_of_what_a_file_holds_already_leaves_it_alone_but_never_a_link(string stored, string written, bool replaced)
    {
        var path = Path.Combine(dir, "gmkData");
        if (stored.StartsWith("a link", StringComparison.Ordinal)) File.CreateSymbolicLink(path, Precious());
        else File.WriteAllText(path, "keep me");
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, old);

        AtomicFile.Write(path, Encoding.UTF8.GetBytes(written));

        Assert.Equal(written, File.ReadAllText(path));
        Assert.Equal(replaced, File.GetLastWriteTimeUtc(path) != old);
        Assert.Null(new FileInfo(path).LinkTarget);
        if (stored.StartsWith("a link", StringComparison.Ordinal)) AssertOutsideUntouched();
    }

    [Fact]
    public void Temporary_files_left_by_an_interrupted_write_are_cleared_at_the_next_start()
    {
        File.WriteAllText(Path.Combine(dir, ".prefs.json.abc123.tmp"), "{");
        File.WriteAllText(Path.Combine(dir, ".gmkData.abc123.tmp"), "x");
        using var host = Started(dir);
        SaveSystem.LoadGMData(new ShopData(), 6);

        // Both leftovers are gone, and gmkData is there although nothing saved it explicitly, so
        // loading a missing record also creates it.
        Assert.Equal(["gmkData"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    private static GameHost Started(string folder) => GameHost.CreateHeadless(new HostOptions { DataDir = folder });

    /// <summary>Runs <paramref name="test"/> on a thread of its own, so that a game that hangs on a file fails the test instead of the run.</summary>
    private static void WithinSeconds(Action test)
    {
        var run = Task.Run(test);
        // Wait gives false once 20 seconds have passed, which fails the test while the stuck task
        // is left behind in the background.
        Assert.True(run.Wait(TimeSpan.FromSeconds(20)) || run.IsFaulted, "the game hung on its data folder");
        run.GetAwaiter().GetResult();
    }

    /// <summary>Puts something that is not a file of ours at <paramref name="path"/>; false where the system has no such thing.</summary>
    private static bool Plant(string path, string kind)
    {
        switch (kind)
        {
            case "a folder":
                // The entry inside keeps the folder from being empty, so it cannot be removed with
                // a plain delete.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                return true;
            case "a named pipe":
                return MakeFifo(path);
            case "too big":
                // Valid JSON in itself, so size is the sole reason to refuse it: the text around
                // the x's adds 14 bytes to MaxFileBytes, at one byte per ASCII character.
                File.WriteAllText(path, "{\"AiName\": \"" + new string('x', PreferenceStore.MaxFileBytes) + "\"}", Encoding.ASCII);
                return true;
            default:
                File.WriteAllBytes(path, []);
                return true;
        }
    }
}
