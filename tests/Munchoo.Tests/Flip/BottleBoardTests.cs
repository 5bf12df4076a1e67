/*
 * Checks the bottle game's board, where control is granted to each side separately and both may
 * hold it at once, instead of passing in turns. Still stops the flip routines so that a test can
 * hand out control itself through the toggles or canControl. Moves then come from simulated drags,
 * from red's own routine or straight from the cells, and all of them end in the one shared board
 * state. The tests look at what happens when the sides overlap: separate selections, a cell taken
 * meanwhile, and a result that is already decided.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Boards;

namespace Munchoo.Tests.Flip;

public class BottleBoardTests
{
    /// <summary>A board with nobody's bottle in the air: the flip routines are stopped, control is given by hand.</summary>
    private static BottleFixture Still(int seed = 3)
    {
        var f = new BottleFixture(seed);
        // The order matters: the frames let the scene start its routines, and only then can they
        // be stopped. Routines begun later, such as red's move after ToggleAIControl, still run.
        f.host.RunFrames(2);
        f.bottles.StopAllCoroutines();
        return f;
    }

    [Fact]
    public void Both_sides_may_hold_control_and_the_player_drags_while_the_computer_moves()
    {
        using var f = Still();
        f.bottles.TogglePlayerControl(true);
        f.bottles.ToggleAIControl(true);
        Assert.True(f.blue.canControl && f.red.canControl);
        Assert.True(f.manager.bluePlayerArea!.activeSelf && f.manager.redPlayerArea!.activeSelf);
        DragBlue(f, size: 3, cell: 4);
        Assert.Equal(BlockReserveStates.BluePlayer, f.board.blockDatas[4].blockReserveStates);
        // Placing a piece uses up the side's control. Red's is separate, so its move goes on and
        // ends its own control only when it has placed.
        Assert.False(f.blue.canControl);
        Assert.True(f.host.RunUntil(() => f.board.blockDatas.Any(c => c.blockReserveStates == BlockReserveStates.RedPlayer), 6f));
        Assert.False(f.red.canControl);
    }

    [Fact]
    public void The_player_drop_is_tested_with_the_player_own_selection()
    {
        using var f = Still();
        f.Position("R2 . . / . . . / . . .");
        f.bottles.TogglePlayerControl(true);
        f.bottles.ToggleAIControl(true);
        var cell = f.board.blockDatas[0];
        var marker = f.blue.transform.GetChild(2).gameObject; // big pieces
        f.host.Touch.Down(f.host.ScreenPointOf(marker.transform.position));
        // The computer picks a small piece in the middle of the player's drag.
        f.red.OnSelect(1);
        // Red's pick has overwritten the shared value with 1, while the player is dragging size 3.
        // The target holds a red size 2, so a drop judged by the shared value would be refused;
        // only the player's own selection lets it through.
        Assert.Equal(1, f.board.currentBlockValue);
        var over = f.host.ScreenPointOf(cell.transform.position + new Vector3(0, PieceBoard.LandingHeight, 0));
        f.host.Touch.MoveTo(over);
        f.host.Touch.MoveTo(over);
        f.host.Touch.Up();
        Assert.Equal(BlockReserveStates.BluePlayer, cell.blockReserveStates);
        Assert.Equal(3, cell.blockValue);
    }

    [Fact]
    public void The_computer_asks_its_cell_again_and_never_overwrites_a_move_made_meanwhile()
    {
        using var f = Still();
        // Only one cell is open to red's last piece, a small one: the player takes it in the frame before red commits.
        f.Position(". B2 R1 / R2 B3 B2 / B3 R2 R3 | blue 1 0 0 | red 1 0 0");
        f.bottles.ToggleAIControl(true);
        // A non-null aiSelectedObject means that red has chosen but not yet committed. Blue's move
        // must fall in this gap for the cell to be taken under red's hand.
        Assert.True(f.host.RunUntil(() => f.board.aiSelectedObject is not null, 3f));
        var target = f.board.blockDatas[0];
        Assert.True(f.board.Play(BlockReserveStates.BluePlayer, new PieceMove(1, 0)));
        f.host.RunSeconds(3f);
        Assert.Equal((BlockReserveStates.BluePlayer, 1), (target.blockReserveStates, target.blockValue));
        // The refused piece is not lost: it still counts in red's stock and stays in its list.
        Assert.Equal(1, f.red.pieceCount);
        Assert.Single(f.red.smallPieces);
    }

    [Fact]
    public void The_red_stock_never_answers_the_player_touch_even_while_red_holds_control()
    {
        using var f = Still();
        // Control is set directly, so a refusal cannot be put down to red lacking it, and red's
        // move routine is not started.
        f.red.canControl = true;
        f.host.Tap(f.red.transform.GetChild(1).gameObject);
        Assert.Null(f.board.aiSelectedObject);
        Assert.Null(f.board.currentSelectedPiece);
    }

    [Fact]
    public void A_side_given_control_with_no_piece_left_ties_and_its_move_routine_does_not_start()
    {
        using var f = Still();
        f.Position(". . . / . . . / . . . | red 0 0 0");
        // Red's stock is empty, so giving it control reports the tie at once, before any frame
        // runs, and leaves canControl false.
        f.bottles.ToggleAIControl(true);
        Assert.True(f.manager.isLevelFinished);
        Assert.True(f.manager.tiePanel!.activeSelf);
        Assert.False(f.red.canControl);
        f.host.RunSeconds(4f);
        Assert.All(f.board.blockDatas, c => Assert.Equal(BlockReserveStates.None, c.blockReserveStates));
        Assert.Equal(0, f.red.pieceCount);
    }

    [Fact]
    public void Once_the_game_is_over_no_bottle_hands_out_control_and_nothing_more_is_placed_or_reported()
    {
        using var f = Still();
        f.bottles.TogglePlayerControl(true);
        DragBlue(f, size: 1, cell: 8);
        f.board.GameOver(0, 1, 2, BlockReserveStates.RedPlayer);
        // Once the loss is recorded, both ways by which the bottles hand out control are run: the
        // reset of red's bottle and the camera's return to the board. Neither may grant control or
        // light a player's area.
        f.bottles.ResetAIBottle();
        f.bottles.StartCoroutine(f.bottles.SetCameraToBoard());
        f.host.RunSeconds(3f);
        Assert.False(f.blue.canControl || f.red.canControl);
        Assert.False(f.manager.bluePlayerArea!.activeSelf || f.manager.redPlayerArea!.activeSelf);
        // A blue line completed after the result decides nothing.
        f.Position(". . . / B1 B2 B3 / . . . | blue to move");
        // Asks for the line test by hand on a finished blue row. The earlier result must stand,
        // and the two seconds give a wrongly queued win panel time to show.
        f.board.CheckGameState(BlockReserveStates.BluePlayer);
        Assert.Equal(GameState.GameOver, f.board.gameState);
        f.host.RunSeconds(2f);
        Assert.True(f.manager.gameOverPanel!.activeSelf);
        Assert.False(f.manager.levelCompletePanel!.activeSelf);
    }

    [Fact]
    public void A_red_piece_starts_flying_half_a_second_after_its_commit_and_a_blue_one_at_once()
    {
        using var f = Still();
        f.bottles.TogglePlayerControl(true);
        f.blue.OnSelect(3);
        var from = f.board.playerSelectedObject!.transform.position;
        Assert.True(f.board.blockDatas[4].SetBlockAsDestination(BlockReserveStates.BluePlayer, f.board.playerSelectedObject, 3));
        f.host.RunFrames(2);
        Assert.NotEqual(from, f.board.blockDatas[4].lastObject!.transform.position);

        // Sets the flag instead of calling ToggleAIControl, which would start red's own move
        // routine and compete with the move made here.
        f.red.canControl = true;
        f.red.OnSelect(3);
        var redPiece = f.board.aiSelectedObject!;
        var start = redPiece.transform.position;
        Assert.True(f.board.blockDatas[0].SetBlockAsDestination(BlockReserveStates.RedPlayer, redPiece, 3));
        // The two waits bracket the half second: at 0.4 s the piece has not moved, at 0.6 s it
        // has.
        f.host.RunSeconds(0.4f);
        Assert.Equal(start, redPiece.transform.position);
        f.host.RunSeconds(0.2f);
        Assert.NotEqual(start, redPiece.transform.position);
    }

    [Fact]
    public void A_line_decides_as_its_move_is_committed_so_a_piece_sent_during_its_flight_cannot_undo_it()
    {
        using var f = Still();
        // Blue's third piece fills cell 2 and completes the top row. A red size 3 on cell 0 would
        // cover the blue small piece and break that row, so it must be refused while blue's piece
        // is still flying.
        f.Position("B1 B2 . / R1 R2 . / . . .");
        f.bottles.TogglePlayerControl(true);
        f.blue.OnSelect(3);
        Assert.True(f.board.blockDatas[2].SetBlockAsDestination(BlockReserveStates.BluePlayer, f.board.playerSelectedObject, 3));
        Assert.Equal(Outcome.BlueWon, f.board.state.Outcome);
        f.red.canControl = true;
        f.red.OnSelect(3);
        Assert.False(f.board.blockDatas[0].SetBlockAsDestination(BlockReserveStates.RedPlayer, f.board.aiSelectedObject, 3));
        // The state has the outcome as soon as the move is committed, but gameState changes only
        // later, so the two must not be treated as the same moment.
        Assert.True(f.host.RunUntil(() => f.board.gameState == GameState.LevelComplete, 3f));
    }

    [Fact]
    public void A_board_laid_out_again_leaves_control_to_the_bottles()
    {
        using var f = Still();
        f.Position("B1 . . / . . . / . . . | red to move");
        // The position says red is to move, yet here this sets no turn: playerSide stays blue and
        // nobody gets control. After three seconds the laid-out piece is still the only one, so
        // red has not played.
        Assert.Equal(BlockReserveStates.BluePlayer, f.board.playerSide);
        Assert.False(f.blue.canControl || f.red.canControl);
        f.host.RunSeconds(3f);
        Assert.Single(f.board.blockDatas, c => c.blockReserveStates != BlockReserveStates.None);
    }

    /// <summary>A press on blue's marker of <paramref name="size"/>, a drag over the cell and a release.</summary>
    private static void DragBlue(BottleFixture f, int size, int cell)
    {
        // The markers are the stock's children in order of size, so size 3 is child 2. Blue must
        // already hold control, and the release happens here, so the move is made when this
        // returns.
        var marker = f.blue.transform.GetChild(size - 1).gameObject;
        f.host.Touch.Down(f.host.ScreenPointOf(marker.transform.position));
        var over = f.host.ScreenPointOf(f.board.blockDatas[cell].transform.position + new Vector3(0, PieceBoard.LandingHeight, 0));
        f.host.Touch.MoveTo(over);
        f.host.Touch.MoveTo(over);
        f.host.Touch.Up();
    }
}
