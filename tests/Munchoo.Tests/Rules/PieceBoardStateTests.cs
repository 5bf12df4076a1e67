using Munchoo.Rules;
using static Munchoo.Rules.PieceVariant;

namespace Munchoo.Tests.Rules;

public class PieceBoardStateTests
{
    private static PieceBoardState P(PieceVariant variant, string position) => PieceBoardState.Parse(variant, position);

    [Theory]
    // the covering rule: an empty cell takes any size, an opponent's cell only a strictly bigger piece, an own cell nothing
    [InlineData(ThreeTacToe, ". . . / . . . / . . .", 1, 0, true)]
    [InlineData(ThreeTacToe, "R2 . . / . . . / . . . | blue to move | by chance", 3, 0, true)]
    [InlineData(ThreeTacToe, "R2 . . / . . . / . . . | blue to move | by chance", 2, 0, false)]
    [InlineData(ThreeTacToe, "R2 . . / . . . / . . . | blue to move | by chance", 1, 0, false)]
    [InlineData(ThreeTacToe, "B1 . . / . . . / . . . | blue to move | by chance", 3, 0, false)]
    // a size the stock has run out of, or that the board does not have, goes nowhere
    [InlineData(ThreeTacToe, ". . . / . . . / . . . | blue 2 2 0 | blue to move | by chance", 3, 4, false)]
    [InlineData(TwoTacToe, ". . . / . . . / . . .", 3, 4, false)]
    [InlineData(ThreeTacToe, ". . . / . . . / . . .", 1, 9, false)]
    // No Tac Toe: a medium piece on any free cell, for either side, never on a filled one
    [InlineData(NoTacToe, ". . . / . . . / . . .", 2, 8, true)]
    [InlineData(NoTacToe, "B2 . . / . . . / . . .", 2, 0, false)]
    [InlineData(NoTacToe, "B2 . . / . . . / . . . | blue 0 5 0", 2, 1, true)]
    [InlineData(NoTacToe, "B2 . . / . . . / . . . | blue 0 5 0", 2, 0, false)]
    [InlineData(NoTacToe, ". . . / . . . / . . .", 1, 0, false)]
    // Four in a Row: sixteen cells
    [InlineData(FourInARow, ". . . . / . . . . / . . . . / . . . .", 1, 15, true)]
    public void Which_moves_are_legal(PieceVariant variant, string position, int size, int cell, bool legal)
    {
        var state = P(variant, position);
        var move = new PieceMove(size, cell);
        Assert.Equal(legal, state.IsLegal(move));
        var moves = new List<PieceMove>();
        state.LegalMoves(moves);
        Assert.Equal(legal, moves.Contains(move));
    }

    [Theory]
    // owning a whole line wins it for the mover, a swallow included; an own piece never turns into the opponent's
    [InlineData(TwoTacToe, "B1 B1 . / R1 R1 . / . . .", 1, 2, Outcome.BlueWon)]
    [InlineData(TwoTacToe, "B1 B1 R1 / R1 R1 . / B1 . . | blue to move | by chance", 2, 2, Outcome.BlueWon)]
    [InlineData(TwoTacToe, "B1 B1 . / R1 R1 . / . . .", 1, 8, Outcome.Playing)]
    [InlineData(ThreeTacToe, "B1 . . / . B1 . / R1 R1 .", 3, 8, Outcome.BlueWon)]
    // two lines at once are one win
    [InlineData(ThreeTacToe, "B1 . B2 / R1 . R1 / B1 . B2 | blue to move | by chance", 3, 4, Outcome.BlueWon)]
    // red wins with red's lines
    [InlineData(ThreeTacToe, "B1 B1 . / R1 R1 . / B2 . .", 2, 5, Outcome.RedWon)]
    // No Tac Toe: filling a line loses, whoever's pieces are in it
    [InlineData(NoTacToe, "B2 B2 . / . . . / . . . | blue 0 5 0 | red 0 5 0", 2, 2, Outcome.RedWon)]
    [InlineData(NoTacToe, "B2 B2 . / B2 . . / . . . | blue 0 4 0 | red 0 5 0", 2, 2, Outcome.BlueWon)]
    [InlineData(NoTacToe, "B2 B2 . / . . . / . . . | blue 0 5 0 | red 0 5 0", 2, 5, Outcome.Playing)]
    // Four in a Row: a line of four, not of three
    [InlineData(FourInARow, "B1 B1 B1 . / R1 R1 R1 . / . . . . / . . . .", 2, 3, Outcome.BlueWon)]
    [InlineData(FourInARow, "B1 B1 . . / R1 R1 . . / . . . . / . . . .", 2, 2, Outcome.Playing)]
    [InlineData(FourInARow, "B3 . . . / R1 B2 . . / . R1 B1 . / . R1 . .", 1, 15, Outcome.BlueWon)]
    public void What_a_move_decides(PieceVariant variant, string position, int size, int cell, Outcome outcome)
    {
        var before = P(variant, position);
        var after = before.Apply(new PieceMove(size, cell));
        Assert.Equal(outcome, after.Outcome);
        Assert.Equal(Outcome.Playing, before.Outcome);
        Assert.Equal(before.StockOf(before.ToMove, size) - 1, after.StockOf(before.ToMove, size));
        Assert.Equal(size, after.SizeAt(cell));
        Assert.Equal(before.ToMove.Other(), after.ToMove);
    }

    [Theory]
    // the side to move with no piece left, or with nothing that fits anywhere, ties the game
    [InlineData(TwoTacToe, "R1 B2 R1 / R2 B2 B1 / B1 R2 R2 | blue 1 1 0 | red 1 0 0 | red to move | by chance", Outcome.Tie)]
    [InlineData(TwoTacToe, "R1 B2 R1 / R2 B2 B1 / B1 R2 . | blue 1 1 0 | red 1 1 0 | red to move | by chance", Outcome.Playing)]
    [InlineData(ThreeTacToe, "B1 R1 B2 / R1 B2 R2 / . . . | blue 0 0 0 | red 0 0 1 | blue to move | by chance", Outcome.Tie)]
    public void The_side_to_move_without_a_move_ties(PieceVariant variant, string position, Outcome outcome) =>
        Assert.Equal(outcome, P(variant, position).Outcome);

    [Fact]
    public void The_coin_names_the_next_mover_and_a_move_leaves_the_receiver_as_it_was()
    {
        var start = PieceBoardState.Start(ThreeTacToe, turnsByChance: true);
        var red = start.WithToMove(Side.Red);
        var after = red.Apply(new PieceMove(3, 4));
        Assert.Equal((Side.Blue, Side.Red, 0), (start.ToMove, red.ToMove, start.SizeAt(4)));
        Assert.Equal((Side.Red, 3), (after.OwnerOf(4), after.SizeAt(4)));
        // red moves again: the coin said so
        var again = after.WithToMove(Side.Red).Apply(new PieceMove(3, 0));
        Assert.Equal(0, again.StockOf(Side.Red, 3));
        Assert.Throws<ArgumentException>(() => again.WithToMove(Side.Red).Apply(new PieceMove(3, 8)));
        Assert.Equal(Outcome.Tie, P(ThreeTacToe, "B1 R1 B2 / R1 B2 R2 / . . . | blue 0 0 0 | red 0 0 1 | by chance")
            .WithToMove(Side.Blue).Outcome);
    }

    [Theory]
    [InlineData(TwoTacToe, ". . . / . . . / . . .")]
    [InlineData(ThreeTacToe, "B1 R3 . / . B2 . / R1 . . | red 1 2 1 | blue to move | by chance")]
    [InlineData(ThreeTacToe, "B1 B2 B1 / R1 R2 . / . . .")]
    [InlineData(NoTacToe, "B2 B2 . / . B2 . / . . . | blue 0 4 0 | red 0 5 0")]
    [InlineData(FourInARow, "B3 . . R1 / . . . . / . . B2 . / R2 . . B1 | red 2 2 2")]
    public void The_compact_form_reads_back_as_the_same_state(PieceVariant variant, string position)
    {
        var state = P(variant, position);
        Span<byte> bytes = stackalloc byte[PieceBoardState.MaxBytes];
        var length = state.WriteTo(bytes);
        Assert.Equal(variant == FourInARow ? 12 : 9, length);
        Assert.True(PieceBoardState.TryRead(bytes[..length], out var read));
        Assert.Equal(state, read);
        Assert.Equal(state.Outcome, read.Outcome);
        Assert.Equal(StableHash.Of<PieceBoardState, PieceMove>(state), StableHash.Of<PieceBoardState, PieceMove>(read));
        Assert.Equal(state, PieceBoardState.Parse(variant, state.ToString()));
    }

    [Theory]
    // wrong length, unknown variant or bits, nobody to move
    [InlineData("")]
    [InlineData("11 00 00 00 00 00 22 22")]
    [InlineData("17 00 00 00 00 00 22 22 22")]
    [InlineData("41 00 00 00 00 00 22 22 22")]
    [InlineData("01 00 00 00 00 00 22 22 22")]
    // a cell with an owner and no size, a size without an owner, a size the variant lacks, a tenth cell on 3 × 3
    [InlineData("11 04 00 00 00 00 22 22 22")]
    [InlineData("11 01 00 00 00 00 22 22 22")]
    [InlineData("10 07 00 00 00 00 33 30 03")]
    [InlineData("11 00 00 00 00 50 22 22 22")]
    // a stock above the start, a piece on the board that was never played, red ahead of blue
    [InlineData("11 00 00 00 00 00 23 22 22")]
    [InlineData("11 05 00 00 00 00 22 22 22")]
    [InlineData("11 09 00 00 00 00 22 12 22")]
    // both sides owning a line, and blue to move after blue completed one
    [InlineData("11 65 97 BA 00 00 11 11 11")]
    [InlineData("11 65 97 0A 0B 00 11 11 11")]
    // No Tac Toe: a red-owned or small piece
    [InlineData("12 0A 00 00 00 00 60 00 06")]
    [InlineData("12 05 00 00 00 00 60 00 06")]
    public void Malformed_bytes_are_refused(string hex)
    {
        var bytes = hex.Length == 0 ? [] : Convert.FromHexString(hex.Replace(" ", ""));
        Assert.False(PieceBoardState.TryRead(bytes, out _));
    }

    [Theory]
    [InlineData(ThreeTacToe, "0 1 2, 0 3 6, 0 4 8, 1 4 7, 2 5 8, 2 4 6, 3 4 5, 6 7 8")]
    [InlineData(FourInARow, "0 1 2 3, 4 5 6 7, 8 9 10 11, 12 13 14 15, 0 4 8 12, 1 5 9 13, 2 6 10 14, 3 7 11 15, 0 5 10 15, 3 6 9 12")]
    public void The_lines_in_the_order_they_are_read(PieceVariant variant, string lines)
    {
        var read = new List<string>();
        foreach (var line in variant.Lines()) read.Add(string.Join(' ', Enumerable.Range(0, line.Length).Select(i => line[i])));
        Assert.Equal(lines, string.Join(", ", read));
    }

    [Fact]
    public void A_move_is_one_byte_and_only_a_real_size_reads_back()
    {
        Span<byte> one = stackalloc byte[1];
        new PieceMove(3, 15).WriteTo(one);
        Assert.True(PieceMove.TryRead(one, out var move));
        Assert.Equal(new PieceMove(3, 15), move);
        Assert.False(PieceMove.TryRead([0x10], out _));
        Assert.False(PieceMove.TryRead([0x41], out _));
        Assert.False(PieceMove.TryRead([0x05, 0x05], out _));
        Assert.Equal("size 3 cell 15", move.ToString());
    }
}
