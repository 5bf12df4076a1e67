using Munchoo.Rules;
using Munchoo.Rules.Checkers;

namespace Munchoo.Tests.Rules;

/// <summary>
/// Checkers positions as pictures, red's home row on top: squares are numbered 1-4 on the top row to 21-24 on the
/// bottom one, left to right; 'b'/'r' men, 'B'/'R' kings.
/// </summary>
public class CheckersStateTests
{
    private static CheckersState Position(string picture, Side toMove = Side.Blue, int blueLeft = 4, int redLeft = 4) =>
        CheckersState.Parse(picture, toMove, blueLeft, redLeft);

    private static string Moves(CheckersState state)
    {
        var moves = new List<CheckersMove>();
        state.LegalMoves(moves);
        return string.Join(' ', moves);
    }

    private static CheckersMove Move(string text) =>
        CheckersMove.TryParse(text, out var move) ? move : throw new ArgumentException(text);

    [Theory]
    // a man steps forward on both diagonals; at the edge only one exists
    [InlineData(". . . .|. . . .|. . . .|. . . .|. . . .|. b . .", "22-17 22-18")]
    [InlineData(". . . .|. . . .|. . . .|. . . .|. . . .|b . . .", "21-17")]
    // a red man with the square beyond it empty can be jumped; the step stays open beside the jump
    [InlineData(". . . .|. . . .|. . . .|. . . .|. r . .|. b . .", "22-17 22x15")]
    // no jump when the square beyond is taken or off the board
    [InlineData(". . . .|. . . .|. . . .|. . r .|. r . r|. b . b", "22-17 24-19")]
    [InlineData(". . . .|. . . .|. . . .|. . . .|. . . r|. . . b", "24-19")]
    // a king uses all four diagonals and jumps backwards too
    [InlineData(". . . .|. . . .|. B . .|. . r .|. . . .|. . . .", "10-6 10-7 10-14 10x19")]
    // a piece of one's own blocks both the step and the jump
    [InlineData(". . . .|. . . .|. . . .|. . . .|. b . .|b b . .", "18-14 18-15 21-17 22-17")]
    public void Blue_moves_square_by_square_and_slot_by_slot(string picture, string moves) =>
        Assert.Equal(moves, Moves(Position(picture.Replace('|', '\n'))));

    [Theory]
    [InlineData(". r . .|. . . .|. . . .|. . . .|. . . .|. . . .", "2-6 2-7")]
    [InlineData(". . . .|. . . .|. . . .|. . . r|. . . b|. . . .", "16-19")]
    public void Red_moves_towards_blues_home(string picture, string moves) =>
        Assert.Equal(moves, Moves(Position(picture.Replace('|', '\n'), Side.Red)));

    [Theory]
    // a step; then red is to move
    [InlineData(". . . .|. . . .|. . . .|. . . .|. . . .|. b . .", "22-18", ". . . .|. . . .|. . . .|. . . .|. b . .|. . . .", 4)]
    // a jump takes the piece jumped over and costs red one to spare, even with another jump open afterwards
    [InlineData(". . . .|. . . .|. . r .|. . . .|. r . .|. b . .", "22x15", ". . . .|. . . .|. . r .|. . b .|. . . .|. . . .", 3)]
    // a man arriving on red's home row is crowned
    [InlineData(". . . .|. b . .|. . . .|. . . .|. . . r|. . . .", "6-2", ". B . .|. . . .|. . . .|. . . .|. . . r|. . . .", 4)]
    public void A_blue_move_changes_the_board_as_pictured(string before, string move, string after, int redLeft)
    {
        var next = Position(before.Replace('|', '\n')).Apply(Move(move));
        Assert.Equal(after.Replace(" ", "").Replace('|', '\n'), next.Picture());
        Assert.Equal(Side.Red, next.ToMove);
        Assert.Equal(redLeft, next.PiecesLeft(Side.Red));
    }

    [Theory]
    // red's last piece to spare is captured: blue has won at once
    [InlineData(". . . .|. . . .|. . r .|. . . .|. r . .|. b . .", Side.Blue, 1, "22x15", Outcome.BlueWon)]
    // blue's last piece to spare is captured
    [InlineData(". . . .|. . . .|. . r .|. . . b|. . . .|. . . .", Side.Red, 1, "11x20", Outcome.RedWon)]
    // red's step leaves blue's only piece without a move: blue has lost
    [InlineData(". . . .|. . . .|. . . .|r r . .|. . . .|b . . .", Side.Red, 4, "13-17", Outcome.RedWon)]
    // blue's step leaves red's only piece without a move: red has lost
    [InlineData(". . . .|. . . .|. . . .|. . . .|. . . r|b . . b", Side.Blue, 4, "21-17", Outcome.BlueWon)]
    public void A_move_can_end_the_game(string picture, Side mover, int loserLeft, string move, Outcome outcome)
    {
        var (blueLeft, redLeft) = mover == Side.Blue ? (4, loserLeft) : (loserLeft, 4);
        var next = Position(picture.Replace('|', '\n'), mover, blueLeft, redLeft).Apply(Move(move));
        Assert.Equal(outcome, next.Outcome);
        Assert.Empty(Moves(next));
    }

    [Fact]
    public void Illegal_moves_are_refused_without_changing_anything()
    {
        var start = CheckersState.Start;
        // a step, a man stepping backwards, a square with no piece, red's piece, a jump over nothing
        foreach (var text in new[] { "22-18", "21-17", "17-21", "17-13", "1-5", "22x15" })
        {
            var move = Move(text);
            Assert.True(start.IsLegal(move) == (text is "22-18" or "21-17"), text);
            if (!start.IsLegal(move)) Assert.Throws<ArgumentException>(() => start.Apply(move));
        }
        Assert.False(CheckersMove.TryParse("22x18", out _)); // a step written as a capture
        Assert.False(CheckersMove.TryParse("22-25", out _));
        Assert.False(CheckersMove.TryParse("-3-7", out _));
        Assert.False(CheckersMove.TryParse("21-16", out _)); // not neighbours
        Assert.Equal(CheckersState.Start, start);
    }

    [Fact]
    public void The_same_position_reached_two_ways_is_equal_with_the_same_stable_hash()
    {
        var one = CheckersState.Start.Apply(Move("21-17")).Apply(Move("1-5")).Apply(Move("22-18")).Apply(Move("2-6"));
        var two = CheckersState.Start.Apply(Move("22-18")).Apply(Move("2-6")).Apply(Move("21-17")).Apply(Move("1-5"));
        Assert.Equal(one, two);
        Assert.Equal(one.GetHashCode(), two.GetHashCode());
        Assert.Equal(StableHash.Of<CheckersState, CheckersMove>(one), StableHash.Of<CheckersState, CheckersMove>(two));
        Assert.NotEqual(one, one.Apply(Move("17-13")));
    }

    [Theory]
    [InlineData(" r r r r|. . . .|. . . .|. . . .|. . . .|b b b b", Side.Blue, 4, 4)]
    [InlineData(" . R . .|. . . .|. r b .|. . . .|. . . .|. . B .", Side.Red, 2, 1)]
    [InlineData(" . . . .|. . . .|. . . .|. . . .|. . . .|. . B .", Side.Red, 3, 0)]
    public void The_compact_form_reads_back_as_the_same_state(string picture, Side toMove, int blueLeft, int redLeft)
    {
        var state = Position(picture.Replace('|', '\n'), toMove, blueLeft, redLeft);
        Span<byte> bytes = stackalloc byte[CheckersState.MaxBytes];
        Assert.Equal(CheckersState.MaxBytes, state.WriteTo(bytes));
        Assert.True(CheckersState.TryRead(bytes, out var back));
        Assert.Equal(state, back);
        Assert.Equal(state.Outcome, back.Outcome);
    }

    [Theory]
    [InlineData("00 00 F0 0F 00 00 00 00 00 44 01 00")] // too long
    [InlineData("00 00 F0 0F 00 00 00 00 00 44")] // too short
    [InlineData("01 00 F0 01 00 00 00 00 00 44 01")] // square 1 holds both sides
    [InlineData("00 00 F0 0F 00 00 00 00 01 44 01")] // a crown on an empty square
    [InlineData("01 00 F0 00 00 F0 00 00 00 44 01")] // a blue man uncrowned on red's home row
    [InlineData("00 00 F0 0F 00 00 00 00 00 44 00")] // nobody to move
    [InlineData("00 00 F0 0F 00 00 00 00 00 44 03")]
    public void The_compact_form_refuses_what_no_game_can_reach(string hex)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));
        Assert.False(CheckersState.TryRead(bytes, out _));
    }

    [Fact]
    public void The_start_in_compact_form()
    {
        Span<byte> bytes = stackalloc byte[CheckersState.MaxBytes];
        CheckersState.Start.WriteTo(bytes);
        Assert.Equal("0000F00F0000000000440" + "1", Convert.ToHexString(bytes));
        Assert.True(CheckersState.TryRead(bytes, out var start));
        Assert.Equal(CheckersState.Start, start);
    }

    [Theory]
    [InlineData("22-18")]
    [InlineData("22x15")]
    [InlineData("1-5")]
    public void Moves_read_back_from_their_compact_form(string text)
    {
        var move = Move(text);
        Span<byte> bytes = stackalloc byte[CheckersMove.MaxBytes];
        move.WriteTo(bytes);
        Assert.True(CheckersMove.TryRead(bytes, out var back));
        Assert.Equal(move, back);
        Assert.Equal(text, back.ToString());
    }

    [Theory]
    [InlineData("1500")] // 22 to 1: not a neighbour
    [InlineData("1818")] // 25 to 25: off the board
    [InlineData("15")]
    public void Move_bytes_that_are_no_step_or_jump_are_refused(string hex) =>
        Assert.False(CheckersMove.TryRead(Convert.FromHexString(hex), out _));
}

public class CheckersComputerTests
{
    private static CheckersState Position(string picture, Side toMove = Side.Red) => CheckersState.Parse(picture.Replace('|', '\n'), toMove);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_computer_captures_whenever_it_can(int seed)
    {
        // 11 can jump 16 to 20; 1 and 11 can also step.
        var state = Position(" r . . .|. . . .|. . r .|. . . b|. . . .|. . . .");
        var random = new SeededRandom(seed);
        var piece = CheckersComputer.ChoosePiece(state, CheckersComputer.BoardOrder(state, Side.Red), random);
        Assert.Equal(10, piece);
        Assert.Equal("11x20", CheckersComputer.ChooseMove(state, piece, random).ToString());
    }

    [Fact]
    public void A_piece_with_two_captures_is_drawn_twice_as_often_and_the_order_kept_decides_the_draw()
    {
        // The man on 6 (index 5) can jump 9 and 10; the one on 5 (index 4) only 9.
        var state = Position(" . . . .|r r . .|b b b .|. . . .|. . . .|. . . .");
        var counts = new int[CheckersSquares.Count];
        var random = new SeededRandom(1);
        for (var i = 0; i < 3000; i++) counts[CheckersComputer.ChoosePiece(state, [4, 5], random)]++;
        Assert.InRange(counts[5], 1800, 2200);
        Assert.Equal(3000, counts[4] + counts[5]);
        var draw = new Random(9).Next(0, 3);
        Assert.Equal(new[] { 4, 5, 5 }[draw], CheckersComputer.ChoosePiece(state, [4, 5], new SeededRandom(9)));
        Assert.Equal(new[] { 5, 5, 4 }[draw], CheckersComputer.ChoosePiece(state, [5, 4], new SeededRandom(9)));
    }

    [Fact]
    public void Without_a_move_the_computer_chooses_nothing()
    {
        // red's man on 17 is hemmed in by blue's home row
        var state = Position(" . . . .|. . . .|. . . .|. . . .|r . . .|b b . .");
        Assert.Equal(Outcome.BlueWon, state.Outcome);
        Assert.Equal(CheckersSquares.None, CheckersComputer.ChoosePiece(state, [16], new SeededRandom(1)));
        Assert.Null(CheckersComputer.ChooseMove(state, 16, new SeededRandom(1)));
    }
}
