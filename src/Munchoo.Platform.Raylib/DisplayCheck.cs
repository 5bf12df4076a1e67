using System.Runtime.InteropServices;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Finds out whether a window can be opened before the native library tries: raylib dies in native code
/// (a crash .NET cannot catch) when there is no display or no X11 or OpenGL library.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened; otherwise one line that says why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display: DISPLAY is not set (run it on a desktop, or under xvfb-run)."
                : "No X11 display: DISPLAY is not set (the window needs X11 or XWayland).";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "The X11 library libX11.so.6 is missing (Debian: apt-get install libx11-6).";
        if (!CanOpen(x11))
            return $"Cannot open the X11 display \"{display}\".";
        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
            return "The OpenGL library libGL.so.1 is missing (Debian: apt-get install libgl1).";
        return null;
    }

    private static unsafe bool CanOpen(nint x11)
    {
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return false;
        var connection = ((delegate* unmanaged<nint, nint>)open)(0);
        if (connection == 0) return false;
        ((delegate* unmanaged<nint, int>)close)(connection);
        return true;
    }
}
