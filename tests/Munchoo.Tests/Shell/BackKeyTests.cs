using Munchoo.Game;
using Munchoo.Platform;

namespace Munchoo.Tests.Shell;

public class BackKeyTests
{
    [Fact]
    public void In_a_mode_Esc_first_closes_the_tutorial_card_then_leaves_for_home()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        host.LoadScene(2);
        host.RunFrames(2);
        var card = GameManager.instance!.tutorialPanel!;
        Assert.True(card.activeSelf);

        host.PressKey(Key.Escape);
        Assert.False(card.activeSelf);
        Assert.Equal(2, host.ActiveScene);

        host.PressKey(Key.Escape);
        host.RunSeconds(0.6f);
        Assert.Equal(0, host.ActiveScene);
    }

    [Fact]
    public void On_the_tournament_screen_Esc_goes_home()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        host.LoadScene(1);
        host.RunFrames(2);
        host.PressKey(Key.Escape);
        host.RunSeconds(0.6f);
        Assert.Equal(0, host.ActiveScene);
    }

    [Fact]
    public void On_the_home_screen_Esc_leaves_the_shop_and_otherwise_does_nothing()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        host.LoadScene(0);
        host.RunFrames(2);
        var menu = MainMenuManager.instance!;
        menu.ToggleShop();
        host.RunSeconds(1.1f);
        host.PressKey(Key.Escape);
        Assert.False(menu.shopBool);

        host.RunSeconds(1.1f);
        host.PressKey(Key.Escape);
        host.RunSeconds(0.6f);
        Assert.Equal(0, host.ActiveScene);
        Assert.False(menu.shopBool);
    }
}
