/*
 * Opens each flip mode at a given window size, forces its passing labels into view and asks
 * LayoutTests which elements reach outside the window. It builds its own hosts through Start
 * because the scene fixtures take no screen size. The two modes run one after the other, since
 * both are reached through static instances.
 */
using Munchoo.Platform;
using Munchoo.Tests.Shell;
using Munchoo.Game.Flip;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Flip;

/// <summary>The flip modes' own overlays (call buttons, labels, the swipe hint, verdicts) stay inside the window at any shape.</summary>
public class FlipLayoutTests
{
    [Theory, MemberData(nameof(LayoutTests.Shapes), MemberType = typeof(LayoutTests))]
    public void Every_flip_overlay_stays_inside_the_window(int width, int height)
    {
        // This block disposes the coin host before the bottle host is made, so the static lookups
        // below can't find objects of the first scene.
        using (var host = Start(width, height, CoinFixture.Scene, FlipCoinScene.TutorialKey))
        {
            var coin = FlipCoin.instance!;
            Assert.True(host.RunUntil(() => coin.buttonsParent!.activeSelf, 5f));
            var manager = GameManager.instance!;
            // In play these labels appear only at certain moments of a toss; showing them together
            // tests them in one pass.
            ShowAll(manager.playerCoinSide!.gameObject, manager.aiCoinSide!.gameObject, coin.landedLabel!.gameObject, coin.moveLabel!.gameObject);
            coin.landedLabel.text = FlipTexts.Landed(CoinSides.Tail);
            coin.moveLabel.text = FlipTexts.NoFace;
            // Time passes so that the new texts are laid out before they are measured.
            host.RunSeconds(0.5f);
            Assert.True(LayoutTests.OutsideTheWindow(host) is [], "coin: " + string.Join("; ", LayoutTests.OutsideTheWindow(host)));
        }
        using var bottle = Start(width, height, BottleFixture.Scene, FlipBottleScene.TutorialKey);
        var bottles = FlipBottleManager.instance!;
        Assert.True(bottle.RunUntil(() => GameManager.instance!.SwipeUpFlipbottle!.activeSelf, 5f));
        bottles.playerVerdict!.text = FlipTexts.Standing;
        bottles.enemyVerdict!.text = FlipTexts.Fell;
        ShowAll(bottles.playerVerdict.gameObject, bottles.enemyVerdict.gameObject);
        bottle.RunFrames(2);
        Assert.True(LayoutTests.OutsideTheWindow(bottle) is [], "bottle: " + string.Join("; ", LayoutTests.OutsideTheWindow(bottle)));
    }

    private static GameHost Start(int width, int height, int scene, string rulesKey)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = 3, ScreenWidth = width, ScreenHeight = height });
        // Has to come before LoadScene: without the key the rules card opens and holds back the
        // call buttons and the swipe hint that the test waits for.
        Prefs.SetInt(rulesKey, 1);
        host.LoadScene(scene);
        return host;
    }

    private static void ShowAll(params GameObject[] objects)
    {
        foreach (var go in objects) go.SetActive(true);
    }
}
