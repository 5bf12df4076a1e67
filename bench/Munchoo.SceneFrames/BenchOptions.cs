/*
 * Turns the command line into the settings of one run. Parse walks the arguments once, trying
 * flags first, then a frame count, then a row name checked by IsRow. An empty row list is valid
 * and makes BenchRun draw every scene.
 */
using System.Globalization;
namespace Munchoo.SceneFrames;

/// <summary>What one bench run draws: how many frames a row, which rows, at what window size.</summary>
internal sealed record BenchOptions(int frames, IReadOnlyList<string> rows, int width, int height, bool pinned, string? resultsPath, string? picturesFolder)
{
    public const string PinnedFlag = "--pinned", SizeFlag = "--size", ResultsFlag = "--results", PicturesFlag = "--pictures";

    /// <summary>Null when the arguments make no sense.</summary>
    public static BenchOptions? Parse(IReadOnlyList<string> args)
    {
        var frames = 600;
        var rows = new List<string>();
        var (width, height) = (1280, 720);
        var pinned = false;
        string? results = null, pictures = null;
        var positional = 0;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A flag with no value, or a size that Size rejects, falls through to the tests below,
            // fails them as a row too, and makes the whole parse null.
            if (arg == PinnedFlag) pinned = true;
            else if (arg == SizeFlag && i + 1 < args.Count && Size(args[++i]) is { } size) (width, height) = size;
            else if (arg == ResultsFlag && i + 1 < args.Count) results = args[++i];
            else if (arg == PicturesFlag && i + 1 < args.Count) pictures = args[++i];
            else if (positional++ == 0 && int.TryParse(arg, CultureInfo.InvariantCulture, out var count) && count > 0) frames = count;
            else if (IsRow(arg)) rows.Add(arg);
            else return null;
        }
        return new BenchOptions(frames, rows, width, height, pinned, results, pictures);
    }

    /// <summary>
    /// Accepts just what BenchRun can parse later: "card12" is tested as "12", and a bare "card"
    /// fails.
    /// </summary>
    private static bool IsRow(string arg) =>
        arg is "ad" or "settings" or "analytics" || int.TryParse(arg.StartsWith("card", StringComparison.Ordinal) ? arg[4..] : arg, CultureInfo.InvariantCulture, out _);

    private static (int, int)? Size(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, CultureInfo.InvariantCulture, out var width) && int.TryParse(h, CultureInfo.InvariantCulture, out var height) && width >= 320 && height >= 180
            ? (width, height) : null;
}
