using System.Diagnostics;

namespace Munchoo.Platform.Raylib;

/// <summary>Opens addresses with the desktop's own handler: xdg-open on Linux, open on macOS, the shell on Windows.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {address.AbsoluteUri}: {e.Message}");
        }
    }
}
