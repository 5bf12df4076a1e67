using System.Globalization;
using Munchoo.Platform;
using Munchoo.Platform.Raylib;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;

namespace Munchoo;

/// <summary>Checks the options and the machine, sets up the host with its log and back end, and runs the loop.</summary>
internal static class GameRun
{
    private const string WindowTitle = "Munchoo";

    private static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private static readonly Typeface Quicksand =
        new(Path.Combine(FontFolder, "Quicksand-Regular.ttf"), Path.Combine(FontFolder, "Quicksand-Bold.ttf"));

    /// <summary>
    /// Starts on pool threads, while the options are read and the window opens, what the start would otherwise
    /// wait for on this thread: the typeface's atlases, and the first use of the publisher settings' reader,
    /// which compiles most of what reading them needs (measured: some 90 ms of the host's creation).
    /// </summary>
    public static void StartAhead(bool windowed)
    {
        if (windowed) DesktopBackend.PrepareAhead(Quicksand);
        ThreadPool.QueueUserWorkItem(_ => ZqConfig.Load(ZqConfig.ShippedPath));
    }

    public static int Execute(RunOptions options)
    {
        if (Refusal(options) is { } reason) return Refuse(reason);
        var dataDir = Path.GetFullPath(options.DataDir ?? AppPaths.DefaultDataPath());
        using var log = LogFile.Open(Path.Combine(dataDir, "munchoo.log"));
        var seed = options.Seed ?? Random.Shared.Next();
        using var host = GameHost.Create(new HostOptions { DataDir = dataDir, Seed = seed, Autoplay = options.Autoplay && !options.IsNetwork, PaintAhead = true, WritePreferencesBehind = true, WarmPhysicsAhead = !options.Headless, SystemCulture = CultureInfo.CurrentUICulture }, log.Write);
        if (!host.world.scenes.Has(options.Scene))
            return Refuse($"There is no scene {options.Scene}; the scenes are {string.Join(", ", host.world.scenes.Indices)}.");
        Log.Info($"Munchoo starts in scene {options.Scene} with seed {seed}; data in {dataDir}.");
        try
        {
            using var desktop = options.Headless ? null : new DesktopBackend(host.world, host.input, WindowTitle, Quicksand);
            if (options.IsNetwork && NetworkStart.Begin(options) is { } failed) return Refuse(failed);
            return new GameLoop(host, options.IsNetwork ? options with { Scene = NetworkStart.FirstScene(options) } : options, desktop).Run();
        }
        catch (Exception e)
        {
            Log.Error($"Unhandled error: {e}");
            return ExitCodes.Crashed;
        }
    }

    private static string? Refusal(RunOptions options)
    {
        if (options.Frames is < 1) return "--frames needs a number of at least 1.";
        if (options.Headless && options.Screenshot is not null) return "--screenshot needs a window; it cannot be used with --headless.";
        return NetworkStart.Problem(options) ?? FolderChecks.DataFolderProblem(options.DataDir ?? AppPaths.DefaultDataPath()) ??
            FolderChecks.ScreenshotProblem(options.Screenshot) ?? (options.Headless ? null : DisplayCheck.Problem());
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine($"munchoo: {reason}");
        return ExitCodes.BadOptions;
    }
}
