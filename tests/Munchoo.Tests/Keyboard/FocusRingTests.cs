using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;

namespace Munchoo.Tests.Keyboard;

public class FocusRingTests
{
    private static string Focused => KeyboardFocus.instance!.focused?.gameObject.name ?? "";

    private static List<string> TabRound(GameHost host, int presses, bool back = false)
    {
        var names = new List<string>();
        for (var i = 0; i < presses; i++)
        {
            host.PressKey(Key.Tab, shift: back);
            names.Add(Focused);
        }
        return names;
    }

    [Fact]
    public void Tab_walks_the_reachable_buttons_in_reading_order_and_round_and_Shift_Tab_walks_back()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunSeconds(1f);
        var forward = TabRound(host, 12);
        var count = forward.IndexOf(forward[0], 1);
        Assert.True(count > 4, string.Join(", ", forward));
        Assert.Contains("StartButton", forward);
        Assert.Contains("StatisticsButton", forward);
        Assert.Equal(forward.Take(count), forward.Skip(count).Take(count).Concat(forward.Take(count)).Take(count));
        var back = TabRound(host, count, back: true);
        Assert.Equal(forward.Take(count).Reverse().Skip(1).Append(forward[count - 1]).ToList()[..(count - 1)], back.Take(count - 1));
        Assert.True(KeyboardFocus.instance!.ring!.gameObject.activeSelf);
    }

    [Fact]
    public void Enter_presses_the_ringed_button_and_a_card_over_the_screen_keeps_the_ring_on_its_own_buttons()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunSeconds(1f);
        while (Focused != "StatisticsButton") host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        var panel = GameObject.Find("StatisticsScreen")!.GetComponent<StatisticsPanel>()!;
        Assert.True(panel.isShown);
        host.RunSeconds(0.5f);
        var onCard = TabRound(host, 8).Distinct().Order().ToList();
        Assert.Equal(["CloseButton", "NextKind", "PreviousKind", "ResetButton"], onCard);
        while (Focused != "CloseButton") host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.False(panel.isShown);

        host.PressKey(Key.Tab);
        Assert.NotEqual("", Focused);
        host.TapAt(new System.Numerics.Vector2(640, 360));
        Assert.Equal("", Focused);
        Assert.False(KeyboardFocus.instance!.ring!.gameObject.activeSelf);
    }

    [Fact]
    public void A_rules_card_takes_Enter_as_its_button()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(8);
        host.RunFrames(3);
        var card = GameManager.instance!.tutorialPanel!;
        Assert.True(card.activeInHierarchy);
        host.PressKey(Key.Enter);
        Assert.False(card.activeInHierarchy);
        Assert.True(card.GetComponent<RulesCard>()!.seen);
    }
}
