using System.Runtime.InteropServices;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// What happens when the X server goes away under the window (it stops, or closes the game's connection): the X
/// library then ends the process at once, by default without a word. Here the game is told first, on the thread
/// that made the call, so that it can log why and save before the process ends.
/// </summary>
public static class DisplayLoss
{
    private static Action? onLost;

    /// <summary>Calls <paramref name="lost"/> when the display is lost; it must end the process itself.</summary>
    public static unsafe void Watch(Action lost)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setHandler)) return;
        onLost = lost;
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHandler)(&Lost);
    }

    [UnmanagedCallersOnly]
    private static int Lost(nint display)
    {
        onLost?.Invoke();
        return 0;
    }
}
