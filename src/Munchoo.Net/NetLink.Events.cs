/*
 * Turns the library's connection events into changes of the link's friend, token and phase, and
 * queues game messages in the inbox. A host first admits or rejects a request, then sends the
 * connected peer a welcome; a guest is ready only after reading that welcome. Both paths end in
 * Welcomed, which starts play. A disconnect can end the game or open the wait for a return, when
 * the shared token identifies the same guest.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Munchoo.Net;

// The library's callbacks, all raised from Poll on the game loop.
public sealed partial class NetLink
{
    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        if (!IsHost)
        {
            request.RejectForce();
            return;
        }
        var refusal = Admit(request.Data.GetRemainingBytesSpan());
        if (refusal is { } goodbye)
        {
            request.Reject([(byte)goodbye]);
            return;
        }
        // A returning guest can knock before the host has noticed the drop. Clearing the friend
        // makes the old peer's later disconnect event fail the friend check, so it cannot put the
        // new connection into the lost state.
        if (friend is not null) manager.DisconnectPeerForce(friend);
        friend = null;
        request.Accept();
    }

    /// <summary>Null to let the knocking guest in, else why not.</summary>
    private Goodbye? Admit(ReadOnlySpan<byte> request)
    {
        if (!Handshake.TryReadRequest(request, out var version, out var theirToken))
        {
            Refusals.Refuse("a connection that is not a game of ours");
            return Goodbye.OtherVersion;
        }
        if (version != settings.Version)
        {
            settings.Log($"network: refused a friend with version {version} (this one is {settings.Version})");
            return Goodbye.OtherVersion;
        }
        var comesBack = token != 0 && theirToken == token;
        // A new guest carries token 0 and needs a waiting host with no friend; a returning one
        // must match the host's token, in any phase but Ended. The nonzero test above keeps a 0
        // from matching a token not yet made.
        if (Phase == NetPhase.WaitingForFriend && theirToken == 0 && friend is null || Phase != NetPhase.Ended && comesBack) return null;
        Refusals.Refuse("a second guest");
        return Goodbye.GameFull;
    }

    // Only the peer just admitted connects to a host (the library may say so before Accept returns).
    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        if (!IsHost) return;
        friend = peer;
        if (token == 0) token = NewToken();
        // Sent on the peer directly, because Send drops messages until Welcomed has run, and
        // before Welcomed, whose subscribers may send a state that must arrive after the welcome.
        peer.Send(Handshake.Welcome(Mode, token, settings.Version), DeliveryMethod.ReliableOrdered);
        Welcomed();
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer != friend) return;
        var data = info.AdditionalData.AvailableBytes == 1 ? (Goodbye)info.AdditionalData.GetByte() : 0;
        if (data == Goodbye.Left) Finish(NetEnd.FriendLeft, "the friend left");
        else if (!IsHost && info.Reason == DisconnectReason.ConnectionRejected) Refused(data);
        else if (!IsHost && Phase == NetPhase.WaitingForFriend) Finish(NetEnd.Unreachable, $"no answer ({info.Reason})");
        // Runs after Finish too, to clear the friend; only a link still Playing then moves to
        // ConnectionLost.
        LoseFriend(info.Reason.ToString());
    }

    // A guest turned away while coming back finds the game already over for the host.
    private void Refused(Goodbye why) => Finish(token != 0 ? NetEnd.Abandoned : why switch
    {
        Goodbye.OtherVersion => NetEnd.OtherVersion,
        Goodbye.GameFull => NetEnd.GameFull,
        _ => NetEnd.Unreachable,
    }, "the host said no");

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        // The inbox copies the bytes, so the reader can be recycled straight afterwards.
        Receive(peer, reader.GetRemainingBytesSpan(), method);
        reader.Recycle();
    }

    private void Receive(NetPeer peer, ReadOnlySpan<byte> message, DeliveryMethod method)
    {
        if (peer != friend) Refusals.Refuse("a message from a stranger");
        else if (method != DeliveryMethod.ReliableOrdered) Refusals.Refuse("a message sent out of order");
        else if (message.Length > Inbox.SlotBytes) Refusals.Refuse($"a message of {message.Length} bytes");
        else if (!IsHost && !welcomed) ReadWelcome(message);
        else if (message.Length > 0 && message[0] == (byte)MessageKind.Welcome) Refusals.Refuse("a welcome out of turn");
        else if (!Inbox.TryAdd(message)) Refusals.Refuse("a message beyond the inbox");
    }

    private void ReadWelcome(ReadOnlySpan<byte> message)
    {
        // On a first join the token is 0 and the host's token and mode are taken as sent; on a
        // return both must equal those already held.
        if (!Handshake.TryReadWelcome(message, out var mode, out var theirToken, out var version)
            || version != settings.Version || token != 0 && (theirToken != token || mode != Mode))
        {
            Refusals.Refuse("a welcome that does not fit");
            manager.DisconnectPeer(friend!);
            Finish(NetEnd.OtherVersion, "the host's welcome does not fit this version or game");
            return;
        }
        Mode = mode;
        token = theirToken;
        Welcomed();
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        settings.Log($"network: socket error {socketError}");

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) =>
        reader.Recycle();

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData) { }

    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }

    void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
}
