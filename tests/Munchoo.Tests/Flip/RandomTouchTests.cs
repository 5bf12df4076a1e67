/*
 * Throws random touches at both flip modes and checks after each that the board still keeps its
 * rules. The seed drives both the host and the touches. No rules key is set, so the rules card is
 * open at first and play begins once a touch has closed it.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Flip;

/// <summary>Random presses, drags and swipes anywhere on the screen: the board's rules hold whatever the player does.</summary>
public class RandomTouchTests
{
    [Theory]
    [InlineData(CoinFixture.Scene, 1)]
    [InlineData(BottleFixture.Scene, 1)]
    [InlineData(BottleFixture.Scene, 2)]
    public void Random_touches_never_break_the_board(int scene, int seed)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = seed });
        host.world.scenes.Add(ModeCatalogue.TournamentScene, "Tournament", () => new GameObject("TournamentMarker"));
        host.LoadScene(scene);
        var random = new Random(seed);
        // Both modes' boards share PieceBoard, so finding the mode controller lets one test serve
        // either scene.
        var board = (PieceBoard)GameObject.FindObjectOfType<IModeController>()!;
        var cells = board.GetComponentsInChildren<BoardCell>().ToList();
        var stocks = new[] { GameObject.Find("PlayerPieces")!.GetComponent<PieceStock>()!, GameObject.Find("EnemyPieces")!.GetComponent<PieceStock>()! };
        var values = new int[cells.Count];
        // A missing GameManager counts as finished, so the loop stops instead of failing on null.
        for (var step = 0; step < 900 && !(GameManager.instance?.isLevelFinished ?? true); step++)
        {
            var at = new Vector2(random.Next(0, 1280), random.Next(0, 720));
            if (at.X < 200 && at.Y < 100) continue; // the Home button would leave the board
            host.Touch.Down(at);
            // Offsets reach much further up than down, so many drags become upward swipes, and
            // some end beyond the window's edge.
            for (var i = random.Next(0, 4); i > 0; i--) host.Touch.MoveTo(at + new Vector2(random.Next(-300, 300), random.Next(-100, 700)));
            host.Touch.Up();
            // Sometimes no frame runs at all, so the next touch follows at once.
            host.RunFrames(random.Next(0, 6));
            for (var i = 0; i < cells.Count; i++)
            {
                // A cell's value may grow when a bigger piece covers a smaller one, but must not
                // drop: 1 to 3 passes, 3 to 0 fails.
                Assert.True(cells[i].blockValue >= values[i], "a cell lost its piece");
                if (cells[i].blockValue > 0) Assert.NotEqual(BlockReserveStates.None, cells[i].blockReserveStates);
                values[i] = cells[i].blockValue;
            }
            foreach (var stock in stocks)
                Assert.InRange(stock.pieceCount, 0, 6);
        }
    }
}
