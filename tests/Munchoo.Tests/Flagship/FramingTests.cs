/*
 * Checks that the camera frames the playing area for wide, tall and square windows. Scene points
 * are projected to the screen after one frame and must fall inside the window, and a resize during
 * play must move the camera.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Flagship;

public class FramingTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(2560, 800)]
    [InlineData(800, 800)]
    public void The_board_and_both_stocks_stay_in_view_at_any_window_shape(int width, int height)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        host.LoadScene(7);
        host.RunFrames(1);
        var board = GameController.instance!;
        // Samples each cell at landing height, and each stock piece both at its position and 1.5
        // units above it, so that the tops of the pieces are covered as well.
        var points = board.blockDatas.Select(c => c.transform.position + new Vector3(0, GameController.LandingHeight, 0))
            .Concat(new[] { board.PlayerPieceController!, board.EnemyPieceController! }
                .SelectMany(s => s.smallPieces.Concat(s.mediumPieces).Concat(s.bigPieces))
                .SelectMany(p => new[] { p.transform.position, p.transform.position + new Vector3(0, 1.5f, 0) }));
        foreach (var p in points)
        {
            var s = host.ScreenPointOf(p);
            Assert.InRange(s.X, 0f, width);
            Assert.InRange(s.Y, 0f, height);
        }
    }

    [Fact]
    public void The_camera_follows_a_change_of_window_size()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(2);
        host.RunFrames(1);
        var wide = Camera.main!.transform.position;
        host.world.SetScreenSize(600, 1000);
        host.RunFrames(1);
        // A narrow window needs a more distant camera to fit the same width; the factor 1.5 rules
        // out a mere small shift.
        Assert.True(Vector3.Distance(Camera.main!.transform.position, Vector3.Zero) > Vector3.Distance(wide, Vector3.Zero) * 1.5f);
    }
}
