using System.Text.Json;
using System.Text.Json.Serialization;

namespace Munchoo.Platform;

/// <summary>A rectangle of the desktop in pixels: a monitor, or the window's place on it (x to the right, y down).</summary>
public readonly record struct DesktopRect(int x, int y, int width, int height)
{
    [JsonIgnore] public int right => x + width;
    [JsonIgnore] public int bottom => y + height;

    /// <summary>The area this rectangle shares with <paramref name="other"/>, 0 when apart.</summary>
    public long Overlap(DesktopRect other) =>
        (long)Math.Max(0, Math.Min(right, other.right) - Math.Max(x, other.x)) * Math.Max(0, Math.Min(bottom, other.bottom) - Math.Max(y, other.y));
}

/// <summary>
/// Where the window was when the game last ran: its windowed place and size and the monitor it was on (full
/// screen is the game's own setting). <see cref="Fit"/> brings it back onto the monitors there are now.
/// </summary>
public sealed record WindowPlacement(DesktopRect window, int monitor)
{
    public const string FileName = "window.json";
    public const int MinWidth = 320, MinHeight = 180;
    /// <summary>A window kept where it was shows at least this much of its top edge on a monitor, so it can be grabbed.</summary>
    private const int Grab = 120, Grip = 30;

    /// <summary>
    /// The placement moved onto <paramref name="monitors"/>. A window at least half on the monitors, with a grip of its
    /// top edge on one of them, stays where it was (also across two monitors). Any other is pulled wholly onto the
    /// monitor it overlaps most, or, when it overlaps none (its monitor is gone), centred on its monitor if that still
    /// exists, else on the first. A window bigger than the monitor it overlaps most is shrunk to it.
    /// </summary>
    public WindowPlacement Fit(IReadOnlyList<DesktopRect> monitors)
    {
        var size = window with { width = Math.Max(MinWidth, window.width), height = Math.Max(MinHeight, window.height) };
        if (monitors.Count == 0) return this with { window = size };
        var best = Enumerable.Range(0, monitors.Count).MaxBy(i => monitors[i].Overlap(size));
        if (Stays(size, monitors, monitors[best])) return new WindowPlacement(size, best);
        var overlaps = monitors[best].Overlap(size) > 0;
        var index = overlaps ? best : monitor >= 0 && monitor < monitors.Count ? monitor : 0;
        var screen = monitors[index];
        var width = Math.Min(size.width, Math.Max(MinWidth, screen.width));
        var height = Math.Min(size.height, Math.Max(MinHeight, screen.height));
        var x = overlaps ? Math.Clamp(size.x, screen.x, Math.Max(screen.x, screen.right - width)) : screen.x + (screen.width - width) / 2;
        var y = overlaps ? Math.Clamp(size.y, screen.y, Math.Max(screen.y, screen.bottom - height)) : screen.y + (screen.height - height) / 2;
        return new WindowPlacement(new DesktopRect(x, y, width, height), index);
    }

    private static bool Stays(DesktopRect window, IReadOnlyList<DesktopRect> monitors, DesktopRect best)
    {
        if (window.width > best.width || window.height > best.height) return false;
        var topEdge = window with { height = Math.Min(window.height, Grip) };
        var grip = monitors.Any(m => m.Overlap(topEdge) >= (long)Grab * topEdge.height && window.y >= m.y);
        var shown = monitors.Sum(m => m.Overlap(window));
        return grip && 2 * shown >= (long)window.width * window.height;
    }

    /// <summary>The placement stored in <paramref name="folder"/>; null when there is none or it cannot be used (then set aside).</summary>
    public static WindowPlacement? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        AtomicFile.RemoveLeftovers(path);
        try
        {
            if (AtomicFile.ReadBounded(path, 4096) is not { } bytes) return null;
            if (JsonSerializer.Deserialize(bytes, PlacementJson.Default.WindowPlacement) is { window.width: > 0, window.height: > 0 } placement) return placement;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            Log.Warning($"The window's place could not be read ({error.Message}); it opens where it usually does.");
        }
        AtomicFile.SetAside(path);
        return null;
    }

    public void Save(string folder)
    {
        try
        {
            AtomicFile.Write(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(this, PlacementJson.Default.WindowPlacement));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be saved: {error.Message}");
        }
    }
}

[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class PlacementJson : JsonSerializerContext;
