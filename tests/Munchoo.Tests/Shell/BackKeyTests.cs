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
}
