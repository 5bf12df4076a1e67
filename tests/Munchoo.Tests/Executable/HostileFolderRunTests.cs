/*
 * Lays traps where the game keeps its files, runs the real game as a child process, then judges it
 * by exit code, error text and what is left on disk. The folders dir and outside and the helpers
 * Precious, MakeFifo and AssertOutsideUntouched come from the base class. The traps must be in
 * place before GameProcess.Run, because the game meets them while it starts and saves.
 */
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
        // ReadAllText follows links, so this line alone would also pass on text written through
        // the link; the check on the outside file just before it rules that out.
        Assert.Contains("Munchoo starts", File.ReadAllText(Path.Combine(dir, "munchoo.log")));
        // File.Exists is false for a folder, so this passes only once a real file has taken the
        // place of the folder made above.
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
    }

    [Fact]
    public async Task A_log_that_cannot_be_made_is_dropped_without_a_word()
    {
        // The inner folder keeps munchoo.log from being empty, so a plain, non-recursive delete
        // cannot clear the way for a log file.
        Directory.CreateDirectory(Path.Combine(dir, "munchoo.log", "inside"));

        var (code, _, errors) = await GameProcess.Run("--headless", "--frames", "30", "--data-dir", dir);

        Assert.True(code == 0, errors);
        Assert.DoesNotContain("[Warning]", errors);
    }

    [Theory]
    [InlineData("a link to a file outside")]
    [InlineData("a dangling link")]
    [InlineData("a named pipe")]
    [InlineData("damaged")]
    public async Task The_start_up_profile_is_used_only_as_the_game_wrote_it_and_never_written_through(string kind)
    {
        var cache = Path.Combine(dir, "cache");
        var profile = Path.Combine(cache, "munchoo", "headless.jitprofile");
        Directory.CreateDirectory(Path.GetDirectoryName(profile)!);
        switch (kind)
        {
            case "a link to a file outside": File.CreateSymbolicLink(profile, Precious()); break;
            case "a dangling link": File.CreateSymbolicLink(profile, Path.Combine(outside, "made")); break;
            // Where no pipe can be made the case ends here and counts as passed, without a run.
            case "a named pipe": if (!MakeFifo(profile)) return; break;
            // A fixed pattern rather than random bytes, so each run meets the same damage: i = 1
            // gives 7919 >> 3 = 989, stored as its low byte, 221.
            default: File.WriteAllBytes(profile, [.. Enumerable.Range(0, 4000).Select(i => (byte)(i * 7919 >> 3))]); break;
        }

        var (code, _, errors) = await GameProcess.Run(new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache }, "--headless", "--frames", "30", "--data-dir", Path.Combine(dir, "data"));

        Assert.True(code == 0, errors);
        Assert.Null(new FileInfo(profile).LinkTarget);
        var written = File.ReadAllBytes(profile);
        // The profile begins with the 32-byte SHA-256 of what follows it. A file shorter than 32
        // bytes makes AsSpan throw, which fails the test too.
        Assert.Equal(System.Security.Cryptography.SHA256.HashData(written.AsSpan(32)), written[..32]);
        // Exact lists, here and for the inner folder, so a temporary file left beside the profile
        // fails the test.
        Assert.Equal(["munchoo"], Directory.GetFileSystemEntries(cache).Select(Path.GetFileName));
        Assert.Equal(["headless.jitprofile"], Directory.GetFileSystemEntries(Path.GetDirectoryName(profile)!).Select(Path.GetFileName));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(profile)!));
        if (kind == "a link to a file outside") AssertOutsideUntouched();
        if (kind == "a dangling link") Assert.Empty(Directory.GetFiles(outside));
    }
}
