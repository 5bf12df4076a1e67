using Munchoo.Rules.Solving;

namespace Munchoo.Game.Coach;

/// <summary>What the solver or the search said of a position: the best moves, every legal move, and the value of the best.</summary>
public sealed record Answer(int[] best, int[] legal, GameValue value);

/// <summary>
/// A board's solver or search behind a scene, asked from the game loop and answered off it. It is made the
/// first time it is needed, on a thread of its own at low priority (a 3 × 3 board is solved whole then), and
/// every question after is a task the loop looks at once a frame, one question at a time. It lives as long
/// as its scene: nothing keeps the table once the scene ends.
/// </summary>
public sealed class Counsel<TPosition> where TPosition : unmanaged, IEquatable<TPosition>
{
    private readonly Task<IAdvisor<TPosition>> advisor;
    private Task<Answer>? asked;
    /// <summary>The last piece of work handed out: the solve, a question or a review's values.</summary>
    private Task latest;
    private TPosition askedFor;

    public Counsel(Func<IAdvisor<TPosition>> prepare) => latest = advisor = Task.Factory.StartNew(() =>
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        return prepare();
    }, TaskCreationOptions.LongRunning);

    /// <summary>The answer for <paramref name="position"/> once it is in; null while it is being worked out (the question is then under way).</summary>
    public Answer? Ask(in TPosition position)
    {
        if (asked is { } task && askedFor.Equals(position)) return task.IsCompletedSuccessfully ? task.Result : null;
        if (advisor.IsFaulted) return null;
        // A new position is always asked, queued behind the question under way (whose answer is no longer
        // wanted): dropping it would leave the hint, or the computer's turn, waiting on an answer never asked for.
        askedFor = position;
        var copy = position;
        // After whatever was handed out before: the advisor answers one thing at a time.
        latest = asked = latest.ContinueWith(_ => Work(advisor.Result, copy), TaskScheduler.Default);
        return null;
    }

    /// <summary>The value of each position for its side to move, worked out after any question under way.</summary>
    public Task<GameValue[]> Values(IReadOnlyList<TPosition> positions)
    {
        var copies = positions.ToArray();
        var values = latest.ContinueWith(_ => copies.Select(p => Work(advisor.Result, p).value).ToArray(), TaskScheduler.Default);
        latest = values;
        return values;
    }

    /// <summary>Waits, at most <paramref name="limit"/>, for the work handed out last: for callers that may block (tests, tools), never the game loop.</summary>
    public bool Settle(TimeSpan limit) => latest.Wait(limit);

    private static Answer Work(IAdvisor<TPosition> advisor, TPosition position)
    {
        Span<int> moves = stackalloc int[LevelMoves.MoveRoom];
        var best = moves[..advisor.BestMoves(position, moves, out var value)].ToArray();
        var legal = moves[..advisor.Moves(position, moves)].ToArray();
        return new Answer(best, legal, value);
    }
}
