using System.Diagnostics;

namespace Munchoo.Platform.Raylib;

/// <summary>Opens addresses with the desktop's own handler: xdg-open on Linux, open on macOS, the shell on Windows.</summary>
public sealed class SystemLinkOpener(LinkOutput links) : ILinkOpener
{
    /// <summary>
    /// Starts the handler and returns at once. A handler that cannot start, or that ends reporting a failure (no
    /// browser or mail program is set), is told to <paramref name="links"/>, so the game can say so.
    /// </summary>
    public void Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address.AbsoluteUri } };
        try
        {
            var process = Process.Start(start);
            if (process is null) return;
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0) Report(address, $"the handler ended with code {process.ExitCode}");
                process.Dispose();
            };
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Report(address, e.Message);
        }
    }

    private void Report(Uri address, string why)
    {
        Log.Warning($"Could not open {address.AbsoluteUri}: {why}");
        links.Failed(address);
    }
}
