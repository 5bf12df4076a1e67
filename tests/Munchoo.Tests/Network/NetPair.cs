using System.Diagnostics;
using Munchoo.Net;
using Munchoo.Rules;

namespace Munchoo.Tests.Network;

/// <summary>
/// A host and a guest of a board in one test process, on loopback (directly or through a relay), with a
/// seeded bot for each side. Waiting for real UDP polls against a generous deadline; game time passes only where
/// a test steps it.
/// </summary>
internal sealed class NetPair<TState, TMove> : IDisposable
    where TState : IBoardState<TState, TMove>
    where TMove : IBoardMove<TMove>
{
    private readonly Random bots;
    private readonly List<TMove> moves = [];

    public NetPair(int seed, TState start, Func<int, int>? route = null, int disconnectTimeoutMs = 5000,
        string guestVersion = "1.0", Func<TState, TState>? chance = null)
    {
        bots = new Random(seed);
        Host = new NetGame<TState, TMove>(NetLink.Host(0, 7, NetPair.Settings("1.0", HostLog, disconnectTimeoutMs)), start, chance);
        var port = route?.Invoke(Host.Link.Port) ?? Host.Link.Port;
        Guest = new NetGame<TState, TMove>(
            NetLink.Join(NetSettings.Loopback(port), NetPair.Settings(guestVersion, GuestLog, disconnectTimeoutMs)), start);
    }

    public NetGame<TState, TMove> Host { get; }
    public NetGame<TState, TMove> Guest { get; }
    public List<string> HostLog { get; } = [];
    public List<string> GuestLog { get; } = [];
    public Action? Pump { get; set; }

    /// <summary>Polls both sides (no game time passes) until <paramref name="done"/>, failing after the deadline.</summary>
    public void Until(Func<bool> done) => Polling.Until(() =>
    {
        if (done()) return true;
        Step();
        return false;
    });

    public void Step(float gameSeconds = 0)
    {
        Pump?.Invoke();
        Host.Poll(gameSeconds);
        Guest.Poll(gameSeconds);
    }

    /// <summary>Each side that may move plays a random legal move of its own; true when one was played.</summary>
    public bool BotMoves()
    {
        var played = false;
        foreach (var side in new[] { Host, Guest })
        {
            if (!side.IsMyTurn) continue;
            moves.Clear();
            side.MyLegalMoves(moves);
            played |= side.TryPlay(moves[bots.Next(moves.Count)]);
        }
        return played;
    }

    /// <summary>
    /// Plays until the board has a result on both sides and both copies agree on the move count, or until both
    /// hold a position with no move for anyone (a random fleet can leave a ship no room).
    /// </summary>
    public void PlayToEnd() => Until(() =>
    {
        BotMoves();
        return Host.Ply == Guest.Ply && (Both(g => g.State.Outcome.IsOver()) || Host.State.Equals(Guest.State) && NoMoveLeft(Host.State));
    });

    private bool NoMoveLeft(TState state)
    {
        moves.Clear();
        state.LegalMoves(moves);
        return moves.Count == 0;
    }

    public bool Both(Func<NetGame<TState, TMove>, bool> test) => test(Host) && test(Guest);

    public void Dispose()
    {
        Host.Link.Dispose();
        Guest.Link.Dispose();
    }
}

internal static class NetPair
{
    public const float Frame = 1f / 60;

    /// <summary>A pair playing the tiny line board.</summary>
    public static NetPair<LineBoard, LineMove> Lines(int seed, Func<int, int>? route = null, int disconnectTimeoutMs = 5000,
        string guestVersion = "1.0") => new(seed, default, route, disconnectTimeoutMs, guestVersion);

    public static NetSettings Settings(string version, List<string> log, int disconnectTimeoutMs = 5000) => new()
    {
        Version = version,
        DisconnectTimeoutMs = disconnectTimeoutMs,
        Log = line => { lock (log) log.Add(line); },
    };
}

internal static class Polling
{
    /// <summary>Calls <paramref name="pollAndCheck"/> until it says done; real UDP gets a generous deadline.</summary>
    public static void Until(Func<bool> pollAndCheck, int deadlineSeconds = 60)
    {
        var deadline = Stopwatch.StartNew();
        while (!pollAndCheck())
            Assert.True(deadline.Elapsed.TotalSeconds < deadlineSeconds, "the network did not get there in time");
    }
}
