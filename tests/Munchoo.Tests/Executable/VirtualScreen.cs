using System.Diagnostics;

namespace Munchoo.Tests.Executable;

/// <summary>An X server of its own for one test (Xvfb), ended when disposed; none where there is no Xvfb.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    private VirtualScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    public string Display { get; }

    public static VirtualScreen? Start(string size = "1280x720")
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) return null;
        // The server picks a free display itself and writes its number once it accepts clients: a number of our
        // choosing could be another test's server, which would vanish under this one when that test ends.
        var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", ["-displayfd", "1", "-screen", "0", size + "x24", "-nolisten", "tcp"])
            { RedirectStandardError = true, RedirectStandardOutput = true })!;
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(line.Result, out var number) && !server.HasExited)
            return new VirtualScreen(server, ":" + number);
        if (!server.HasExited) server.Kill();
        server.Dispose();
        return null;
    }

    private bool ended;

    public void Dispose()
    {
        if (ended) return;
        ended = true;
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
