/*
 * Plays the battle mode with keys alone, through the BattleKeys component on the fixture's game
 * object. That component has two cursors, one for arranging ships on the player's board and one
 * for aiming at the computer's, and remembers the ship being carried. The first class covers
 * arranging and fighting; the second checks that an Enter which closes a card is not also taken as
 * a move on the board beneath. Frames are run between presses so that the game has acted before
 * its state is read.
 */
using Munchoo.Platform;
using Munchoo.Rules.Battle;
using Munchoo.Game.Battle;
using Munchoo.Game.Shell;
using Munchoo.Tests.Battle;

namespace Munchoo.Tests.Keyboard;

public class BattleKeyTests
{
    [Fact]
    public void A_whole_battle_is_arranged_started_and_fought_from_the_keyboard()
    {
        using var f = new BattleFixture();
        var host = f.host;
        var keys = f.game.GetComponent<BattleKeys>()!;
        for (var n = 0; n < BattleFleets.Fleet.Length; n++)
        {
            // The cursor counts cells row by row, so column 3 of row 2 is cell 2 * Columns + 3.
            var (column, row) = BattleLayouts.All[0][n];
            // On a free cell Enter brings the next ship still beside the board.
            KeyboardPlay.MoveTo(host, keys.arrange!, row * BattleBoards.Columns + column);
            host.PressKey(Key.Enter);
            // Ships come to hand in fleet order, which is why entry n of the layout can be used
            // for ship n.
            Assert.Same(f.Ship(n), keys.carried);
            host.RunFrames(2);
            host.PressKey(Key.Space);
            host.RunFrames(2);
            Assert.True(f.Ship(n).isOnRightPlace, $"ship {n} stands where it fits");
        }
        Assert.True(f.ui.StartBattleButton!.activeInHierarchy);
        while (KeyboardFocus.instance!.focused?.gameObject != f.ui.StartBattleButton) host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);

        for (var cell = 0; !f.manager.isLevelFinished; cell++)
        {
            // The cells are fired at in order, one for each pass, so once all of them are used the
            // computer's fleet must be sunk and the loop must have ended.
            Assert.True(cell < BattleBoards.CellCount, "every cell was fired at and the battle went on");
            Assert.True(host.RunUntil(() => f.game.playerSide == PlayerSides.Player || f.manager.isLevelFinished, 20f), "the player's turn never came");
            // The wait also ends when the computer wins during its own turn, and then there is no
            // shot left to take.
            if (f.manager.isLevelFinished) break;
            KeyboardPlay.Press(host, keys.aim!, cell);
            host.RunFrames(2);
            // AICell takes the column first: with 10 columns, cell 23 would be column 3, row 2.
            // The collider is switched off once the cell has been fired at.
            Assert.False(f.AICell(cell % BattleBoards.Columns, cell / BattleBoards.Columns).TopColliderForPlayerRayHit!.activeSelf);
        }
    }

    [Fact]
    public void A_ship_set_down_where_it_does_not_fit_goes_back()
    {
        using var f = new BattleFixture();
        var keys = f.game.GetComponent<BattleKeys>()!;
        var ship = f.Ship(0);
        // Noted before the ship is picked up, since a refused ship must return to exactly this
        // spot.
        var waiting = ship.transform.position;
        f.host.PressKey(Key.Enter);
        // The long ship lies across: at the right edge it hangs over the side.
        KeyboardPlay.MoveTo(f.host, keys.arrange!, 2 * BattleBoards.Columns + BattleBoards.Columns - 1);
        f.host.RunFrames(2);
        f.host.PressKey(Key.Enter);
        f.host.RunFrames(2);
        Assert.False(ship.isOnRightPlace);
        Assert.Equal(waiting, ship.transform.position);
        Assert.Null(keys.carried);
    }
}

public class OneAnswerPerKeyTests
{
    [Fact]
    public void The_Enter_that_closes_a_rules_card_picks_up_no_ship()
    {
        using var f = new BattleFixture(rulesRead: false);
        var keys = f.game.GetComponent<BattleKeys>()!;
        f.host.RunFrames(5);
        Assert.True(f.manager.tutorialPanel!.activeInHierarchy);
        f.host.PressKey(Key.Enter);
        Assert.False(f.manager.tutorialPanel.activeInHierarchy);
        Assert.Null(keys.carried);
        // The second Enter does pick up a ship, which shows that the first was used up by the card
        // and that the keys were not simply dead.
        f.host.PressKey(Key.Enter);
        Assert.NotNull(keys.carried);
    }

    [Fact]
    public void The_Enter_that_closes_the_help_places_no_piece()
    {
        using var f = new Munchoo.Tests.Flagship.BoardFixture(Munchoo.Game.Boards.MunchooMode.SizeVarient2);
        var before = f.board.state;
        f.host.PressKey(Key.F1);
        f.host.PressKey(Key.Enter);
        Assert.False(HelpCard.instance!.isOpen);
        // The extra frames would bring out a piece placed late by the same key press.
        f.host.RunFrames(5);
        Assert.Equal(before, f.board.state);
    }
}
