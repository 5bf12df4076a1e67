/*
 * Puts games through bad networks: steady loss and delay, a guest that disappears for good, and a
 * blackout that ends. LossyRelay stands between the two sides where datagrams must be lost, and it
 * needs pumping along with the games. Network waits use real time but step no game time, so the
 * host's patience is spent only where StepFrames moves the clock.
 */
using Munchoo.Net;

namespace Munchoo.Tests.Network;

/// <summary>Lost datagrams, late datagrams, a friend who vanishes and one who comes back.</summary>
public class NetworkLossTests
{
    [Fact]
    public void Through_a_lossy_slow_relay_seeded_games_end_alike_on_both_sides()
    {
        var relays = new List<LossyRelay>();
        var pairs = new[] { 31, 32, 33 }.Select(seed => NetPair.Lines(seed, hostPort =>
        {
            var relay = new LossyRelay(hostPort, seed);
            relays.Add(relay);
            // NetPair calls this while being built, before its guest joins, so the guest connects
            // to the relay's port instead of the host's. ToList makes that happen once; a lazy
            // sequence would build new games on every pass.
            return relay.Port;
        })).ToList();
        try
        {
            // The games run side by side, so that three of them take the time of one.
            Polling.Until(() =>
            {
                // These pairs have no Pump of their own, so the relays are driven here.
                relays.ForEach(r => r.Pump());
                pairs.ForEach(p => { p.Step(); p.BotMoves(); });
                return pairs.All(p => p.Both(g => g.Link.End == NetEnd.GameOver) && p.Host.Ply == p.Guest.Ply);
            });

            foreach (var pair in pairs)
            {
                Assert.Equal(pair.Host.State, pair.Guest.State);
                Assert.Equal(pair.Host.Hash, pair.Guest.Hash);
                Assert.Equal(pair.Host.State.Outcome, pair.Guest.State.Outcome);
            }
            // Guards the test itself: without a dropped datagram it would have proved nothing
            // about loss.
            Assert.All(relays, r => Assert.True(r.Dropped > 0));
        }
        finally
        {
            pairs.ForEach(p => p.Dispose());
            relays.ForEach(r => r.Dispose());
        }
    }

    [Fact]
    public void A_guest_that_vanishes_mid_game_leaves_the_host_waiting_30_seconds_of_game_time_then_abandoned()
    {
        // The short timeout only makes the lost connection show sooner in real time.
        using var pair = NetPair.Lines(41, disconnectTimeoutMs: 1000);
        pair.Until(() => pair.Both(g => g.HasState));
        pair.Until(() => { pair.BotMoves(); return pair.Host.Ply >= 3 && pair.Guest.Ply == pair.Host.Ply; });

        // Unlike Leave, this gives the host no goodbye, so it ends up in ConnectionLost and waits.
        pair.Guest.Link.Vanish();
        pair.Until(() => pair.Host.Link.Phase == NetPhase.ConnectionLost);
        var before = pair.Host.State;

        Assert.False(pair.Host.IsMyTurn);
        StepFrames(pair.Host, 29 * 60);
        Assert.Equal(NetPhase.ConnectionLost, pair.Host.Link.Phase);
        // 29 seconds have passed in 1740 frames; 61 more make 1801, one frame past 30 seconds, so
        // rounding in the summed 1/60 steps does not matter.
        StepFrames(pair.Host, 61);
        Assert.Equal((NetPhase.Ended, NetEnd.Abandoned), (pair.Host.Link.Phase, pair.Host.Link.End));
        Assert.Equal(before, pair.Host.State);
    }

    [Fact]
    public void After_a_blackout_the_guest_comes_back_and_the_game_goes_on_from_the_hosts_state()
    {
        var relay = new LossyRelay[1];
        // With no drop, delay or jitter, only Dark loses datagrams. The array lets the lambda hand
        // the relay out, and it is filled by the time the constructor returns.
        using var pair = NetPair.Lines(51, hostPort => (relay[0] = new LossyRelay(hostPort, 51, 0, 0, 0)).Port, disconnectTimeoutMs: 1000);
        using var dark = relay[0];
        pair.Pump = dark.Pump;
        pair.Until(() => pair.Both(g => g.HasState));
        pair.Until(() => { pair.BotMoves(); return pair.Host.Ply >= 2 && pair.Guest.Ply == pair.Host.Ply; });

        dark.Dark = true;
        pair.Until(() => pair.Both(g => g.Link.Phase == NetPhase.ConnectionLost));
        // Neither side plays between here and the comparison below, so the host's board stays a
        // fixed target for the returning guest.
        var hostsState = pair.Host.State;
        dark.Dark = false;
        pair.Until(() => pair.Both(g => g.Link.Phase == NetPhase.Playing));

        pair.Until(() => pair.Guest.State == hostsState);
        pair.PlayToEnd();
        Assert.Equal(pair.Host.Hash, pair.Guest.Hash);
        Assert.True(pair.Both(g => g.Link.End == NetEnd.GameOver));
    }

    private static void StepFrames(NetGame<LineBoard, LineMove> side, int frames)
    {
        for (var i = 0; i < frames; i++) side.Poll(NetPair.Frame);
    }
}
