/*
 * Plays whole games between a host and a guest over loopback and checks that both copies end
 * alike, along with the ways a game is refused, left or already full. NetPair builds both sides
 * and its bots choose random legal moves; Until polls until a condition holds, because every
 * message takes real time to arrive. NetworkBoardsTests runs the same play through PlayWhole with
 * the other boards.
 */
using Munchoo.Net;
using Munchoo.Rules;
using Munchoo.Rules.Battle;
using Munchoo.Rules.Checkers;

namespace Munchoo.Tests.Network;

public class NetworkGameTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Whole_games_over_loopback_end_alike_on_both_sides(int seed)
    {
        using var pair = NetPair.Lines(seed);
        // The link can be playing before the first state has arrived, so both are waited for.
        pair.Until(() => pair.Both(g => g.Link.Phase == NetPhase.Playing && g.HasState));
        // The guest was never told the mode; 7 is what NetPair gave the host, so it must have come
        // over the wire.
        Assert.Equal(7, pair.Guest.Link.Mode);

        pair.PlayToEnd();

        Assert.Equal(pair.Host.State, pair.Guest.State);
        Assert.Equal(pair.Host.Hash, pair.Guest.Hash);
        Assert.True(pair.Both(g => g.Link is { Phase: NetPhase.Ended, End: NetEnd.GameOver }));
        Assert.Equal(pair.Host.State.Count(Side.Blue) + pair.Host.State.Count(Side.Red), pair.Host.Ply);
    }

    [Fact]
    public void A_guest_of_another_version_is_turned_away_and_the_host_still_waits_for_the_right_one()
    {
        using var pair = NetPair.Lines(1, guestVersion: "0.9");
        pair.Until(() => pair.Guest.Link.Phase == NetPhase.Ended);

        Assert.Equal(NetEnd.OtherVersion, pair.Guest.Link.End);
        Assert.Equal(NetPhase.WaitingForFriend, pair.Host.Link.Phase);
        // Joins the same port after the refusal, which shows that the host is still listening.
        using var right = new NetGame<LineBoard, LineMove>(
            NetLink.Join(NetSettings.Loopback(pair.Host.Link.Port), NetPair.Settings("1.0", [])), default).Link;
        // This link is outside the pair, so it has to be polled inside the condition; the pair's
        // own step polls the host.
        pair.Until(() => { right.Poll(0); return right.Phase == NetPhase.Playing; });
    }

    [Fact]
    public void A_second_guest_finds_the_game_full()
    {
        using var pair = NetPair.Lines(1);
        pair.Until(() => pair.Both(g => g.HasState));
        using var third = NetLink.Join(NetSettings.Loopback(pair.Host.Link.Port), NetPair.Settings("1.0", []));

        pair.Until(() => { third.Poll(0); return third.Phase == NetPhase.Ended; });

        Assert.Equal(NetEnd.GameFull, third.End);
        Assert.Equal(NetPhase.Playing, pair.Host.Link.Phase);
    }

    [Fact]
    public void Leaving_tells_the_friend()
    {
        using var pair = NetPair.Lines(5);
        pair.Until(() => pair.Both(g => g.HasState));
        // Stops in mid-game: either a move was just played and both sides agree on ply 2 or more,
        // or the host has passed ply 2. Blue's third piece comes at ply 5 at the earliest, so
        // nobody can have won yet.
        pair.Until(() => pair.BotMoves() && pair.Host.Ply >= 2 && pair.Guest.Ply == pair.Host.Ply || pair.Host.Ply > 2);

        pair.Guest.Link.Leave();
        pair.Until(() => pair.Host.Link.Phase == NetPhase.Ended);

        Assert.Equal(NetEnd.FriendLeft, pair.Host.Link.End);
        Assert.Equal(NetEnd.Left, pair.Guest.Link.End);
    }

    [Fact]
    public void Moves_out_of_turn_or_against_the_rules_are_refused_locally()
    {
        using var pair = NetPair.Lines(1);
        pair.Until(() => pair.Both(g => g.HasState));

        // Blue moves first and the host plays blue, so the guest is refused before the host has
        // moved.
        Assert.False(pair.Guest.TryPlay(new LineMove(0)));
        Assert.True(pair.Host.TryPlay(new LineMove(4)));
        Assert.False(pair.Host.TryPlay(new LineMove(0)));
        pair.Until(() => pair.Guest.IsMyTurn);
        // It is the guest's turn now, so this is refused for the taken cell alone.
        Assert.False(pair.Guest.TryPlay(new LineMove(4)));
        Assert.True(pair.Guest.TryPlay(new LineMove(0)));
        // Nothing is polled after the guest's move, so this refusal cannot wait for an answer from
        // the host.
        Assert.False(pair.Guest.TryPlay(new LineMove(1)));
    }
}

/// <summary>The game's own boards, whole over loopback: the same contract, so the same authority and the same end.</summary>
public class NetworkBoardsTests
{
    [Theory]
    [InlineData(PieceVariant.TwoTacToe, false)]
    [InlineData(PieceVariant.ThreeTacToe, true)]
    [InlineData(PieceVariant.NoTacToe, false)]
    [InlineData(PieceVariant.FourInARow, false)]
    public void Piece_boards_end_alike_with_the_hosts_coin_naming_each_mover(PieceVariant variant, bool byCoin)
    {
        var coin = new Random(3);
        // NetPair gives this function to the host only, so the guest can learn who moves next only
        // from the host's states. The three games share one coin, and each carries on from where
        // the last left its sequence.
        Func<PieceBoardState, PieceBoardState>? chance = byCoin ? s => s.WithToMove(coin.Next(2) == 0 ? Side.Blue : Side.Red) : null;
        PlayWhole<PieceBoardState, PieceMove>(PieceBoardState.Start(variant, byCoin), chance);
    }

    [Fact]
    public void Checkers_ends_alike() => PlayWhole<CheckersState, CheckersMove>(CheckersState.Start);

    /// <summary>
    /// Both sides may have moves at the same time here, and BotMoves lets each of them play in one
    /// pass.
    /// </summary>
    [Fact]
    public void Battle_wobbles_ends_alike_with_both_fleets_arranged_at_once() => PlayWhole<BattleState, BattleMove>(BattleState.New(Side.Red));

    private static void PlayWhole<TState, TMove>(TState start, Func<TState, TState>? chance = null)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove>
    {
        foreach (var seed in new[] { 1, 2, 3 })
        {
            using var pair = new NetPair<TState, TMove>(seed, start, chance: chance);
            pair.PlayToEnd();
            Assert.Equal(pair.Host.State, pair.Guest.State);
            Assert.Equal(pair.Host.Hash, pair.Guest.Hash);
            // Equal boards alone could hide a guest move that was turned down and played again; an
            // empty search shows that the host logged no refusal.
            Assert.DoesNotContain(pair.HostLog, l => l.Contains("refused"));
        }
    }
}
