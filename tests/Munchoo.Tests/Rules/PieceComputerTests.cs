using Munchoo.Rules;
using static Munchoo.Rules.PieceVariant;

namespace Munchoo.Tests.Rules;

/// <summary>The computers of the boards played from stocks, read off positions with red to move.</summary>
public class PieceComputerTests
{
    /// <summary>Red to move; the computer cares nothing for how the turns came about, so neither does the position.</summary>
    private static PieceBoardState RedToMove(PieceVariant variant, string position) =>
        PieceBoardState.Parse(variant, position + " | red to move | by chance");

    private static ComputerMove RedTurn(PieceBoardState state, int seed)
    {
        var random = new SeededRandom(seed);
        return SwallowComputer.Choose(state, Side.Red, SwallowComputer.FirstSize(state.Variant, random), random);
    }

    [Theory]
    // take the win: the third cell empty, or a blue piece there that a bigger red piece swallows
    [InlineData(ThreeTacToe, "R1 R1 . / . . . / . . .", 2, 0)]
    [InlineData(ThreeTacToe, "R1 R1 B1 / . . . / . . .", 2, 2)]
    [InlineData(ThreeTacToe, "R1 R1 B1 / . . . / . . . | red 0 0 2", 2, 3)]
    [InlineData(ThreeTacToe, "R1 R1 B2 / . . . / . . .", 2, 3)]
    [InlineData(TwoTacToe, "R1 . R1 / . . . / . . .", 1, 0)]
    // the first line of the table wins among several, and a win comes before a block
    [InlineData(ThreeTacToe, ". R1 . / . . R2 / . R2 R1", 4, 0)]
    [InlineData(ThreeTacToe, "B1 B1 . / . . . / R2 R2 .", 8, 3)]
    // a big blue piece on the third cell: that line offers nothing, so red blocks blue's line instead
    [InlineData(ThreeTacToe, "R1 R1 B3 / . . . / B1 . .", 4, 3)]
    // block the loss with the biggest piece
    [InlineData(ThreeTacToe, ". . . / B1 B1 . / . . .", 5, 3)]
    [InlineData(TwoTacToe, ". . . / B1 B1 . / . . .", 5, 2)]
    // a red piece blue could still swallow guards the gap, so red swallows a blue piece of the line (the second first)
    [InlineData(ThreeTacToe, ". . . / B1 B1 R2 / . . .", 4, 3)]
    [InlineData(ThreeTacToe, ". . . / B1 B2 R2 / . . .", 4, 3)]
    [InlineData(ThreeTacToe, ". . . / B3 B1 R2 / . . .", 4, 3)]
    [InlineData(ThreeTacToe, ". . . / B1 B3 R2 / . . .", 3, 3)]
    [InlineData(TwoTacToe, ". . . / B1 B1 R1 / . R1 .", 4, 2)]
    // lines of four: red's own line first, by swallowing a small blue piece with a medium one or a medium one with a big one
    [InlineData(FourInARow, "R1 R1 R2 . / B1 B1 B2 . / B1 . . . / . . . .", 3, 3)]
    [InlineData(FourInARow, "R1 . R1 R1 / . . . . / . . . . / . . . .", 1, 3)]
    [InlineData(FourInARow, "R1 R1 R1 B1 / . . . . / . . . . / . . . .", 3, 2)]
    [InlineData(FourInARow, "R1 R1 B2 R1 / . . . . / . . . . / . . . .", 2, 3)]
    // block blue's line of four with the big piece, and cover blue's first cover cell where a red medium guards the gap
    [InlineData(FourInARow, "B1 B1 B1 . / R1 R1 . . / . . . . / . . . .", 3, 3)]
    [InlineData(FourInARow, "B1 . . . / . B1 . . / . . . . / . . . B2", 10, 3)]
    [InlineData(FourInARow, ". . . . / B1 B1 B1 R2 / . R1 . . / . . . .", 4, 3)]
    [InlineData(FourInARow, ". . . . / B3 B1 B1 R2 / . . . . / . . . .", 6, 3)]
    public void Take_the_win_then_block_the_loss(PieceVariant variant, string position, int cell, int size)
    {
        var state = RedToMove(variant, position);
        for (var seed = 1; seed <= 4; seed++)
        {
            var turn = RedTurn(state, seed);
            Assert.Equal(cell, turn.Cell);
            if (size != 0) Assert.Equal(size, turn.Selection.Size);
            Assert.True(state.IsLegal(turn.Move), $"{turn.Move} on {state}");
        }
    }

    [Theory]
    [InlineData("R1 R1 B3 / . . . / . . .")]
    [InlineData("R1 R2 R1 / . . . / . . .")]
    [InlineData("R1 B1 . / . . . / . . .")]
    public void Lines_that_offer_red_nothing(string position)
    {
        var state = RedToMove(ThreeTacToe, position);
        Assert.False(LineExamination.Examine(state, ThreeTacToe.Lines()[0], Side.Red, Side.Red).Found);
    }

    [Fact]
    public void Without_a_line_red_plays_a_cell_that_takes_its_piece()
    {
        var state = RedToMove(TwoTacToe, "B2 . . / . . . / . B1 . | red 0 3 0");
        var cells = new HashSet<int>();
        for (var seed = 1; seed <= 12; seed++)
        {
            var turn = RedTurn(state, seed);
            Assert.Equal(2, turn.Selection.Size);
            Assert.True(state.IsLegal(turn.Move));
            cells.Add(turn.Cell);
        }
        Assert.True(cells.Count > 2, "the cell is drawn, not fixed");
    }

    [Theory]
    [InlineData(". . . . / . B2 . . / . . . . / . . . .", 1)]
    // without small pieces the request falls back to the biggest size left
    [InlineData(". . . . / . B2 . . / . . . . / . . . . | red 0 3 2", 3)]
    public void Without_a_line_Four_in_a_Row_asks_for_a_small_piece(string position, int size)
    {
        var state = RedToMove(FourInARow, position);
        for (var seed = 1; seed <= 5; seed++)
        {
            var turn = RedTurn(state, seed);
            Assert.Equal(size, turn.Selection.Size);
            Assert.NotEqual(5, turn.Cell);
            Assert.True(state.IsLegal(turn.Move));
        }
    }

    [Fact]
    public void A_line_that_asks_for_another_piece_picks_again()
    {
        var turn = RedTurn(RedToMove(ThreeTacToe, "R1 R1 B1 / . . . / . . ."), 1);
        Assert.Equal((2, 2), (turn.Cell, turn.Selection.Size));
        Assert.Equal(2, turn.Selection.Picks);
    }

    [Theory]
    // asked for a size it has no more of, the stock gives its biggest
    [InlineData(". . . / . . . / . . . | blue 2 2 0 | blue to move", 3, 2, 1, false)]
    [InlineData(". . . / . . . / . . . | blue 2 0 0 | blue to move", 3, 1, 1, false)]
    // a small piece that fits nowhere gives way to a big one that swallows a red piece
    [InlineData("R1 B1 R2 / R2 B2 B2 / B3 R1 R3 | blue to move", 1, 3, 2, false)]
    // nothing of the stock fits anywhere: a tie
    [InlineData("R1 B2 R2 / R2 B3 B2 / B3 R1 R3 | blue 1 0 0 | blue to move", 1, 1, 1, true)]
    // an empty stock picks nothing
    [InlineData("R1 B2 R2 / R2 B3 B2 / B3 R1 R3 | blue 0 0 0 | blue to move", 1, 0, 1, false)]
    public void What_a_stock_picks(string position, int requested, int size, int picks, bool tie)
    {
        var state = PieceBoardState.Parse(ThreeTacToe, position + " | by chance");
        var picked = PieceSelection.Select(state, Side.Blue, requested, new SeededRandom(5));
        Assert.Equal((size, picks, tie), (picked.Size, picked.Picks, picked.Tie));
        if (size != 0) Assert.InRange(picked.Piece, 0, state.StockOf(Side.Blue, size) - 1);
    }

    [Theory]
    // cells 0 and 1 filled: the computer never takes 2 while a cell that fills nothing is free
    [InlineData("B2 B2 . / . . . / . . .", "3 4 5 6 7 8")]
    [InlineData("B2 . B2 / . B2 . / . . .", "3 5 7")]
    [InlineData("B2 B2 . / . B2 . / . . .", "3 5 6")]
    // every free cell fills a line: the computer still moves, to any of them, and loses
    [InlineData("B2 B2 . / B2 B2 . / . . .", "2 5 6 7 8")]
    [InlineData("B2 B2 . / . . B2 / B2 B2 .", "2 3 4 8")]
    public void No_Tac_Toe_fills_no_line_while_it_can(string position, string cells)
    {
        var state = RedToMove(NoTacToe, position);
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 200; seed++)
        {
            var turn = NoTacToeComputer.Choose(state, Side.Red, new SeededRandom(seed));
            Assert.Equal(2, turn.Selection.Size);
            seen.Add(turn.Cell);
        }
        Assert.Equal(cells, string.Join(' ', seen.Order()));
    }
}
