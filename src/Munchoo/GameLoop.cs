using System.Diagnostics;
using System.Runtime.InteropServices;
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
        // The system asking the game to end (a log-out, a service manager) ends it as a closed window does.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            interrupted = true;
        });
        if (desktop is not null) DisplayLoss.Watch(DisplayLost);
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
            if (frame == 1) FirstFrameShown();
            stats?.Add(started, Stopwatch.GetTimestamp());
            if (host.world.quitRequested) Log.Info("The player quit the game.");
            if (last || host.world.quitRequested) break;
        }
        if (interrupted) Log.Info("The game was asked to stop; everything is saved.");
        // Every frame already ends by writing the preferences; this covers a stop between two frames (Ctrl+C).
        Prefs.Save();
        stats?.Print(Console.Out, host.world.clock.realtimeExact);
        return ExitCodes.Clean;
    }

    /// <summary>The X server went away: the process cannot go on drawing, but it says why and saves first.</summary>
    /// <summary>The start reached a drawn frame: the profile may be trusted next time, and a script may begin.</summary>
    private static void FirstFrameShown()
    {
        StartupProfile.FirstFrameShown();
        Log.Info("The first frame is drawn.");
    }

    private void DisplayLost()
    {
        try
        {
            Log.Error("The display was lost (the X server stopped or closed the game's connection); the game saves and ends.");
            host.Dispose();
        }
        finally
        {
            // Returning would let the X library end the process with nothing more said.
            Environment.Exit(ExitCodes.Crashed);
        }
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
