/*
 * Plays seeded random games between a host and a guest over loopback, and reports the guest's move
 * round trips and the bytes sent per move. Measure connects a fresh pair for each game, lets
 * PlayTight or PlayPaced play it out, then adds up both links' counters. PlayTight polls both
 * sides in turn on one thread, so its trips hold no frame waits; PlayPaced gives each side its own
 * 60 Hz loop, so its trips include them. Both add to the same list of trips, which is sorted once
 * at the end.
 */
using System.Diagnostics;
using Munchoo.Net;
using Munchoo.Rules;

namespace Munchoo.NetBench;

internal static class MoveTrips
{
    private const double FrameSeconds = 1.0 / 60;

    /// <summary>
    /// Needs at least one game with a guest move, because the percentiles and the maximum index
    /// into the list of trips.
    /// </summary>
    public static string Measure<TState, TMove>(string name, TState start, int games, bool paced)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove>
    {
        var trips = new List<double>();
        long bytes = 0, messageBytes = 0, moves = 0;
        for (var seed = 1; seed <= games; seed++)
        {
            var (host, guest) = Connect<TState, TMove>(start);
            // Read after Connect has returned, so the joining traffic up to then stays out of the
            // bytes per move.
            var before = host.Link.BytesSent + guest.Link.BytesSent;
            var messagesBefore = host.Link.MessageBytesSent + guest.Link.MessageBytesSent;
            if (paced) PlayPaced(host, guest, seed, trips);
            else PlayTight(host, guest, seed, trips);
            bytes += host.Link.BytesSent + guest.Link.BytesSent - before;
            messageBytes += host.Link.MessageBytesSent + guest.Link.MessageBytesSent - messagesBefore;
            moves += host.Ply;
            host.Link.Dispose();
            guest.Link.Dispose();
        }
        trips.Sort();
        return $"  {name,-15} round trip p50 {At(trips, 0.5):0.000} ms  p99 {At(trips, 0.99):0.000} ms  max {trips[^1]:0.000} ms" +
            $" ({trips.Count} guest moves); bytes per move {(double)bytes / moves:0.0} on the wire," +
            $" {(double)messageBytes / moves:0.0} of the game's messages ({moves} moves)";
    }

    private static (NetGame<TState, TMove>, NetGame<TState, TMove>) Connect<TState, TMove>(TState start)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove>
    {
        var settings = new NetSettings { Version = "bench" };
        var host = new NetGame<TState, TMove>(NetLink.Host(0, 2, settings), start);
        // The host comes first because the guest joins on the port that the host's link reports.
        var guest = new NetGame<TState, TMove>(NetLink.Join(NetSettings.Loopback(host.Link.Port), settings), start);
        // One thread serves both ends, so each must be polled in turn or the guest would never
        // receive its first state.
        while (!guest.HasState)
        {
            host.Poll(0);
            guest.Poll(0);
        }
        return (host, guest);
    }

    private static void PlayTight<TState, TMove>(NetGame<TState, TMove> host, NetGame<TState, TMove> guest, int seed, List<double> trips)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove>
    {
        var random = new Random(seed);
        // The guest must both see the end and reach the host's ply, so the last state is delivered
        // before the links are disposed.
        while ((!guest.State.Outcome.IsOver() || guest.Ply != host.Ply) && !Stuck(host))
        {
            Bot(host, random);
            var ply = guest.Ply;
            // Taken before the move is played, so the trip covers sending it as well as waiting
            // for the guest's own ply to change.
            var sent = Stopwatch.GetTimestamp();
            if (Bot(guest, random))
            {
                while (guest.Ply == ply)
                {
                    host.Poll(0);
                    guest.Poll(0);
                }
                trips.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            }
            host.Poll(0);
            guest.Poll(0);
        }
    }

    /// <summary>Each side on a thread of its own, as two copies of the game would run: a frame, then a wait for the next.</summary>
    private static void PlayPaced<TState, TMove>(NetGame<TState, TMove> host, NetGame<TState, TMove> guest, int seed, List<double> trips)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove>
    {
        // The host's loop gets no list, so only the calling thread writes trips. Join then holds
        // Measure back from reading the counters until both loops have ended.
        var hostLoop = new Thread(() => Frames(host, new Random(seed), null));
        hostLoop.Start();
        Frames(guest, new Random(seed + 1000), trips);
        hostLoop.Join();
    }

    private static void Frames<TState, TMove>(NetGame<TState, TMove> side, Random random, List<double>? trips)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove>
    {
        var clock = Stopwatch.StartNew();
        long sent = 0;
        ushort ply = 0;
        for (var frame = 1; side.Link.Phase != NetPhase.Ended && !Stuck(side); frame++)
        {
            side.Poll((float)FrameSeconds);
            // A nonzero sent marks a guest move still unanswered; the first poll that changes the
            // ply closes it. The ply is stored again below before the bot plays, so the comparison
            // starts from the position moved from.
            if (trips is not null && sent != 0 && side.Ply != ply)
            {
                trips.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
                sent = 0;
            }
            (ply, var before) = (side.Ply, Stopwatch.GetTimestamp());
            if (Bot(side, random) && !side.Link.IsHost) sent = before;
            // The deadline counts from the loop's start, not from the last frame: frame 30 is due
            // at 0.5 s, so one slow frame shortens later waits instead of shifting the whole
            // schedule.
            var wait = frame * FrameSeconds - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        // The host ends a frame or two before the guest hears the last state: let it answer that long.
        for (var frame = 0; frame < 30; frame++) side.Poll(0);
    }

    private static bool Bot<TState, TMove>(NetGame<TState, TMove> side, Random random)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove>
    {
        // False means that no move was made, so callers start no trip. On its own turn a side must
        // have a legal move, as an empty list would make the index below throw.
        if (!side.IsMyTurn) return false;
        var moves = new List<TMove>();
        side.MyLegalMoves(moves);
        return side.TryPlay(moves[random.Next(moves.Count)]);
    }

    /// <summary>
    /// A position with no move for either side that is not over: a random fleet can leave a ship no room, which
    /// the board's rules do not yet end; such a game is cut short here.
    /// </summary>
    private static bool Stuck<TState, TMove>(NetGame<TState, TMove> side)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove>
    {
        var moves = new List<TMove>();
        side.State.LegalMoves(moves);
        return moves.Count == 0 && !side.State.Outcome.IsOver();
    }

    /// <summary>
    /// The index is cut down to a whole number, so the median of 9 trips is entry 4, the middle
    /// one. The cap keeps a share of 1 on the last entry.
    /// </summary>
    private static double At(List<double> sorted, double share) => sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
}
