/*
 * Sends keys to the mole, fight, coin and bottle modes and checks that each acts as its touch
 * control would. Every test builds that mode's fixture, brings it to the point where input is
 * accepted, presses or holds a key and reads the mode's own objects. Several also send a key that
 * must do nothing, to show that the effect belongs to the right key at the right time.
 */
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Flip;
using Munchoo.Game.Shell;
using Munchoo.Tests.ActionGames;
using Munchoo.Tests.Flip;

namespace Munchoo.Tests.Keyboard;

/// <summary>The keys that play the action and flip modes, through the same key path the window feeds.</summary>
public class ModeKeyTests
{
    /// <summary>
    /// Holes count from the far left, three to a row, so the top row of the pad, 7 8 9, is holes 0
    /// to 2 and the bottom row, 1 2 3, is holes 6 to 8.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit7, 0)]
    [InlineData(Key.Digit9, 2)]
    [InlineData(Key.Digit5, 4)]
    [InlineData(Key.Digit1, 6)]
    [InlineData(Key.Digit3, 8)]
    public void The_digit_keys_hit_the_holes_laid_out_as_the_number_pad(Key key, int hole)
    {
        using var whack = new WhackFixture().Play();
        var moles = whack.moles.OrderByDescending(m => whack.host.ScreenPointOf(m.transform.position).Y).ToList();
        // On screen the far row is the top one: the mole of hole 0 is top left, that of hole 8 bottom right.
        var target = whack.moles.MinBy(m => Distance(m, WhackScene.HoleAt(hole / 3, hole % 3)))!;
        // Cuts the target's row out of the moles sorted from the top of the screen down. Hole 4 is
        // in row 1, so it has to be among entries 3 to 5.
        Assert.Contains(target, moles.Take(3 * (hole / 3 + 1)).Skip(3 * (hole / 3)));
        // Raised takes a place in the fixture's list, which need not be the hole's number, so the
        // mole found by position is looked up there.
        var mole = whack.Raised(whack.moles.IndexOf(target));
        var score = ScoreManager.score;
        whack.host.PressKey(key);
        Assert.Equal(score + ScoreManager.Points, ScoreManager.score);
        Assert.Same(mole, GameObject.FindObjectOfType<HammerController>()!.moleController);
        Assert.NotEqual(MoleController.State.ON_GROUND, mole.state);
    }

    [Fact]
    public void While_the_help_card_is_up_the_keys_do_not_play()
    {
        using var whack = new WhackFixture().Play();
        // One mole is raised for both presses of 5: the first must miss because of the card, and
        // the second shows that the mole could be hit.
        var mole = whack.Raised(4);
        whack.host.PressKey(Key.F1);
        whack.host.PressKey(Key.Digit5);
        Assert.Equal(0, ScoreManager.score);
        whack.host.PressKey(Key.F1);
        whack.host.PressKey(Key.Digit5);
        Assert.Equal(ScoreManager.Points, ScoreManager.score);
        Assert.NotEqual(MoleController.State.ON_GROUND, mole.state);
    }

    [Theory]
    [InlineData(Key.Up, 1)]
    [InlineData(Key.Down, 2)]
    [InlineData(Key.Right, 3)]
    [InlineData(Key.Left, 4)]
    public void The_arrow_keys_are_the_four_swipes_of_the_fight(Key key, int attack)
    {
        using var f = new FightFixture().CalmComputer();
        f.host.RunSeconds(0.5f);
        f.host.PressKey(key);
        Assert.Equal(attack, f.AttackOf(f.player));
        // The attack takes control away, so a second key cannot start another on top of it.
        Assert.False(f.player.canControl);
    }

    [Theory]
    [InlineData(Key.H, CoinSides.Head)]
    [InlineData(Key.T, CoinSides.Tail)]
    public void H_and_T_call_the_coin(Key key, CoinSides side)
    {
        using var f = new CoinFixture();
        f.UntilCallButtons();
        // A key that is no call goes first and must leave the buttons up: R before H, Y before T.
        f.host.PressKey(key == Key.H ? Key.R : Key.Y);
        Assert.True(f.coin.buttonsParent!.activeSelf);
        f.host.PressKey(key);
        Assert.False(f.coin.buttonsParent.activeSelf);
        Assert.Equal(side, f.coin.playerSide);
        Assert.Equal(side == CoinSides.Head ? FlipTexts.Head : FlipTexts.Tail, f.manager.playerCoinSide!.text);
    }

    /// <summary>
    /// A hold of 0.1 s is too short and must leave bottle and hint as they were; 0.8 s and 1.5 s
    /// both flip.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.8f, true)]
    [InlineData(1.5f, true)]
    public void Space_held_charges_the_bottle_and_letting_go_flips_it(float seconds, bool flips)
    {
        using var f = new BottleFixture();
        f.UntilSwipeHint();
        f.host.HoldKey(Key.Space);
        f.host.RunSeconds(seconds);
        f.host.ReleaseKey(Key.Space);
        f.host.RunFrames(2);
        var rb = f.bottles.PlayerBottleRb!;
        // A kinematic body is not moved by physics, so the flag being off means the bottle has
        // been let go.
        Assert.Equal(flips, !rb.isKinematic);
        Assert.Equal(!flips, f.hint.activeSelf);
    }

    /// <summary>
    /// Height is left out, because a mole moves up and down over its hole.
    /// </summary>
    private static float Distance(MoleController mole, System.Numerics.Vector3 hole) =>
        System.Numerics.Vector2.Distance(new(mole.transform.position.X, mole.transform.position.Z), new(hole.X, hole.Z));
}
