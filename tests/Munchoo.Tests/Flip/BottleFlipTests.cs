/*
 * Checks the bottle flip from swipe to verdict: how a swipe's length becomes strength, which
 * swipes are ignored, and what follows once a bottle stands, lies on its side or won't settle. The
 * tests open a BottleFixture, wait with UntilSwipeHint for the player's turn, then either swipe
 * through the touch input or set the bottle by hand, so the verdict doesn't hang on a throw. They
 * read isKinematic as the phase of a flip: true while a bottle waits at its start, false once it
 * is thrown, true again after it is judged and put back.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Flip;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Flip;

public class BottleFlipTests
{
    /// <summary>
    /// A null bound marks a length that must give no flip. 300, 580 and 1200 come back unchanged,
    /// while 450 is lifted into 485 to 514 and 850 into 900 to 939.
    /// </summary>
    [Theory]
    [InlineData(-300f, null, null)]
    [InlineData(100f, null, null)]
    [InlineData(300f, 300f, 300f)]
    [InlineData(450f, 485f, 514f)]
    [InlineData(580f, 580f, 580f)]
    [InlineData(850f, 900f, 939f)]
    [InlineData(1200f, 1200f, 1200f)]
    public void A_swipe_flips_with_its_length_or_snaps_into_the_sweet_windows(float d, float? low, float? high)
    {
        using var f = new BottleFixture();
        // A snapped value may land anywhere in its window, so the call is repeated to test more
        // than one result against the bounds.
        for (var i = 0; i < 40; i++)
        {
            var value = FlipBottleManager.SwipeValue(d);
            if (low is null) Assert.Null(value);
            else Assert.InRange(value!.Value, low.Value, high!.Value);
        }
    }

    [Theory]
    [InlineData(300f, 8f)]
    [InlineData(1200f, 25f)]
    public void The_player_flip_is_clamped_to_its_range(float pixels, float strength)
    {
        using var f = new BottleFixture();
        f.UntilSwipeHint();
        f.Swipe(pixels);
        var rb = f.bottles.PlayerBottleRb!;
        Assert.False(rb.isKinematic);
        // 300 pixels give strength 8, an impulse of 0.4 * 8 = 3.2, and 1200 pixels give 25, so 10.
        // Dividing by the mass turns the impulse into upward speed.
        Assert.Equal(0.4f * strength / rb.mass, rb.velocity.Y, 3);
        Assert.Contains(f.host.Log, l => l.text == "Delta : " + pixels);
    }

    [Fact]
    public void A_short_or_downward_swipe_does_not_flip_and_the_next_one_does()
    {
        using var f = new BottleFixture();
        f.UntilSwipeHint();
        f.Swipe(80f);
        f.Swipe(-400f);
        Assert.True(f.bottles.PlayerBottleRb!.isKinematic);
        // The third swipe shows that the two ignored ones did not use up the player's turn.
        f.Swipe(500f);
        Assert.False(f.bottles.PlayerBottleRb.isKinematic);
    }

    [Fact]
    public void A_release_without_a_press_seen_measures_from_the_bottom_of_the_screen()
    {
        using var f = new BottleFixture();
        // The finger goes down before the hint is up, so the press is not taken as the start of a
        // swipe. The height then counts from zero: the release at 350 logs 350, not the 50 pixels
        // dragged.
        f.host.Touch.Down(new Vector2(640, 300));
        f.host.Touch.MoveTo(new Vector2(640, 350));
        Assert.False(f.hint.activeSelf);
        f.UntilSwipeHint();
        f.host.Touch.Up();
        Assert.Contains(f.host.Log, l => l.text == "Delta : 350");
    }

    [Fact]
    public void A_bottle_set_upright_stands_and_gives_the_player_a_move()
    {
        using var f = new BottleFixture();
        f.FlipAndPlace(upright: true);
        var rb = f.bottles.PlayerBottleRb!;
        // Rest is checked before control, while the bottle is still a free body. The verdict later
        // moves it back to its start and makes it kinematic, which would hide how it came to rest.
        Assert.True(f.host.RunUntil(() => rb.IsSleeping(), 4f), "the bottle never came to rest");
        Assert.Equal(Vector3.Zero, rb.velocity);
        Assert.Equal(Vector3.Zero, rb.angularVelocity);
        Assert.True(f.host.RunUntil(() => f.blue.canControl, 2f));
        Assert.True(f.manager.bluePlayerArea!.activeSelf);
        Assert.False(f.hint.activeSelf);
        Assert.True(rb.isKinematic);
        Assert.Equal(f.bottles.startPositionPlayerBottle, rb.transform.position);
    }

    [Fact]
    public void A_bottle_on_its_side_has_fallen_and_the_player_flips_again_at_once()
    {
        using var f = new BottleFixture();
        f.FlipAndPlace(upright: false);
        Assert.True(f.host.RunUntil(() => f.bottles.PlayerBottleRb!.isKinematic, 5f), "the fallen bottle was not put back");
        // The hint may already be up when the bottle is put back, or may follow within a second;
        // both count as a new turn.
        Assert.True(f.hint.activeSelf || f.host.RunUntil(() => f.hint.activeSelf, 1f));
        Assert.False(f.blue.canControl);
        Assert.Equal(f.bottles.startPositionPlayerBottle, f.bottles.PlayerBottle!.transform.position);
    }

    [Fact]
    public void A_bottle_that_never_settles_is_judged_fallen_and_put_back()
    {
        using var f = new BottleFixture();
        f.UntilSwipeHint();
        f.Swipe(300f);
        var rb = f.bottles.PlayerBottleRb!;
        // Without gravity or angular drag the slow spin never dies away, so the bottle cannot fall
        // asleep and only the time limit can end the flip.
        rb.useGravity = false;
        rb.angularDrag = 0f;
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = new Vector3(0f, 0f, 0.5f);
        Assert.True(f.host.RunUntil(() => rb.isKinematic, FlipBottleManager.RestLimitSeconds + 1f));
        Assert.False(f.blue.canControl);
    }

    [Fact]
    public void The_red_bottle_set_upright_gives_the_computer_a_move_it_makes()
    {
        using var f = new BottleFixture();
        var rb = f.bottles.EnemyBottleRb!;
        Assert.True(f.host.RunUntil(() => !rb.isKinematic, 4f), "the computer never flipped");
        // The computer throws by itself; its bottle is then set upright by hand so that the
        // verdict is certain.
        FlipBottle(rb, f.bottles.startPositionEnemyBottle);
        Assert.True(f.host.RunUntil(() => f.red.canControl, 5f), "the standing red bottle gave no control");
        Assert.True(f.manager.redPlayerArea!.activeSelf);
        Assert.True(f.host.RunUntil(() => f.board.blockDatas.Any(c => c.blockReserveStates == BlockReserveStates.RedPlayer), 4f));
        Assert.False(f.red.canControl);
    }

    [Fact]
    public void The_camera_goes_to_the_bottle_view_and_back_to_the_framed_board()
    {
        using var f = new BottleFixture();
        // The framing needs to have placed the camera before its pose is noted as the one to
        // return to.
        f.host.RunFrames(2);
        var cam = Camera.main!;
        var board = (cam.transform.position, cam.transform.rotation);
        f.UntilSwipeHint();
        Assert.Equal(f.bottles.bottelCameraTransform!.position, cam.transform.position);
        Assert.Equal(f.bottles.bottelCameraTransform.rotation, cam.transform.rotation);
        // CameraFraming has to be off during the bottle view, or it would pull the camera back to
        // the board.
        Assert.False(cam.GetComponent<CameraFraming>()!.enabled);
        f.FlipAndPlace(upright: true);
        Assert.True(f.host.RunUntil(() => f.blue.canControl, 6f));
        Assert.Equal(board.position, cam.transform.position, new Physics.Vector3Tolerance(1e-3f));
        Assert.Equal(board.rotation, cam.transform.rotation);
        Assert.True(cam.GetComponent<CameraFraming>()!.enabled);
    }

    [Fact]
    public void The_hardest_flip_comes_down_on_the_bottle_pad_and_is_judged()
    {
        using var f = new BottleFixture();
        f.UntilSwipeHint();
        f.Swipe(1200f);
        var rb = f.bottles.PlayerBottleRb!;
        var lowest = float.MaxValue;
        Assert.True(f.host.RunUntil(() =>
        {
            // The lowest centre of mass is kept over the whole flight, since a bottle that sank
            // through the pad and was then put back would look right at the end.
            lowest = MathF.Min(lowest, rb.worldCenterOfMass.Y);
            return rb.isKinematic;
        }, FlipBottleManager.RestLimitSeconds + 2f), "the bottle was never judged");
        Assert.True(lowest > 0.1f, $"the bottle sank to {lowest}");
    }

    private static void FlipBottle(Rigidbody rb, Vector3 start) => BottleFixture.Place(rb, start, upright: true);
}
