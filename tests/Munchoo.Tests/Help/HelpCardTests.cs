/*
 * Boots a headless game host for each test, drives it with key presses and taps, and reads the
 * outcome from HelpCard.instance and Time.timeScale. The card and the clock are tied together:
 * opening the card sets the time scale to 0, and closing it, or loading another scene, has to
 * bring the scale back. The host's own frames keep running meanwhile, so keys still reach the open
 * card.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Tests.ActionGames;
using Munchoo.Tests.Services;

namespace Munchoo.Tests.Help;

public class HelpCardTests
{
    [Theory]
    [MemberData(nameof(StringTableTests.EveryScene), MemberType = typeof(StringTableTests))]
    public void F1_opens_the_scene_s_own_rules_and_keys_in_every_scene_and_stops_the_clock(int scene)
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(scene);
        host.RunFrames(3);
        var help = HelpCard.instance!;
        // Taken before the card opens, so the last check compares with this scene's own speed
        // instead of assuming 1.
        var scale = Time.timeScale;
        host.PressKey(Key.F1);
        Assert.True(help.isOpen, $"scene {scene} opens its help");
        Assert.Equal(0f, Time.timeScale);
        foreach (var part in new[] { "Headline", "Rules", "Keys" })
        {
            var text = help.card!.transform.Find("Card/" + part)!.gameObject.GetComponent<Text>()!.text;
            // A text that is still a string table key counts as missing, just like a blank one.
            Assert.False(string.IsNullOrWhiteSpace(text) || Strings.IsKey(text), $"scene {scene}: {part} reads '{text}'");
        }
        host.PressKey(Key.F1);
        Assert.False(help.isOpen);
        Assert.Equal(scale, Time.timeScale);
    }

    [Fact]
    public void A_round_that_is_being_left_opens_no_help_so_the_scene_change_is_not_held_back()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 3 });
        host.LoadScene(9);
        host.RunFrames(3);
        // The round must already be leaving when F1 arrives; a card opened now would stop the
        // clock that the change to the home scene runs on.
        GameManager.instance!.LeaveRound();
        host.PressKey(Key.F1);

        Assert.False(HelpCard.instance!.isOpen);
        Assert.True(host.RunUntil(() => host.ActiveScene == ModeCatalogue.HomeScene, 2f));
    }

    [Fact]
    public void While_the_card_is_open_a_timed_game_stands_still_and_Esc_closes_only_the_card()
    {
        using var whack = new WhackFixture().Play();
        var host = whack.host;
        host.RunSeconds(2f);
        host.Tap(GameObject.Find("HelpButton")!);
        Assert.True(HelpCard.instance!.isOpen);
        // Read with the card already open, so five simulated seconds must leave it exactly equal.
        // The one second after closing may measure 0.9 to 1.1, which allows for frame steps.
        var timer = whack.clock.timer;
        host.RunSeconds(5f);
        Assert.Equal(timer, whack.clock.timer);
        host.PressKey(Key.Escape);
        Assert.False(HelpCard.instance.isOpen);
        Assert.False(whack.manager.leaveQuestion!.isAsking);
        host.RunSeconds(1f);
        Assert.InRange(whack.clock.timer - timer, 0.9f, 1.1f);

        host.PressKey(Key.F1);
        host.PressKey(Key.Enter);
        Assert.False(HelpCard.instance.isOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Leaving_the_scene_with_the_card_open_does_not_freeze_the_next_one()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(ModeCatalogue.HomeScene);
        host.PressKey(Key.F1);
        Assert.Equal(0f, Time.timeScale);
        host.LoadScene(2);
        Assert.Equal(1f, Time.timeScale);
    }
}
