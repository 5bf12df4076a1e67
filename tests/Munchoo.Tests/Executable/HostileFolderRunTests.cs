using System.Diagnostics;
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

        var (code, errors) = await RunGame("--headless", "--autoplay", "--frames", "900", "--seed", "3", "--data-dir", dir);

        Assert.True(code == 0, errors);
        AssertOutsideUntouched();
        Assert.Contains("Munchoo starts", File.ReadAllText(Path.Combine(dir, "munchoo.log")));
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
    }

    [Fact]
    public async Task A_log_that_cannot_be_made_is_dropped_without_a_word()
    {
        Directory.CreateDirectory(Path.Combine(dir, "munchoo.log", "inside"));

        var (code, errors) = await RunGame("--headless", "--frames", "30", "--data-dir", dir);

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
            case "a named pipe": if (!MakeFifo(profile)) return; break;
            default: File.WriteAllBytes(profile, [.. Enumerable.Range(0, 4000).Select(i => (byte)(i * 7919 >> 3))]); break;
        }

        var (code, errors) = await RunGame(new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache }, "--headless", "--frames", "30", "--data-dir", Path.Combine(dir, "data"));

        Assert.True(code == 0, errors);
        Assert.Null(new FileInfo(profile).LinkTarget);
        var written = File.ReadAllBytes(profile);
        Assert.Equal(System.Security.Cryptography.SHA256.HashData(written.AsSpan(32)), written[..32]);
        Assert.Equal(["munchoo"], Directory.GetFileSystemEntries(cache).Select(Path.GetFileName));
        Assert.Equal(["headless.jitprofile"], Directory.GetFileSystemEntries(Path.GetDirectoryName(profile)!).Select(Path.GetFileName));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(profile)!));
        if (kind == "a link to a file outside") AssertOutsideUntouched();
        if (kind == "a dangling link") Assert.Empty(Directory.GetFiles(outside));
    }

    /// <summary>Runs the game built beside these tests; a run that hangs is stopped and fails the test.</summary>
    private static Task<(int code, string errors)> RunGame(params string[] args) => RunGame(new Dictionary<string, string>(), args);

    private static async Task<(int code, string errors)> RunGame(Dictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true };
        foreach (var (name, value) in environment) info.Environment[name] = value;
        info.ArgumentList.Add(GamePath());
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var game = Process.Start(info)!;
        var errors = game.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill();
            Assert.Fail("the game hung on its data folder");
        }
        return (game.ExitCode, await errors);
    }

    /// <summary>The executable built beside these tests, in the same configuration.</summary>
    private static string GamePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var root = output;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Munchoo.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var path = Path.Combine(root.FullName, "src", "Munchoo", "bin", output.Parent!.Name, output.Name, "Munchoo.dll");
        Assert.True(File.Exists(path), $"the game is not built at {path}");
        return path;
    }
}
