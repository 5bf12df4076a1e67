using System.Diagnostics;
using Munchoo.Platform;
using Munchoo.Platform.Raylib;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo;

/// <summary>
/// One frame after another: input into the host, the host's frame (which draws through the back end), then
/// the frame shown. Headless, each frame is a fixed 1/60 s and nothing waits.
/// </summary>
internal sealed class GameLoop(GameHost host, RunOptions options, DesktopBackend? desktop)
{
    private volatile bool interrupted;

    public int Run()
    {
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            interrupted = true;
        };
        host.LoadScene(options.Scene);
        var stats = options.Bench ? new FrameStats(options.Frames ?? 1 << 16) : null;
        var clock = Stopwatch.StartNew();
        var previous = clock.Elapsed.TotalSeconds - GameHost.FrameSeconds;
        for (var frame = 1; !interrupted; frame++)
        {
            var last = frame == options.Frames;
            var started = Stopwatch.GetTimestamp();
            if (desktop is not null && !BeginDesktopFrame(last)) last = true;
            var now = clock.Elapsed.TotalSeconds;
            host.Frame(desktop is null ? GameHost.FrameSeconds : (float)(now - previous));
            previous = now;
            desktop?.EndFrame();
            if (frame == 1) StartupProfile.FirstFrameShown();
            stats?.Add(started, Stopwatch.GetTimestamp());
            if (host.world.quitRequested) Log.Info("The player quit the game.");
            if (last || host.world.quitRequested) break;
        }
        // Every frame already ends by writing the preferences; this covers a stop between two frames (Ctrl+C).
        Prefs.Save();
        stats?.Print(Console.Out, host.world.clock.realtimeExact);
        return ExitCodes.Clean;
    }

    /// <summary>Feeds the window's input to the host; false when the player closed the window (one more frame is drawn for the picture).</summary>
    private bool BeginDesktopFrame(bool last)
    {
        desktop!.frameRate = options.Bench ? 0 : host.world.clock.targetFrameRate;
        desktop.BeginFrame(host.input);
        var open = !host.input.quitRequested;
        if ((last || !open) && options.Screenshot is { } path) desktop.CaptureNextFrame(path);
        return open;
    }
}
