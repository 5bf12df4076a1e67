/*
 * Checks how the coin mode's board obeys the toss: no side may move until one is won, a winner
 * moves once per toss, and a finished game starts nothing more. Most tests skip the throw by
 * calling ChangeTurn or laying the coin by hand, then watch playerSide, which returns to None when
 * a move is done.
 */
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Flip;

namespace Munchoo.Tests.Flip;

public class CoinBoardTests
{
    [Fact]
    public void Nobody_may_pick_a_piece_before_the_first_toss()
    {
        using var f = new CoinFixture();
        f.host.RunSeconds(0.5f);
        Assert.Equal(BlockReserveStates.None, f.board.playerSide);
        f.host.Tap(f.blue.transform.GetChild(2).gameObject);
        Assert.Null(f.board.currentSelectedPiece);
        Assert.Null(f.board.dragEnumerator);
    }

    [Fact]
    public void A_toss_winner_with_no_piece_left_ties_and_nothing_moves_afterwards()
    {
        using var f = new CoinFixture();
        f.UntilCallButtons();
        // Red's stock is emptied before it gets the turn, so ChangeTurn itself has to end the game
        // as a tie.
        f.Position(". . . / . . . / . . . | red 0 0 0");
        f.board.ChangeTurn(BlockReserveStates.RedPlayer);
        Assert.True(f.manager.isLevelFinished);
        Assert.True(f.manager.tiePanel!.activeSelf);
        // Time runs on to catch a computer move that was still pending when the game ended.
        f.host.RunSeconds(5f);
        Assert.All(f.board.blockDatas, c => Assert.Equal(BlockReserveStates.None, c.blockReserveStates));
        Assert.Equal(0, f.red.pieceCount);
    }

    [Fact]
    public void A_side_that_wins_three_tosses_moves_three_times_in_a_row()
    {
        using var f = new CoinFixture();
        f.UntilCallButtons();
        for (var move = 0; move < 3; move++)
        {
            // ChangeTurn stands for a won toss. Red must finish its move before the next one, and
            // three moves on three cells leave 3 of its 6 pieces.
            f.board.ChangeTurn(BlockReserveStates.RedPlayer);
            Assert.True(f.host.RunUntil(() => f.board.playerSide == BlockReserveStates.None, 4f), "red made no move");
            f.host.RunSeconds(1f);
        }
        Assert.Equal(3, f.board.blockDatas.Count(c => c.blockReserveStates == BlockReserveStates.RedPlayer));
        Assert.Equal(3, f.red.pieceCount);
    }

    [Fact]
    public void A_winning_move_starts_no_further_toss()
    {
        using var f = new CoinFixture();
        f.Position("R3 R3 . / . . . / . . .");
        // The player calls head and tail lies up, so red moves and can complete the top row.
        f.CallWithCoinLaid(CoinSides.Head, CoinSides.Tail);
        Assert.True(f.host.RunUntil(() => f.board.gameState == GameState.GameOver, 10f));
        f.host.RunSeconds(4f);
        Assert.False(f.coin.buttonsParent!.activeSelf);
        Assert.True(f.manager.gameOverPanel!.activeSelf);
    }

    [Fact]
    public void The_red_stock_never_answers_the_player_touch()
    {
        using var f = new CoinFixture();
        f.UntilCallButtons();
        // The side is written directly because ChangeTurn would set the computer moving, and its
        // own move could blur what the tap did.
        f.board.playerSide = BlockReserveStates.RedPlayer;
        f.host.Tap(f.red.transform.GetChild(1).gameObject);
        Assert.Null(f.board.currentSelectedPiece);
    }

    [Fact]
    public void A_cell_check_writes_nothing_to_the_log()
    {
        // Checked on every move of every game, a line each would grow the log without bound.
        using var f = new CoinFixture();
        // Counted after the scene has loaded, so lines logged at the start don't matter.
        var before = f.host.Log.Count;
        for (var i = 0; i < 100; i++) f.board.blockDatas[0].CheckBlockValue(2, true);
        Assert.Equal(before, f.host.Log.Count);
    }
}
