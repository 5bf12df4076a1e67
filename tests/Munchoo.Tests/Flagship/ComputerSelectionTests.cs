/*
 * Starts a computer turn on several boards, interferes between selection and placement, then
 * checks the finished move. TouchRedStock does so with screen taps, which must have no effect;
 * ChangeSelectionMidTurn calls the stock directly, which does change the piece. Both take a
 * snapshot of the cells, use StartRedTurn to stop inside the turn, and end in
 * AssertRedCoveredOnlySmaller. The helpers are generic because each board has its own cell and
 * stock types.
 */
using Munchoo.Platform;
using Munchoo.Tests.Variants;
using Munchoo.Game.Boards;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Flagship;

/// <summary>
/// The computer's selection belongs to the computer: nothing the player touches during its turn changes it, and
/// whatever happens to it before the piece goes, the piece placed is one the target cell takes.
/// </summary>
public class ComputerSelectionTests
{
    /// <summary>
    /// Plain names, since the fixtures have different types; the switch in the test builds the one
    /// that is named.
    /// </summary>
    public static TheoryData<string> Boards() => ["flagship two sizes", "flagship three sizes", "no tac toe", "four in a row"];

    [Theory]
    [MemberData(nameof(Boards))]
    public void Touches_on_the_red_stock_during_its_turn_change_nothing(string board)
    {
        switch (board)
        {
            case "flagship two sizes": TouchRedStock(new BoardFixture(MunchooMode.SizeVarient2), ". . . / B1 B1 R1 / . . ."); break;
            case "flagship three sizes": TouchRedStock(new BoardFixture(), ". . . / B1 B2 R2 / . . ."); break;
            case "no tac toe": TouchRedStock(new NoTacToeFixture().Occupy("X . . / . . . / . . ."), ". . . / . . . / . . ."); break;
            default: TouchRedStock(new FourInARowFixture(), ". . . . / B1 B1 B1 R2 / . . . . / . . . ."); break;
        }
    }

    [Theory]
    [InlineData("flagship", 4)]
    [InlineData("four in a row", 4)]
    public void A_selection_changed_before_the_piece_goes_is_placed_only_where_it_fits(string board, int target)
    {
        if (board == "flagship") ChangeSelectionMidTurn(new BoardFixture(), ". . . / B1 B2 R2 / . . .", target);
        else ChangeSelectionMidTurn(new FourInARowFixture(), ". . . . / B1 B1 B1 R2 / . . . . / . . . .", target);
    }

    private static void TouchRedStock<TBoard, TCell, TStock>(PieceBoardFixture<TBoard, TCell, TStock> f, string position)
        where TBoard : PieceBoard<TCell, TStock> where TCell : BoardCell where TStock : PieceStock
    {
        // The fixture is created in the caller's argument list, so this method is the one that
        // disposes it.
        using (f)
        {
            // ToArray reads the cells now. Without it the lazy query would read them after the
            // move, and no difference would be found.
            var before = f.Position(position).board.blockDatas.Select(c => (c.blockReserveStates, c.blockValue)).ToArray();
            StartRedTurn(f);
            var selected = f.board.currentSelectedPiece;
            var lifted = selected!.transform.localPosition;
            var size = f.board.currentBlockValue;
            // Taps the markers for 3, 2 and 1, so at least two taps ask for a size other than the
            // selected one.
            for (var marker = 3; marker >= 1; marker--) f.host.TapAt(f.MarkerPoint(f.red, marker));

            Assert.Same(selected, f.board.currentSelectedPiece);
            Assert.Equal(size, f.board.currentBlockValue);
            Assert.Equal(lifted, selected.transform.localPosition);
            AssertRedCoveredOnlySmaller(f, before);
        }
    }

    private static void ChangeSelectionMidTurn<TBoard, TCell, TStock>(PieceBoardFixture<TBoard, TCell, TStock> f, string position, int target)
        where TBoard : PieceBoard<TCell, TStock> where TCell : BoardCell where TStock : PieceStock
    {
        using (f)
        {
            var before = f.Position(position).board.blockDatas.Select(c => (c.blockReserveStates, c.blockValue)).ToArray();
            StartRedTurn(f);
            // The test depends on the computer having chosen a big piece; with a small one already
            // selected, the change below would change nothing.
            Assert.Equal(3, f.board.currentBlockValue);
            // A small piece cannot cover the target, which holds B2 on the flagship and B1 in Four
            // in a Row, since 1 is not above 1. The turn must therefore end on another cell and
            // leave cell 4 blue.
            f.red.OnSelect(1);

            AssertRedCoveredOnlySmaller(f, before);
            Assert.Equal(BluePlayer, f.Cell(target).blockReserveStates);
        }
    }

    /// <summary>Red's turn from its start until its piece is selected and lifted, a moment before it goes.</summary>
    private static void StartRedTurn<TBoard, TCell, TStock>(PieceBoardFixture<TBoard, TCell, TStock> f)
        where TBoard : PieceBoard<TCell, TStock> where TCell : BoardCell where TStock : PieceStock
    {
        // ChangeTurn goes by the side that played last, so naming blue here makes the turn red's.
        f.board.lastPlayerSide = BluePlayer;
        f.board.ChangeTurn();
        // A tenth of a second past the computer's pause falls after the selection and before the
        // placement. A longer run could find the piece already gone.
        f.host.RunSeconds(PieceBoard.ComputerPauseSeconds + 0.1f);
        Assert.True(f.red.Holds(f.board.currentSelectedPiece));
    }

    /// <summary>Runs the rest of red's turn: exactly one cell changed, and it held only a smaller piece before.</summary>
    private static void AssertRedCoveredOnlySmaller<TBoard, TCell, TStock>(PieceBoardFixture<TBoard, TCell, TStock> f,
        (BlockReserveStates owner, int size)[] before)
        where TBoard : PieceBoard<TCell, TStock> where TCell : BoardCell where TStock : PieceStock
    {
        Assert.True(f.host.RunUntil(() => f.board.playerSide == None, 3f));
        // Single throws when no cell or more than one differs in owner or size, so a lost turn and
        // a double move both fail.
        var played = Enumerable.Range(0, before.Length).Single(i => (f.Cell(i).blockReserveStates, f.Cell(i).blockValue) != before[i]);
        // Strictly greater: a 1 may go onto an empty cell, but a 2 on a 2 fails.
        Assert.True(f.Cell(played).blockValue > before[played].size, $"a piece of {f.Cell(played).blockValue} went onto one of {before[played].size}");
    }
}
