using Munchoo.Tests.Flagship;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Game.Variants;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Variants;

/// <summary>A Four in a Row scene in a known position: sixteen tokens, four rows of four.</summary>
public sealed class FourInARowFixture(int seed = 5)
    : PieceBoardFixture<FourInARowController, FourInARowBlockData, FourInARowPieceController>(8, () => FourInARowController.instance, seed, false);

public class FourInARowTests
{
    [Fact]
    public void The_board_holds_the_ten_lines_of_four()
    {
        using var f = new FourInARowFixture();
        var lines = f.board.solutions.Select(v => string.Join(",", new[] { v.X, v.Y, v.Z, v.W }.Order())).ToHashSet();
        Assert.Equal(10, lines.Count);
        Assert.Contains("0,1,2,3", lines);
        Assert.Contains("3,7,11,15", lines);
        Assert.Contains("0,5,10,15", lines);
        Assert.Contains("3,6,9,12", lines);
    }

    [Theory]
    // red's own line first, even with blue threatening
    [InlineData("R1 R1 R1 . / B1 B1 B1 . / . . . . / . . . .", "", 3, 3)]
    [InlineData("R1 . R1 R1 / . . . . / . . . . / . . . .", "", 1, 1)]
    // red completes its line by swallowing a small blue piece with a medium one, a medium one with a big one
    [InlineData("R1 R1 R1 B1 / . . . . / . . . . / . . . .", "", 3, 2)]
    [InlineData("R1 R1 B2 R1 / . . . . / . . . . / . . . .", "", 2, 3)]
    // block blue's line with the big piece
    [InlineData(". . . . / B1 B1 B1 . / . . . . / . . . .", "", 7, 3)]
    [InlineData("B1 . . . / . B1 . . / . . . . / . . . B2", "", 10, 3)]
    // a red medium piece blue could still swallow guards the gap: red covers blue's first cover cell with a big piece
    [InlineData(". . . . / B1 B1 B1 R2 / . . . . / . . . .", "", 4, 3)]
    [InlineData(". . . . / B3 B1 B1 R2 / . . . . / . . . .", "", 6, 3)]
    public void The_computer_wins_before_it_blocks_and_covers(string position, string emptied, int cell, int size)
    {
        using var f = new FourInARowFixture();
        f.Position(position);
        foreach (var s in emptied) f.Empty(f.red, s - '0');
        Assert.Equal(cell, f.RedPlays());
        Assert.Equal((RedPlayer, size), (f.Cell(cell).blockReserveStates, f.Cell(cell).blockValue));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    // without small pieces the first request falls back to the biggest size left
    [InlineData(5, 3, "1")]
    public void Without_a_line_the_computer_asks_for_a_small_piece(int seed, int size, string emptied = "")
    {
        using var f = new FourInARowFixture(seed);
        f.Position(". . . . / . B2 . . / . . . . / . . . .");
        foreach (var s in emptied) f.Empty(f.red, s - '0');
        var cell = f.RedPlays();
        Assert.Equal(size, f.Cell(cell).blockValue);
        Assert.NotEqual(5, cell);
    }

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
        f.Position(". B1 B1 B1 / B1 . . . / B1 . . . / B1 . . .");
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
