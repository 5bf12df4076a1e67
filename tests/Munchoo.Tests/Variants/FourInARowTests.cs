using Munchoo.Tests.Flagship;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Game.Variants;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Variants;

/// <summary>A Four in a Row scene in a known position: sixteen tokens, four rows of four.</summary>
public sealed class FourInARowFixture(int seed = 5)
    : PieceBoardFixture<FourInARowController, FourInARowBlockData, FourInARowPieceController>(8, () => FourInARowController.instance, seed, false);

/// <summary>Four in a Row on the scene; its computer's choices are the rules' (PieceComputerTests).</summary>
public class FourInARowTests
{
    [Fact]
    public void A_covered_blue_piece_is_hidden_after_the_landing_and_the_cell_turns_red()
    {
        using var f = new FourInARowFixture();
        f.Position(". . . . / B1 B1 B1 R2 / . . . . / . . . .");
        var covered = f.Cell(4).lastObject!;
        f.RedPlays();
        Assert.True(f.host.RunUntil(() => !covered.activeSelf, 2f));
        Assert.Equal(RedPlayer, f.Cell(4).blockReserveStates);
    }

    [Fact]
    public void A_blue_piece_dropped_on_a_blue_cell_is_refused()
    {
        using var f = new FourInARowFixture();
        f.Position(". . . . / . B1 . . / . . . . / . . . .");
        f.Drop(3, 5);
        f.host.RunFrames(5);
        Assert.Equal((BluePlayer, 1), (f.Cell(5).blockReserveStates, f.Cell(5).blockValue));
        Assert.Equal(BluePlayer, f.board.playerSide);
        Assert.Equal(BlockColor.Red, f.Cell(5).blockColor);
    }

    [Fact]
    public void A_placement_that_completes_two_lines_reports_one_win()
    {
        using var f = new FourInARowFixture();
        f.Position(". B1 B2 B3 / B1 . . . / B2 . . . / B3 . . .");
        var level = f.manager.levelNumber;
        f.Drop(1, 0);
        Assert.True(f.host.RunUntil(() => f.manager.isLevelFinished, 4f));
        f.host.RunSeconds(1f);
        Assert.Equal(GameState.LevelComplete, f.board.gameState);
        Assert.Equal(level + 1, f.manager.levelNumber);
        foreach (var cell in new[] { 1, 2, 3, 4, 8, 12 })
            Assert.Equal(1, FourInARowFixture.Messages(f.Cell(cell).lastObject!).Count(nameof(SkinActivator.PlayJumpAnim)));
        Assert.True(f.manager.levelCompletePanel!.activeSelf);
        // Both lines are marked on the board, each under its own pieces.
        Assert.Equal(2, f.host.world.registry.renderers.Count(r => r.gameObject.name == LineMark.Name));
    }
}
