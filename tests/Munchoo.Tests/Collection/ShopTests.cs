/*
 * Tests the skin shop on the home scene, along with the rank reward and the gallery that use the
 * same looks. Home writes the coins and owned looks to the save and then loads the scene, so the
 * shop starts from them; OpenShop opens it and waits. The tests act through buttons, screen taps
 * or ShopManager, and compare what is shown with what SaveSystem and Prefs have stored. Look 0 is
 * the one owned from the start, so prizes are sought among 1 to 5.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Collection;

public class ShopTests
{
    /// <summary>
    /// The saves must be written before the scene loads, because the shop's offers are built from
    /// them. With rare left null no skins are saved, and the shop falls back on its own starting
    /// state. The caller disposes the returned host.
    /// </summary>
    private static GameHost Home(int coins = 0, int[]? rare = null, int width = 1280, int height = 720)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = 5, ScreenWidth = width, ScreenHeight = height });
        SaveSystem.SaveGMData(new ShopData { totalCoin = coins });
        if (rare is not null) SaveSystem.SaveShopData(new ShopData { legendarySkins = [0, 0, 0, 0, 0, 0], rareSkins = [.. rare] });
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(1);
        return host;
    }

    /// <summary>
    /// Returns the host it was given, so a test can wrap Home in this call and dispose of one
    /// object.
    /// </summary>
    private static GameHost OpenShop(GameHost host)
    {
        MainMenuManager.instance!.ToggleShop();
        host.RunSeconds(1.1f);
        return host;
    }

    /// <summary>
    /// Looked up on each use, so it follows the shop of whichever scene is loaded.
    /// </summary>
    private static ShopManager Shop => ShopManager.instance!;

    [Theory]
    [InlineData(499, false, false)]
    [InlineData(500, false, true)]
    [InlineData(5000, true, false)]
    public void The_random_unlock_is_offered_only_when_affordable_and_a_rare_look_is_left(int coins, bool allOwned, bool offered)
    {
        using var host = Home(coins, allOwned ? [1, 1, 1, 1, 1, 1] : null);
        Assert.Equal(offered, Shop.UnlockAvailableIndicator!.activeSelf);
        Assert.Equal(offered, Shop.allInShopButtons[0].interactable);
        Assert.Equal(allOwned, Shop.allRareOwnedNote!.activeSelf);
    }

    [Fact]
    public void A_random_unlock_pays_once_stores_its_prize_first_and_rolls_without_repeating_a_highlight()
    {
        using var host = OpenShop(Home(1200));
        var unlock = Shop.allInShopButtons[0];
        unlock.Click();
        unlock.Click();
        // Two clicks and a direct call follow with no frame between them, yet only one may pay:
        // 1200 - 500 = 700.
        Shop.ClickOnRandomUnlock();

        Assert.Equal(700, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
        var rare = SaveSystem.LoadShopData(new ShopData(), 6).rareSkins!;
        // No frame has run since the purchase, so the prize and its selection are already stored
        // before the roulette starts. Single throws if no look, or more than one, was granted.
        var prize = Enumerable.Range(1, 5).Single(r => rare[r] == 1);
        Assert.Equal(prize, Prefs.GetInt("SelectedSkin"));
        Assert.All(Shop.allInShopButtons, b => Assert.False(b.interactable));

        // Every step of the roulette plays the searching sound and moves the highlight to another candidate.
        var lit = new List<int>();
        // Samples the highlight after every frame until the prize is revealed, adding an entry
        // only when the lit frame changes. FindIndex gives -1 while none is lit.
        while (Shop.questionMarkRareUI[prize]!.activeSelf)
        {
            host.RunFrames(1);
            var shown = Shop.randomSelectRareFrame.FindIndex(f => f!.activeSelf);
            if (shown >= 0 && (lit.Count == 0 || lit[^1] != shown)) lit.Add(shown);
        }
        var steps = host.Sounds.Count(x => x.clip == SoundNames.Searching);
        Assert.InRange(steps, 21, 41);
        // A step that lit the same frame twice would add a sound but no entry, making the list
        // shorter than the step count. One entry more than the sounds is allowed.
        Assert.InRange(lit.Count, steps, steps + 1);
        Assert.All(lit, r => Assert.InRange(r, 1, 5));
        host.RunSeconds(2f);
        Assert.False(Shop.questionMarkRareUI[prize]!.activeSelf);
        Assert.True(Shop.selectedFrameUIList[prize]!.activeSelf);
        Assert.Equal(SkinTypeOf(prize), Shop.skinActivator!.skinType);
        Assert.True(Shop.allInShopButtons[1].interactable);
        Assert.True(Shop.allInShopButtons[0].interactable, "700 coins still buy another");
    }

    [Fact]
    public void A_stop_between_the_coins_and_the_skin_of_a_random_unlock_leaves_the_whole_purchase()
    {
        using var host = OpenShop(Home(600));
        // The skins' save cannot land (something sits where its file goes), as when the game is killed right
        // after the coins were written.
        var skins = Shell.ModeSceneHost.DataFile(SaveSystem.SkinsFile);
        File.Delete(skins);
        // A folder now stands where the file should go, so writing the file fails, and the inner
        // folder keeps it from being empty. It is removed again before the loads below.
        Directory.CreateDirectory(Path.Combine(skins, "inside"));
        Shop.ClickOnRandomUnlock();
        Directory.Delete(skins, true);

        // The coins were taken, 600 - 500 = 100, so loading the skins must still yield exactly one
        // new look. Look 0 is skipped because it is owned anyway, and the exchange file must be
        // gone afterwards.
        Assert.Equal(100, SaveSystem.LoadGMData(new ShopData(), 6).totalCoin);
        Assert.Single(SaveSystem.LoadShopData(new ShopData { legendarySkins = [0, 0, 0, 0, 0, 0], rareSkins = [1, 0, 0, 0, 0, 0] }, 6).rareSkins!.Skip(1), owned => owned == 1);
        Assert.False(File.Exists(Shell.ModeSceneHost.DataFile(SaveSystem.ExchangeFile)));
    }

    [Fact]
    public void With_one_rare_look_left_the_prize_shows_after_half_a_second_without_a_roulette()
    {
        // Only look 3 is missing, so there is nothing to choose between and its frame lights up at
        // once.
        using var host = OpenShop(Home(500, [1, 1, 1, 0, 1, 1]));
        Shop.ClickOnRandomUnlock();
        host.RunFrames(1);
        Assert.True(Shop.randomSelectRareFrame[3]!.activeSelf);
        Assert.DoesNotContain(host.Sounds, s => s.clip == SoundNames.Searching);
        host.RunSeconds(0.52f);
        Assert.False(Shop.questionMarkRareUI[3]!.activeSelf);
    }

    [Fact]
    public void Tapping_an_owned_look_puts_it_on_the_preview_and_the_pedestal_at_once()
    {
        using var host = OpenShop(Home(0, [1, 0, 1, 0, 0, 0]));
        host.Tap(GameObject.Find("Tile2")!);
        Assert.Equal(2, Prefs.GetInt("SelectedSkin"));
        Assert.Equal(PieceSkinTypes.Snoozy, Shop.skinActivator!.skinType);
        Assert.Equal(PieceSkinTypes.Snoozy, Shop.pedestalPiece!.skinType);
        Assert.True(Shop.selectedFrameUIList[2]!.activeSelf);
        Assert.False(Shop.selectedFrameUIList[0]!.activeSelf);

        // Look 1 is not owned, so tapping its tile must leave look 2 selected.
        host.Tap(GameObject.Find("Tile1")!);
        Assert.Equal(2, Prefs.GetInt("SelectedSkin"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(1920, 800)]
    public void The_stall_stands_whole_in_view_and_nothing_behind_the_shop_takes_a_touch(int width, int height)
    {
        using var host = OpenShop(Home(width: width, height: height));
        var cam = Camera.main!;
        var half = ShopStall.ViewHalfExtents;
        // Visits the eight corners of the stall's box: bits 0, 1 and 2 of i pick the sign on X, Y
        // and Z. For example, i = 5 gives +X, -Y, +Z.
        for (var i = 0; i < 8; i++)
        {
            var corner = ShopStall.At + ShopStall.ViewCenter + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var screen = cam.WorldToScreenPoint(corner);
            // Whole on screen, and within the band the shop's header and buttons leave (give or take the perspective).
            var slack = 0.04f * height;
            Assert.InRange(screen.X, 0f, width);
            // The clear bands are in canvas units and are scaled to pixels first. The slack is 4%
            // of the height, 28.8 pixels at 720.
            Assert.InRange(screen.Y, ShopFraming.BottomClear * Canvas.ScaleFactor - slack, height - ShopFraming.TopClear * Canvas.ScaleFactor + slack);
        }
        // Taps low in the middle of the screen and then on the shop stand; neither may change the
        // scene or bring the start button into view.
        host.TapAt(new Vector2(width / 2f, 40f * Canvas.ScaleFactor));
        host.TapAt(host.ScreenPointOf(GameObject.Find("ShopStand")!));
        host.RunSeconds(0.5f);
        Assert.Equal(ModeCatalogue.HomeScene, host.ActiveScene);
        Assert.False(GameObject.Find("StartButton") is { activeInHierarchy: true });
    }

    [Fact]
    public void The_rank_reward_unlocks_through_the_scene_shop_and_says_when_none_is_left()
    {
        using var host = Home(0, [1, 1, 1, 1, 0, 1]);
        // Only look 4 is left, so the first reward must return it. The second has nothing to give
        // and must keep look 4 selected.
        Assert.Equal(4, RareSkinRewards.UnlockRareSkinInRankSystem());
        Assert.Equal(1, Shop.rareSkins[4]);
        Assert.Equal(ShopManager.NoneLeft, RareSkinRewards.UnlockRareSkinInRankSystem());
        Assert.Equal(4, Prefs.GetInt("SelectedSkin"));
    }

    [Fact]
    public void Every_scene_with_a_game_manager_holds_a_shop()
    {
        using var host = GameHost.CreateHeadless();
        // The indices are copied to an array first, because loading scenes inside the loop could
        // disturb a live sequence.
        foreach (var scene in host.world.scenes.Indices.ToArray())
        {
            host.LoadScene(scene);
            Assert.True(GameManager.instance is null || ShopManager.instance is not null, $"scene {scene}");
        }
    }

    [Fact]
    public void Every_look_has_a_name_of_its_own_and_the_gallery_shows_it()
    {
        var names = Enumerable.Range(0, SkinActivator.SkinCount).Select(CollectionTexts.SkinName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        using var host = GameHost.CreateHeadless();
        host.LoadScene(GalleryScene.SceneIndex);
        var labels = Enumerable.Range(0, SkinActivator.SkinCount).Select(i => GameObject.Find("Label" + i)!.GetComponent<Text>()!.text).ToList();
        // A label may hold more than the name, so it only has to contain it.
        for (var i = 0; i < names.Count; i++) Assert.Contains(names[i], labels[i]);
    }

    /// <summary>
    /// Skin types are numbered one above the looks, so look 2 has type value 3.
    /// </summary>
    private static PieceSkinTypes SkinTypeOf(int skin) => (PieceSkinTypes)(skin + 1);
}
