/*
 * Carries datagrams between a guest, which sends to Port, and a host, which sees them come from a
 * second socket; the socket a datagram arrives on tells its direction. Each Pump drains both
 * sockets through Take, which drops a datagram or queues it with a due time, and then sends
 * whatever is due. Nothing moves between calls, so the owner has to keep pumping.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Munchoo.Tests.Network;

/// <summary>
/// A UDP relay on loopback between a guest and a host that drops a share of the datagrams and delays the rest,
/// seeded; it can also go dark. It works only when pumped, from the test's own loop.
/// </summary>
internal sealed class LossyRelay : IDisposable
{
    private readonly Socket towardGuest = Bound(), towardHost = Bound();
    private readonly IPEndPoint host;
    private readonly Random random;
    private readonly double dropShare;
    private readonly int delayMs, jitterMs;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<(long due, bool toHost, byte[] data)> inFlight = [];
    private readonly byte[] buffer = new byte[2048];
    private EndPoint? guest;

    public LossyRelay(int hostPort, int seed, double dropShare = 0.2, int delayMs = 150, int jitterMs = 50)
    {
        host = new IPEndPoint(IPAddress.Loopback, hostPort);
        random = new Random(seed);
        (this.dropShare, this.delayMs, this.jitterMs) = (dropShare, delayMs, jitterMs);
    }

    public int Port => ((IPEndPoint)towardGuest.LocalEndPoint!).Port;
    public bool Dark { get; set; }
    public int Dropped { get; private set; }
    public int Passed { get; private set; }

    public void Pump()
    {
        Take(towardGuest, toHost: true);
        Take(towardHost, toHost: false);
        var now = clock.ElapsedMilliseconds;
        // Walking backwards keeps RemoveAt from skipping entries; it also sends the newest of
        // several due datagrams first, which reorders them.
        for (var i = inFlight.Count - 1; i >= 0; i--)
        {
            var (due, toHost, data) = inFlight[i];
            if (due > now) continue;
            inFlight.RemoveAt(i);
            if (toHost) towardHost.SendTo(data, host);
            else if (guest is not null) towardGuest.SendTo(data, guest);
        }
    }

    private void Take(Socket socket, bool toHost)
    {
        while (socket.Available > 0)
        {
            EndPoint from = new IPEndPoint(IPAddress.Loopback, 0);
            var length = socket.ReceiveFrom(buffer, ref from);
            // Replies go to the address the guest last sent from, learned even when that datagram
            // is then dropped.
            if (toHost) guest = from;
            // Darkness stops arrivals only; datagrams already queued still go out when due.
            if (Dark || random.NextDouble() < dropShare)
            {
                Dropped++;
                continue;
            }
            Passed++;
            // The upper bound of Next is exclusive, hence the + 1: the defaults give 100 to 200
            // ms.
            var due = clock.ElapsedMilliseconds + delayMs + random.Next(-jitterMs, jitterMs + 1);
            // The range makes a copy, needed because the next receive overwrites the buffer.
            inFlight.Add((due, toHost, buffer[..length]));
        }
    }

    private static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { Blocking = false };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    public void Dispose()
    {
        towardGuest.Dispose();
        towardHost.Dispose();
    }
}
