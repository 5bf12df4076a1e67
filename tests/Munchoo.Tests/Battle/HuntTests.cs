using System.Globalization;
using Munchoo.Platform;
using Munchoo.Game.Battle;
using Munchoo.Game.Hosting;

namespace Munchoo.Tests.Battle;

/// <summary>The computer's aiming on a bare player's board of 25 cells (index = row × 5 + column).</summary>
public class HuntTests
{
    private sealed class Board : IDisposable
    {
        private readonly GameHost host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        public readonly List<BattleBlockData> cells;
        public readonly BattleAIController computer;

        public Board()
        {
            cells = Enumerable.Range(0, BattleBoards.CellCount).Select(i => new GameObject("Cell " + i).AddComponent<BattleBlockData>()).ToList();
            computer = new GameObject("AIController").AddComponent<BattleAIController>();
            computer.SetBoxes([], cells);
        }

        /// <summary>Records shots: "12x" a hit on cell 12, "7" a miss on cell 7.</summary>
        public Board Shots(string shots)
        {
            foreach (var shot in shots.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                computer.RemoveBlock(cells[int.Parse(shot.TrimEnd('x'), CultureInfo.InvariantCulture)], shot.EndsWith('x'));
            return this;
        }

        public int Next() => computer.AiMove() is { } cell ? cells.IndexOf(cell) : -1;

        public void Dispose() => host.Dispose();
    }

    /// <summary>After a first hit on <paramref name="firstHit"/>, the computer's next shots against a ship on <paramref name="ship"/>.</summary>
    private static int[] Hunt(int firstHit, int[] ship, int shots)
    {
        using var board = new Board().Shots(firstHit + "x");
        var fired = new List<int>();
        for (var i = 0; i < shots; i++)
        {
            var next = board.Next();
            fired.Add(next);
            board.computer.RemoveBlock(board.cells[next], ship.Contains(next));
        }
        return [.. fired];
    }

    [Theory]
    // Down a line of hits, then beside its end; after a miss from the newest hit again, in the order the last
    // successful step left behind (+1 was last moved to the front, so it is tried first from 17).
    [InlineData(12, new[] { 12, 17, 22 }, new[] { 17, 22, 21, 23, 18 })]
    // From the last cell of a row: below, above is off the board, left, then +1 reaches the next row's first cell.
    [InlineData(4, new[] { 4 }, new[] { 9, 3, 5 })]
    // A lone hit is probed on all four sides in the order the misses leave.
    [InlineData(6, new[] { 6 }, new[] { 11, 1, 5, 7 })]
    public void The_computer_hunts_around_its_hits(int firstHit, int[] ship, int[] expected) =>
        Assert.Equal(expected, Hunt(firstHit, ship, expected.Length));

    [Fact]
    public void A_hit_whose_neighbours_are_all_tried_is_dropped()
    {
        using var board = new Board().Shots("0x 5 1");
        var next = board.Next();
        Assert.DoesNotContain(board.cells[0], board.computer.blobFoundedBlocks);
        Assert.Contains(next, Enumerable.Range(0, 25).Except([0, 1, 5]));
    }

    [Fact]
    public void A_sunk_ship_leaves_the_memory_while_hits_on_other_ships_stay()
    {
        using var board = new Board().Shots("12x 13x 20x");
        board.computer.RemoveConnectedBlocksOnShipDestroy([board.cells[12], board.cells[13], board.cells[14]]);
        Assert.Equal([board.cells[20]], board.computer.blobFoundedBlocks);
        Assert.Equal(15, board.Next()); // +5 is off the board from 20, -5 is 15
    }

    [Fact]
    public void Shots_are_recorded_once_and_only_on_the_players_board()
    {
        using var board = new Board().Shots("12x");
        var stranger = new GameObject("AICell").AddComponent<BattleBlockData>();
        board.computer.RemoveBlock(stranger, false);
        board.computer.RemoveBlock(board.cells[12], false);
        Assert.True(board.computer.blobFound);
        Assert.Equal(24, board.computer.AvailableBlockDataForAi.Count);
    }

    [Fact]
    public void The_computer_never_shoots_a_cell_twice_and_has_no_target_once_every_cell_is_tried()
    {
        using var board = new Board();
        var shot = new HashSet<int>();
        for (var i = 0; i < BattleBoards.CellCount; i++)
        {
            var next = board.Next();
            Assert.True(shot.Add(next), $"cell {next} shot twice");
            board.computer.RemoveBlock(board.cells[next], next % 3 == 0);
        }
        Assert.Equal(-1, board.Next());
        Assert.Empty(board.computer.blobFoundedBlocks);
    }
}
