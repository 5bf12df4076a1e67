using Munchoo.Rules;
using Munchoo.Rules.Solving;

namespace Munchoo.Tests.Solving;

public class CoverBoardTests
{
    [Theory]
    // Blue to move: a bigger piece takes a red cell, never an equal one, never its own.
    [InlineData("Two Tac Toe", "R1 B1 R2 / B1 . . / . . .", "1 3 0", "2 2 0", "1:4 1:5 1:6 1:7 1:8 2:0 2:4 2:5 2:6 2:7 2:8")]
    [InlineData("Three Tac Toe", "R1 B1 R2 / B1 . . / . . .", "0 2 2", "1 1 2", "2:0 2:4 2:5 2:6 2:7 2:8 3:0 3:2 3:4 3:5 3:6 3:7 3:8")]
    // Red to move after blue's first piece: red may cover it with a medium but not with a small one.
    [InlineData("Two Tac Toe", "B1 . . / . . . / . . .", "2 3 0", "3 3 0", "1:1 1:2 1:3 1:4 1:5 1:6 1:7 1:8 2:0 2:1 2:2 2:3 2:4 2:5 2:6 2:7 2:8")]
    // Nothing fits: blue's last small piece finds no empty cell and no red cell it is bigger than.
    [InlineData("Two Tac Toe", "R2 B2 R2 / R2 B2 R1 / B2 R1 B1", "1 0 0", "1 0 0", "")]
    public void Legal_moves_follow_the_covering_rule(string name, string cells, string blue, string red, string expected)
    {
        var board = Boards.Named(name);
        var moves = new int[CoverBoard.MaxMoves];
        var n = board.Moves(PackedPositions.Of(board, cells, blue, red), moves);
        Assert.Equal(expected, string.Join(' ', moves[..n].Select(m => $"{CoverBoard.SizeOf(m)}:{CoverBoard.CellOf(m)}")));
    }

    [Theory]
    // Covering red's small piece in the middle of blue's row wins at once.
    [InlineData("Two Tac Toe", "B1 R1 B2 / . . . / . . .", "2 2 0", "1 3 0", 2, 1, PlacementEffect.MoverWins)]
    [InlineData("Two Tac Toe", "B1 B1 . / R1 R2 . / . . .", "1 3 0", "2 2 0", 1, 2, PlacementEffect.MoverWins)]
    [InlineData("Two Tac Toe", "B1 B1 . / R1 R2 . / . . .", "1 3 0", "2 2 0", 2, 5, PlacementEffect.None)]
    // No Tac Toe: whoever fills the third cell of a line loses, whatever sides filled the other two.
    [InlineData("No Tac Toe", "B2 B2 . / . . . / . . .", "0 5 0", "0 5 0", 2, 2, PlacementEffect.MoverLoses)]
    public void A_placement_reports_the_line_it_completes(string name, string cells, string blue, string red, int size, int cell, PlacementEffect effect)
    {
        var board = Boards.Named(name);
        board.Apply(PackedPositions.Of(board, cells, blue, red), CoverBoard.MoveOf(size, cell), out var actual);
        Assert.Equal(effect, actual);
    }

    [Fact]
    public void The_eight_images_of_a_position_share_one_key()
    {
        var board = CoverBoard.ThreeTacToe;
        var position = PackedPositions.Of(board, "B3 R1 . / . . . / . R2 .", "1 2 1", "2 1 1");
        var images = Enumerable.Range(0, CoverBoard.Symmetries).Select(s => board.Transform(position, s)).ToArray();
        Assert.Equal(8, images.Distinct().Count());
        Assert.All(images, image => Assert.Equal(board.Canonical(position), board.Canonical(image)));
        Assert.Equal(Side.Blue, board.ToMove(position));
    }

    [Theory]
    [InlineData("Two Tac Toe", Verdict.Win, 9)]
    [InlineData("Three Tac Toe", Verdict.Win, 11)]
    [InlineData("No Tac Toe", Verdict.Win, 6)]
    public void The_empty_board_is_a_first_player_win(string name, Verdict verdict, int plies)
    {
        var board = Boards.Named(name);
        Assert.Equal(new GameValue(verdict, plies), new ExactSolver(board).SolveStart(threads: Environment.ProcessorCount));
    }
}

public class PackedAgainstStateTests
{
    /// <summary>The packed rules are the board state's rules: the same moves and the same ends, move by move, in seeded random games.</summary>
    [Theory]
    [InlineData(PieceVariant.TwoTacToe)]
    [InlineData(PieceVariant.ThreeTacToe)]
    [InlineData(PieceVariant.NoTacToe)]
    [InlineData(PieceVariant.FourInARow)]
    public void Packed_positions_play_as_the_board_state_does(PieceVariant variant)
    {
        var board = CoverBoard.For(variant);
        var random = new Random((int)variant);
        var packedMoves = new int[CoverBoard.MaxMoves];
        var stateMoves = new List<PieceMove>();
        for (var game = 0; game < 300; game++)
        {
            var state = PieceBoardState.Start(variant);
            var position = board.Start;
            Assert.Equal(position, board.Pack(state));
            while (state.Outcome == Outcome.Playing)
            {
                stateMoves.Clear();
                state.LegalMoves(stateMoves);
                var n = board.Moves(position, packedMoves);
                Assert.Equal(stateMoves.Select(CoverBoard.FromPieceMove), packedMoves[..n]);
                var move = stateMoves[random.Next(stateMoves.Count)];
                var mover = state.ToMove;
                state = state.Apply(move);
                position = board.Apply(position, CoverBoard.FromPieceMove(move), out var effect);
                Assert.Equal(board.Pack(state), position);
                var expected = effect switch
                {
                    PlacementEffect.MoverWins => Outcomes.WonBy(mover),
                    PlacementEffect.MoverLoses => Outcomes.WonBy(mover.Other()),
                    _ => board.Moves(position, packedMoves) == 0 ? Outcome.Tie : Outcome.Playing,
                };
                Assert.Equal(expected, state.Outcome);
            }
        }
    }
}
