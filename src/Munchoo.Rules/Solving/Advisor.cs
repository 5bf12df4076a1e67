namespace Munchoo.Rules.Solving;

/// <summary>How hard the computer plays in free play.</summary>
public enum ComputerLevel
{
    /// <summary>Mostly good moves, with blunders enough for a beginner to win.</summary>
    Easy = 0,
    /// <summary>The computer every mode has always had; the tournament plays nothing else.</summary>
    Normal = 1,
    /// <summary>Best play: never loses a position that can be held, wins soonest, loses latest.</summary>
    Perfect = 2,
}

/// <summary>A move and what it is worth for the side that makes it (unknown where a search could not prove it).</summary>
public readonly record struct Advice(int Move, GameValue Value);

/// <summary>What a board's solver or search says of a position, with moves as the board's rules number them.</summary>
public interface IAdvisor<TPosition>
{
    /// <summary>Writes the moves that play best (one or more) and returns how many; their value for the mover in <paramref name="value"/>.</summary>
    int BestMoves(in TPosition position, Span<int> into, out GameValue value);

    /// <summary>Writes every legal move and returns how many.</summary>
    int Moves(in TPosition position, Span<int> into);
}

/// <summary>A solved 3 × 3 board: every best move, exactly.</summary>
public sealed class SolvedAdvisor(ExactSolver solver) : IAdvisor<ulong>
{
    public int BestMoves(in ulong position, Span<int> into, out GameValue value) => solver.BestMoves(position, into, out value);

    public int Moves(in ulong position, Span<int> into) => solver.Board.Moves(position, into);
}

/// <summary>A board searched for a while: the one best move the search found, and its value where it proved one.</summary>
public sealed class SearchAdvisor<TPosition, TRules>(TRules rules, TimeSpan budget) : IAdvisor<TPosition>
    where TPosition : unmanaged where TRules : struct, ISearchRules<TPosition>
{
    private readonly BoundedSearch<TPosition, TRules> search = new(rules, HintSearch.TableBits);

    public int BestMoves(in TPosition position, Span<int> into, out GameValue value)
    {
        var result = search.Search(position, budget);
        value = result.Value;
        if (result.Move < 0) return 0;
        into[0] = result.Move;
        return 1;
    }

    public int Moves(in TPosition position, Span<int> into) => rules.Moves(position, into);
}

/// <summary>The moves of the levels that the solver or the search plays: Perfect and Easy.</summary>
public static class LevelMoves
{
    /// <summary>How often in a hundred Easy plays any legal move instead of a best one.</summary>
    public const int EasyBlunderPercent = 60;

    /// <summary>The computer's move at <paramref name="level"/>; -1 when it has none. Normal is the mode's own computer, not played here.</summary>
    public static int Choose<TPosition>(ComputerLevel level, IAdvisor<TPosition> advisor, in TPosition position, IRandomSource random)
    {
        Span<int> best = stackalloc int[MoveRoom];
        Span<int> legal = stackalloc int[MoveRoom];
        var count = advisor.BestMoves(position, best, out _);
        return Choose(level, best[..count], legal[..advisor.Moves(position, legal)], random);
    }

    /// <summary>Perfect draws among the best moves; Easy now and then plays any legal move instead.</summary>
    public static int Choose(ComputerLevel level, ReadOnlySpan<int> best, ReadOnlySpan<int> legal, IRandomSource random)
    {
        var moves = level == ComputerLevel.Easy && random.Next(0, 100) < EasyBlunderPercent || best.Length == 0 ? legal : best;
        return moves.Length == 0 ? -1 : moves[random.Next(0, moves.Length)];
    }

    /// <summary>Room for the longest move list of any board (Checkers' squares by slots).</summary>
    public const int MoveRoom = 96;
}
