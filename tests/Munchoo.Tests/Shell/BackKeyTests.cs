using Munchoo.Game;
using Munchoo.Platform;

namespace Munchoo.Tests.Shell;

public class BackKeyTests
{
    /// <summary>What is up on the screen when Esc is pressed.</summary>
    public enum Shown { Nothing, TutorialCard, Shop }

    /// <summary>Scene, what is up, and the scene after one Esc: the open card or shop closes first, else a mode or the tournament heads home.</summary>
    public static TheoryData<int, Shown, int> Presses => new()
    {
        { 2, Shown.TutorialCard, 2 },
        { 2, Shown.Nothing, 0 },
        { 5, Shown.Nothing, 0 },
        { 7, Shown.Nothing, 0 },
        { 8, Shown.Nothing, 0 },
        { 9, Shown.Nothing, 0 },
        { 1, Shown.Nothing, 0 },
        { 0, Shown.Shop, 0 },
        { 0, Shown.Nothing, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Esc_goes_back_one_step(int scene, Shown shown, int expected)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        host.LoadScene(scene);
        host.RunFrames(2);
        var stillUp = Show(host, shown);

        host.PressKey(Key.Escape);
        host.RunSeconds(0.6f);

        Assert.Equal(expected, host.ActiveScene);
        Assert.False(stillUp());
    }

    /// <summary>Brings up what the row says (and only that); the check tells whether it is still up.</summary>
    private static Func<bool> Show(GameHost host, Shown shown)
    {
        var card = GameManager.instance.Live()?.tutorialPanel;
        if (shown != Shown.TutorialCard) card?.SetActive(false);
        switch (shown)
        {
            case Shown.TutorialCard:
                Assert.True(card!.activeSelf);
                return () => card.activeSelf;
            case Shown.Shop:
                var menu = MainMenuManager.instance!;
                menu.ToggleShop();
                host.RunSeconds(1.1f);
                Assert.True(menu.shopBool);
                return () => menu.shopBool;
            default:
                return () => false;
        }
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
            foreach (var key in (string[])[FlipCoinScene.TutorialKey, FlipBottleScene.TutorialKey, BSUIManager.RulesKey]) Prefs.SetInt(key, 1);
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
