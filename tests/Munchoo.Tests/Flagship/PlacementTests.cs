/*
 * Follows a placement from the drop to its result: the cell changes owner at once, the piece
 * glides and lands, and half a second later the lines are tested and the turn passes or the game
 * ends. Moves are made with OnSelect and then SetBlockAsDestination, without touches. Most waits
 * use RunUntil on board state, and timing is measured on the host's clock from that moment. While
 * a move is under way playerSide is None, which the tests use to tell a running move from a passed
 * turn.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Flagship;

public class PlacementTests
{
    /// <summary>
    /// The piece is read between the selection and the drop, while currentSelectedPiece still
    /// refers to it. Blue must be on turn and have a piece of that size left.
    /// </summary>
    private static GameObject SelectAndDrop(BoardFixture f, int size, int cell)
    {
        f.blue.OnSelect(size);
        var piece = f.board.currentSelectedPiece!;
        f.Cell(cell).SetBlockAsDestination();
        return piece;
    }

    /// <summary>A blue medium piece swallows a red small one in the centre; runs until it has landed.</summary>
    private static (GameObject piece, GameObject covered) SwallowTheCentreAndLand(BoardFixture f)
    {
        f.Position(". . . / . R1 . / . . .");
        var covered = f.Cell(4).lastObject!;
        var piece = SelectAndDrop(f, 2, 4);
        // The recorder is added after the drop but before the landing, so the landing message is
        // caught. Its arrival marks the landing for the callers, who measure their delays from
        // here.
        piece.AddComponent<MessageRecorder>();
        Assert.True(f.host.RunUntil(() => BoardFixture.Messages(piece).Count(nameof(SkinActivator.PlayLandingAnimation)) == 1, 3f));
        return (piece, covered);
    }

    [Fact]
    public void The_cell_changes_hands_at_once_and_the_piece_glides_by_a_share_of_what_remains()
    {
        using var f = new BoardFixture();
        f.Position(". . . / . R1 . / . . .");
        var covered = f.Cell(4).lastObject!;
        f.blue.OnSelect(2);
        var piece = f.board.currentSelectedPiece!;
        var before = piece.transform.position;
        f.Cell(4).SetBlockAsDestination();

        Assert.Equal((BluePlayer, 2), (f.Cell(4).blockReserveStates, f.Cell(4).blockValue));
        Assert.Same(piece, f.Cell(4).lastObject);
        // Neither side is on turn during the flight; the turn passes only after the line test.
        Assert.Equal(None, f.board.playerSide);
        Assert.Equal(5, f.blue.pieceCount);
        Assert.Same(f.board.allPiecesParent!.transform, piece.transform.parent);
        Assert.DoesNotContain(piece, f.blue.mediumPieces);
        Assert.All(f.board.blockDatas, c => Assert.Equal(BlockColor.Normal, c.blockColor));
        Assert.Equal(HapticImpact.Light, f.host.Haptics.Single().impact);
        Assert.Equal(1, f.Played(SoundNames.Woosh));

        var target = f.Cell(4).transform.position + new Vector3(0, GameController.LandingHeight, 0);
        // The drop itself already makes the first step, before any further frame. Each step leaves
        // 85% of the distance, so 1 unit becomes 0.85, then 0.7225, then about 0.614.
        Assert.Equal(0.85f * Vector3.Distance(before, target), Vector3.Distance(piece.transform.position, target), 3);
        var remaining = Vector3.Distance(piece.transform.position, target);
        f.host.Frame();
        Assert.Equal(0.85f * remaining, Vector3.Distance(piece.transform.position, target), 3);
        remaining = Vector3.Distance(piece.transform.position, target);
        f.host.Frame();
        Assert.Equal(0.85f * remaining, Vector3.Distance(piece.transform.position, target), 3);
        Assert.True(covered.activeSelf);
    }

    [Fact]
    public void Half_a_second_after_landing_the_lines_are_tested_the_covered_piece_hidden_and_the_turn_passed()
    {
        using var f = new BoardFixture();
        var (piece, covered) = SwallowTheCentreAndLand(f);
        var landed = f.host.world.clock.time;
        // The landing piece is told the colour of the piece it swallowed, so it must be known
        // before the covered piece is hidden.
        Assert.Equal(PieceSkinTypes.Red, piece.GetComponent<SkinActivator>()!.selectedSkinAnimationCalls!.killPieceSkin);

        Assert.True(f.host.RunUntil(() => f.board.playerSide != None, 2f));
        var passed = f.host.world.clock.time;
        Assert.InRange(passed - landed, 0.5f, 0.5f + 1.5f / 60f);
        Assert.False(covered.activeSelf);
        Assert.Equal(RedPlayer, f.board.playerSide);
        Assert.True(f.manager.redPlayerArea!.activeSelf);
        Assert.False(f.manager.bluePlayerArea!.activeSelf);
    }

    [Fact]
    public void The_covered_piece_stays_visible_until_the_line_test()
    {
        using var f = new BoardFixture();
        var (_, covered) = SwallowTheCentreAndLand(f);
        // Stops 0.05 s short of the half second, so the covered piece must still be showing and no
        // side may be on turn yet.
        f.host.RunSeconds(0.45f);
        Assert.True(covered.activeSelf);
        Assert.Equal(None, f.board.playerSide);
    }

    [Fact]
    public void Swallowing_the_red_piece_in_a_blue_line_wins_at_once()
    {
        using var f = new BoardFixture();
        // Size 2 covers the red small piece on cell 1, which makes cells 0, 1 and 2 all blue.
        // After the win playerSide stays None, so red gets no turn.
        f.Position("B1 R1 B1 / . . . / . . .");
        SelectAndDrop(f, 2, 1);
        f.host.RunSeconds(2f);
        Assert.Equal(GameState.LevelComplete, f.board.gameState);
        Assert.Equal(None, f.board.playerSide);
        Assert.Contains(f.host.Log, l => l.text == "Winner BluePlayer");
    }

    [Fact]
    public void A_move_that_completes_two_lines_jumps_both_and_reports_one_win()
    {
        using var f = new BoardFixture();
        f.Position("B1 . B2 / . B3 . / . B2 .");
        // The drop on cell 1 completes the row 0, 1, 2 and the column 1, 4, 7. These four cells
        // belong to one line each, so their pieces jump once, while the dropped piece is in both
        // lines and jumps twice.
        var lineEnds = new[] { 0, 2, 4, 7 }.Select(i => f.Cell(i).lastObject!).ToArray();
        var piece = SelectAndDrop(f, 1, 1);
        piece.AddComponent<MessageRecorder>();
        Assert.True(f.host.RunUntil(() => f.board.gameState == GameState.LevelComplete, 3f));
        var won = f.host.world.clock.time;
        Assert.Equal(2, f.Played(SoundNames.PeopleCheer));
        // The two runs bracket the report: not yet at 1.4 s after the win, but shown by 1.6 s. The
        // extra second afterwards gives a second report time to appear if there were one.
        f.host.RunSeconds(1.4f);
        Assert.False(f.manager.isLevelFinished);
        f.host.RunSeconds(0.2f);
        Assert.True(f.manager.levelCompletePanel!.activeSelf);
        f.host.RunSeconds(1f);

        Assert.All(lineEnds, p => Assert.Equal(1, BoardFixture.Messages(p).Count(nameof(SkinActivator.PlayJumpAnim))));
        Assert.Equal(2, BoardFixture.Messages(piece).Count(nameof(SkinActivator.PlayJumpAnim)));
        Assert.Single(f.host.Log, l => l.text == "Level Complete....");
        // The stored level number and the single log entry show that two lines still count as one
        // finished level, although the cheer played twice.
        Assert.Equal(2, Prefs.GetInt(GameManager.LevelNumberKey));
        Assert.All(BoardFixture.Messages(lineEnds[1]).received, r => Assert.InRange(r.time - won, 0f, 0.61f));
    }

    [Fact]
    public void A_red_line_reports_the_loss_a_second_later()
    {
        using var f = new BoardFixture();
        f.Position("R1 R1 . / . . . / . . .");
        f.TurnOf(RedPlayer);
        f.red.OnSelect(1);
        f.Cell(2).SetBlockAsDestination();
        Assert.True(f.host.RunUntil(() => f.board.gameState == GameState.GameOver, 3f));
        // The panel must still be hidden 0.95 s after the loss and visible at 1.05 s, which
        // brackets the one second delay.
        f.host.RunSeconds(0.95f);
        Assert.False(f.manager.gameOverPanel!.activeSelf);
        f.host.RunSeconds(0.1f);
        Assert.True(f.manager.gameOverPanel!.activeSelf);
        Assert.Equal(0, f.Played(SoundNames.PeopleCheer));
    }

    [Fact]
    public void The_twelfth_placement_ends_in_a_tie()
    {
        using var f = new BoardFixture(MunchooMode.SizeVarient2);
        // Blue's last piece, then red's last piece (on cell 0 or 8, neither makes a line), then blue has none left.
        f.Position("B1 B2 R1 / R1 R1 B2 / B2 R2 . | blue 1 0 0 | red 0 1 0");
        SelectAndDrop(f, 1, 8);
        // The wait has to cover blue's move, red's pauses and red's move. Only when the turn comes
        // back to a blue side with no pieces is the tie reported, so playerSide is blue and
        // gameState is still Running.
        Assert.True(f.host.RunUntil(() => f.manager.isLevelFinished, 8f));
        Assert.True(f.manager.tiePanel!.activeSelf);
        Assert.Equal(BluePlayer, f.board.playerSide);
        Assert.Equal(GameState.Running, f.board.gameState);
        Assert.Equal(0, f.blue.pieceCount);
        Assert.Equal(0, f.red.pieceCount);
    }
}
