using Munchoo.Tests.Runtime;

namespace Munchoo.Tests.Executable;

/// <summary>The game itself, run headless over a data folder where its own files have been tampered with.</summary>
public sealed class HostileFolderRunTests : HostileFolders
{
    [Fact]
    public async Task The_game_plays_on_writes_nothing_outside_and_exits_cleanly()
    {
        var precious = Precious();
        File.CreateSymbolicLink(Path.Combine(dir, "munchoo.log"), precious);
        File.CreateSymbolicLink(Path.Combine(dir, "skData"), precious);
        Directory.CreateDirectory(Path.Combine(dir, "prefs.json"));
        Directory.CreateDirectory(Path.Combine(dir, "gmkData"));
        MakeFifo(Path.Combine(dir, "frData"));

        var (code, _, errors) = await GameProcess.Run("--headless", "--autoplay", "--frames", "900", "--seed", "3", "--data-dir", dir);

        Assert.True(code == 0, errors);
        AssertOutsideUntouched();
        Assert.Contains("Munchoo starts", File.ReadAllText(Path.Combine(dir, "munchoo.log")));
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
    }

    [Fact]
    public async Task A_log_that_cannot_be_made_is_dropped_without_a_word()
    {
        Directory.CreateDirectory(Path.Combine(dir, "munchoo.log", "inside"));

        var (code, _, errors) = await GameProcess.Run("--headless", "--frames", "30", "--data-dir", dir);

        Assert.True(code == 0, errors);
        Assert.DoesNotContain("[Warning]", errors);
    }
}
