/*
 * Turns the command line into one run of the program. Main starts the profile and the work that
 * can run ahead from a raw look at the arguments, then declares the options and parses them. Parse
 * errors go to the error stream and end the run with BadOptions; otherwise the root action runs,
 * and the number it returns becomes the exit code. That action sends a board given with --analyse
 * to Analyse.Run and packs everything else into a RunOptions for GameRun.Execute.
 */
using System.CommandLine;
using Munchoo.Platform;

namespace Munchoo;

public static class Program
{
    public static int Main(string[] args)
    {
        // Before anything else, so that the options' own code is in the profile too.
        StartupProfile.Start(args.Contains("--headless") ? "headless" : "window");
        // The options are not parsed yet, so this looks for the bare word --headless, as the
        // profile's label does.
        GameRun.StartAhead(windowed: !args.Contains("--headless"));
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves, settings and the log (default: the user's data folder)", HelpName = "DIR" };
        // A plain int reads as 0 when the option is left out, while the nullable ones such as
        // --seed keep "not given" apart from 0.
        var scene = new Option<int>("--scene") { Description = $"Start in scene N: {Game.Hosting.GameHost.DescribeScenes()}", HelpName = "N" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's randomness, to replay a run (default: a new one each run)", HelpName = "N" };
        var autoplay = new Option<bool>("--autoplay") { Description = "A built-in bot plays blue and presses the buttons a player would" };
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file", HelpName = "FILE" };
        var bench = new Option<bool>("--bench") { Description = "Run uncapped and print frame-time percentiles and allocations per frame" };
        var headless = new Option<bool>("--headless") { Description = "No window and no sound: fixed 1/60 s frames as fast as possible" };
        var analyse = new Option<int?>("--analyse") { Description = "Print the value of board scene N's start and of each distinct first move with best play, then exit", HelpName = "N" };
        // Without the default factory a missing --seconds would read as 0.
        var seconds = new Option<double>("--seconds") { Description = "How long --analyse searches the boards it cannot solve outright", HelpName = "S", DefaultValueFactory = _ => Analyse.DefaultSeconds };
        var host = new Option<int?>("--host") { Description = "Host a network game of the --scene mode on port PORT and wait for a friend", HelpName = "PORT" };
        var join = new Option<string?>("--join") { Description = "Join a friend's network game at ADDRESS:PORT", HelpName = "ADDRESS:PORT" };
        var root = new RootCommand("Munchoo: small two-player games, you (blue) against the computer (red).")
        {
            dataDir, scene, seed, autoplay, frames, screenshot, bench, headless, analyse, seconds, host, join,
        };
        // The pattern fails on null alone, so --analyse 0 still analyses. RunOptions is filled by
        // position: Bench and Headless are neighbouring bools, and swapping them would still
        // compile.
        root.SetAction(parsed => parsed.GetValue(analyse) is { } board ? Analyse.Run(board, parsed.GetValue(seconds)) : GameRun.Execute(new RunOptions(
            parsed.GetValue(dataDir), parsed.GetValue(scene), parsed.GetValue(seed), parsed.GetValue(autoplay),
            parsed.GetValue(frames), parsed.GetValue(screenshot), parsed.GetValue(bench), parsed.GetValue(headless),
            parsed.GetValue(host), parsed.GetValue(join))));
        var result = root.Parse(args);
        // Errors are dealt with before Invoke, so a bad command line never reaches the action.
        if (result.Errors.Count == 0) return result.Invoke();
        foreach (var error in result.Errors) Console.Error.WriteLine(error.Message);
        Console.Error.WriteLine("See --help for the options.");
        return ExitCodes.BadOptions;
    }
}

internal static class ExitCodes
{
    public const int Clean = 0;
    public const int Crashed = 1;
    public const int BadOptions = 2;
}

internal sealed record RunOptions(
    string? DataDir, int Scene, int? Seed, bool Autoplay, int? Frames, string? Screenshot, bool Bench, bool Headless,
    int? Host = null, string? Join = null)
{
    /// <summary>
    /// Also true when both are set, a pair that NetworkStart.Problem turns down.
    /// </summary>
    public bool IsNetwork => Host is not null || Join is not null;
}
