using System.Diagnostics;
using System.Net.Sockets;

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
        // Ready once it takes a connection: its socket file alone may be a dead server's, or come before it listens.
        for (var waited = 0; waited < 10_000 && !server.HasExited && !Listening($"/tmp/.X11-unix/X{number}"); waited += 50) Thread.Sleep(50);
        if (!server.HasExited) return new VirtualScreen(server, ":" + number);
        server.Dispose();
        return null;
    }

    private static bool Listening(string socket)
    {
        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            probe.Connect(new UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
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
