/*
 * Tests single cells and piece stocks of the flagship board without playing whole games. Each test
 * builds a BoardFixture, may lay out a position or set whose turn it is, then calls the cell or
 * stock directly and reads back fields, markers, panels and sounds. Cells are numbered 0 to 8 row
 * by row, so 4 is the centre, and the marker for a size is the stock's child at size minus 1.
 */
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Presentation;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Flagship;

public class CellAndStockTests
{
    /// <summary>
    /// A piece is taken by an empty cell or by one holding a smaller piece of the other side: blue
    /// 3 covers R2, blue 2 does not, and red 3 is refused on its own R1. ResetValue accepts nothing
    /// and returns the cell to Normal, whatever lies on it.
    /// </summary>
    [Theory]
    [InlineData(".", BluePlayer, 1, true, BlockColor.Green)]
    [InlineData("R2", BluePlayer, 3, true, BlockColor.Green)]
    [InlineData("R2", BluePlayer, 2, false, BlockColor.Red)]
    [InlineData("B1", RedPlayer, 2, true, BlockColor.Green)]
    [InlineData("R1", RedPlayer, 3, false, BlockColor.Red)]
    [InlineData(".", BluePlayer, BlockData.ResetValue, false, BlockColor.Normal)]
    [InlineData("R3", BluePlayer, BlockData.ResetValue, false, BlockColor.Normal)]
    public void A_cell_shows_the_covering_rule(string centre, BlockReserveStates mover, int size, bool accepts, BlockColor shown)
    {
        using var f = new BoardFixture();
        f.Position($". . . / . {centre} . / . . .");
        var cell = f.Cell(4);
        // Position leaves blue to move, so the mover has to be set after it and before the cell is
        // asked.
        f.TurnOf(mover);

        Assert.Equal(accepts, cell.CheckBlockValue(size, true));
        Assert.Equal(shown, cell.blockColor);
        Assert.Same(cell.blockColors[(int)shown], cell.meshRenderer!.sharedMaterial);
        Assert.Equal(shown == BlockColor.Green, cell.ring!.activeSelf);
        Assert.Equal(shown == BlockColor.Red, cell.cross!.activeSelf);
        // Red is the computer's side here, so a cell that accepts red shows green yet stays closed
        // to touch.
        Assert.Equal(accepts && mover == BluePlayer, cell.collider!.enabled);
    }

    [Fact]
    public void A_cell_opens_to_red_when_a_person_plays_red_as_a_friend_over_the_network_does()
    {
        using var f = new BoardFixture();
        // With blue played from afar, red is the side at this screen, so its cells must open to
        // touch as blue's do otherwise.
        f.board.remoteSide = BluePlayer;
        f.TurnOf(RedPlayer);

        Assert.True(f.Cell(4).CheckBlockValue(1, true));
        Assert.True(f.Cell(4).collider!.enabled);
    }

    [Fact]
    public void A_hint_without_showing_changes_the_colour_field_only()
    {
        using var f = new BoardFixture();
        Assert.True(f.Cell(0).CheckBlockValue(2, false));
        Assert.Equal(BlockColor.Green, f.Cell(0).blockColor);
        // The second argument is false, so the field turns green while the renderer keeps its
        // first material.
        Assert.Same(f.Cell(0).blockColors[0], f.Cell(0).meshRenderer!.sharedMaterial);
    }

    /// <summary>
    /// The request is brought down to a size in stock: 3 becomes 2 where there are no big pieces,
    /// and 7 becomes 3 where there are.
    /// </summary>
    [Theory]
    [InlineData(MunchooMode.SizeVarient2, 3, 2)]
    [InlineData(MunchooMode.SizeVarient3, 3, 3)]
    [InlineData(MunchooMode.SizeVarient3, 7, 3)]
    [InlineData(MunchooMode.SizeVarient2, 1, 1)]
    public void A_missing_size_falls_back_to_the_biggest_there_is(MunchooMode mode, int asked, int selected)
    {
        using var f = new BoardFixture(mode);
        f.blue.OnSelect(asked);
        Assert.Equal(selected, f.board.currentBlockValue);
        Assert.Contains(f.board.currentSelectedPiece!, f.blue.ListOf(selected));
        Assert.Equal(9, f.board.avalableBlocks.Count);
    }

    [Fact]
    public void With_medium_gone_a_big_request_in_two_sizes_selects_a_small_piece()
    {
        using var f = new BoardFixture(MunchooMode.SizeVarient2);
        // The fallback has to go down two steps here: 3 does not exist in this mode and 2 has been
        // emptied, which leaves 1.
        f.Empty(f.blue, 2);
        f.blue.OnSelect(3);
        Assert.Equal(1, f.board.currentBlockValue);
    }

    [Fact]
    public void The_selected_piece_is_lifted_and_the_others_rest()
    {
        using var f = new BoardFixture();
        f.blue.OnSelect(1);
        var first = f.board.currentSelectedPiece!;
        // Lifted means exactly one unit above the rest height for that size. Selecting another
        // piece must put the first one back down.
        Assert.Equal(PieceController.RestHeight(1) + 1f, first.transform.localPosition.Y, 4);
        f.blue.OnSelect(3);
        Assert.Equal(PieceController.RestHeight(1), first.transform.localPosition.Y, 4);
        Assert.Equal(PieceController.RestHeight(3) + 1f, f.board.currentSelectedPiece!.transform.localPosition.Y, 4);
    }

    [Fact]
    public void A_small_piece_that_fits_nowhere_gives_way_to_a_big_one_that_swallows()
    {
        using var f = new BoardFixture();
        // No cell is empty and no red piece is below 1, so a small piece has no target. Both blue
        // mediums lie on the board, so the choice passes to 3, which covers R1 or R2 on cells 0,
        // 2, 3 and 7.
        f.Position("R1 B1 R2 / R2 B2 B2 / B3 R1 R3");
        f.blue.OnSelect(1);
        Assert.Equal(3, f.board.currentBlockValue);
        Assert.Equal([0, 2, 3, 7], f.board.avalableBlocks.Select(c => c.cellNumber));
        Assert.Equal(2, f.Played(SoundNames.Select));
        Assert.False(f.manager.isLevelFinished);
    }

    [Fact]
    public void When_no_size_fits_anywhere_the_game_is_a_tie()
    {
        using var f = new BoardFixture(MunchooMode.SizeVarient2);
        // Blue has one small piece left and the board is full. The request for 2 can only become
        // 1, which covers none of the red pieces, so no move remains.
        f.Position("R1 B2 R1 / R2 B2 B1 / B1 R2 R2 | blue 1 0 0");
        f.blue.OnSelect(2);
        Assert.True(f.manager.tiePanel!.activeSelf);
    }

    [Fact]
    public void An_empty_stock_selects_nothing()
    {
        using var f = new BoardFixture(MunchooMode.SizeVarient2);
        f.Empty(f.blue, 1);
        // Empty lays the board out again from its own state text, so the zero set for size 1
        // survives this second call. This mode has no big pieces, so the stock is now bare.
        f.Empty(f.blue, 2);
        f.blue.OnSelect(1);
        Assert.Null(f.board.currentSelectedPiece);
        Assert.False(f.manager.isLevelFinished);
    }

    /// <summary>
    /// Each row breaks one condition for a touch to count: it must be blue's turn and the game must
    /// be Running.
    /// </summary>
    [Theory]
    [InlineData(RedPlayer, GameState.Running)]
    [InlineData(None, GameState.Running)]
    [InlineData(BluePlayer, GameState.SearchingOpponent)]
    [InlineData(BluePlayer, GameState.LevelComplete)]
    public void A_touch_on_a_stock_out_of_turn_does_nothing(BlockReserveStates toMove, GameState state)
    {
        using var f = new BoardFixture();
        f.TurnOf(toMove);
        f.board.gameState = state;
        f.blue.transform.GetChild(0).gameObject.GetComponent<ObjectSelection>()!.RunOnTouchDown();
        Assert.Null(f.board.currentSelectedPiece);
        Assert.Equal(0, f.Played(SoundNames.Select));
    }

    [Fact]
    public void Playing_the_last_medium_piece_hides_its_marker()
    {
        using var f = new BoardFixture();
        // Copied first, because RemoveObjectFromList shortens the list these pieces are taken
        // from.
        var mediums = f.blue.mediumPieces.ToArray();
        f.blue.RemoveObjectFromList(mediums[0]);
        Assert.True(f.blue.transform.GetChild(1).gameObject.activeSelf);
        f.blue.RemoveObjectFromList(mediums[1]);
        Assert.False(f.blue.transform.GetChild(1).gameObject.activeSelf);
        Assert.True(f.blue.transform.GetChild(0).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(MunchooMode.SizeVarient2, 3, 3, 0)]
    [InlineData(MunchooMode.SizeVarient3, 2, 2, 2)]
    public void Each_stock_holds_six_pieces(MunchooMode mode, int small, int medium, int big)
    {
        using var f = new BoardFixture(mode);
        foreach (var stock in new[] { f.blue, f.red })
        {
            Assert.Equal((small, medium, big), (stock.smallPieces.Count, stock.mediumPieces.Count, stock.bigPieces.Count));
            Assert.Equal(6, stock.pieceCount);
            Assert.Equal(big > 0, stock.transform.GetChild(2).gameObject.activeSelf);
        }
    }
}
