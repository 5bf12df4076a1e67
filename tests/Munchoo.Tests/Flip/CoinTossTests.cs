/*
 * Checks the coin toss from call to verdict: the throw, the reading of the face that lies up, the
 * rethrow when no face shows, and the camera and clock around it. A test waits for the call
 * buttons, calls through a button or OnPlayerSelectSide, then lets the coin fly or replaces its
 * motion by hand. A verdict sets coinSides, logs a "toss: " line and passes the turn to a side,
 * whereas a toss without a face leaves playerSide at None and brings the buttons back.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Flip;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Flip;

public class CoinTossTests
{
    [Theory]
    [InlineData(CoinSides.Head, CoinSides.Head, BlockReserveStates.BluePlayer)]
    [InlineData(CoinSides.Tail, CoinSides.Tail, BlockReserveStates.BluePlayer)]
    [InlineData(CoinSides.Head, CoinSides.Tail, BlockReserveStates.RedPlayer)]
    [InlineData(CoinSides.Tail, CoinSides.Head, BlockReserveStates.RedPlayer)]
    public void The_face_that_lies_up_decides_who_moves(CoinSides call, CoinSides up, BlockReserveStates mover)
    {
        using var f = new CoinFixture();
        f.CallWithCoinLaid(call, up);
        Assert.True(f.host.RunUntil(() => f.board.playerSide != BlockReserveStates.None, 6f));
        Assert.Equal(up, f.coin.coinSides);
        Assert.Contains(f.host.Log, l => l.text == $"toss: call {call}, landed {up}");
        // The player moves when the call matches the face and the computer when it doesn't: call
        // head with tail up gives red the move.
        Assert.Equal(mover, f.board.playerSide);
        // The toss runs at its own time scale, which has to be undone before the move begins.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_player_calls_every_toss_and_the_call_shows_under_the_player_banner()
    {
        using var f = new CoinFixture();
        f.UntilCallButtons();
        Assert.Equal(BlockReserveStates.None, f.board.playerSide);
        f.host.Tap(f.coin.buttonsParent!.transform.Find("TailButton")!.gameObject);
        Assert.False(f.coin.buttonsParent.activeSelf);
        Assert.True(f.manager.playerCoinSide!.gameObject.activeSelf);
        Assert.False(f.manager.aiCoinSide!.gameObject.activeSelf);
        Assert.Equal("Tail", f.manager.playerCoinSide.text);
        Assert.Equal(FlipCoin.TossTimeScale, Time.timeScale);
        Assert.Contains(f.host.Sounds, s => s.clip.Contains("Toss", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Each_throw_draws_its_impulse_and_a_spin_of_the_body_about_the_coins_diameter()
    {
        var impulses = new HashSet<float>();
        for (var seed = 1; seed <= 12; seed++)
        {
            using var f = new CoinFixture(seed);
            f.UntilCallButtons();
            f.coin.OnPlayerSelectSide(1);
            var rb = f.coin.rb!;
            // No frame has run since the call, so the velocity is still that of the throw, and
            // speed times mass gives back the impulse.
            var impulse = rb.velocity.Y * rb.mass;
            Assert.InRange(impulse, FlipCoin.LeastImpulse - 1e-3f, FlipCoin.MostImpulse + 1e-3f);
            // Rounding to three decimals makes nearly equal draws count as one, so at least 10 of
            // the 12 seeds must differ visibly.
            impulses.Add(MathF.Round(impulse, 3));
            Assert.Equal(0f, rb.velocity.X);
            var spin = rb.angularVelocity;
            Assert.InRange(spin.Length(), FlipCoin.LeastSpin - 1e-3f, FlipCoin.MostSpin + 1e-3f);
            // A dot product of 1 or -1 means the spin axis lies along the coin's right axis; the
            // absolute value allows either direction of turning.
            Assert.InRange(MathF.Abs(Vector3.Dot(Vector3.Normalize(spin), f.coin.transform.right)), 0.999f, 1.001f);
            // The body turns by itself: no code sets its rotation in the air.
            var before = f.coin.transform.rotation;
            f.host.RunFrames(3);
            // The absolute dot of two rotations is the cosine of half the angle between them, so
            // below 0.99 means a turn of more than about 16 degrees in three frames.
            Assert.True(MathF.Abs(Quaternion.Dot(before, f.coin.transform.rotation)) < 0.99f, $"seed {seed}: the coin does not turn");
        }
        Assert.True(impulses.Count >= 10, "impulses repeat: " + string.Join(", ", impulses));
    }

    /// <summary>A coin let go on its rim, leaning a little to one side, falls flat on that side: its face toward the sky is judged.</summary>
    [Theory]
    [InlineData(80f, CoinSides.Head)]
    [InlineData(100f, CoinSides.Tail)]
    [InlineData(-80f, CoinSides.Head)]
    [InlineData(-100f, CoinSides.Tail)]
    public void A_coin_let_go_on_its_rim_falls_to_the_face_it_leans_to(float tilt, CoinSides up)
    {
        using var f = new CoinFixture();
        f.UntilCallButtons();
        // Button 0 calls tail and 1 calls head, so the call is the opposite of the expected face.
        // A verdict that merely echoed the call would fail.
        f.coin.OnPlayerSelectSide(up == CoinSides.Head ? 0 : 1);
        var rb = f.coin.rb!;
        // At 90 degrees the coin would stand exactly on its rim. 80 leaves the head side leaning
        // up and 100 tips past it to tail; the centre sits one radius plus a small gap above the
        // ground.
        f.coin.transform.SetPositionAndRotation(f.coin.StartPosition with { Y = CoinLook.Radius + 0.01f },
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180f));
        // The call has already thrown the coin, so its speed and spin are cleared to leave only
        // the lean to decide.
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
        Assert.True(f.host.RunUntil(() => f.host.Log.Any(l => l.text.StartsWith("toss: ", StringComparison.Ordinal)), 6f));
        Assert.Equal(up, f.coin.coinSides);
        Assert.Contains(f.host.Log, l => l.text == $"toss: call {(up == CoinSides.Head ? "Tail" : "Head")}, landed {up}");
    }

    [Fact]
    public void A_coin_that_stops_in_its_first_fifth_of_a_second_is_not_judged_yet()
    {
        using var f = new CoinFixture();
        f.CallWithCoinLaid(CoinSides.Head, CoinSides.Head);
        f.coin.rb!.isKinematic = true; // reads exactly zero speed at once
        f.host.RunSeconds(0.1f);
        Assert.False(f.coin.flippedCoin);
        // The toss time scale is still in force, which shows that the toss is still open.
        Assert.Equal(FlipCoin.TossTimeScale, Time.timeScale);
    }

    [Fact]
    public void A_coin_at_rest_with_no_face_down_is_thrown_again_by_the_same_caller_at_toss_speed()
    {
        using var f = new CoinFixture();
        f.UntilCallButtons();
        f.coin.OnPlayerSelectSide(1);
        // Held up on its rim, away from the ground: still, but no face reported.
        f.coin.rb!.isKinematic = true;
        Assert.True(f.host.RunUntil(() => f.coin.buttonsParent!.activeSelf, 3f));
        Assert.Contains(f.host.Log, l => l.text == "toss: call Head, landed rim");
        Assert.Equal(BlockReserveStates.None, f.board.playerSide);
        // The coin must be back at its start before the next call, and the clock stays at toss
        // speed because the toss isn't over.
        Assert.Equal(f.coin.StartPosition, f.coin.transform.position);
        Assert.Equal(FlipCoin.TossTimeScale, Time.timeScale);
        Assert.Equal(FlipTexts.NoFace, f.coin.moveLabel!.text);
        Assert.True(f.coin.moveLabel.gameObject.activeSelf);
        // The message about the missing face lasts only until the player calls again.
        f.coin.OnPlayerSelectSide(0);
        Assert.False(f.coin.moveLabel.gameObject.activeSelf);
    }

    [Fact]
    public void A_coin_that_never_settles_counts_as_no_face_after_a_while()
    {
        using var f = new CoinFixture();
        f.UntilCallButtons();
        f.coin.OnPlayerSelectSide(1);
        f.host.RunFrames(2);
        f.coin.rb!.useGravity = false;
        // With no gravity and no drag this small upward speed never fades, so the coin is never at
        // rest and the time limit has to end the toss.
        f.coin.rb.velocity = new Vector3(0f, 0.01f, 0f);
        f.coin.rb.drag = 0f;
        // The limit counts in scaled time, so dividing by the toss scale gives the seconds the
        // host must run, with 1.5 to spare.
        Assert.True(f.host.RunUntil(() => f.coin.buttonsParent!.activeSelf, FlipCoin.RestLimitSeconds / FlipCoin.TossTimeScale + 1.5f));
        Assert.Equal(BlockReserveStates.None, f.board.playerSide);
    }

    [Fact]
    public void A_coin_put_back_stays_at_its_resting_pose()
    {
        using var f = new CoinFixture();
        f.CallWithCoinLaid(CoinSides.Head, CoinSides.Tail);
        Assert.True(f.host.RunUntil(() => f.board.playerSide != BlockReserveStates.None, 6f));
        // The wait lets physics act on the coin after the verdict; a body still free to move would
        // have drifted or fallen from its pose.
        f.host.RunSeconds(2.5f);
        Assert.Equal(f.coin.StartPosition, f.coin.transform.position);
        Assert.Equal(f.coin.startRotation, f.coin.transform.rotation);
        Assert.Equal(Vector3.Zero, f.coin.rb!.velocity);
    }

    [Theory]
    [InlineData(0, CoinSides.Tail)]
    [InlineData(1, CoinSides.Head)]
    [InlineData(2, CoinSides.None)]
    public void GetCoinSide_numbers_the_faces_as_the_buttons_do(int i, CoinSides side)
    {
        using var f = new CoinFixture();
        // Starts from a different face than the expected one, so the check can't pass on a value
        // left over.
        f.coin.coinSides = CoinSides.Head == side ? CoinSides.Tail : CoinSides.Head;
        f.coin.GetCoinSide(i);
        Assert.Equal(side, f.coin.coinSides);
        // A number outside 0 to 2 must leave the side as it was.
        f.coin.GetCoinSide(7);
        Assert.Equal(side, f.coin.coinSides);
    }

    [Fact]
    public void The_camera_turns_to_the_coin_without_moving_and_comes_back_to_the_framed_board()
    {
        using var f = new CoinFixture();
        f.host.RunFrames(2);
        var cam = Camera.main!;
        var (position, rotation, fov) = (cam.transform.position, cam.transform.rotation, cam.fieldOfView);
        f.UntilCallButtons();
        // Only the rotation and field of view change for the coin, unlike in the bottle mode,
        // where the camera travels.
        Assert.Equal(position, cam.transform.position);
        Assert.Equal(FlipCoin.CoinViewFieldOfView, cam.fieldOfView);
        Assert.False(cam.GetComponent<CameraFraming>()!.enabled);
        Assert.InRange(Vector3.Dot(cam.transform.forward, Vector3.Normalize(f.coin.StartPosition - position)), 0.999f, 1.001f);
        f.CallWithCoinLaid(CoinSides.Head, CoinSides.Head);
        Assert.True(f.host.RunUntil(() => f.coin.cameraAtBoard, 8f));
        Assert.Equal(rotation, cam.transform.rotation);
        Assert.Equal(fov, cam.fieldOfView);
        Assert.True(cam.GetComponent<CameraFraming>()!.enabled);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_thrown_coin_comes_down_on_its_pad_and_is_judged_or_thrown_again(int seed)
    {
        using var f = new CoinFixture(seed);
        f.UntilCallButtons();
        f.host.Tap(f.coin.buttonsParent!.transform.Find("HeadButton")!.gameObject);
        var lowest = float.MaxValue;
        var decided = f.host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, f.coin.transform.position.Y);
            // The tap has hidden the buttons, so seeing them again means the coin showed no face
            // and will be thrown anew. Either outcome ends the toss.
            return f.board.playerSide != BlockReserveStates.None || f.coin.buttonsParent.activeSelf;
        }, FlipCoin.RestLimitSeconds + 4f);
        Assert.True(decided, "the toss never ended");
        // The coin's centre must stay above ground level throughout, or it has sunk into the pad.
        Assert.True(lowest > 0f, $"the coin sank to {lowest}");
    }
}
