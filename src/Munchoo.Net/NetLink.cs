using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using LiteNetLib;

namespace Munchoo.Net;

/// <summary>
/// The connection between two copies of the game: who may connect (the same game, the same version, one friend,
/// the same friend again after a drop), the welcome, the wait after a lost connection, the goodbye. It runs the
/// library in its manual mode, so nothing happens off the game loop: <see cref="Poll"/> sends, receives a
/// bounded number of packets and hands the game's messages to a bounded inbox.
/// </summary>
public sealed partial class NetLink : INetEventListener, IDisposable
{
    private const int InboxMessages = 64, MaxMessageBytes = 512, PacketsPerPoll = 64;

    private readonly NetManager manager;
    private readonly NetSettings settings;
    private readonly IPEndPoint? hostAddress;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastUpdate;
    private NetPeer? friend;
    private ulong token;
    private bool welcomed;

    public bool IsHost => hostAddress is null;
    public NetPhase Phase { get; private set; } = NetPhase.WaitingForFriend;
    public NetEnd End { get; private set; }
    /// <summary>The mode the host plays; a guest learns it from the welcome.</summary>
    public byte Mode { get; private set; }
    public int Port => manager.LocalPort;
    /// <summary>Game time left for a lost friend to come back.</summary>
    public float SecondsToReconnect { get; private set; }

    /// <summary>Raised from <see cref="Poll"/> each time the friend is (again) connected and welcomed.</summary>
    public event Action? FriendJoined;

    internal Inbox Inbox { get; } = new(InboxMessages, MaxMessageBytes);
    internal RefusalLog Refusals { get; }
    /// <summary>What the library put on the wire (headers, acknowledgements and pings too).</summary>
    internal long BytesSent => manager.Statistics.BytesSent;
    /// <summary>The game's own messages, without the library's framing.</summary>
    internal long MessageBytesSent { get; private set; }

    private NetLink(NetSettings settings, IPEndPoint? hostAddress)
    {
        this.settings = settings;
        this.hostAddress = hostAddress;
        Refusals = new RefusalLog(settings.Log);
        manager = new NetManager(this)
        {
            IPv6Enabled = false,
            UnconnectedMessagesEnabled = false,
            BroadcastReceiveEnabled = false,
            NatPunchEnabled = false,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            PingInterval = Math.Max(settings.DisconnectTimeoutMs / 4, 50),
            MaxPacketPerManualReceive = PacketsPerPoll,
            // Our messages are far below one datagram: refusing fragments keeps a peer from making us reassemble big ones.
            MaxFragmentsCount = 1,
            EnableStatistics = true,
        };
    }

    /// <summary>Listens on <paramref name="port"/> (0: any free one) for one friend to play <paramref name="mode"/>.</summary>
    public static NetLink Host(int port, byte mode, NetSettings settings)
    {
        var link = new NetLink(settings, null) { Mode = mode };
        link.StartOn(settings.BindAddress, port);
        settings.Log($"network: hosting mode {mode} on port {link.Port}");
        return link;
    }

    public static NetLink Join(IPEndPoint host, NetSettings settings)
    {
        var link = new NetLink(settings, host);
        link.StartOn(host.Address.Equals(IPAddress.Loopback) ? IPAddress.Loopback : IPAddress.Any, 0);
        link.Knock();
        return link;
    }

    private void StartOn(IPAddress address, int port)
    {
        if (!manager.StartInManualMode(address, IPAddress.IPv6Loopback, port))
            throw new SocketException((int)SocketError.AddressAlreadyInUse);
    }

    /// <summary>One step of the game loop: send and receive, raise what happened, count down a lost friend.</summary>
    public void Poll(float gameSeconds)
    {
        var now = clock.Elapsed;
        manager.ManualUpdate((float)Math.Clamp((now - lastUpdate).TotalMilliseconds, 0, 1000));
        lastUpdate = now;
        manager.PollEvents();
        if (Phase != NetPhase.ConnectionLost) return;
        SecondsToReconnect -= gameSeconds;
        if (SecondsToReconnect <= 0) Finish(NetEnd.Abandoned, "the friend did not come back");
        else if (!IsHost && friend is null) Knock();
    }

    /// <summary>Sends one message to the friend, reliably and in order, at once; nothing when nobody is there.</summary>
    public void Send(ReadOnlySpan<byte> message)
    {
        if (friend is not { ConnectionState: ConnectionState.Connected } || !welcomed) return;
        friend.Send(message, DeliveryMethod.ReliableOrdered);
        MessageBytesSent += message.Length;
        manager.ManualUpdate(0);
    }

    /// <summary>The board has a result: a drop after this is no longer a lost game.</summary>
    public void FinishGame() => Finish(NetEnd.GameOver, "the game is over");

    /// <summary>The player left with the leave question: the friend is told, and the game ends here.</summary>
    public void Leave()
    {
        if (friend is not null) manager.DisconnectPeer(friend, [(byte)Goodbye.Left]);
        manager.ManualUpdate(0);
        friend = null;
        Finish(NetEnd.Left, "left the game");
    }

    /// <summary>Stops without a word, as a crashed or unplugged copy of the game would.</summary>
    internal void Vanish() => manager.Stop(sendDisconnectMessages: false);

    public void Dispose() => manager.Stop(sendDisconnectMessages: true);

    private void Knock()
    {
        friend = manager.Connect(hostAddress!, Handshake.Request(settings.Version, token));
    }

    private void Finish(NetEnd end, string why)
    {
        if (Phase == NetPhase.Ended) return;
        Phase = NetPhase.Ended;
        End = end;
        settings.Log($"network: game ended ({end}): {why}");
    }

    private void LoseFriend(string why)
    {
        friend = null;
        welcomed = false;
        if (Phase != NetPhase.Playing) return;
        Phase = NetPhase.ConnectionLost;
        SecondsToReconnect = settings.ReconnectWindowSeconds;
        settings.Log($"network: connection lost ({why}), waiting {settings.ReconnectWindowSeconds:0} s for the friend");
    }

    private void Welcomed()
    {
        welcomed = true;
        Phase = NetPhase.Playing;
        settings.Log(IsHost ? "network: the friend joined" : $"network: joined the host's game of mode {Mode}");
        FriendJoined?.Invoke();
    }

    private static ulong NewToken()
    {
        Span<byte> bytes = stackalloc byte[8];
        RandomNumberGenerator.Fill(bytes);
        return BitConverter.ToUInt64(bytes) | 1;
    }
}
