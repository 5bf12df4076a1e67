/*
 * Checks what the player sees during a flip: the power meter, the small copy of the board, and the
 * order in which these and the result panels are drawn. The tests wait for the swipe hint where
 * they need the bottle view, then drive the touch input or hand the computer a move and read the
 * widgets back.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Flip;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Flip;

/// <summary>What Flip Bottle shows a player about the flip: its strength against the bands that stand, and the board meanwhile.</summary>
public class BottleGaugeTests
{
    [Fact]
    public void The_power_meter_fills_with_the_swipe_and_marks_the_bands_that_stand()
    {
        using var f = new BottleFixture();
        f.UntilSwipeHint();
        var meter = f.bottles.powerMeter!;
        Assert.True(meter.gameObject.activeInHierarchy);
        Assert.Equal(0f, meter.shown);
        var from = new Vector2(640, 100);
        f.host.Touch.Down(from);
        // The drag is held, not released, so the meter is read while the swipe is still growing:
        // 490 pixels show as 0.49.
        f.host.Touch.MoveTo(from + new Vector2(0, 490));
        Assert.Equal(0.49f, meter.shown, 3);
        // Ties the painted bands to the flip rule: the middle of a band must be a swipe length
        // that SwipeValue accepts.
        Assert.All(PowerMeter.GoodBands, band => Assert.NotNull(FlipBottleManager.SwipeValue((band.from + band.to) / 2f)));
        Assert.Equal(PowerMeter.GoodBands.Length, meter.transform.Children.Count(c => c.gameObject.name == "GoodBand"));
        f.host.Touch.Up();
        Assert.False(f.hint.activeSelf);
        Assert.Equal(0.49f, meter.shown, 3);
    }

    [Fact]
    public void The_flip_hints_are_drawn_under_the_result_panels()
    {
        using var f = new BottleFixture();
        // Later siblings are drawn over earlier ones, so a lower index means underneath.
        var results = f.manager.levelCompletePanel!.transform.GetSiblingIndex();
        foreach (var hint in (GameObject[])[f.hint, f.bottles.powerMeter!.gameObject, f.bottles.miniBoard!.gameObject])
            Assert.True(hint.transform.GetSiblingIndex() < results, hint.name + " is drawn over the result panels");
    }

    [Fact]
    public void The_board_in_small_shows_a_piece_the_computer_places_while_the_camera_is_on_the_bottle()
    {
        using var f = new BottleFixture();
        f.UntilSwipeHint();
        var mini = f.bottles.miniBoard!;
        Assert.True(mini.gameObject.activeInHierarchy);
        Assert.All(mini.discs, d => Assert.False(d.gameObject.activeSelf));
        // Gives the computer its move directly, without waiting for its bottle to stand, so the
        // camera stays on the player's bottle.
        f.bottles.ToggleAIControl(true);
        Assert.True(f.host.RunUntil(() => Enumerable.Range(0, 9).Any(c => f.board.state.OwnerOf(c) == Side.Red), 10f), "the computer placed nothing");
        // One more frame lets the small board take over the new piece before its discs are read.
        f.host.RunFrames(1);
        var cell = Enumerable.Range(0, 9).First(c => f.board.state.OwnerOf(c) == Side.Red);
        Assert.True(f.hint.activeSelf, "the camera left the bottle");
        Assert.True(mini.discs[cell].gameObject.activeSelf);
        Assert.Equal(Palette.Red, mini.discs[cell].color);
        Assert.Single(mini.discs, d => d.gameObject.activeSelf);
    }
}
