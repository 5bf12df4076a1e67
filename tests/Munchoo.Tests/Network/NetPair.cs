using System.Diagnostics;
using Munchoo.Net;
using Munchoo.Rules;

namespace Munchoo.Tests.Network;

/// <summary>
/// A host and a guest of the line board in one test process, on loopback (directly or through a relay), with a
/// seeded bot for each side. Waiting for real UDP polls against a generous deadline; game time passes only where
/// a test steps it.
/// </summary>
internal sealed class NetPair : IDisposable
{
    public const float Frame = 1f / 60;
    private readonly Random bots;

    public NetPair(int seed, Func<int, int>? route = null, int disconnectTimeoutMs = 5000, string guestVersion = "1.0")
    {
        bots = new Random(seed);
        Host = new NetGame<LineBoard, LineMove>(NetLink.Host(0, 7, Settings("1.0", HostLog, disconnectTimeoutMs)), default);
        var port = route?.Invoke(Host.Link.Port) ?? Host.Link.Port;
        Guest = new NetGame<LineBoard, LineMove>(
            NetLink.Join(NetSettings.Loopback(port), Settings(guestVersion, GuestLog, disconnectTimeoutMs)), default);
    }

    public NetGame<LineBoard, LineMove> Host { get; }
    public NetGame<LineBoard, LineMove> Guest { get; }
    public List<string> HostLog { get; } = [];
    public List<string> GuestLog { get; } = [];
    public Action? Pump { get; set; }

    public static NetSettings Settings(string version, List<string> log, int disconnectTimeoutMs = 5000) => new()
    {
        Version = version,
        DisconnectTimeoutMs = disconnectTimeoutMs,
        Log = line => { lock (log) log.Add(line); },
    };

    /// <summary>Polls both sides (no game time passes) until <paramref name="done"/>, failing after the deadline.</summary>
    public void Until(Func<bool> done, float gameSecondsPerPoll = 0) => Polling.Until(() =>
    {
        if (done()) return true;
        Step(gameSecondsPerPoll);
        return false;
    });

    public void Step(float gameSeconds = 0)
    {
        Pump?.Invoke();
        Host.Poll(gameSeconds);
        Guest.Poll(gameSeconds);
    }

    /// <summary>Whichever side is to move plays a random legal move; true when one was played.</summary>
    public bool BotMoves()
    {
        foreach (var side in new[] { Host, Guest })
        {
            if (!side.IsMyTurn) continue;
            var moves = new List<LineMove>();
            side.State.LegalMoves(moves);
            return side.TryPlay(moves[bots.Next(moves.Count)]);
        }
        return false;
    }

    /// <summary>Plays until the board has a result on both sides and both copies agree on the move count.</summary>
    public void PlayToEnd() => Until(() =>
    {
        BotMoves();
        return Both(g => g.State.Outcome.IsOver()) && Host.Ply == Guest.Ply;
    });

    public bool Both(Func<NetGame<LineBoard, LineMove>, bool> test) => test(Host) && test(Guest);

    public void Dispose()
    {
        Host.Link.Dispose();
        Guest.Link.Dispose();
    }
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
