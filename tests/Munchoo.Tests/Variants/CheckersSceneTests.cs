/*
 * Follows a checkers move through the scene, from the selection and its markers to the glide, the
 * change of turn and the result. The start position comes from a diagram or a ready CheckersState,
 * along with the side to move and the pieces each side has left to lose. Tests act through
 * touches, clicks or the computer's coroutine and run simulated time in measured steps, so a check
 * sits on a known side of a delay. Changing the scene's timings can therefore fail a test though
 * the rules still hold. Board.Picture compares squares with their piece objects as well as giving
 * the state.
 */
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Game.Boards;
using Munchoo.Game.Tournament;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Variants;

/// <summary>The checkers scene over time: selection and markers, the glide, the capture and crown shown, the turns and the results. The rules themselves are tested on the state.</summary>
public class CheckersSceneTests
{
    /// <summary>
    /// In the last case the king on d4 has free squares at c3, c5 and e5, while e3 is red with f2
    /// empty beyond it, so the jump's landing square is marked in place of e3.
    /// </summary>
    [Theory]
    // a step on both diagonals; a jump beside a step; a king backwards over a red piece
    [InlineData("""
         . . . .
        . . . .
         . . . .
        . . . .
         . . . .
        . b . .
        """, "c1", "b2 d2")]
    [InlineData("""
         . . . .
        . . . .
         . . . .
        . . . .
         . r . .
        . b . .
        """, "c1", "b2 e3")]
    [InlineData("""
         . . . .
        . . . .
         . B . .
        . . r .
         . . . .
        . . . .
        """, "d4", "c3 c5 e5 f2")]
    public void A_selected_piece_marks_the_targets_the_state_gives_it(string diagram, string square, string targets)
    {
        using var board = new CheckersBoard(diagram);
        board[square].ClickOnBlock();
        Assert.Equal(targets.Split(' '), board.Marked());
        Assert.Equal(board[square], board.controller.currentPieceBlock);
    }

    /// <summary>
    /// The blue piece on c1 has a step to b2 and a jump over d2 to e3. The red piece on f4 is there
    /// to be left with something to do after the capture.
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
    public void A_jump_captures_at_the_start_of_the_move_is_logged_and_the_turn_passes_when_the_glide_ends()
    {
        using var board = new CheckersBoard(JumpAndStep);
        var captured = board["d2"].pieceObject!;
        board.Touch("c1");
        board.Touch("e3");
        Assert.Equal(3, board.controller.enemyPieceCount);
        Assert.Equal(1, captured.GetComponent<PieceMessages>()!.flung);
        Assert.Contains(board.host.Haptics, h => h.impact == HapticImpact.Medium);
        // The log numbers the squares from 1 at the top left, four to a row. c1 is the second
        // square of the sixth line, 5 × 4 + 2 = 22, and e3 the third of the fourth line, 3 × 4 + 3
        // = 15. The x stands for a capture.
        Assert.Contains(board.host.Log, l => l.text == "move: blue 22x15");
        Assert.False(board.controller.CanPlayerControl);
        // The capture has already been counted, but the turn is still blue's until the piece
        // lands.
        Assert.Equal(BlockReserveStates.BluePlayer, board.controller.playerTurn);
        board.host.RunSeconds(0.9f);
        // The spaces are there to show the board's shape and are taken out, as Picture returns
        // none.
        Assert.Equal(" . . . .\n. . . .\n . . r .\n. . b .\n . . . .\n. . . .".Replace(" ", ""), board.Picture());
        Assert.Equal(BlockReserveStates.RedPlayer, board.controller.playerTurn);
        Assert.True(board.controller.CanPlayerControl);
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
        // The object is taken from c5 before it moves, because the crowning message has to reach
        // this same piece on d6.
        var piece = board["c5"].pieceObject!;
        board.PlayerMoves("c5", "d6");
        Assert.Equal(CheckersGameController.Direction.Bidirection, board["d6"].pieceDirection);
        Assert.Equal(1, piece.GetComponent<PieceMessages>()!.crowned);
        // Red's only move is from h2 to g1, so after its reply blue can select the crowned piece
        // on an otherwise free board.
        board.host.RunSeconds(2.5f);
        Assert.Equal(BlockReserveStates.BluePlayer, board.controller.playerTurn);
        board.Touch("d6");
        Assert.Equal(["c5", "e5"], board.Marked());
    }

    [Fact]
    public void The_computer_selects_its_piece_then_moves_it_half_a_second_later()
    {
        using var board = new CheckersBoard("""
             r . . .
            . . . .
             . . r .
            . . . b
             . . . .
            . . . .
            """, toMove: Side.Red);
        board.controller.playerTurn = BlockReserveStates.RedPlayer;
        // Starts the computer's turn directly, as no blue move comes before it here.
        board.controller.StartCoroutine(board.controller.AiMovement());
        // At 1.05 seconds the piece is selected, with its step to e3 and its jump to h2 marked,
        // but it has not moved. At 2.55 seconds the jump is over. Both checks depend on the
        // computer's delays falling between these times.
        board.host.RunSeconds(1.05f);
        Assert.Equal(board["f4"], board.controller.currentPieceBlock);
        Assert.Equal(["e3", "h2"], board.Marked());
        board.host.RunSeconds(1.5f);
        Assert.Equal(BlockReserveStates.RedPlayer, board["h2"].reserveStates);
        Assert.Equal(3, board.controller.playerPieceCount);
    }

    [Fact]
    public void The_last_red_piece_to_spare_wins_at_once_and_the_glide_still_ends()
    {
        // redLeft is what red can still lose, not what stands on the board: two red pieces are
        // drawn, and one capture still ends the game.
        using var board = new CheckersBoard(JumpAndStep, redLeft: 1);
        board.Touch("c1");
        board.Touch("e3");
        Assert.Equal(GameState.LevelComplete, board.controller.gameState);
        Assert.True(board.manager.isLevelFinished);
        // The win comes before the glide is over, so the scene has to finish the move to e3 by
        // itself. f4 staying red shows that the computer takes no turn afterwards.
        board.host.RunSeconds(3f);
        Assert.Equal(BlockReserveStates.BluePlayer, board["e3"].reserveStates);
        Assert.Equal(BlockReserveStates.RedPlayer, board["f4"].reserveStates);
    }

    [Fact]
    public void The_last_blue_piece_to_spare_loses()
    {
        using var board = new CheckersBoard("""
             . . . .
            . . . .
             . . r .
            . . . b
             . . . .
            . . . .
            """, toMove: Side.Red, blueLeft: 1);
        // The state already has red to move; the controller's turn is set to match before the
        // computer is started.
        board.controller.playerTurn = BlockReserveStates.RedPlayer;
        board.ComputerMoves();
        Assert.Equal(GameState.GameOver, board.controller.gameState);
        // Reading with a default of -1 tells a stored 1 apart from no entry at all.
        Assert.Equal(1, Prefs.GetInt(TournamentProgress.StatusKey(TournamentProgress.NoTournament), -1));
    }

    [Fact]
    public void Blue_left_without_a_move_by_reds_move_loses_when_it_lands_and_the_banner_stays()
    {
        using var board = new CheckersBoard("""
             . . . .
            . . . .
             . . . .
            r r . .
             . . . .
            b . . .
            """, toMove: Side.Red);
        // Puts up red's banner by hand, since no blue move has led to this turn. It must still be
        // up at the end, because the turn does not go back to blue.
        board.manager.ChangeTurnCheckers(BlockReserveStates.RedPlayer);
        board["a3"].ClickOnBlock();
        board["b2"].ClickOnBlock();
        // Blue on a1 is shut in by the move to b2, with c3 taken behind it, but the loss has to
        // wait until the red piece lands.
        Assert.Equal(GameState.Running, board.controller.gameState);
        board.host.RunSeconds(1f);
        Assert.Equal(GameState.GameOver, board.controller.gameState);
        Assert.True(board.manager.redText!.activeSelf);
        Assert.False(board.manager.blueText!.activeSelf);
    }

    [Fact]
    public void Red_without_a_move_at_its_turn_loses_a_second_later()
    {
        using var board = new CheckersBoard("""
             . . . .
            . . . .
             . . . .
            . . . .
             . . . r
            b . . b
            """);
        // After this move red's piece on h2 has nowhere to go, with g1 occupied and no row beyond
        // it.
        board.PlayerMoves("a1", "b2");
        // PlayerMoves has already run one second, enough for the glide but not for the verdict,
        // which must come within the next 1.5 seconds.
        Assert.Equal(GameState.Running, board.controller.gameState);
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
        board.Touch("c1");
        Assert.Equal(["a3", "e3"], board.Marked());
        board.Touch("g1");
        Assert.Equal(["f2", "h2"], board.Marked());
        // The selected piece stands on a mark of its own.
        var mark = GameObject.Find("SelectionMark")!.transform.position;
        Assert.Equal((board["g1"].transform.position.X, board["g1"].transform.position.Z), (mark.X, mark.Z));
        // e3 belonged to the selection of c1. With g1 selected it is no target, so the position
        // must stay as it was.
        board.Touch("e3");
        board.host.RunSeconds(1f);
        Assert.Equal(before, board.Picture());

        // Selecting a1, which has no move, drops the marks of g1 as well. The touch on f2 then
        // finds no piece to move.
        board.Touch("a1");
        Assert.Empty(board.Marked());
        board.Touch("f2");
        board.host.RunSeconds(1f);
        Assert.Equal(before, board.Picture());
        Assert.Equal(4, board.controller.enemyPieceCount);

        // The same f2 takes the move once g1 is selected again, so the earlier refusals came from
        // the selection and not from the square.
        board.PlayerMoves("g1", "f2");
        Assert.Equal(BlockReserveStates.BluePlayer, board["f2"].reserveStates);
    }

    [Fact]
    public void The_board_is_laid_out_again_from_a_given_state()
    {
        using var board = new CheckersBoard(CheckersState.Start);
        // Leaves the old game in the middle of red's turn, so that Show has a reply under way to
        // deal with.
        board.PlayerMoves("c1", "d2");
        // The 2 and 3 are the pieces blue and red have left to lose.
        var position = CheckersState.Parse("""
             . R . .
            . . . .
             . . r .
            . b . .
             . . . .
            . . . B
            """, Side.Blue, 2, 3);
        board.controller.Show(position);
        // Three seconds would be enough for the computer's reply from the old game. The state
        // still equal to the given position shows that it did not reach the new one.
        board.host.RunSeconds(3f);
        Assert.Equal(position, board.controller.state);
        Assert.Equal(position.Picture(), board.Picture());
        Assert.Equal(2, board.controller.playerReserveBlocks.Count);
        Assert.Equal(BlockReserveStates.BluePlayer, board.controller.playerTurn);
        // A played move checks that the squares take touches again and agree with the new state.
        board.PlayerMoves("g1", "h2");
        Assert.Equal(BlockReserveStates.BluePlayer, board["h2"].reserveStates);
    }
}

public class CheckersTouchTests
{
    [Fact]
    public void Touches_during_a_glide_the_computers_turn_or_after_the_end_are_ignored()
    {
        using var board = new CheckersBoard(CheckersState.Start);
        board.Touch("c1");
        board.Touch("d2");
        // This touch comes during the glide from c1 to d2. The selection being null afterwards
        // means that a1 was not picked up and that the moved piece was released.
        board.Touch("a1");
        Assert.Null(board.controller.currentPieceBlock);

        board.host.RunSeconds(0.8f);
        Assert.Equal(BlockReserveStates.RedPlayer, board.controller.playerTurn);
        // From a1 to b2 would be a valid step for blue, so it is red's turn alone that keeps it
        // from being played.
        board.Touch("a1");
        board.Touch("b2");
        board.host.RunSeconds(2.5f);
        Assert.Equal(BlockReserveStates.BluePlayer, board["a1"].reserveStates);
        Assert.Equal(BlockReserveStates.None, board["b2"].reserveStates);

        // Both the manager and the controller are told of the end, as no move has brought it
        // about. A touch on a1 would otherwise mark its targets.
        board.manager.GameOver();
        board.controller.gameState = GameState.GameOver;
        board.Touch("a1");
        Assert.Empty(board.Marked());
    }

    [Fact]
    public void Touches_on_red_pieces_while_the_computer_holds_its_piece_leave_its_move_alone()
    {
        using var board = new CheckersBoard(CheckersState.Start);
        board.PlayerMoves("c1", "d2");
        // Runs up to the gap between the computer's selection and its move; the touches below must
        // fall inside it.
        board.host.RunUntil(() => board.controller.currentPieceBlock is not null, 2f);
        var chosen = board.controller.currentPieceBlock!;
        Assert.Equal(BlockReserveStates.RedPlayer, chosen.reserveStates);

        // Works on a copy, since the list may change while the touches are carried out, which
        // would stop the loop with an exception.
        foreach (var other in board.controller.AiReservedBlocks.Where(s => s != chosen).ToArray()) board.Touch(CheckersBoard.NameOf(other));

        Assert.Same(chosen, board.controller.currentPieceBlock);
        board.host.RunUntil(() => board.controller.playerTurn == BlockReserveStates.BluePlayer, 3f);
        // The chosen piece has left its square, so the computer carried out its own choice.
        // AiReservedBlocks must have followed it, with no emptied square left in the list.
        Assert.Equal(BlockReserveStates.None, chosen.reserveStates);
        Assert.All(board.controller.AiReservedBlocks, s => Assert.Equal(BlockReserveStates.RedPlayer, s.reserveStates));
    }
}
