/*
 * Plays a HostilePeer against a real NetGame, once with the game as host and once as guest, on the
 * small line board. Hostile picks each bad message from a seeded random, and every message is also
 * kept in a list so that it can be replayed later. After each round AssertReachable checks that
 * the board under attack is still one the rules allow. Real UDP carries it all, so both ends must
 * be polled by hand before anything arrives.
 */
using System.Buffers.Binary;
using LiteNetLib;
using Munchoo.Net;
using Munchoo.Rules;

namespace Munchoo.Tests.Network;

/// <summary>Random, truncated, oversized, replayed and misdirected messages thrown at each side of a game.</summary>
public class NetworkFuzzTests
{
    /// <summary>
    /// The first byte of a message, which says what kind it is.
    /// </summary>
    private const byte Move = 3, State = 2, Welcome = 1, Refused = 4;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void A_host_under_fire_keeps_a_board_its_rules_can_reach(int seed)
    {
        var random = new Random(seed);
        var log = new List<string>();
        var host = new NetGame<LineBoard, LineMove>(NetLink.Host(0, 7, NetPair.Settings("1.0", log)), default);
        using var link = host.Link;
        using var guest = HostilePeer.Guest(host.Link.Port, "1.0");
        Until(() => guest.Connected && host.Link.Phase == NetPhase.Playing, host, guest);
        var sent = new List<byte[]>();
        var moves = new List<LineMove>();

        for (var i = 0; i < 2000; i++)
        {
            // Numbering the attack from the host's last state makes some of the moves current and
            // legal, so the game advances under fire instead of refusing everything.
            var message = Hostile(random, MovesTaken(guest), sent);
            sent.Add(message);
            guest.Send(message, random.Next(8) == 0 ? DeliveryMethod.Unreliable : DeliveryMethod.ReliableOrdered);
            // Goes by the default reliable method, which LiteNetLib can split into fragments; 5000
            // bytes would not fit in one ordinary datagram.
            if (i % 7 == 0) guest.Send(Huge(random));
            guest.Poll();
            host.Poll(NetPair.Frame);
            if (host.IsMyTurn)
            {
                moves.Clear();
                host.State.LegalMoves(moves);
                host.TryPlay(moves[random.Next(moves.Count)]);
            }
            AssertReachable(host);
        }

        Assert.True(host.Link.Refusals.Count > 500);
        // Bounds the log from both sides: refusals must show up, but flooding must not fill it.
        // With 1500 refusals, between 20 and 35 lines may mention one.
        Assert.InRange(log.Count(l => l.Contains("refused")), 20, 20 + host.Link.Refusals.Count / 100);
        Assert.NotEqual(NetPhase.ConnectionLost, host.Link.Phase);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void A_guest_under_fire_takes_only_states_that_read_back_and_never_goes_back(int seed)
    {
        var random = new Random(seed);
        using var host = HostilePeer.Host(7, "1.0");
        var guest = new NetGame<LineBoard, LineMove>(NetLink.Join(NetSettings.Loopback(host.Port), NetPair.Settings("1.0", [])), default);
        using var link = guest.Link;
        Until(() => host.Connected && guest.Link.Phase == NetPhase.Playing, guest, host);
        var sent = new List<byte[]>();
        var board = default(LineBoard);
        ushort ply = 0;

        for (var i = 0; i < 1500; i++)
        {
            // About one message in four is a genuine next state; board and ply advance together
            // here, so they hold what the guest should end on. Genuine states join the replay list
            // too, so old ones come back later.
            var message = random.Next(4) == 0 ? StateMessage(board = Grow(board, random), ++ply) : Hostile(random, ply, sent);
            sent.Add(message);
            host.Send(message);
            var before = guest.Ply;
            guest.Poll(NetPair.Frame);
            host.Poll();
            // The signed 16-bit difference keeps the order across a wrap: from 65535 to 0 counts
            // as +1.
            Assert.True((short)(guest.Ply - before) >= 0, "the guest went back to an older state");
            // Grow starts a fresh board after a finished one while ply keeps counting, so pieces
            // and ply need not match here.
            AssertReachable(guest, checkPly: false);
        }

        Assert.Equal(ply, guest.Ply);
        Assert.Equal(board, guest.State);
    }

    private static byte[] Hostile(Random random, ushort ply, List<byte[]> sent) => random.Next(9) switch
    {
        0 => Bytes(random, random.Next(0, 40)),
        1 => [Move, .. Ply((ushort)(ply + random.Next(-1, 2))), (byte)random.Next(12)],
        2 => Truncated([Move, .. Ply(ply), (byte)random.Next(9)], random),
        3 => [Move, .. Ply(ply), (byte)random.Next(9), (byte)random.Next(9)],
        4 => Bytes(random, random.Next(513, 1000)),
        5 => sent.Count > 0 ? sent[random.Next(sent.Count)] : [Move],
        6 => [State, .. Ply(ply), .. Bytes(random, random.Next(0, 16))],
        7 => [Refused, .. Bytes(random, random.Next(0, 4))],
        _ => [Welcome, 7, .. Bytes(random, 12)],
    };

    private static byte[] Truncated(byte[] message, Random random) => message[..random.Next(0, message.Length)];

    private static byte[] Huge(Random random) => Bytes(random, 5000);

    private static byte[] Bytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Ply(ushort ply)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, ply);
        return bytes;
    }

    /// <summary>The number the host expects on the guest's next move, as its last state says.</summary>
    private static ushort MovesTaken(HostilePeer peer) =>
        peer.Received.LastOrDefault(m => m.Length > 5 && m[0] == State) is { } last ? BinaryPrimitives.ReadUInt16LittleEndian(last.AsSpan(3)) : (ushort)0;

    private static byte[] StateMessage(LineBoard board, ushort ply)
    {
        var bytes = new byte[3];
        board.WriteTo(bytes);
        var hash = new byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(hash, StableHash.Of(bytes));
        // Sixteen bytes: the kind, the ply, a second counter left at 0, an eight-byte hash of the
        // board's bytes, then the three board bytes.
        return [State, .. Ply(ply), .. Ply(0), .. hash, .. bytes];
    }

    /// <summary>The board one random legal move on, or a fresh one once it is over.</summary>
    private static LineBoard Grow(LineBoard board, Random random)
    {
        var moves = new List<LineMove>();
        board.LegalMoves(moves);
        return moves.Count == 0 ? default : board.Apply(moves[random.Next(moves.Count)]);
    }

    private static void AssertReachable(NetGame<LineBoard, LineMove> side, bool checkPly = true)
    {
        var bytes = new byte[3];
        side.State.WriteTo(bytes);
        Assert.True(LineBoard.TryRead(bytes, out var again) && again == side.State);
        var pieces = side.State.Count(Side.Blue) + side.State.Count(Side.Red);
        // Each move adds one piece, so on a board played from empty the piece count must equal the
        // ply.
        if (checkPly) Assert.Equal(pieces, side.Ply);
    }

    private static void Until(Func<bool> done, NetGame<LineBoard, LineMove> game, HostilePeer peer) => Polling.Until(() =>
    {
        game.Poll(0);
        peer.Poll();
        return done();
    });
}
