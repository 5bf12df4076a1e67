/*
 * Checks the rules of checkers as the scene plays them: where a selected piece may go, captures,
 * crowning, the computer's choice, wins and losses, and which touches are ignored. A test gives
 * CheckersBoard a diagram or a start position, acts through touches, clicks or ComputerMoves, and
 * reads squares and counters from the controller. In a diagram the bottom line is row 1; a line
 * that starts with a space begins at column b, the others at column a; capitals are queens. Moves
 * take simulated time, so checks made before RunSeconds concern the start of a move, and later
 * ones its end or the reply.
 */
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Tournament;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Variants;

public class CheckersRulesTests
{
    /// <summary>
    /// In the first blocked case c1 could jump d2, but e3 beyond it holds a red piece, which leaves
    /// b2. In the second, a jump from g1 over h2 would land beyond column h, which leaves f2. The
    /// targets are written in sorted order, because Marked sorts the names it returns.
    /// </summary>
    [Theory]
    // a plain piece steps forward on both diagonals
    [InlineData("""
         . . . .
        . . . .
         . . . .
        . . . .
         . . . .
        . b . .
        """, "c1", "b2 d2")]
    // at the edge only one diagonal exists
    [InlineData("""
         . . . .
        . . . .
         . . . .
        . . . .
         . . . .
        b . . .
        """, "a1", "b2")]
    // a red piece with an empty square beyond it can be jumped
    [InlineData("""
         . . . .
        . . . .
         . . . .
        . . . .
         . r . .
        . b . .
        """, "c1", "b2 e3")]
    // no jump when the square beyond is taken or off the board
    [InlineData("""
         . . . .
        . . . .
         . . . .
        . . r .
         . r . r
        . b . b
        """, "c1", "b2")]
    [InlineData("""
         . . . .
        . . . .
         . . . .
        . . . .
         . . . r
        . . . b
        """, "g1", "f2")]
    // a queen uses all four diagonals, jumping backwards too
    [InlineData("""
         . . . .
        . . . .
         . B . .
        . . r .
         . . . .
        . . . .
        """, "d4", "c3 c5 e5 f2")]
    // a red piece moves towards the near side
    [InlineData("""
         . r . .
        . . . .
         . . . .
        . . . .
         . . . .
        . . . .
        """, "d6", "c5 e5")]
    public void A_selected_piece_marks_its_steps_and_jumps(string diagram, string square, string targets)
    {
        using var board = new CheckersBoard(diagram);
        // The turn goes to the side of the piece under test, so that the red case can be selected
        // in the same way as the blue ones.
        board.controller.playerTurn = board[square].reserveStates;
        board[square].ClickOnBlock();
        Assert.Equal(targets.Split(' '), board.Marked());
        Assert.Equal(board[square], board.controller.currentPieceBlock);
    }

    /// <summary>
    /// Blue on c1 can step to b2 or jump over d2 to e3. From e3 a second jump, over f4 to g5, would
    /// be open, which the capture test needs to show that the turn passes all the same.
    /// </summary>
    private const string JumpAndStep = """
         . . . .
        . . . .
         . . r .
        . . . .
         . r . .
        . b . .
        """;

    [Fact]
    public void A_jump_captures_at_the_start_of_the_move_and_the_turn_passes_even_with_another_jump_open()
    {
        using var board = new CheckersBoard(JumpAndStep);
        // Held from before the move, because the jump empties d2. CheckersBoard puts a
        // PieceMessages on the pieces, which counts the fling.
        var captured = board["d2"].pieceObject!;
        board.Touch("c1");
        board.Touch("e3");
        // No time has been run since the touches, so the capture belongs to the start of the move.
        // The counter begins at 4 whatever the diagram shows, so one capture gives 3 although two
        // red pieces were drawn.
        Assert.Equal(3, board.controller.enemyPieceCount);
        Assert.Equal(1, captured.GetComponent<PieceMessages>()!.flung);
        Assert.Contains(board.host.Haptics, h => h.impact == HapticImpact.Medium);
        Assert.False(board.controller.CanPlayerControl);
        board.host.RunSeconds(0.9f);
        Assert.Equal(BlockReserveStates.BluePlayer, board["e3"].reserveStates);
        Assert.Equal(BlockReserveStates.None, board["d2"].reserveStates);
        Assert.Equal(BlockReserveStates.None, board["c1"].reserveStates);
        Assert.Equal(BlockReserveStates.RedPlayer, board.controller.playerTurn);
        Assert.True(board.controller.CanPlayerControl);
    }

    [Fact]
    public void The_player_may_step_while_a_capture_is_open()
    {
        using var board = new CheckersBoard(JumpAndStep);
        // The jump over d2 is open, yet the step to b2 is played. The count still at 4 confirms
        // that nothing was taken on the way.
        board.PlayerMoves("c1", "b2");
        Assert.Equal(BlockReserveStates.BluePlayer, board["b2"].reserveStates);
        Assert.Equal(4, board.controller.enemyPieceCount);
    }

    [Fact]
    public void A_piece_reaching_the_far_row_is_crowned_and_then_moves_backwards()
    {
        using var board = new CheckersBoard("""
             . . . .
            . b . .
             . . . .
            . . . .
             . . . r
            . . . .
            """);
        var piece = board["c5"].pieceObject!;
        board.PlayerMoves("c5", "d6");
        Assert.Equal(CheckersGameController.Direction.Bidirection, board["d6"].pieceDirection);
        Assert.Equal(1, piece.GetComponent<PieceMessages>()!.crowned);
        // The one red piece, on h2, can go nowhere but g1, so its reply hands the turn back
        // without disturbing the queen on d6.
        board.host.RunSeconds(2.5f);
        Assert.Equal(BlockReserveStates.BluePlayer, board.controller.playerTurn);
        board.Touch("d6");
        // Both squares lie behind the queen, where a plain blue piece could not go.
        Assert.Equal(["c5", "e5"], board.Marked());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_computer_captures_whenever_it_can(int seed)
    {
        // Red could also step from f4 to e3, or from b6 to a5 or c5. The jump over g3 to h2 has to
        // be chosen before these with any of the five seeds.
        using var board = new CheckersBoard("""
             r . . .
            . . . .
             . . r .
            . . . b
             . . . .
            . . . .
            """, seed);
        board.ComputerMoves();
        Assert.Equal(BlockReserveStates.None, board["g3"].reserveStates);
        Assert.Equal(BlockReserveStates.RedPlayer, board["h2"].reserveStates);
        Assert.Equal(3, board.controller.playerPieceCount);
    }

    [Fact]
    public void The_fourth_red_capture_wins_at_once_and_the_glide_still_ends()
    {
        using var board = new CheckersBoard(JumpAndStep);
        // With one piece left to count down, the next capture is the deciding one.
        board.controller.enemyPieceCount = 1;
        board.Touch("c1");
        board.Touch("e3");
        Assert.Equal(GameState.LevelComplete, board.controller.gameState);
        Assert.True(board.manager.isLevelFinished);
        // Red on f4 could take the piece on e3 by landing on the emptied d2. Finding it still on
        // f4 after three seconds shows that red gets no turn once the game is won.
        board.host.RunSeconds(3f);
        Assert.Equal(BlockReserveStates.BluePlayer, board["e3"].reserveStates);
        Assert.Equal(BlockReserveStates.RedPlayer, board["f4"].reserveStates);
    }

    [Fact]
    public void The_fourth_blue_capture_loses()
    {
        using var board = new CheckersBoard("""
             . . . .
            . . . .
             . . r .
            . . . b
             . . . .
            . . . .
            """);
        board.controller.playerPieceCount = 1;
        board.ComputerMoves();
        Assert.Equal(GameState.GameOver, board.controller.gameState);
        // The default of -1 keeps a status that was not stored from passing as the expected 1.
        Assert.Equal(1, Prefs.GetInt(TournamentProgress.StatusKey(TournamentProgress.NoTournament), -1));
    }

    [Fact]
    public void Blue_left_without_a_move_by_reds_move_loses_and_the_banner_stays()
    {
        using var board = new CheckersBoard("""
             . . . .
            . . . .
             . . . .
            r r . .
             . . . .
            b . . .
            """);
        // Red is moved by clicks here, so the turn is set by hand; ChangeTurnCheckers brings the
        // banner into line with it.
        board.controller.playerTurn = BlockReserveStates.RedPlayer;
        board.manager.ChangeTurnCheckers(BlockReserveStates.RedPlayer);
        // The move from a3 to b2 shuts in the blue piece on a1: its one forward square is taken,
        // and c3 behind it holds the other red piece, so there is no jump either.
        board["a3"].ClickOnBlock();
        board["b2"].ClickOnBlock();
        board.host.RunSeconds(1f);
        Assert.Equal(GameState.GameOver, board.controller.gameState);
        Assert.True(board.manager.redText!.activeSelf);
        Assert.False(board.manager.blueText!.activeSelf);
    }

    [Fact]
    public void Red_without_a_move_at_its_turn_loses()
    {
        using var board = new CheckersBoard("""
             . . . .
            . . . .
             . . . .
            . . . .
             . . . r
            b . . b
            """);
        // Red on h2 is stuck: g1 holds a blue piece, and there is no row below it to land on.
        // Blue's move elsewhere passes the turn to red, which then has nothing to play.
        board.PlayerMoves("a1", "b2");
        board.host.RunSeconds(1.5f);
        Assert.Equal(GameState.LevelComplete, board.controller.gameState);
        Assert.True(board.manager.levelCompletePanel!.activeSelf);
    }

    [Fact]
    public void Only_the_current_selections_targets_take_a_move()
    {
        using var board = new CheckersBoard("""
             . . . .
            . . . .
             . . . .
            . r . .
             r r . .
            b b . b
            """);
        var before = board.Picture();
        // From c1 both neighbours are red with an empty square behind, so it can jump b2 to a3 or
        // d2 to e3.
        board.Touch("c1");
        Assert.Equal(["a3", "e3"], board.Marked());
        board.Touch("g1");
        Assert.Equal(["f2", "h2"], board.Marked());
        // The selected piece stands on a mark of its own.
        var mark = GameObject.Find("SelectionMark")!.transform.position;
        Assert.Equal((board["g1"].transform.position.X, board["g1"].transform.position.Z), (mark.X, mark.Z));
        // e3 was a target of c1 but is not one of g1, so this touch must not carry out the earlier
        // selection's jump.
        board.Touch("e3");
        board.host.RunSeconds(1f);
        Assert.Equal(before, board.Picture());
        // A middleBlock left over from the jumps of c1 would fail here, even with the picture
        // unchanged.
        Assert.All(board.controller.blockDataCheckers, s => Assert.Null(s.middleBlock));

        // a1 is shut in by b2 and c3, so selecting it marks nothing. It still replaces g1 as the
        // selection, which is why f2 no longer takes a move.
        board.Touch("a1");
        Assert.Empty(board.Marked());
        board.Touch("f2");
        board.host.RunSeconds(1f);
        Assert.Equal(before, board.Picture());
        Assert.Equal(4, board.controller.enemyPieceCount);

        board.PlayerMoves("g1", "f2");
        Assert.Equal(BlockReserveStates.BluePlayer, board["f2"].reserveStates);
    }
}

public class CheckersTouchTests
{
    [Fact]
    public void Touches_during_a_glide_the_computers_turn_or_after_the_end_are_ignored()
    {
        using var board = new CheckersBoard(CheckersLayout.Start);
        board.Touch("c1");
        board.Touch("d2");
        board.Touch("a1");
        // Null shows two things: the move has let go of its own piece, and the touch on a1 during
        // the glide selected nothing.
        Assert.Null(board.controller.currentPieceBlock);

        board.host.RunSeconds(0.8f);
        Assert.Equal(BlockReserveStates.RedPlayer, board.controller.playerTurn);
        // These touches would be a valid blue step if it were blue's turn. They come while red is
        // to move, and the wait after them gives red time to reply.
        board.Touch("a1");
        board.Touch("b2");
        board.host.RunSeconds(2.5f);
        Assert.Equal(BlockReserveStates.BluePlayer, board["a1"].reserveStates);
        Assert.Equal(BlockReserveStates.None, board["b2"].reserveStates);

        // The end is set by hand on both the manager and the controller, without a finishing move.
        board.manager.GameOver();
        board.controller.gameState = GameState.GameOver;
        board.Touch("a1");
        Assert.Empty(board.Marked());
    }

    [Fact]
    public void Touches_on_red_pieces_while_the_computer_holds_its_piece_leave_its_move_alone()
    {
        using var board = new CheckersBoard(CheckersLayout.Start);
        board.PlayerMoves("c1", "d2");
        // Stops as soon as the computer has selected its piece and before it has moved, which is
        // the moment when a stray touch could change the selection.
        board.host.RunUntil(() => board.controller.currentPieceBlock is not null, 2f);
        var chosen = board.controller.currentPieceBlock!;
        Assert.Equal(BlockReserveStates.RedPlayer, chosen.reserveStates);

        // The squares are copied first, so that a change to AiReservedBlocks during the touches
        // cannot break the loop.
        foreach (var other in board.controller.AiReservedBlocks.Where(s => s != chosen).ToArray()) board.Touch(CheckersBoard.NameOf(other));

        Assert.Same(chosen, board.controller.currentPieceBlock);
        board.host.RunUntil(() => board.controller.playerTurn == BlockReserveStates.BluePlayer, 3f);
        // The emptied square shows that the piece first chosen is the one that moved. The check
        // after it makes sure that AiReservedBlocks lists squares that hold red pieces, and not
        // the one just left.
        Assert.Equal(BlockReserveStates.None, chosen.reserveStates);
        Assert.All(board.controller.AiReservedBlocks, s => Assert.Equal(BlockReserveStates.RedPlayer, s.reserveStates));
    }
}
