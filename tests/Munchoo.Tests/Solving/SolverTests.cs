/*
 * Compares the exact solver with a brute-force minimax that follows every line of play to its end.
 * One test asks a fresh solver about sampled late positions; the other solves a board from its
 * start and then checks the value of each legal move. The oracle is two methods that call each
 * other: Value picks the best move, and ValueOfMove plays a move and asks Value about the
 * resulting position.
 */
using Munchoo.Rules.Solving;

namespace Munchoo.Tests.Solving;

public class SolverTests
{
    /// <summary>
    /// Each row holds the board, the placements already made and the number of positions wanted.
    /// With no placements there is only the start position, hence a count of 1.
    /// </summary>
    public static TheoryData<string, int, int> LatePositions => new()
    {
        { "No Tac Toe", 0, 1 },
        { "No Tac Toe", 3, 30 },
        { "Two Tac Toe", 6, 30 },
        { "Two Tac Toe", 8, 40 },
        { "Three Tac Toe", 7, 20 },
        { "Three Tac Toe", 9, 40 },
    };

    [Theory]
    [MemberData(nameof(LatePositions))]
    public void The_solver_agrees_with_plain_minimax_on_late_positions(string name, int placed, int count)
    {
        var board = Boards.Named(name);
        // The seed differs by row but is the same in every run: eight placements on "Two Tac Toe"
        // give 8 * 31 + 11 = 259.
        var positions = SampledGames.Sampled(board, placed, count, seed: placed * 31 + name.Length);
        // Sampling may find fewer positions than asked for; with none at all the loop would pass
        // without checking anything.
        Assert.NotEmpty(positions);
        foreach (var position in positions)
        {
            var expected = PlainMinimax.Value(board, position);
            var solved = new ExactSolver(board, 16).Value(position);
            AssertSame(expected, solved, position);
        }
    }

    [Fact]
    public void A_solved_table_answers_every_move_as_plain_minimax_does()
    {
        var board = CoverBoard.TwoTacToe;
        var solver = new ExactSolver(board);
        solver.SolveStart(threads: 4);
        var moves = new int[CoverBoard.MaxMoves];
        foreach (var position in SampledGames.Sampled(board, 7, 30, seed: 5))
        {
            var n = board.Moves(position, moves);
            for (var i = 0; i < n; i++)
                AssertSame(PlainMinimax.ValueOfMove(board, position, moves[i]), solver.ValueOfMove(position, moves[i]), position);
        }
    }

    /// <summary>Ties are settled earlier by the solver (no line left), so only a decided game's length must match.</summary>
    private static void AssertSame(GameValue expected, GameValue actual, ulong position)
    {
        Assert.True(expected.Verdict == actual.Verdict, $"{position:X}: {expected} against {actual}");
        if (expected.Verdict != Verdict.Tie) Assert.True(expected.Plies == actual.Plies, $"{position:X}: {expected} against {actual}");
    }
}

/// <summary>The oracle: every move searched to the end, no table, no symmetry, no cut-off.</summary>
internal static class PlainMinimax
{
    public static GameValue Value(CoverBoard board, ulong position)
    {
        // Each call needs its own buffer, because the loop still reads its moves after the
        // recursion has returned.
        var moves = new int[CoverBoard.MaxMoves];
        var n = board.Moves(position, moves);
        if (n == 0) return new GameValue(Verdict.Tie, 0);
        // This floor must score below any real result; otherwise a position where every move loses
        // would come back with zero plies.
        var best = new GameValue(Verdict.Loss, 0);
        for (var i = 0; i < n; i++)
        {
            var value = ValueOfMove(board, position, moves[i]);
            if (value.Score > best.Score) best = value;
        }
        return best;
    }

    /// <summary>
    /// A line-completing move ends the game in 1. Otherwise the child's value belongs to the
    /// opponent, and ForMover turns it to the mover's view.
    /// </summary>
    public static GameValue ValueOfMove(CoverBoard board, ulong position, int move)
    {
        var child = board.Apply(position, move, out var effect);
        return effect switch
        {
            PlacementEffect.MoverWins => new GameValue(Verdict.Win, 1),
            PlacementEffect.MoverLoses => new GameValue(Verdict.Loss, 1),
            _ => Value(board, child).ForMover(),
        };
    }
}
