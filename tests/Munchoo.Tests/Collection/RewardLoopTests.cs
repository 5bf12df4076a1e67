/*
 * Plays the reward features through a headless host: wheel visits, the coin burst, mode unlocks,
 * tickets and random clicking. Each test makes its own host with a fixed seed, so its draws can be
 * repeated. Where stored state matters, it is written through Prefs or SaveSystem before the scene
 * under test is loaded. Results are then read from the active scene, the stored values and the
 * objects on screen. Two of the wheel tests share Spin, which carries one visit from loading to
 * landing.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Collection;

public class RewardLoopTests
{
    [Fact]
    public void The_first_three_wheel_visits_of_a_fresh_install_open_the_scene_of_the_mode_they_land_on()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 9 });
        (int sector, int scene)[] visits = [(1, 7), (2, 8)];
        // Both visits run in one host, so the second depends on the counters the first one stored:
        // sector 1 leads to scene 7, then sector 2 to scene 8.
        foreach (var (sector, scene) in visits)
        {
            var wheel = Spin(host);
            Assert.Equal(sector, wheel.modeNumber);
            // The wheel comes to rest turned back by the sector's own angle, hence the minus sign.
            Assert.Equal(-FortuneWheelManager.Sectors[sector].angle, wheel._startAngle);
            Assert.Equal(sector, Prefs.GetInt(FortuneWheelManager.UnlockNumberKey));
            Assert.Equal(scene, host.ActiveScene);
        }
        // Each matching event becomes a 1, so this passes only with exactly two unlock events, one
        // for each listed visit.
        Assert.Equal([1, 1], host.Analytics.Events.Where(e => e.name.StartsWith("Unlock_", StringComparison.Ordinal)).Select(_ => 1));

        var third = Spin(host);
        // The third visit may land on any of sectors 0 to 2, so the scene is worked out from the
        // sector it drew. It must add no unlock event, and the count below stays at two.
        Assert.InRange(third.modeNumber, 0, 2);
        Assert.Equal(FortuneWheelManager.SceneOfSector(third.modeNumber), host.ActiveScene);
        Assert.Equal(2, host.Analytics.Events.Count(e => e.name.StartsWith("Unlock_", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(6, 3)]
    [InlineData(20, 4)]
    public void A_drawn_sector_is_always_one_this_build_can_open(int unlockNumber, int seed)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = seed });
        Prefs.SetInt(FortuneWheelManager.UnlockNumberKey, unlockNumber);
        // The list's length is one past its last index, so these visits start with the listed
        // sectors used up and the sector has to be drawn.
        Prefs.SetInt(FortuneWheelManager.SceneListIndexKey, FortuneWheelScene.ListedSectors.Length);
        // The sector is already chosen when the scene has loaded, so each reload gives a fresh one
        // to check without spinning the wheel.
        for (var visit = 0; visit < 4; visit++)
        {
            host.LoadScene(FortuneWheelScene.SceneIndex);
            var wheel = GameObject.FindObjectOfType<FortuneWheelManager>()!;
            Assert.True(FortuneWheelManager.CanOffer(wheel.modeNumber), $"sector {wheel.modeNumber}");
            Assert.All(wheel.unlockAnim, l => Assert.False(l!.gameObject.activeSelf));
        }
    }

    [Theory]
    [InlineData(-1, -1, 1)]
    [InlineData(100, int.MaxValue, 101)]
    [InlineData(int.MaxValue, 3, int.MaxValue)]
    [InlineData(-7, int.MinValue, 1)]
    public void Damaged_wheel_counters_still_give_a_spin_and_the_visit_count_never_wraps(int listIndex, int unlockNumber, int storedAfter)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 5 });
        Prefs.SetInt(FortuneWheelManager.SceneListIndexKey, listIndex);
        Prefs.SetInt(FortuneWheelManager.UnlockNumberKey, unlockNumber);
        var wheel = Spin(host);
        Assert.True(FortuneWheelManager.CanOffer(wheel.modeNumber), $"sector {wheel.modeNumber}");
        Assert.Equal(FortuneWheelManager.SceneOfSector(wheel.modeNumber), host.ActiveScene);
        Assert.Equal(storedAfter, Prefs.GetInt(FortuneWheelManager.SceneListIndexKey));
    }

    /// <summary>One visit: the wheel's screen, a press on the turn button (and a second one during the spin), the landing.</summary>
    private static FortuneWheelManager Spin(GameHost host)
    {
        host.LoadScene(FortuneWheelScene.SceneIndex);
        var wheel = GameObject.FindObjectOfType<FortuneWheelManager>()!;
        wheel.TurnWheel();
        host.RunSeconds(2f);
        // Two seconds in, the wheel is still turning. A second press must leave the target angle
        // alone, or the wheel would land on a sector other than the one already chosen.
        var halfway = wheel._finalAngle;
        wheel.TurnWheel();
        Assert.Equal(halfway, wheel._finalAngle);
        host.RunSeconds(2.1f);
        // At 4.1 seconds the unlock animation of the landed sector may still be showing, but only
        // if the last clip it played was Close.
        Assert.False(wheel.unlockAnim[wheel.modeNumber]!.gameObject.activeSelf && wheel.unlockAnim[wheel.modeNumber]!.lastPlayed != "Close");
        // The wait brings the visit to 5.7 seconds, by which time the landed mode's scene is
        // active. The returned wheel belongs to the scene just left, so callers read its fields
        // and not the live scene through it.
        host.RunSeconds(1.6f);
        return wheel;
    }

    [Fact]
    public void A_ten_coin_burst_spreads_its_delays_and_paths_and_every_coin_arrives_in_the_screen_plane()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        host.LoadScene(2);
        var gm = GameManager.instance!;
        // Passing true includes inactive coins, so they are all gathered before the burst is
        // switched on and can be moved in depth first.
        var coins = gm.levelCompleteCoin!.GetComponentsInChildren<CoinMoveToTarget>(true);
        // The coins keep depths of their own, far from the counter's.
        foreach (var coin in coins) coin.transform.localPosition += new Vector3(0, 0, 40f);
        gm.levelCompleteCoin.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(10, coins.Length);
        // The delays run from 0 to 0.27 seconds in steps of 0.03, compared with a tolerance
        // because the products are floats.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => 0.03f * i), coins.Select(c => c.delay), new FloatNear(1e-5f));
        // The path of coin i is (i + 1) % 3: coin 0 takes path 1, coin 2 path 0 and coin 9 path 1
        // again.
        Assert.Equal([1, 2, 0, 1, 2, 0, 1, 2, 0, 1], coins.Select(c => c.pathID));
        Assert.All(coins, c => Assert.True(c.gameObject.activeSelf));
        // The last coin starts after 0.27 seconds, which leaves it about 0.93 to arrive. An
        // inactive coin is one that has arrived, so a coin still chasing the added depth of 40
        // would fail here.
        host.RunSeconds(1.2f);
        Assert.All(coins, c => Assert.False(c.gameObject.activeSelf));
    }

    /// <summary>
    /// Compares floats within a tolerance. Values that count as equal must share a hash code, and
    /// nearly equal floats would hash differently, so the hash is constant.
    /// </summary>
    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        public int GetHashCode(float value) => 0;
    }

    /// <summary>A lost game unlocks its mode as any other, but quietly: the notice and its sound come only after a win or a tie.</summary>
    [Theory]
    [InlineData(GameManager.StatusLost)]
    [InlineData(GameManager.StatusTie)]
    public void A_tournament_game_unlocks_its_mode_for_free_play_once_and_a_free_play_game_does_not(int result)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        Prefs.SetFloat(GameManager.TutorialKey, 12f);
        host.LoadScene(8);
        if (result == GameManager.StatusLost) GameManager.instance!.GameOver();
        else GameManager.instance!.Tie();
        // Finishing scene 8 stores 7 as the unlock index, whether the game was lost or tied.
        Assert.Equal(7, SaveSystem.LoadFMData(new FreeModeData(), 9).unlockModeIndex);
        var announced = result != GameManager.StatusLost;
        Assert.Equal(announced, host.Sounds.Any(s => s.clip == SoundNames.Powerup));
        Assert.Equal(announced, GameObject.Find("NewModeUnlockedNotification(Clone)") is not null);

        host.LoadScene(2);
        GameManager.instance!.LevelComplete();
        // Winning scene 2 afterwards, as a free-play game, leaves the stored 7 neither raised nor
        // lowered.
        Assert.Equal(7, GameManager.instance.unlockModeIndex);
        host.RunSeconds(Notices.Seconds + 0.1f);
        Assert.Null(GameObject.Find("NewModeUnlockedNotification(Clone)"));
    }

    [Fact]
    public void The_home_mode_panel_spends_a_ticket_per_game_and_keeps_modes_this_build_lacks_shut()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = 1, unlockModeIndex = 9 });
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(1);
        host.Tap(GameObject.Find("FreePlayButton")!);
        var gm = GameManager.instance!;
        Assert.True(gm.ModePanel!.activeSelf);
        Assert.False(GameObject.Find("Mode0")!.transform.Find("Lock")!.gameObject.activeSelf);
        for (var slot = 0; slot < 9; slot++)
        {
            var scene = ModeCatalogue.SceneOf(FreePlayPanel.ModeAt(slot));
            // The pattern is false both for a missing ComingSoon child and for a hidden one, so a
            // tile without the child counts as open. The sign must show exactly when the mode's
            // scene is absent.
            Assert.Equal(!Scenes.Has(scene), GameObject.Find("Mode" + slot)!.transform.Find("ComingSoon") is { gameObject.activeSelf: true });
        }

        host.Tap(GameObject.Find("Mode0")!);
        // The shown count drops to 0 with the tap itself, while the scene changes only during the
        // next 0.4 seconds.
        Assert.Equal("0", gm.goldenTicketTexts[^1]!.text);
        host.RunSeconds(0.4f);
        Assert.Equal(2, host.ActiveScene);
        Assert.True(GameManager.instance!.isFreedomMode);
        Assert.Equal(0, SaveSystem.LoadFMData(new FreeModeData(), 9).goldenTicketCount);

        // Back home with no ticket left, the same tap must bring up the notice and start nothing.
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(1);
        GameManager.instance!.ModePanel!.SetActive(true);
        host.Tap(GameObject.Find("Mode0")!);
        Assert.NotNull(GameObject.Find("NotEnoughTicketNotification(Clone)"));
        host.RunSeconds(0.5f);
        Assert.Equal(ModeCatalogue.HomeScene, host.ActiveScene);
    }
}

/// <summary>
/// Checks rules that must hold after any sequence of clicks instead of following one scripted path.
/// The clicks come from a generator seeded by the test row, so a failing run can be repeated.
/// </summary>
public class RandomClickTests
{
    /// <summary>Random clicks over the open shop, the open mode panel, or the wheel, until the screen is left or time runs out.</summary>
    [Theory]
    [InlineData("shop", 11, true)]
    [InlineData("shop", 12, false)]
    [InlineData("panel", 13, false)]
    [InlineData("wheel", 14, false)]
    public void Random_clicks_on_the_reward_screens_break_no_rule(string screen, int seed, bool buys)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = seed });
        SaveSystem.SaveGMData(new ShopData { totalCoin = 2600 });
        SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = 1, unlockModeIndex = 9 });
        var scene = screen == "wheel" ? FortuneWheelScene.SceneIndex : ModeCatalogue.HomeScene;
        host.LoadScene(scene);
        host.RunFrames(1);
        if (screen == "shop") MainMenuManager.instance!.ToggleShop();
        if (screen == "panel") GameManager.instance!.ModePanel!.SetActive(true);
        var random = new Random(seed);
        // Stops after 300 clicks, or sooner once a click has led to another scene, since the rest
        // would land on a different screen.
        for (var i = 0; i < 300 && host.ActiveScene == scene; i++)
        {
            host.TapAt(new Vector2(random.Next(1280), random.Next(720)));
            host.RunFrames(random.Next(1, 12));
        }
        // Long enough for a wheel spin or an unlock begun by the last click to finish before the
        // saves are read.
        host.RunSeconds(6f);

        Assert.DoesNotContain(host.Log, l => l.level == LogLevel.Error);
        // Whatever was pressed, the coins spent went on rare looks, 500 each, and the one ticket went at most once.
        var coins = SaveSystem.LoadGMData(new ShopData(), 6).totalCoin;
        var owned = SaveSystem.LoadShopData(new ShopData(), 6).rareSkins!.Count(f => f == 1);
        // One look is owned from the start and costs nothing, hence the minus one. With three
        // owned, two were bought and 2600 - 1000 = 1600 coins must remain.
        Assert.Equal(2600 - 500 * (owned - 1), coins);
        Assert.InRange(SaveSystem.LoadFMData(new FreeModeData(), 9).goldenTicketCount, 0, 1);
        // Only the row marked for buying has to show a purchase, which proves that random clicks
        // can reach the buy button at all.
        if (buys) Assert.True(owned > 1, "the clicks bought something");
    }
}
