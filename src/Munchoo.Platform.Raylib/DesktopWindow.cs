using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>The game's window: resizable, F11 for full screen, Esc left to the game, frame pacing by target rate.</summary>
public sealed class DesktopWindow : IDisposable
{
    private int targetFrameRate = -1;
    private int windowedWidth, windowedHeight;

    /// <summary>Opens the window; call <see cref="DisplayCheck.Problem"/> first, raylib cannot fail gracefully.</summary>
    public DesktopWindow(int width, int height, string title, bool msaa = false)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
        InitWindow(width, height, title);
        SetWindowMinSize(320, 180);
        // raylib closes the window on Esc by default; in this game Esc means "back".
        SetExitKey(KeyboardKey.Null);
    }

    public int width => GetScreenWidth();
    public bool isFullScreen => IsWindowFullscreen();
    public int height => GetScreenHeight();

    /// <summary>Frames per second to pace to; 0 or less runs uncapped.</summary>
    public void PaceTo(int framesPerSecond)
    {
        if (framesPerSecond == targetFrameRate) return;
        targetFrameRate = framesPerSecond;
        SetTargetFPS(Math.Max(0, framesPerSecond));
    }

    /// <summary>Full screen at the monitor's size, and back to the window size it had.</summary>
    public void ToggleFullScreen()
    {
        if (IsWindowFullscreen())
        {
            Raylib_cs.Raylib.ToggleFullscreen();
            SetWindowSize(windowedWidth, windowedHeight);
            return;
        }
        windowedWidth = width;
        windowedHeight = height;
        var monitor = GetCurrentMonitor();
        SetWindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        Raylib_cs.Raylib.ToggleFullscreen();
    }

    /// <summary>Puts the window where <paramref name="placement"/> says, moved onto the monitors there are now.</summary>
    public void Restore(WindowPlacement placement)
    {
        var fitted = placement.Fit(Monitors());
        SetWindowSize(fitted.window.width, fitted.window.height);
        SetWindowPosition(fitted.window.x, fitted.window.y);
    }

    /// <summary>The window's windowed place now; null in full screen, where the place is the monitor's own.</summary>
    public WindowPlacement? Placement()
    {
        if (IsWindowFullscreen()) return null;
        var at = GetWindowPosition();
        return new WindowPlacement(new DesktopRect((int)at.X, (int)at.Y, width, height), GetCurrentMonitor());
    }

    private static List<DesktopRect> Monitors()
    {
        var monitors = new List<DesktopRect>();
        for (var i = 0; i < GetMonitorCount(); i++)
        {
            var at = GetMonitorPosition(i);
            monitors.Add(new DesktopRect((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        return monitors;
    }

    public void Dispose() => CloseWindow();
}
