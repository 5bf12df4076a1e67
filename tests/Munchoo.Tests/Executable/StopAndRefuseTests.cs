/*
 * Checks the exit code and last words of the real game when it is refused, stopped or cut off from
 * its devices. Refused options are run to completion through GameProcess.Run. The stop and
 * lost-display tests instead hold a live process: Until polls the log through Logged to learn that
 * the game is up, then the test disturbs it and waits for its exit code.
 */
using System.Globalization;
using System.Diagnostics;
using Munchoo.Tests.Runtime;

namespace Munchoo.Tests.Executable;

/// <summary>How the game ends: refused options in one line, a stop asked by the system, a display that goes away.</summary>
public sealed class StopAndRefuseTests : HostileFolders
{
    /// <summary>
    /// Each row holds the arguments and a text the error line must contain. The data is static and
    /// cannot see the test's own folder, so DATA stands in its place until the run.
    /// </summary>
    public static TheoryData<string[], string> UnusableOptions() => new()
    {
        { ["--headless", "--data-dir", ""], "--data-dir" },
        { ["--headless", "--data-dir", "/"], "folder of the system" },
        { ["--headless", "--data-dir", "/proc"], "folder of the system" },
        { ["--data-dir", "--headless"], "--data-dir" },
        { ["--data-dir", "DATA", "--screenshot", ""], "--screenshot" },
        { ["--data-dir", "DATA", "--screenshot", "/dev/null/x.png"], "--screenshot" },
        { ["--data-dir", "DATA", "--screenshot", "/proc/newdir/x.png"], "--screenshot" },
    };

    [Theory]
    [MemberData(nameof(UnusableOptions))]
    public async Task An_unusable_folder_or_file_is_refused_in_one_line_before_the_run(string[] args, string named)
    {
        // The frame limit is added to each row so that a wrongly accepted option still leads to a
        // short run and a failed exit code check, not to a game without end.
        var (code, _, errors) = await GameProcess.Run([.. args.Select(arg => arg.Replace("DATA", dir)), "--frames", "2"]);

        Assert.Equal(2, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, line);
    }

    [Fact]
    public async Task Asked_to_stop_by_the_system_the_game_saves_and_exits_cleanly()
    {
        if (OperatingSystem.IsWindows()) return;
        using var game = GameProcess.Start(new Dictionary<string, string>(), "--headless", "--autoplay", "--data-dir", dir);
        // Reading starts at once, because a child whose error pipe fills up with nobody reading
        // would block on its next write and never exit.
        var errors = game.StandardError.ReadToEndAsync();
        // The signal must not arrive before the game is running, so the test waits for the first
        // log line and then half a second more.
        await Until(() => Logged("Munchoo starts"));
        await Task.Delay(500);
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])) await kill.WaitForExitAsync();

        Assert.True(await GameProcess.Ended(game) == 0, await errors);
        Assert.True(Logged("asked to stop"));
        Assert.Contains("levelNumber", File.ReadAllText(Path.Combine(dir, "prefs.json")));
    }

    [Fact]
    public async Task A_display_that_goes_away_is_written_to_the_log_before_the_game_ends()
    {
        using var screen = VirtualScreen.Start();
        if (screen is null) return;
        using (var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = screen.Display }, "--autoplay", "--data-dir", dir))
        {
            var errors = game.StandardError.ReadToEndAsync();
            await Until(() => Logged("Munchoo starts"));
            await Task.Delay(1500);
            // This kills the X server under the running game. The using statement disposes the
            // screen again later, which does nothing because VirtualScreen remembers that it has
            // ended.
            screen.Dispose();

            // A lost display is expected to end in exit code 1, unlike the requested stop above,
            // which must give 0.
            Assert.True(await GameProcess.Ended(game) == 1, await errors);
        }
        Assert.True(Logged("display was lost"), File.ReadAllText(Path.Combine(dir, "munchoo.log")));
    }

    [Fact]
    public async Task A_sound_system_that_never_answers_leaves_the_game_silent_not_stuck()
    {
        var settings = Path.Combine(dir, "sound.conf");
        // Nobody writes to this pipe, so whoever opens it to read the ALSA settings waits forever.
        // The game must still get through its 30 frames.
        if (!MakeFifo(settings)) return;
        using var screen = VirtualScreen.Start();
        if (screen is null) return;
        var (code, _, errors) = await GameProcess.Run(new Dictionary<string, string> { ["DISPLAY"] = screen.Display, ["ALSA_CONFIG_PATH"] = settings }, "--frames", "30", "--data-dir", Path.Combine(dir, "data"));

        Assert.True(code == 0, errors);
    }

    /// <summary>
    /// A log that does not exist yet, or cannot be read at this moment, raises an IOException and
    /// counts as not logged, so Until simply asks again.
    /// </summary>
    private bool Logged(string text)
    {
        try
        {
            return File.ReadAllText(Path.Combine(dir, "munchoo.log")).Contains(text);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static async Task Until(Func<bool> condition)
    {
        // The condition is asked before any delay, so one that already holds costs no time. Only
        // the delays are counted: after 600 of them, 60 seconds, the test fails.
        for (var waited = 0; !condition(); waited += 100)
        {
            Assert.True(waited < 60_000, "the game never got that far");
            await Task.Delay(100);
        }
    }
}
