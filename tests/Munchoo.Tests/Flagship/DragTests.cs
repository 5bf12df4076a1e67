/*
 * Drives blue's drag and drop through simulated touches. Marker and Over turn scene positions into
 * screen points; PressAndMove presses a stock marker, glides to a target and leaves the touch
 * down, so the caller decides when to release. The tests then compare the piece, the cells and the
 * side to move after the release.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Flagship;

public class DragTests
{
    /// <summary>
    /// The stock's children are ordered by size, so size 1 is child 0. The point is the centre of
    /// the marker's collider, not its origin, so that the touch lands on what is hit-tested.
    /// </summary>
    private static Vector2 Marker(BoardFixture f, PieceController stock, int size)
    {
        var marker = stock.transform.GetChild(size - 1);
        return f.host.ScreenPointOf(marker.TransformPoint(marker.gameObject.GetComponent<BoxCollider>()!.center));
    }

    private static Vector2 Over(BoardFixture f, int cell) =>
        f.host.ScreenPointOf(f.Cell(cell).transform.position + new Vector3(0, GameController.LandingHeight, 0));

    /// <summary>Presses the marker, moves the touch to <paramref name="to"/> over a few frames and holds it there.</summary>
    private static GameObject PressAndMove(BoardFixture f, int size, Vector2 to)
    {
        var from = Marker(f, f.blue, size);
        f.host.Touch.Down(from);
        var piece = f.board.currentSelectedPiece!;
        // The last step, 6/6, already reaches the target; the MoveTo after the loop repeats it, so
        // the touch rests there before any release.
        for (var i = 1; i <= 6; i++) f.host.Touch.MoveTo(Vector2.Lerp(from, to, i / 6f));
        f.host.Touch.MoveTo(to);
        return piece;
    }

    [Fact]
    public void A_piece_dragged_over_a_cell_that_takes_it_follows_the_touch_and_is_placed_on_release()
    {
        using var f = new BoardFixture();
        var piece = PressAndMove(f, 2, Over(f, 4));
        Assert.Equal(GameController.DragHeight, piece.transform.position.Y, 3);
        Assert.Equal(f.Cell(4).transform.position.X, piece.transform.position.X, 1);
        Assert.True(f.manager.HandImage!.activeSelf);

        f.host.Touch.Up();
        Assert.False(f.manager.HandImage.activeSelf);
        Assert.Equal((BluePlayer, 2), (f.Cell(4).blockReserveStates, f.Cell(4).blockValue));
        Assert.Same(piece, f.Cell(4).lastObject);
        Assert.True(f.host.RunUntil(() => f.board.playerSide == RedPlayer, 3f));
    }

    public enum ReleasePlace { Ground, Nothing, RejectingCell }

    [Theory]
    [InlineData(ReleasePlace.Ground)]
    [InlineData(ReleasePlace.Nothing)]
    [InlineData(ReleasePlace.RejectingCell)]
    public void A_piece_released_where_it_cannot_go_returns_lifted_to_where_its_drag_began(ReleasePlace place)
    {
        using var f = new BoardFixture();
        f.blue.OnSelect(1);
        f.host.RunFrames(2);
        Assert.True(f.Cell(0).collider!.enabled);
        f.Position("R3 . . / . . . / . . .");
        var to = place switch
        {
            ReleasePlace.Ground => f.host.ScreenPointOf(new Vector3(0f, 0f, 2.9f)),
            ReleasePlace.Nothing => new Vector2(640f, 719f),
            _ => Over(f, 0),
        };
        // Checks the aim itself with the board's own layer mask: each case must really hit the
        // ground, nothing or a block. Otherwise a changed camera could make the three cases test
        // the same release unnoticed.
        var hit = Platform.Physics.Raycast(Camera.main!.ScreenPointToRay(to), out var h, 1000f, ~f.board.IgnoreMe);
        Assert.Equal(place == ReleasePlace.Nothing ? null : place == ReleasePlace.Ground ? "Ground" : "Block", hit ? h.collider.gameObject.tag : null);

        var from = Marker(f, f.blue, 1);
        f.host.Touch.Down(from);
        var piece = f.board.currentSelectedPiece!;
        // Read after the press, when the piece is already lifted. The return is therefore to one
        // unit above the resting height, not to the resting height itself.
        var start = piece.transform.position;
        f.host.Touch.MoveTo(Vector2.Lerp(from, to, 0.5f));
        f.host.Touch.MoveTo(to);
        f.host.Touch.Up();
        f.host.RunFrames(2);

        Assert.Equal(start, piece.transform.position);
        Assert.Equal(PieceController.RestHeight(1) + 1f, piece.transform.localPosition.Y, 4);
        Assert.Equal(BluePlayer, f.board.playerSide);
        // The one occupied cell is the red size 3 laid out above. The piece stays selected after
        // its return, so the hints stay too: red on cell 0, which refuses size 1, and green on the
        // empty centre.
        Assert.Equal(1, f.board.blockDatas.Count(c => c.blockReserveStates != None));
        Assert.Equal(BlockColor.Red, f.Cell(0).blockColor);
        Assert.Equal(BlockColor.Green, f.Cell(4).blockColor);
    }

    [Fact]
    public void A_drag_whose_piece_is_no_longer_the_selection_places_nothing()
    {
        using var f = new BoardFixture();
        var first = PressAndMove(f, 1, Over(f, 4));
        // Replaces the selection while the first piece is still held over the centre, so the
        // release finds a dragged piece that differs from currentSelectedPiece.
        f.blue.OnSelect(2);
        var second = f.board.currentSelectedPiece!;
        Assert.NotSame(first, second);
        f.host.Touch.Up();
        f.host.RunFrames(2);

        Assert.All(f.board.blockDatas, c => Assert.Equal(None, c.blockReserveStates));
        Assert.Equal(BluePlayer, f.board.playerSide);
        Assert.Contains(first, f.blue.smallPieces);
        Assert.Contains(second, f.blue.mediumPieces);
    }

    [Fact]
    public void A_touch_on_the_blue_stock_during_the_computers_turn_selects_nothing()
    {
        using var f = new BoardFixture();
        f.TurnOf(RedPlayer);
        f.host.TapAt(Marker(f, f.blue, 1));
        Assert.Null(f.board.currentSelectedPiece);
        // The same tap on blue's own turn does select, which shows that the first tap was refused
        // because of the turn and did not simply miss the marker.
        f.TurnOf(BluePlayer);
        f.host.TapAt(Marker(f, f.blue, 1));
        Assert.NotNull(f.board.currentSelectedPiece);
    }
}
