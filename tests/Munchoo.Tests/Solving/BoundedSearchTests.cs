/*
 * Checks the bounded search against answers found by other means: plain minimax on late Four in a
 * Row positions, the exact solver on Three Tac Toe, and drawn checkers positions with a known end.
 * Sampled positions are checked twice, once for the value reported and once for the value of the
 * move returned. A further test cuts the search short and asks only for a legal move and an
 * unknown verdict.
 */
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Rules.Solving;

namespace Munchoo.Tests.Solving;

public class BoundedSearchTests
{
    private static BoundedSearch<ulong, CoverSearchRules> CoverSearch(CoverBoard board) => new(new CoverSearchRules(board), 16);

    [Theory]
    [InlineData("Four in a Row", 12, 20)]
    [InlineData("Four in a Row", 13, 30)]
    public void Searched_to_the_end_it_agrees_with_plain_minimax(string name, int placed, int count)
    {
        var board = Boards.Named(name);
        foreach (var position in SampledGames.Sampled(board, placed, count, seed: placed))
        {
            var result = CoverSearch(board).Search(position, budget: null);
            var expected = PlainMinimax.Value(board, position);
            Assert.True(expected.Verdict == result.Value.Verdict, $"{position:X}: {expected} against {result.Value}");
            if (expected.Verdict != Verdict.Tie) Assert.Equal(expected.Plies, result.Value.Plies);
            // Several moves can be equally good, so the move is judged by the rank of its value
            // and not by its identity.
            Assert.Equal(expected.Rank, PlainMinimax.ValueOfMove(board, position, result.Move).Rank);
        }
    }

    [Fact]
    public void On_a_small_board_it_proves_what_the_solver_knows_and_plays_a_best_move()
    {
        var board = CoverBoard.ThreeTacToe;
        var solver = new ExactSolver(board);
        solver.SolveStart(Environment.ProcessorCount);
        // One search serves all the positions here, unlike the theory above, so an earlier search
        // must not spoil a later answer.
        var search = CoverSearch(board);
        // Range(3, 4) yields 3, 4, 5 and 6 placements, with up to ten positions for each, seeded
        // by that number.
        foreach (var position in Enumerable.Range(3, 4).SelectMany(placed => SampledGames.Sampled(board, placed, 10, seed: placed)))
        {
            var result = search.Search(position, budget: null);
            var solved = solver.Value(position);
            Assert.Equal(solved.Verdict, result.Value.Verdict);
            if (solved.Verdict != Verdict.Tie) Assert.Equal(solved.Plies, result.Value.Plies);
            Assert.Equal(solved.Rank, solver.ValueOfMove(position, result.Move).Rank);
        }
    }

    [Fact]
    public void Cut_short_by_its_budget_it_still_answers_a_legal_move()
    {
        var board = CoverBoard.FourInARow;
        var result = CoverSearch(board).Search(board.Start, TimeSpan.FromMilliseconds(5));
        var moves = new int[CoverBoard.MaxMoves];
        // Moves fills the buffer and returns the count before the slice is copied, so stale zeros
        // past the count are not taken for moves.
        Assert.Contains(result.Move, moves[..board.Moves(board.Start, moves)]);
        Assert.Equal(Verdict.Unknown, result.Value.Verdict);
    }

    [Theory]
    // Blue jumps red's last piece to spare.
    [InlineData(". . . .|. . . .|. . r .|. . . .|. r . .|. b . .", 1, "22x15", Verdict.Win, 1)]
    // Blue's last piece to spare has one step, and red jumps it there.
    [InlineData(". . . .|. . . .|. . . .|r r . .|. . . .|b . . .", 4, "21-17", Verdict.Loss, 2)]
    public void In_checkers_it_finds_the_capture_that_ends_the_game(string picture, int redLeft, string move, Verdict verdict, int plies)
    {
        var state = CheckersState.Parse(picture.Replace('|', '\n'), Side.Blue, blueLeft: 1, redLeft);
        var result = new BoundedSearch<CheckersState, CheckersSearchRules>(default, 16).Search(state, budget: null, depthLimit: 12);
        // Plies count both sides' moves: a win in 1 is blue's own jump, a loss in 2 is blue's step
        // followed by red's jump.
        Assert.Equal(new GameValue(verdict, plies), result.Value);
        if (verdict == Verdict.Win) Assert.Equal(move, CheckersSearchRules.Decode(result.Move).ToString());
    }
}
