/*
 * Plays rounds of the mole game without a window and checks its clock, waves, hits, scores and
 * result. A round goes from START through PLAY to GAMEOVER and, after a further wait, to ENDED;
 * WhackFixture.Play runs a test up to the second of these. Many tests then stop the mole manager's
 * coroutines, so that the moles out are those they raise themselves. The player's score is static
 * on ScoreManager while the computer's belongs to its instance, and clicks are sent as taps at a
 * mole's place on the screen.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using State = Munchoo.Game.ActionGames.WhackAWobbleGameManager.State;
using MoleState = Munchoo.Game.ActionGames.MoleController.State;

namespace Munchoo.Tests.ActionGames;

public class WhackTests
{
    [Fact]
    public void Play_starts_two_seconds_in_and_waves_raise_more_moles_as_time_goes_by()
    {
        using var f = new WhackFixture();
        f.host.RunSeconds(1.9f);
        Assert.Equal(State.START, f.clock.state);
        Assert.False(f.clock.rulesCard!.activeSelf);
        Assert.DoesNotContain(f.moles, m => m.isOut);
        f.Play();
        Assert.Equal(9, f.moles.Count);
        Assert.True(f.host.RunUntil(() => f.moles.Any(m => m.isOut), 0.6f));

        // The first count ends at most 5.6 seconds into play and the second at most 25.6, so both
        // fit inside the 30 second round.
        var early = CountRaises(f, 5f);
        f.host.RunSeconds(15f);
        var late = CountRaises(f, 5f);
        Assert.True(late > early, $"{early} moles rose early, {late} late");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_play_waits_behind_its_rules_card_and_the_clock_starts_when_it_is_closed(bool byEsc)
    {
        using var f = new WhackFixture(rulesRead: false);
        // Eight seconds is well past the usual two second start, so it is the card that holds the
        // clock, the moles and the computer's score.
        f.host.RunSeconds(8f);
        Assert.Equal(State.START, f.clock.state);
        Assert.True(f.clock.rulesCard!.activeInHierarchy);
        Assert.DoesNotContain(f.moles, m => m.isOut);
        Assert.Equal(0, f.scores.aiScore);

        if (byEsc) f.host.PressKey(Key.Escape);
        else f.host.Tap(f.clock.rulesCard.transform.Find("Card/GotItButton")!.gameObject);
        Assert.False(f.clock.rulesCard.activeInHierarchy);
        // Play follows the closing within 0.1 seconds; the two second wait is not served again.
        Assert.True(f.host.RunUntil(() => f.clock.state == State.PLAY, 0.1f));
        Assert.True(f.clock.goBanner!.activeSelf);
        Assert.True(Prefs.HasKey(WhackUi.TutorialKey));
        f.host.RunFrames(1);
        Assert.Equal("29", GameObject.Find("RemainingTime")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Waves_of_less_than_one_mole_raise_none_but_keep_coming()
    {
        using var f = new WhackFixture();
        // 0.9 is just under one mole, so waves raise none. The generate flag must stay set, and
        // lifting the curve to 1 in mid-play must bring a mole within 0.6 seconds, which shows the
        // waves never stopped.
        f.clock.moleManager!.maxMoles = new MoleCurve((0f, 0.9f));
        f.Play();
        f.host.RunSeconds(3f);
        Assert.DoesNotContain(f.moles, m => m.isOut);
        Assert.True(f.clock.moleManager.generate);
        f.clock.moleManager.maxMoles = new MoleCurve((0f, 1f));
        Assert.True(f.host.RunUntil(() => f.moles.Any(m => m.isOut), 0.6f));
    }

    /// <summary>How many times a mole starts rising over the next <paramref name="seconds"/>.</summary>
    private static int CountRaises(WhackFixture f, float seconds)
    {
        var raises = 0;
        var before = f.moles.Select(m => m.state).ToArray();
        // Counts the change from under ground to rising between one frame and the next, at 60
        // frames a second, so 5 seconds is 300 frames. A mole rising over many frames counts once,
        // and one that sinks and rises again counts twice.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            f.host.Frame();
            for (var i = 0; i < f.moles.Count; i++)
            {
                if (before[i] == MoleState.UNDER_GROUND && f.moles[i].state == MoleState.UP) raises++;
                before[i] = f.moles[i].state;
            }
        }
        return raises;
    }

    [Fact]
    public void A_hit_scores_ten_once_and_a_miss_scores_nothing()
    {
        using var f = new WhackFixture().Play();
        f.clock.moleManager!.StopAllCoroutines();
        var mole = f.Raised(4);
        var hidden = f.moles[0];
        Assert.True(mole.visual!.activeInHierarchy);
        Assert.False(hidden.visual!.activeInHierarchy);
        // Neither a tap on a hole whose mole is hidden nor one on a spot away from the moles may
        // score.
        f.Click(hidden);
        f.host.TapAt(f.host.ScreenPointOf(new Vector3(0, 0, 4.5f)));
        Assert.Equal(0, ScoreManager.score);

        f.Click(mole);
        Assert.Equal(10, ScoreManager.score);
        // The hit mole is under ground by state at once, although its figure is still to be seen.
        // That is why the second click below adds nothing.
        Assert.Equal(MoleState.UNDER_GROUND, mole.state);
        Assert.True(mole.CrossedEyes!.activeSelf);
        Assert.Contains(f.host.Sounds, s => s.clip == SoundNames.HammerHit);
        Assert.Contains(f.host.Haptics, h => h.impact == HapticImpact.Medium);

        f.Click(mole);
        Assert.Equal(10, ScoreManager.score);
        Assert.Equal("10", f.scores.playerText!.text);
        Assert.True(mole.visual.activeInHierarchy);
        // The figure sinks after the hit, and is hidden once it has reached the bottom.
        f.host.RunSeconds(0.8f);
        Assert.Equal(MoleController.BOTTOM, mole.transform.localPosition.Y, 3);
        Assert.False(mole.visual.activeInHierarchy);
    }

    [Theory]
    [InlineData(MoleState.UP)]
    [InlineData(MoleState.DOWN)]
    public void A_mole_can_be_hit_while_rising_and_while_sinking(MoleState when)
    {
        using var f = new WhackFixture().Play();
        f.clock.moleManager!.StopAllCoroutines();
        var mole = f.moles[2];
        mole.Up();
        // The height limit makes sure the mole is well out of its hole when clicked. Four seconds
        // leave the sinking case time for the rise and the stay before it.
        Assert.True(f.host.RunUntil(() => mole.state == when && mole.transform.localPosition.Y > 0.6f, 4f));
        f.Click(mole);
        Assert.Equal(10, ScoreManager.score);
    }

    [Fact]
    public void The_computer_scores_at_once_then_at_its_rhythm_until_the_limit()
    {
        using var f = new WhackFixture();
        // The rhythm is drawn for the round, so the test reads it and scales its waiting time by
        // it.
        var rate = f.scores.randomRate;
        Assert.InRange(rate, ScoreManager.MinRate, ScoreManager.MaxRate);
        f.Play();
        f.host.Frame();
        Assert.Equal(10, f.scores.aiScore);
        // One score of 10 at the start and four more after four intervals make 50; the extra 0.05
        // seconds lets the fourth arrive.
        f.host.RunSeconds(rate * 4 + 0.05f);
        Assert.Equal(50, f.scores.aiScore);
        Assert.Equal("50", f.scores.AItext!.text);

        Assert.True(f.host.RunUntil(() => f.clock.state == State.GAMEOVER, 31f));
        // One more frame passes before the score is noted, so that a point falling on the limit
        // itself is not taken for a late one.
        f.host.Frame();
        var atLimit = f.scores.aiScore;
        f.host.RunSeconds(3f);
        Assert.Equal(atLimit, f.scores.aiScore);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_left_and_00_once_the_limit_is_passed()
    {
        using var f = new WhackFixture().Play();
        Assert.Equal("30", f.clock.remainingTIme!.text);
        // Part seconds are dropped: one frame leaves about 29.98, shown as 29, and ten more
        // seconds leave about 19.98, shown as 19.
        f.host.Frame();
        Assert.Equal("29", f.clock.remainingTIme.text);
        f.host.RunSeconds(10f);
        Assert.Equal("19", f.clock.remainingTIme.text);
        Assert.True(f.host.RunUntil(() => f.clock.state == State.GAMEOVER, 21f));
        Assert.Equal("00", f.clock.remainingTIme.text);
        Assert.True(f.clock.timeUpBanner!.activeSelf);
    }

    [Fact]
    public void The_clock_and_the_scores_lie_under_the_result_and_its_dimmer()
    {
        using var f = new WhackFixture().Play();
        f.manager.GameOver();
        f.host.RunSeconds(1f);
        var order = new List<string>();
        // The walk lists the interface in drawing order, so a name later in the list lies on top
        // of an earlier one.
        f.host.world.ui.Walk(node => order.Add(node.gameObject.name));
        var result = order.IndexOf("GameOverPanel");
        Assert.True(result >= 0);
        // IndexOf gives -1 for a missing name, which would count as lying under the result; asking
        // for 0 or more makes a missing item fail.
        foreach (var hud in new[] { "Clock", "PlayerScore", "AIScore" })
            Assert.True(order.IndexOf(hud) is >= 0 and var at && at < result, $"{hud} is drawn over the result");
    }

    [Theory]
    [InlineData(30, 20, true, false)]
    [InlineData(20, 30, false, false)]
    [InlineData(20, 20, false, true)]
    public void The_result_comes_five_seconds_after_the_limit(int player, int computer, bool won, bool tie)
    {
        using var f = new WhackFixture();
        // A two second limit keeps the test short and leaves the wait for the result as it is.
        f.clock.timeLimit = 2f;
        f.Play();
        f.clock.moleManager!.StopAllCoroutines();
        Assert.True(f.host.RunUntil(() => f.clock.state == State.GAMEOVER, 3f));
        // The computer's repeating score is cancelled, or it could add to the numbers set by hand
        // below.
        f.scores.CancelInvoke();
        ScoreManager.score = player;
        f.scores.aiScore = computer;
        // The checks stand 0.1 seconds either side of waitTime: no result before it, the matching
        // panel after it.
        f.host.RunSeconds(WhackAWobbleGameManager.waitTime - 0.1f);
        Assert.False(f.manager.isLevelFinished);
        f.host.RunSeconds(0.2f);
        Assert.Equal(State.ENDED, f.clock.state);
        // The tie is asked about first, because a tied row also has won as false and would
        // otherwise expect the losing panel.
        var shown = tie ? f.manager.tiePanel : won ? f.manager.levelCompletePanel : f.manager.gameOverPanel;
        Assert.True(shown!.activeSelf);
        Assert.False(SoundManager.instance!.loopSound!.activeSelf);
    }

    [Fact]
    public void Moles_still_out_after_the_limit_can_be_hit_and_scored()
    {
        using var f = new WhackFixture();
        f.clock.timeLimit = 1f;
        f.Play();
        f.clock.moleManager!.StopAllCoroutines();
        Assert.True(f.host.RunUntil(() => f.clock.state == State.GAMEOVER, 2f));
        var before = ScoreManager.score;
        // The limit stops the clock but not the hammer: a mole raised between GAMEOVER and ENDED
        // still gives its ten points.
        f.Click(f.Raised(6));
        Assert.Equal(before + 10, ScoreManager.score);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_jolts_on_a_hit_unless_shake_is_off_and_comes_back_to_its_framing(bool shake)
    {
        using var f = new WhackFixture().Play();
        PlayerSettings.SetCameraShake(shake);
        f.clock.moleManager!.StopAllCoroutines();
        var mole = f.Raised(1);
        var rest = Camera.main!.transform.position;
        // The finger goes down and is not lifted, so the hit must count on the press, and the
        // camera is looked at one frame later.
        f.host.Touch.Down(f.host.ScreenPointOf(mole.transform.position - new Vector3(0, 0.5f, 0)));
        f.host.Frame();
        Assert.Equal(10, ScoreManager.score);
        Assert.Equal(shake, Camera.main.transform.position.Y > rest.Y + 0.2f);
        // With shake off the camera may not move at all, while with it on it must have risen by
        // more than 0.2. In both cases it is back at its exact place eight frames later.
        if (!shake) Assert.Equal(rest, Camera.main.transform.position);
        f.host.RunFrames(8);
        Assert.Equal(rest, Camera.main.transform.position);
    }

    [Fact]
    public void The_autoplay_bot_whacks_moles_through_the_touch_to_a_result()
    {
        using var f = new WhackFixture(seed: 9, autoplay: true);
        // Two seconds of start, 30 of play and five of waiting make 37, so 40 leaves a little
        // room.
        Assert.True(f.host.RunUntil(() => f.manager.isLevelFinished, 40f));
        // At ten points a hit, 200 means at least 20 moles struck.
        Assert.True(ScoreManager.score >= 200, $"the bot scored {ScoreManager.score}");
    }
}
