using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Battle;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;

namespace Munchoo.Tests.Battle;

public class RandomTouchTests
{
    /// <summary>Touches start above the home button: pressing it would leave the scene.</summary>
    /// <summary>Above the home button, which stands on the banner's strip along the bottom edge.</summary>
    private const float AboveHome = 100f + AdsManager.StripHeight;

    /// <summary>Presses, drags and releases anywhere on the screen (but on the home button), a few frames each.</summary>
    private static void Scribble(GameHost host, int gestures)
    {
        for (var g = 0; g < gestures; g++)
        {
            var from = new Vector2(Rng.Range(0f, Screen.width), Rng.Range(AboveHome, Screen.height));
            var to = new Vector2(Rng.Range(0f, Screen.width), Rng.Range(0f, Screen.height));
            host.Touch.Down(from);
            var steps = Rng.Range(0, 8);
            for (var i = 1; i <= steps; i++)
            {
                host.Touch.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
                CheckClaims();
            }
            host.Touch.Up();
            host.RunFrames(Rng.Range(1, 4));
            CheckClaims();
        }
    }

    /// <summary>
    /// Every claimed cell belongs to exactly one ship, and once a drag is over a ship that fits holds as many
    /// cells as it is long (while it moves, its claims follow at the next physics step).
    /// </summary>
    private static void CheckClaims()
    {
        var game = BattleGameController.instance!;
        var settled = !BattlePlayerController.instance!.isDragging;
        var owners = game.PlayerBlockData.ToDictionary(c => c, c => game.playerShips.Count(s => s.ConnectedBlocks.Contains(c)));
        foreach (var (cell, count) in owners)
        {
            Assert.True(count <= 1, $"{cell.name} is claimed by {count} ships");
            Assert.Equal(count == 0, cell.isEmpty);
        }
        foreach (var ship in game.playerShips.Where(s => settled && s.isOnRightPlace && !game.battleStarted))
            Assert.Equal(ship.shipLenght, ship.ConnectedBlocks.Distinct().Count());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void Random_touches_never_put_two_ships_on_one_cell(int seed)
    {
        using var f = new BattleFixture(seed);
        f.Arrange(1);
        Scribble(f.host, 150);
    }

    [Fact]
    public void Random_touches_in_battle_fire_one_missile_at_a_time_and_never_at_a_cell_twice()
    {
        using var f = new BattleFixture(5);
        f.StartBattle(3);
        for (var g = 0; g < 400 && f.game.gameStates == GameStates.Battle; g++)
        {
            f.host.TapAt(new Vector2(Rng.Range(0f, Screen.width), Rng.Range(AboveHome, Screen.height)));
            f.host.RunFrames(Rng.Range(1, 30));
            Assert.True(f.game.AIBlockData.Concat(f.game.PlayerBlockData).Count(c => c.YellowBox!.activeSelf) <= 1);
        }
        var blasts = f.host.Sounds.Count(s => s.clip == SoundNames.RocketBlast);
        Assert.Equal(f.game.AIBlockData.Concat(f.game.PlayerBlockData).Count(c => c.isShot), blasts);
    }
}
