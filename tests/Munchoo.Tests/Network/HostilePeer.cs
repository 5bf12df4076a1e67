using System.Net;
using LiteNetLib;
using Munchoo.Net;

namespace Munchoo.Tests.Network;

/// <summary>
/// The other end of a network game written with the bare library, so that it can say anything: it knocks with a
/// right handshake (or hosts and welcomes), then sends whatever bytes a test gives it, in any delivery mode.
/// </summary>
internal sealed class HostilePeer : IDisposable
{
    private readonly EventBasedNetListener events = new();
    private readonly NetManager manager;
    private NetPeer? other;

    private HostilePeer()
    {
        manager = new NetManager(events) { IPv6Enabled = false };
        manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        events.PeerConnectedEvent += peer => other = peer;
        events.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            Received.Add(reader.GetRemainingBytes());
            reader.Recycle();
        };
    }

    public List<byte[]> Received { get; } = [];
    public bool Connected => other is { ConnectionState: ConnectionState.Connected };
    public int Port => manager.LocalPort;

    /// <summary>A guest with the right version knocking at a host on loopback.</summary>
    public static HostilePeer Guest(int hostPort, string version)
    {
        var peer = new HostilePeer();
        peer.manager.Connect(NetSettings.Loopback(hostPort), Handshake.Request(version, 0));
        return peer;
    }

    /// <summary>A host that lets anyone in and welcomes them to <paramref name="mode"/>.</summary>
    public static HostilePeer Host(byte mode, string version)
    {
        var peer = new HostilePeer();
        peer.events.ConnectionRequestEvent += request => request.Accept();
        peer.events.PeerConnectedEvent += other => other.Send(Handshake.Welcome(mode, 99, version), DeliveryMethod.ReliableOrdered);
        return peer;
    }

    public void Send(byte[] message, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        other?.Send(message, method);
        manager.ManualUpdate(1);
    }

    public void Poll()
    {
        manager.ManualUpdate(1);
        manager.PollEvents();
    }

    public void Dispose() => manager.Stop();
}
