using System.Diagnostics;

namespace Munchoo.Rules.Solving;

/// <summary>What a bounded search can say of a board, with moves written as small whole numbers.</summary>
public interface ISearchRules<TPosition>
{
    /// <summary>Writes the legal moves of the side to move; none on a decided board.</summary>
    int Moves(in TPosition position, Span<int> into);

    /// <summary>The position after a legal move; <paramref name="decided"/> +1 when it wins for its maker, −1 when it loses, else 0.</summary>
    TPosition Play(in TPosition position, int move, out int decided);

    /// <summary>How good the position looks for the side to move, within ±<see cref="BoundedSearch{TPosition,TRules}.HeuristicLimit"/>.</summary>
    int Evaluate(in TPosition position);

    ulong Key(in TPosition position);

    /// <summary>The most plies the game can still last; a search that deep is exact. <see cref="int.MaxValue"/> when a game can go on for ever.</summary>
    int MostPliesLeft(in TPosition position);
}

/// <summary>A bounded search's answer: the move it would play, and the value when the search proved it.</summary>
public readonly record struct SearchResult(int Move, GameValue Value, int Depth);

/// <summary>
/// Iterative-deepening alpha-beta over a transposition table, for the boards too big to solve outright. Each
/// deepening starts from the best move of the one before and orders the rest by how often they cut a search
/// off before (history). It stops when time runs out (the unfinished deepening is dropped), when a win or
/// loss is proven, or when it has searched as deep as the game can last, which makes a tie exact too.
/// A side with no move left ties (the covering boards; Checkers decides that in its rules).
/// </summary>
public sealed class BoundedSearch<TPosition, TRules> where TPosition : unmanaged where TRules : struct, ISearchRules<TPosition>
{
    public const int HeuristicLimit = 10_000;
    private const int Won = 30_000, MaxMoves = 96, MaxDepth = 60;
    private const byte ExactBound = 0, LowerBound = 1, UpperBound = 2;

    private readonly TRules rules;
    private readonly Entry[] table;
    private readonly int shift;
    private readonly int[] history = new int[1 << 12];
    private Stopwatch clock = new();
    private long deadlineTicks;
    private bool outOfTime;
    private long nodes;

    private struct Entry
    {
        public ulong Key;
        public short Score, Move;
        public byte Depth, Bound;
    }

    public BoundedSearch(TRules rules, int log2Entries = 18)
    {
        this.rules = rules;
        table = new Entry[1 << log2Entries];
        shift = 64 - log2Entries;
    }

    public long Nodes => nodes;

    /// <summary>The best move found within <paramref name="budget"/> (no limit when null), no deeper than <paramref name="depthLimit"/>.</summary>
    public SearchResult Search(in TPosition position, TimeSpan? budget, int depthLimit = MaxDepth)
    {
        clock = Stopwatch.StartNew();
        deadlineTicks = budget is { } b ? (long)(b.TotalSeconds * Stopwatch.Frequency) : long.MaxValue;
        outOfTime = false;
        nodes = 0;
        Array.Clear(history);
        var mostPlies = rules.MostPliesLeft(position);
        var best = new SearchResult(FirstMove(position), GameValue.Unknown, 0);
        for (var depth = 1; depth <= Math.Min(depthLimit, MaxDepth); depth++)
        {
            var score = Negamax(position, depth, 0, -Won - 1, Won + 1, out var move);
            if (outOfTime) break;
            var exact = depth >= mostPlies;
            best = new SearchResult(move < 0 ? best.Move : move, ValueOf(score, exact), depth);
            if (best.Value.Verdict != Verdict.Unknown) break;
        }
        return best;
    }

    private int FirstMove(in TPosition position)
    {
        Span<int> moves = stackalloc int[MaxMoves];
        return rules.Moves(position, moves) > 0 ? moves[0] : -1;
    }

    private static GameValue ValueOf(int score, bool exact)
    {
        if (score >= Won - MaxDepth) return new GameValue(Verdict.Win, Won - score);
        if (score <= -Won + MaxDepth) return new GameValue(Verdict.Loss, Won + score);
        return exact && score == 0 ? new GameValue(Verdict.Tie, 0) : GameValue.Unknown;
    }

    private int Negamax(in TPosition position, int depth, int ply, int alpha, int beta, out int bestMove)
    {
        bestMove = -1;
        if ((++nodes & 1023) == 0 && clock.ElapsedTicks > deadlineTicks) outOfTime = true;
        if (outOfTime) return 0;
        Span<int> moves = stackalloc int[MaxMoves];
        var count = rules.Moves(position, moves);
        if (count == 0) return 0;
        // A leaf is only rated; a win on its next move shows one deepening later, which proves it as short.
        if (depth == 0) return rules.Evaluate(position);
        Span<TPosition> children = stackalloc TPosition[count];
        Span<int> decided = stackalloc int[count];
        for (var i = 0; i < count; i++)
        {
            children[i] = rules.Play(position, moves[i], out decided[i]);
            if (decided[i] > 0)
            {
                bestMove = moves[i];
                return Won - ply - 1;
            }
        }

        var key = rules.Key(position);
        ref var entry = ref table[(int)(key * 0x9E3779B97F4A7C15UL >> shift)];
        var hashMove = -1;
        if (entry.Key == key)
        {
            hashMove = entry.Move;
            if (entry.Depth >= depth)
            {
                var stored = FromTable(entry.Score, ply);
                if (entry.Bound == ExactBound || entry.Bound == LowerBound && stored >= beta || entry.Bound == UpperBound && stored <= alpha)
                {
                    bestMove = entry.Move;
                    return stored;
                }
            }
        }

        Span<int> order = stackalloc int[count];
        OrderMoves(moves[..count], hashMove, order);
        var originalAlpha = alpha;
        var best = -Won - 1;
        foreach (var i in order)
        {
            var score = decided[i] < 0 ? -Won + ply + 1 : -Negamax(children[i], depth - 1, ply + 1, -beta, -alpha, out _);
            if (outOfTime) return 0;
            if (score > best)
            {
                best = score;
                bestMove = moves[i];
            }
            if (score > alpha) alpha = score;
            if (alpha >= beta)
            {
                history[moves[i] & (history.Length - 1)] += depth * depth;
                break;
            }
        }
        entry = new Entry
        {
            Key = key,
            Score = (short)ToTable(best, ply),
            Move = (short)bestMove,
            Depth = (byte)depth,
            Bound = best <= originalAlpha ? UpperBound : best >= beta ? LowerBound : ExactBound,
        };
        return best;
    }

    private void OrderMoves(ReadOnlySpan<int> moves, int hashMove, Span<int> order)
    {
        Span<int> weight = stackalloc int[moves.Length];
        for (var i = 0; i < moves.Length; i++)
        {
            order[i] = i;
            weight[i] = moves[i] == hashMove ? int.MaxValue : history[moves[i] & (history.Length - 1)];
        }
        // Insertion sort: a few dozen moves at most, and mostly in order already.
        for (var i = 1; i < order.Length; i++)
            for (var j = i; j > 0 && weight[order[j]] > weight[order[j - 1]]; j--)
                (order[j], order[j - 1]) = (order[j - 1], order[j]);
    }

    // A proven result is kept in the table as plies from the position it belongs to, not from the root.
    private static int ToTable(int score, int ply) => score >= Won - MaxDepth ? score + ply : score <= -Won + MaxDepth ? score - ply : score;
    private static int FromTable(int score, int ply) => score >= Won - MaxDepth ? score - ply : score <= -Won + MaxDepth ? score + ply : score;

}
