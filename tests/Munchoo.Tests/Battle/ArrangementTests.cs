using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Battle;
using Munchoo.Game.Battle;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Battle;

public class ArrangementTests
{
    [Theory]
    // ship, column, row of the cell dropped on, whether it fits there
    [InlineData(0, 2, 2, true)]  // long across, on its middle wobble: three free cells
    [InlineData(0, 0, 2, false)] // one wobble past the left edge
    [InlineData(1, 3, 0, false)] // long along on the far row: one wobble past the far edge
    [InlineData(3, 4, 4, false)] // short along on the near row: one wobble past the near edge
    [InlineData(2, 3, 4, true)]  // short across in the corner
    public void A_ship_stays_only_where_it_covers_as_many_free_cells_as_it_is_long(int n, int column, int row, bool fits)
    {
        using var f = new BattleFixture();
        var dock = f.Ship(n).transform.position;
        f.DragToCell(n, column, row);
        var ship = f.Ship(n);
        Assert.Equal(fits, ship.isOnRightPlace);
        if (fits)
        {
            Assert.Equal(BlockColor.Green, ship.blockColor);
            Assert.Equal(f.PlayerCell(column, row).transform.position.X, ship.transform.position.X);
            Assert.Equal(ship.shipLenght, ship.ConnectedBlocks.Count);
            Assert.All(ship.ConnectedBlocks, c => Assert.False(c.isEmpty));
        }
        else
        {
            Assert.Equal(dock, ship.transform.position);
            Assert.Empty(ship.ConnectedBlocks);
            Assert.All(f.game.PlayerBlockData, c => Assert.True(c.isEmpty));
        }
    }

    [Fact]
    public void A_ship_held_over_another_turns_red_with_a_cross_and_leaves_the_others_cells_claimed()
    {
        using var f = new BattleFixture();
        f.DragToCell(0, 2, 2); // claims (1,2) (2,2) (3,2)
        var claimed = BattleFixture.Claimed(f.Ship(0));

        // Held over the long ship: it covers (2,2), which is taken.
        var ship = f.Ship(1);
        f.host.Touch.Down(f.host.ScreenPointOf(ship.transform.position + new System.Numerics.Vector3(0, 0.5f, 0)));
        f.host.Touch.MoveTo(f.host.ScreenPointOf(f.PlayerCell(2, 2).transform.position));
        f.host.RunFrames(4);
        Assert.Equal(BlockColor.Red, ship.blockColor);
        Assert.All(ship.IndicationPlane, m => Assert.True(m.transform.Find("Cross")!.gameObject.activeSelf));
        Assert.False(f.ui.StartBattleButton!.activeSelf);
        f.host.Touch.Up();
        f.host.RunFrames(3);

        // It went back; the long ship keeps its cells, so a short ship cannot be valid on (2,2) through (2,1).
        Assert.False(ship.isOnRightPlace);
        Assert.Equal(claimed, BattleFixture.Claimed(f.Ship(0)));
        Assert.All(f.Ship(0).ConnectedBlocks, c => Assert.False(c.isEmpty));
        f.DragToCell(3, 2, 1);
        Assert.False(f.Ship(3).isOnRightPlace);
        Assert.True(f.Ship(0).isOnRightPlace);
    }

    [Fact]
    public void A_contact_ending_frees_only_a_cell_the_ship_itself_claimed()
    {
        using var f = new BattleFixture();
        f.DragToCell(0, 2, 2);
        var taken = f.PlayerCell(2, 2);
        var other = f.Ship(1);

        other.CellContactBegins(taken); // touching a cell that is taken claims nothing
        other.CellContactEnds(taken);   // and leaving it gives nothing back
        Assert.False(taken.isEmpty);
        Assert.Contains(taken, f.Ship(0).ConnectedBlocks);

        f.Ship(0).CellContactEnds(taken); // the owner's own contact ending does free it
        Assert.True(taken.isEmpty);
        Assert.False(f.Ship(0).isOnRightPlace);
    }

    [Fact]
    public void The_start_button_shows_exactly_while_every_ship_fits()
    {
        using var f = new BattleFixture();
        var button = f.ui.StartBattleButton!;
        for (var n = 0; n < 4; n++)
        {
            Assert.False(button.activeSelf);
            var (column, row) = BattleLayouts.All[2][n];
            f.DragToCell(n, column, row);
        }
        Assert.True(button.activeSelf);

        // Lifted off and held over the sea: the button goes; dropped there, the ship goes back to where this
        // drag began, on the board, and its renewed contacts make it valid again.
        var ship = f.Ship(2);
        var placed = ship.transform.position;
        f.host.Touch.Down(f.host.ScreenPointOf(ship.transform.position + new System.Numerics.Vector3(0, 0.5f, 0)));
        f.host.Touch.MoveTo(f.host.ScreenPointOf(new System.Numerics.Vector3(-5f, -0.25f, 3f)));
        f.host.RunFrames(3);
        Assert.False(button.activeSelf);
        Assert.Equal(BlockColor.Red, ship.blockColor);
        f.host.Touch.Up();
        f.host.RunFrames(3);
        Assert.Equal(placed, ship.transform.position);
        Assert.True(ship.isOnRightPlace);
        Assert.True(button.activeSelf);
    }

    [Fact]
    public void Before_play_begins_or_after_the_start_a_ship_cannot_be_moved()
    {
        using var f = new BattleFixture();
        var dock = f.Ship(0).transform.position;
        f.game.gameStates = GameStates.None;
        f.DragToCell(0, 2, 2);
        Assert.Equal(dock, f.Ship(0).transform.position);

        f.game.gameStates = GameStates.ShipArranging;
        f.StartBattle();
        var placed = f.Ship(0).transform.position;
        f.game.gameStates = GameStates.ShipArranging; // even then, the fixed fleet has no shapes left to touch
        f.DragToCell(0, 0, 0);
        Assert.Equal(placed, f.Ship(0).transform.position);
    }

    [Fact]
    public void Every_stored_computer_layout_sets_out_the_whole_fleet_on_distinct_cells()
    {
        using var f = new BattleFixture();
        for (var k = 0; k < BattleLayouts.All.Length; k++)
        {
            f.PlaceComputerFleet(k);
            // The cells the wobbles stand on, as the physics notices them, are the cells the state gives the fleet.
            var noticed = f.game.AIBlockData.Select((c, i) => c.ConnectedWobbleObject is null ? 0u : 1u << i).Aggregate(0u, (a, b) => a | b);
            Assert.Equal(f.game.state.FleetOf(Side.Red), noticed);
            var standing = f.game.AIBlockData.Where(c => c.ConnectedWobbleObject is not null).ToList();
            Assert.Equal(f.game.aiShips.Sum(s => s.shipLenght), standing.Count);
            foreach (var ship in f.game.aiShips)
                Assert.Equal(ship.shipLenght, standing.Count(c => c.ConnectedWobbleObject!.GetComponentInParent<BattlePiecePatternParent>() == ship));
        }
    }

    [Fact]
    public void The_computer_draws_its_layout_once_per_play_fixes_it_in_the_state_and_plays_differ()
    {
        var drawn = new HashSet<int>();
        for (var seed = 1; seed <= 6; seed++)
        {
            using var f = new BattleFixture(seed);
            var anchor = f.game.state.AnchorOf(Side.Red, 0);
            Assert.Contains(BattleLayouts.All, l => l[0].row * BattleFleet.Columns + l[0].column == anchor);
            Assert.Equal(BattleFleets.Place(anchor), f.game.aiShips[0].transform.localPosition);
            Assert.Equal(4, f.host.Log.Count(l => l.text.StartsWith("move: red ", StringComparison.Ordinal)));
            f.host.RunSeconds(1f);
            Assert.Equal(BattleFleets.Place(anchor), f.game.aiShips[0].transform.localPosition);
            drawn.Add(anchor);
        }
        Assert.True(drawn.Count > 1);
    }

    [Fact]
    public void The_rules_card_shows_on_the_first_play_only()
    {
        using (var first = new BattleFixture(rulesRead: false))
        {
            var card = first.ui.rulesCard!;
            Assert.True(card.activeSelf);
            first.host.Tap(card.transform.Find("Card/GotItButton")!.gameObject);
            Assert.False(card.activeSelf);
            Assert.True(Prefs.HasKey(BattleUIManager.RulesKey));
            first.host.LoadScene(3);
            first.host.RunFrames(1);
            Assert.False(first.ui.rulesCard!.activeSelf);
        }
    }
}
