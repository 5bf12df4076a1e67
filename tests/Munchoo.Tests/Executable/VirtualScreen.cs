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
        var number = Random.Shared.Next(200, 900);
        var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", [":" + number, "-screen", "0", size + "x24", "-nolisten", "tcp"])
            { RedirectStandardError = true, RedirectStandardOutput = true })!;
        for (var waited = 0; waited < 10_000 && !File.Exists($"/tmp/.X11-unix/X{number}"); waited += 50) Thread.Sleep(50);
        if (!server.HasExited) return new VirtualScreen(server, ":" + number);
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
