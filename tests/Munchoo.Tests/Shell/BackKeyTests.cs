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

    [Fact]
    public void Every_scene_but_home_has_a_visible_way_home_and_Esc_takes_it()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        foreach (var scene in host.world.scenes.Indices.Where(i => i != ModeCatalogue.HomeScene).ToArray())
        {
            // A returning player: no tutorial card over the button.
            Prefs.SetFloat(GameManager.TutorialKey, 12f);
            Prefs.SetFloat(GameManager.NoTacToeTutorialKey, 12f);
            host.LoadScene(scene);
            host.RunSeconds(6f); // past the opponent search that covers the tournament screen at first
            var button = GameObject.Find("HomeButton");
            Assert.True(button is { activeInHierarchy: true }, $"scene {scene} shows no home button");
            host.Tap(button!);
            host.RunSeconds(0.6f);
            Assert.True(host.ActiveScene == ModeCatalogue.HomeScene, $"the home button of scene {scene} leads elsewhere");

            host.LoadScene(scene);
            host.RunFrames(2);
            // The first press may only close a card that is up.
            for (var press = 0; press < 2 && host.ActiveScene == scene; press++)
            {
                host.PressKey(Key.Escape);
                host.RunSeconds(0.6f);
            }
            Assert.True(host.ActiveScene == ModeCatalogue.HomeScene, $"Esc does not lead home from scene {scene}");
        }
    }
}
