/*
 * Runs wobble fights without a window and checks the rules of swiping, striking, being knocked
 * down, winning and starting again. The tests build a FightFixture, act through its touch input or
 * straight on the fighters and the fight controller, then step simulated time and read the state
 * back. Index 0 is the player and index 1 the computer in the fighters, health bars and texts.
 * Tests that need a quiet opponent call CalmComputer, which stops its coroutines; those about its
 * rhythm leave it running. The last class reaches the fight from the home screen instead.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using FightState = Munchoo.Game.ActionGames.WobbleFightController.GameState;

namespace Munchoo.Tests.ActionGames;

public class FightTests
{
    /// <summary>
    /// The rows hold the move's x and y and the attack number expected: 1 for positive y, 2 for
    /// negative y, 3 for positive x, 4 for negative x. 100 is the idle number, expected when
    /// nothing happens: two even diagonals, and a straight move of 10 that is too short.
    /// </summary>
    public static TheoryData<float, float, int> Swipes => new()
    {
        { 0, 30, 1 }, { 0, -30, 2 }, { 30, 0, 3 }, { -30, 0, 4 },
        { 30, 30, 100 }, { -25, 25, 100 }, { 10, 0, 100 },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_attacks_by_its_direction_and_a_diagonal_or_short_one_does_nothing(float x, float y, int attack)
    {
        using var f = new FightFixture().CalmComputer();
        // Idle is set first, so a number other than 100 afterwards can come only from the swipe,
        // and a refused swipe leaves 100 standing.
        f.player.animator!.SetInteger(WobbleController.AttackNumber, WobbleController.Idle);
        f.Swipe(new Vector2(x, y));
        Assert.Equal(attack, f.AttackOf(f.player));
        Assert.Equal(attack != 100, f.player.attacking);
    }

    [Fact]
    public void Short_moves_within_one_touch_add_up_until_the_third_attacks()
    {
        using var f = new FightFixture().CalmComputer();
        var start = new Vector2(640, 300);
        f.host.Touch.Down(start);
        // MoveTo takes positions, not steps: the finger is 10, 20, then 30 from the start. A
        // single step of 10 is too short, so the attack on the third shows that distance is
        // measured across the touch.
        f.host.Touch.MoveTo(start + new Vector2(0, 10));
        f.host.Touch.MoveTo(start + new Vector2(0, 20));
        Assert.False(f.player.attacking);
        f.host.Touch.MoveTo(start + new Vector2(0, 30));
        // The attack has begun while the finger is still down; lifting it is not what triggers it.
        Assert.Equal(1, f.AttackOf(f.player));
        Assert.False(f.player.canControl);

        f.host.Touch.Up();
        // Control comes back by itself as the swing ends, with the number at idle again and the
        // animator switched off.
        Assert.True(f.host.RunUntil(() => f.player.canControl, 1f));
        Assert.Equal(WobbleController.Idle, f.AttackOf(f.player));
        Assert.False(f.player.animator!.enabled);
    }

    /// <summary>
    /// The first value is the index of the fighter struck, so 1 empties the computer's bar and the
    /// player wins.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_twentieth_strike_empties_the_bar_and_ends_the_fight(int struck, bool playerWins)
    {
        using var f = new FightFixture().CalmComputer();
        // A strike takes 5 of 100, so 19 of them leave 100 - 95 = 5 and the fight still runs.
        for (var i = 0; i < 19; i++) f.fight.UpdateHealth(struck, Vector3.Zero);
        Assert.Equal(FightState.Running, f.fight.gameState);
        Assert.Equal("5", f.fight.healthValueText[struck].text);
        Assert.Equal(5, f.fight.faceDamageRefs[struck].damageLevel);

        f.fight.UpdateHealth(struck, Vector3.Zero);
        Assert.Equal(playerWins ? FightState.LevelComplete : FightState.LevelFail, f.fight.gameState);
        Assert.Equal("0", f.fight.healthValueText[struck].text);
        Assert.Equal(0f, f.fight.healthSliders[struck].fillAmount);
        Assert.Equal(WobbleController.Death, f.AttackOf(f.fight.wobbleControllers[struck]));
        Assert.False(f.player.enabled || f.computer.enabled);

        // A strike on the winner after the end must change nothing, so its text stays at 100.
        f.fight.UpdateHealth(1 - struck, Vector3.Zero);
        Assert.Equal("100", f.fight.healthValueText[1 - struck].text);
        var panel = playerWins ? f.fight.LevelCompletePanel! : f.fight.GameOverPanel!;
        // The panel is still closed right after the last strike and open 1.05 seconds later, so
        // the result follows a pause.
        Assert.False(panel.activeSelf);
        f.host.RunSeconds(1.05f);
        Assert.True(panel.activeSelf);
        Assert.Equal(playerWins, f.fight.WinParticle!.activeSelf);
        Assert.Contains(f.host.Log, l => l.text == (playerWins ? "Player Win" : "Player Lose"));
    }

    [Fact]
    public void Only_a_fighter_that_attacks_strikes_and_one_swing_lands_once()
    {
        using var f = new FightFixture().CalmComputer();
        var fist = f.Part(f.computer, "Front");
        // The spring is switched off because the test sets the fist's position itself.
        fist.GetComponent<PartSpring>()!.enabled = false;
        var body = f.Part(f.player, "Body").transform.position;

        Touch(f, fist, body);
        Assert.Equal(1f, f.fight.healthSliders[0].fillAmount);

        // The flag is set by hand, without a swing animation, to show that it alone turns the same
        // touch into a strike.
        f.computer.attacking = true;
        Touch(f, fist, body);
        Assert.Equal("95", f.fight.healthValueText[0].text);
        Assert.True(f.computer.landed);
        Assert.Contains(f.host.Sounds, s => s.clip is SoundNames.Splat or SoundNames.GroundSmash or SoundNames.HammerHit);
        Assert.Contains(f.host.Haptics, h => h.impact == HapticImpact.Medium);
        Assert.True(f.player.squash!.IsPlaying(WobbleController.OuchClip));
        // The swing is already marked as landed, so touching again while it lasts leaves the
        // health at 95.
        Touch(f, fist, body);
        Assert.Equal("95", f.fight.healthValueText[0].text);
    }

    /// <summary>Takes the fist away, then puts it into the body and lets the physics see the touch.</summary>
    private static void Touch(FightFixture f, GameObject fist, Vector3 body)
    {
        // Lifting the fist 8 units up for three frames ends any earlier contact. A second call
        // therefore makes a new touch, not a continued one, which the check for one strike per
        // swing relies on.
        fist.transform.position = body + new Vector3(0, 8, 0);
        f.host.RunFrames(3);
        fist.transform.position = body + new Vector3(0.6f, 0, 0);
        f.host.RunFrames(3);
    }

    [Fact]
    public void A_fighter_struck_in_the_middle_of_its_attack_gets_control_back_when_it_stands_up()
    {
        using var f = new FightFixture().CalmComputer();
        f.Swipe(new Vector2(40, 0));
        Assert.False(f.player.canControl);
        f.host.RunFrames(5);
        // The strike comes five frames into the swing and switches the animator off, so the swing
        // cannot run to its end. Control has to come back through the knock-down's own time.
        f.player.KnockDown();
        Assert.False(f.player.animator!.enabled);
        f.host.RunSeconds(WobbleController.KnockDownSeconds - 0.1f);
        Assert.False(f.player.canControl);

        // The two checks stand 0.1 seconds either side of KnockDownSeconds. The swipe after them
        // shows that the control regained really works.
        f.host.RunSeconds(0.2f);
        Assert.True(f.player.canControl);
        f.Swipe(new Vector2(0, -40));
        Assert.Equal(2, f.AttackOf(f.player));
        Assert.True(f.player.attacking);
    }

    /// <summary>A strike holds up the struck fighter for the same time whoever it is and whatever it was doing: the computer keeps no rhythm through it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_standing_fighter_struck_is_held_up_as_long_as_one_struck_in_mid_swing(bool player)
    {
        // The computer is not calmed here, because its own attack rhythm is what could cut a
        // knock-down short.
        using var f = new FightFixture();
        f.host.RunSeconds(WobbleController.FirstAttackDelay + 0.05f);
        // The computer may already be swinging at this moment; waiting for the end makes sure the
        // fighter struck is a standing one.
        if (f.computer.attacking) Assert.True(f.host.RunUntil(() => !f.computer.attacking, 2f));
        var struck = player ? f.player : f.computer;
        Assert.True(struck.canControl);
        struck.KnockDown();
        var attacked = false;
        // The condition returns false on purpose: RunUntil then runs the whole time, and the
        // callback notes an attack in any frame it sees.
        f.host.RunUntil(() =>
        {
            attacked |= struck.attacking;
            return false;
        }, WobbleController.KnockDownSeconds - 0.05f);
        Assert.False(attacked, "the struck fighter attacked while knocked down");
        Assert.False(struck.canControl);
        f.host.RunSeconds(0.1f);
        Assert.True(struck.canControl);
        // Once up, the computer must attack again within its longest thinking time, so the
        // knock-down delays its rhythm without stopping it.
        if (!player) Assert.True(f.host.RunUntil(() => f.computer.attacking, WobbleController.MostThinkSeconds + 0.05f));
    }

    /// <summary>Two swings that meet: the one that started first lands, whichever body reports the touch first.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_two_swings_meet_the_earlier_one_lands(bool playerFirst)
    {
        using var f = new FightFixture().CalmComputer();
        var fist = f.Part(f.computer, "Front");
        fist.GetComponent<PartSpring>()!.enabled = false;
        var body = f.Part(f.player, "Body").transform.position;
        var (first, second) = playerFirst ? (f.player, f.computer) : (f.computer, f.player);
        first.PlayAnimation(1);
        first.attacking = true;
        // The single frame between the two starts is what makes one swing the earlier.
        f.host.RunFrames(1);
        second.PlayAnimation(1);
        second.attacking = true;
        // With both animators off, neither swing plays on during the six frames that Touch runs.
        first.animator!.enabled = second.animator!.enabled = false;
        // The contact is the same in both cases, the computer's fist on the player's body. With
        // the player first it is still the computer that drops to 95, so the start order decides
        // and not whose fist touched.
        Touch(f, fist, body);
        var struck = playerFirst ? 1 : 0;
        Assert.Equal("95", f.fight.healthValueText[struck].text);
        Assert.Equal("100", f.fight.healthValueText[1 - struck].text);
    }

    [Fact]
    public void The_result_offers_a_rematch_from_full_health()
    {
        using var f = new FightFixture().CalmComputer();
        for (var strike = 0; strike < 20; strike++) f.fight.UpdateHealth(0, Vector3.Zero);
        Assert.True(f.host.RunUntil(() => f.fight.GameOverPanel!.activeInHierarchy, 2f));
        var lost = f.fight;
        f.host.Tap(lost.GameOverPanel!.transform.Find("Card/RematchButton")!.gameObject);
        // The rematch brings a new controller, so the old one is kept to tell a fresh running
        // fight from the finished one.
        Assert.True(f.host.RunUntil(() => WobbleFightController.instance is { gameState: FightState.Running } fight && fight != lost, 2f));
        Assert.Equal(WobbleFightScene.SceneIndex, f.host.ActiveScene);
        Assert.Equal(1f, WobbleFightController.instance!.healthSliders[0].fillAmount);
    }

    [Fact]
    public void The_computer_starts_attacking_two_seconds_in_after_a_moment_of_thought()
    {
        using var f = new FightFixture();
        // Stops 0.05 seconds before the earliest possible attack. The wait below then ends 0.05
        // seconds after the latest one, the first delay plus the longest thought.
        f.host.RunSeconds(WobbleController.FirstAttackDelay + WobbleController.LeastThinkSeconds - 0.05f);
        Assert.False(f.computer.attacking);
        Assert.True(f.host.RunUntil(() => f.computer.attacking, WobbleController.MostThinkSeconds - WobbleController.LeastThinkSeconds + 0.1f));
        Assert.InRange(f.AttackOf(f.computer), 1, 4);
    }

    [Fact]
    public void The_first_fight_waits_behind_the_swipe_card_until_it_is_closed()
    {
        using var f = new FightFixture(cardSeen: false);
        var card = GameObject.Find(SwipeCard.Name)!;
        f.host.RunSeconds(3f);
        Assert.False(f.computer.attacking);
        // The card holds back the player as well: a swipe long enough to attack does nothing.
        f.Swipe(new Vector2(40, 0));
        Assert.False(f.player.attacking);

        f.host.Tap(card.transform.Find("Card/GotItButton")!.gameObject);
        Assert.False(card.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // The limit allows a whole first delay and the longest thought counted from the closing of
        // the card.
        Assert.True(f.host.RunUntil(() => f.computer.attacking, WobbleController.FirstAttackDelay + WobbleController.MostThinkSeconds + 0.1f));
        Assert.True(Prefs.HasKey(SwipeCard.SeenKey));
    }

    [Fact]
    public void The_autoplay_bot_fights_through_swipes_to_a_result_and_goes_home()
    {
        // The swipe card has not been seen, so the bot must get past it before it can fight.
        using var f = new FightFixture(seed: 6, autoplay: true, cardSeen: false);
        Assert.True(f.host.RunUntil(() => f.fight.gameState != FightState.Running, 240f));
        Assert.True(f.host.RunUntil(() => f.host.ActiveScene == ModeCatalogue.HomeScene, 5f));
    }
}

/// <summary>
/// This test builds its own host, since FightFixture loads the fight directly and would skip the
/// button under test.
/// </summary>
public class FightEntryTests
{
    [Fact]
    public void The_home_screens_fight_button_opens_the_fight()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(2);
        host.Tap(GameObject.Find("FightButton")!);
        Assert.True(host.RunUntil(() => host.ActiveScene == WobbleFightScene.SceneIndex, 1f));
    }
}
