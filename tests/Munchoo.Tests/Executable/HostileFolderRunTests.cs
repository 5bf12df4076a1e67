/*
 * Runs the built game as a separate headless process over a data directory where names such as
 * munchoo.log and prefs.json are already taken by links, directories or a pipe. Each test first
 * fills dir, then passes it to RunGame, which finds the program through GamePath and returns its
 * exit code with its error text. The assertions then read what is left on disk, so the game must
 * have exited before they run. It must also have been built beforehand, since nothing here builds
 * it.
 */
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
        // File.Exists is false for a directory, so this passes only if the directory made above
        // has given way to a real file.
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
    }

    [Fact]
    public async Task A_log_that_cannot_be_made_is_dropped_without_a_word()
    {
        // The inner directory keeps munchoo.log from being empty, so a plain file delete or a
        // non-recursive directory delete cannot clear the name.
        Directory.CreateDirectory(Path.Combine(dir, "munchoo.log", "inside"));

        var (code, errors) = await RunGame("--headless", "--frames", "30", "--data-dir", dir);

        Assert.True(code == 0, errors);
        Assert.DoesNotContain("[Warning]", errors);
    }

    /// <summary>Runs the game built beside these tests; a run that hangs is stopped and fails the test.</summary>
    private static async Task<(int code, string errors)> RunGame(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true };
        info.ArgumentList.Add(GamePath());
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var game = Process.Start(info)!;
        // Reading starts before the wait: a game that filled the error pipe with nobody reading
        // would block and never exit.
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
        // A test directory ending in bin/Debug/X gives Debug from the parent's name and X from its
        // own, so the path follows both configuration and framework.
        var path = Path.Combine(root.FullName, "src", "Munchoo", "bin", output.Parent!.Name, output.Name, "Munchoo.dll");
        Assert.True(File.Exists(path), $"the game is not built at {path}");
        return path;
    }
}
