/*
 * Plays the Battle Wobbles scene on a headless host and checks what the player would see and what
 * the rules state records. Started builds the common situation: the computer's fleet put on a
 * known layout, the player's fleet dragged into place, the start pressed and the player to fire.
 * From there the tests tap boxes with Fire and wait with RunToNextShot, which returns once a side
 * may fire again or the battle is over. Other tests stop before the start to look at the
 * arrangement, hand the scene a ready-made state, or let the bot play. Times are game time, moved
 * on by the host's frames.
 */
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Battle;
using Munchoo.Game.Battle;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;

namespace Munchoo.Tests.Battle;

public class BattleTests
{
    /// <summary>Layout 0 puts the computer's long ship across (0,0) (1,0) (2,0); (4,4) is empty water.</summary>
    private static BattleFixture Started(int seed = 3)
    {
        // The computer's fleet goes first: PlaceComputerFleet shows a new state holding red's
        // placements alone, so called after the arrangement it would wipe out the player's ships.
        var f = new BattleFixture(seed);
        f.PlaceComputerFleet(0);
        return f.StartBattle();
    }

    [Fact]
    public void The_start_zooms_in_for_a_second_and_covers_the_board_a_cell_each_fiftieth_of_a_second()
    {
        using var f = new BattleFixture();
        f.Arrange();
        var camera = Camera.main!;
        Assert.Equal(40f, camera.fieldOfView);
        f.host.Touch.Down(f.ui.StartBattleButton!.GetComponent<RectTransform>()!.screenCenter);
        f.host.Touch.Up();
        // Counted from one frame before the present time, so that the press itself lies inside the
        // measured span.
        var pressed = Time.time - GameHost.FrameSeconds;
        Assert.DoesNotContain(f.game.PlayerBlockData, c => c.wallsParent!.activeSelf);
        Assert.True(f.host.RunUntil(() => f.game.gameStates == GameStates.Battle, 2f));
        // 25 cells at 0.02 s each make 0.5 s; the bounds accept 0.48 to 0.54 s, because the end is
        // only noticed on a whole frame.
        Assert.InRange(Time.time - pressed, 25 * 0.02f - 0.02f, 25 * 0.02f + 0.04f);
        Assert.All(f.game.PlayerBlockData, c => Assert.True(c.wallsParent!.activeSelf));
        // About half of the one-second zoom from 40 to 30 has passed. An even zoom would stand
        // near 35, and the wide range leaves room for easing while still showing that the zoom has
        // begun and not ended.
        Assert.InRange(camera.fieldOfView, 30.5f, 36f);
        // 0.5 s and 0.6 s together pass the full second, so the zoom has to stand at exactly 30
        // afterwards.
        f.host.RunSeconds(0.6f);
        Assert.Equal(30f, camera.fieldOfView);
        Assert.All(f.game.playerShips, s => Assert.Empty(s.PatternCollider));
        // The player's wobbles are under closed boxes now, and no longer drawn.
        Assert.All(f.game.playerShips.SelectMany(s => s.WobblePieces),
            w => Assert.False(w.GetComponentInChildren<SkinActivator>()!.GetComponentInChildren<MeshRenderer>()!.enabled));
    }

    [Fact]
    public void A_hit_gives_the_shooter_another_shot_and_a_miss_passes_the_turn()
    {
        using var f = Started();
        Assert.Equal(BattleGameController.AIBoardCameraX, Camera.main!.transform.position.X);
        Assert.True(f.ui.yourTurnUI!.activeSelf);

        f.Fire(f.AICell(0, 0));
        // While the missile flies neither side may fire; the yellow box marks the cell it is
        // heading for.
        Assert.Equal(PlayerSides.None, f.game.playerSide);
        Assert.True(f.AICell(0, 0).YellowBox!.activeSelf);
        // RunToNextShot would also return at the end of the battle, so the side is checked
        // separately afterwards.
        Assert.True(f.RunToNextShot());
        Assert.Equal(PlayerSides.Player, f.game.playerSide);
        Assert.Equal(BattleTexts.ExtraTurn, f.ui.playerTurnText!.text);
        // The wobble under the burst crate is drawn now; its crewmate in the next, closed crate is not.
        Assert.True(f.AICell(0, 0).ConnectedWobbleObject!.GetComponentInChildren<MeshRenderer>()!.enabled);
        Assert.False(f.AICell(1, 0).ConnectedWobbleObject!.GetComponentInChildren<MeshRenderer>()!.enabled);
        Assert.Contains(f.host.Log, l => l.text == "Mouse Down ;;;;");

        // The miss on empty water hands the turn over, and with it the camera moves from the
        // computer's board to the player's.
        f.Fire(f.AICell(4, 4));
        Assert.True(f.RunToNextShot());
        Assert.Equal(PlayerSides.AI, f.game.playerSide);
        Assert.Equal(BattleTexts.EnemyTurn, f.ui.enemyTurnText!.text);
        Assert.Equal(BattleGameController.PlayerBoardCameraX, Camera.main!.transform.position.X);
        Assert.True(f.ui.EnemyTurnUI!.activeSelf);
    }

    [Fact]
    public void Sinking_a_ship_counts_it_off_hides_its_icon_and_removes_it()
    {
        using var f = Started();
        // Held on to before the shots, because sinking takes the ship out of aiShips and index 0
        // would then be another ship.
        var ship = f.game.aiShips[0];
        // Each hit keeps the turn with the player, so the three shots on (0,0), (1,0) and (2,0)
        // follow each other without a reply from the computer.
        for (var column = 0; column < 3; column++)
        {
            f.Fire(f.AICell(column, 0));
            Assert.True(f.RunToNextShot());
        }
        Assert.DoesNotContain(ship, f.game.aiShips);
        // Four ships less the sunk one leave 3.
        Assert.Equal(BattleTexts.EnemyShips + "3", f.ui.enemyShipCount!.text);
        Assert.Equal(3, ship.killedWobble.Count);
        Assert.False(ship.shipUi!.activeShips[0].activeSelf);
        Assert.True(ship.shipUi.sunkShips[0].activeSelf);
        Assert.False(ship.gameObject.activeSelf);
        Assert.Contains(f.host.Log, l => l.text == "Ship destroyed : AILong");
        // Three ships are still afloat, so the battle goes on.
        Assert.Equal(GameStates.Battle, f.game.gameStates);
    }

    [Fact]
    public void A_box_cannot_be_shot_twice_and_touches_out_of_turn_do_nothing()
    {
        using var f = Started();
        var cell = f.AICell(4, 4);
        f.Fire(cell);
        f.Fire(f.AICell(3, 3)); // while the missile flies
        // Either condition shows that the first shot counted: the missile is still on its way, or
        // it has landed and the cell is shot.
        Assert.True(cell.isShot || cell.YellowBox!.activeSelf);
        Assert.False(f.AICell(3, 3).YellowBox!.activeSelf);
        Assert.True(f.AICell(3, 3).TopColliderForPlayerRayHit!.activeSelf);

        // The computer's turn: the camera looks at the player's board; even a touch aimed at a box does nothing.
        Assert.True(f.host.RunUntil(() => f.game.preSide == PlayerSides.AI && f.game.playerSide != PlayerSides.None, 5f));
        // Called directly instead of tapped, since the camera now faces the other board and a tap
        // could miss the box for that reason alone. This way the refusal has to come from
        // TryFireAt.
        f.game.TryFireAt(f.AICell(3, 3).TopColliderForPlayerRayHit!);
        Assert.False(f.AICell(3, 3).YellowBox!.activeSelf);

        // The wait is long because the computer shoots again after each hit before the turn comes
        // back.
        Assert.True(f.host.RunUntil(() => f.game.playerSide == PlayerSides.Player, 20f));
        Assert.False(cell.TopColliderForPlayerRayHit!.activeSelf);
        f.game.TryFireAt(cell.TopColliderForPlayerRayHit!);
        // An accepted shot would have set the side to None at once, as in the hit test, so a side
        // that is still Player means nothing was fired.
        Assert.Equal(PlayerSides.Player, f.game.playerSide);
    }

    [Fact]
    public void Every_ship_fixed_and_every_shot_is_a_line_of_the_log_and_a_move_of_the_state()
    {
        using var f = Started();
        f.Fire(f.AICell(0, 0));
        Assert.True(f.RunToNextShot());
        f.Fire(f.AICell(4, 4));
        Assert.True(f.RunToNextShot(12f));
        f.host.RunFrames(2); // the computer fires on the frame after the camera has come to its board
        var moves = f.host.Log.Select(l => l.text).Where(t => t.StartsWith("move: ", StringComparison.Ordinal)).ToList();
        // The computer's drawn layout, then the player's fleet where the fixture put it (layout 0), then the shots.
        Assert.All(moves.Take(4), m => Assert.Matches("^move: red [0-9]+-[0-9]+$", m));
        // Cells in the log count from 1, row by row: row × 5 + column + 1. The upright long ship
        // on column 4, rows 1 to 3, therefore reads 10-20, and the short one on column 1, rows 2
        // and 3, reads 12-17.
        Assert.Equal(["move: blue 1-3", "move: blue 10-20", "move: blue 22-23", "move: blue 12-17"], moves.Skip(4).Take(4));
        Assert.Equal(["move: blue x1 hit", "move: blue x25 miss"], moves.Skip(8).Take(2));
        // Index 10 follows four red placements, four blue placements and two blue shots, so it is
        // the computer's first shot.
        Assert.StartsWith("move: red x", moves[10], StringComparison.Ordinal);
        // IsShot counts cells from 0, unlike the log: 0 is x1 and 24 is x25.
        Assert.True(f.game.state.IsShot(Side.Red, 0) && f.game.state.IsShot(Side.Red, 24));
    }

    [Fact]
    public void The_scene_is_laid_out_again_from_a_given_state()
    {
        using var f = Started();
        // Apply hands back the next state, so the four shots build up in this local variable and
        // the scene knows nothing of them until Show.
        var state = f.game.state;
        foreach (var cell in new[] { "x1", "x2", "x3", "x4" })
            state = state.Apply(BattleMove.TryParse(Side.Blue, cell, out var shot) ? shot : throw new ArgumentException(cell));
        f.game.Show(state);
        Assert.Equal(state, f.game.state);
        // x1 to x3 sink the long ship across the far row, which leaves three; x4 is water in
        // layout 0 and gives the turn to the computer.
        Assert.Equal(3, f.game.aiShips.Count);
        Assert.Equal(BattleTexts.EnemyShips + "3", f.ui.enemyShipCount!.text);
        Assert.All(Enumerable.Range(0, 4), c => Assert.False(f.AICell(c, 0).TopColliderForPlayerRayHit!.activeSelf));
        Assert.True(f.AICell(4, 4).TopColliderForPlayerRayHit!.activeSelf);
        Assert.Equal(PlayerSides.AI, f.game.playerSide);
        Assert.True(f.RunToNextShot(12f));
        // The scene has to play on from the shown state: the computer, whose turn it is, has fired
        // at the player's board.
        Assert.True(f.game.state.ShotAt(Side.Blue) != 0);
    }

    [Fact]
    public void The_game_manager_keeps_the_battle_controller_and_play_begins_with_the_arrangement()
    {
        using var f = new BattleFixture();
        Assert.Same(f.game, f.manager.bsGameController);
        Assert.Equal(GameStates.ShipArranging, f.game.gameStates);
        Assert.Equal(BattleTexts.EnemyShips + "4", f.ui.enemyShipCount!.text);
        Assert.Equal(BattleTexts.PlayerShips + "4", f.ui.playerShipCount!.text);
        // The computer's boxes are closed from the beginning, while the player's stay open until
        // the start button covers them.
        Assert.All(f.game.AIBlockData, c => Assert.True(c.TopColliderForPlayerRayHit!.activeSelf));
        Assert.All(f.game.PlayerBlockData, c => Assert.False(c.TopColliderForPlayerRayHit!.activeSelf));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_bot_plays_a_whole_battle_through_the_touch_to_one_result(int seed)
    {
        using var f = new BattleFixture(seed, autoplay: true);
        // The limit is 300 seconds of game time; the bot places the fleet, starts the battle and
        // fires without help from the test.
        Assert.True(f.host.RunUntil(() => f.manager.isLevelFinished, 300f));
        Assert.Equal(GameStates.BattleOver, f.game.gameStates);
        var won = f.game.aiShips.Count == 0;
        Assert.True(won || f.game.playerShips.Count == 0);
        // Just one of the two panels may show, whichever side the seed lets win.
        Assert.Equal(won, f.manager.levelCompletePanel!.activeSelf);
        Assert.Equal(!won, f.manager.gameOverPanel!.activeSelf);
        // The stored level number is expected to be 2 after a win and after a defeat alike.
        Assert.Equal(2, Prefs.GetInt("levelNumber", 0));
    }
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_bot_finishes_a_fleet_that_touches_left_where_the_last_ship_cannot_fit(int seed)
    {
        using var f = new BattleFixture(seed, autoplay: true);
        var bot = GameObject.FindObjectOfType<BattleBot>()!;
        // The bot is stopped so that it does not drag ships while the test sets up the blocked
        // board.
        bot.enabled = false;
        // The upright ships wall off the middle column, so the long one fits in no row until one of them moves.
        f.DragToCell(1, 2, 1);
        f.DragToCell(3, 2, 3);
        f.DragToCell(2, 0, 4);
        // A three-cell ship across a row of five starts at column 0, 1 or 2 and covers column 2
        // each time, so a filled column 2 leaves it no place. The list is in fleet order, the long
        // ship across first.
        Assert.Equal([false, true, true, true], f.game.playerShips.Select(s => s.isOnRightPlace));
        bot.enabled = true;
        // The battle can only start with the whole fleet placed, so the bot must have moved a ship
        // that already stood right.
        Assert.True(f.host.RunUntil(() => f.game.battleStarted, 30f));
    }
}
