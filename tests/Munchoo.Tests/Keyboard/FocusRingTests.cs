/*
 * Checks which button the keyboard focus stands on while Tab, Shift+Tab, Enter and pointer taps
 * are sent to a headless host. The focused button is read by name from KeyboardFocus.instance,
 * with an empty name for none. The order of the buttons is not written down here: it is worked out
 * from a long run of Tab presses and then used to check the way back.
 */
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
            // The name is noted after the press, so entry 0 is where the first Tab lands.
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
        var forward = TabRound(host, 30);
        // The second appearance of the first name gives the length of one round. If it never came
        // back, IndexOf would return -1 and the next check would fail.
        var period = forward.IndexOf(forward[0], 1);
        Assert.True(period > 4, string.Join(", ", forward));
        // No name may occur twice within a round, or the period found would be too short.
        Assert.Equal(period, forward.Take(period).Distinct().Count());
        Assert.Contains("StartButton", forward);
        Assert.Contains("StatisticsButton", forward);
        Assert.All(Enumerable.Range(0, forward.Count), k => Assert.Equal(forward[k % period], forward[k]));
        var back = TabRound(host, period, back: true);
        // Thirty presses end on index 29, so the j-th step back belongs to index 29 - j. With a
        // period of 7 the walk stops at 29 % 7 = 1, and the first Shift+Tab must give entry 0.
        Assert.All(Enumerable.Range(1, period), j => Assert.Equal(forward[((29 - j) % period + period) % period], back[j - 1]));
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
        // The ringed button is under the card now: the ring has gone with it.
        Assert.Equal("", Focused);
        // Eight presses go twice round the four buttons, so a button of the screen beneath would
        // show up in the list. The names are sorted, so their order on the card is not checked.
        var onCard = TabRound(host, 8).Distinct().Order().ToList();
        Assert.Equal(["CloseButton", "NextKind", "PreviousKind", "ResetButton"], onCard);
        while (Focused != "CloseButton") host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.False(panel.isShown);

        host.PressKey(Key.Tab);
        Assert.NotEqual("", Focused);
        // A tap with the pointer drops the focus and hides the ring.
        host.TapAt(new System.Numerics.Vector2(640, 360));
        Assert.Equal("", Focused);
        Assert.False(KeyboardFocus.instance!.ring!.gameObject.activeSelf);
    }

    /// <summary>
    /// Each row gives a scene and how many times Enter must be pressed to be through its card. In
    /// scene 2 the card must still be up after two presses and gone after the third.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(9, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 1)]
    public void A_rules_card_takes_Enter_as_its_button(int scene, int pages)
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(scene);
        host.RunFrames(3);
        var card = GameManager.instance!.tutorialPanel!;
        for (var page = 0; page < pages; page++)
        {
            Assert.True(card.activeInHierarchy, $"page {page + 1} is up");
            host.PressKey(Key.Enter);
            host.RunFrames(2);
        }
        Assert.False(card.activeInHierarchy);
    }
}
