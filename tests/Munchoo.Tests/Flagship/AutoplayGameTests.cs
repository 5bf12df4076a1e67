/*
 * Lets the bot play whole flagship games on a headless host and checks the rules while they run,
 * not only at the end. The arrays values and unplayed carry the last seen state from one
 * CheckInvariants call to the next, and the closing assertions read the final stock counts from
 * them. A second test follows the game past its result.
 */
using Munchoo.Game.Boards;

namespace Munchoo.Tests.Flagship;

public class AutoplayGameTests
{
    [Theory]
    [InlineData(MunchooMode.SizeVarient2, 1)]
    [InlineData(MunchooMode.SizeVarient3, 1)]
    public void A_seeded_game_by_the_bot_ends_in_a_result_with_the_board_intact(MunchooMode mode, int seed)
    {
        using var f = new BoardFixture(mode, seed, autoplay: true);
        var values = new int[9];
        var unplayed = new[] { 6, 6 };
        // The checks sit inside the stop condition, ahead of the finished flag, so the position
        // that ends the game is checked as well.
        var finished = f.host.RunUntil(() =>
        {
            CheckInvariants(f, values, unplayed);
            return f.manager.isLevelFinished;
        }, 90f);

        Assert.True(finished, "the game reached no result");
        Assert.True(unplayed[0] <= 3, "blue, played by the bot, made too few moves");
        // Of 12 pieces, those not in a stock must be on the board: with 2 and 3 unplayed, 7
        // children are expected. Covered pieces count too, so they must stay in the scene.
        Assert.Equal(12 - unplayed[0] - unplayed[1], f.board.allPiecesParent!.transform.childCount);
        Assert.Single(new[] { f.manager.levelCompletePanel, f.manager.gameOverPanel, f.manager.tiePanel }, p => p!.activeSelf);
    }

    /// <summary>A cell's value never drops and an owned cell never goes back to nobody; stocks only shrink, and each stock's count is its unplayed pieces.</summary>
    private static void CheckInvariants(BoardFixture f, int[] values, int[] unplayed)
    {
        for (var i = 0; i < 9; i++)
        {
            var cell = f.Cell(i);
            Assert.True(cell.blockValue >= values[i], $"cell {i} lost value");
            if (cell.blockValue > 0) Assert.NotEqual(BlockReserveStates.None, cell.blockReserveStates);
            // Written back so that the next call compares with this moment: a cell may go from 1
            // to 3, but a later 2 then fails.
            values[i] = cell.blockValue;
        }
        var stocks = new[] { f.blue, f.red };
        for (var s = 0; s < 2; s++)
        {
            var now = stocks[s].smallPieces.Count + stocks[s].mediumPieces.Count + stocks[s].bigPieces.Count;
            Assert.True(now <= unplayed[s], "a stock grew");
            Assert.Equal(now, stocks[s].pieceCount);
            // Blue is index 0 and red index 1, the order the caller relies on when it reads blue's
            // moves.
            unplayed[s] = now;
        }
    }

    [Fact]
    public void After_the_result_the_bot_presses_next_and_the_game_goes_on_to_the_tournament()
    {
        using var f = new BoardFixture(MunchooMode.SizeVarient2, 2, autoplay: true);
        Assert.True(f.host.RunUntil(() => f.manager.isLevelFinished, 90f));
        // The bot has 8 seconds of its own to leave the result panel; nothing here presses the
        // button for it.
        Assert.True(f.host.RunUntil(() => f.host.ActiveScene == 1, 8f));
    }
}
