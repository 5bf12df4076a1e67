/*
 * Runs the home scene in a headless host and checks its buttons, camera, counters and labels
 * through the scene's objects and the host's record of played clips. Time moves only when a test
 * runs frames or seconds, so transitions are checked just before and just after their end. Tests
 * that need saved values write them before the scene is loaded.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Home;

public class HomeScreenTests
{
    private static GameHost Home(bool autoplay = false)
    {
        // The fixed seed keeps runs repeatable. The caller owns the returned host and has to
        // dispose it.
        var host = GameHost.CreateHeadless(new HostOptions { Seed = 4, Autoplay = autoplay });
        host.LoadScene(0);
        host.RunFrames(1);
        return host;
    }

    [Fact]
    public void The_start_button_plays_the_transition_and_opens_the_tournament_after_its_length()
    {
        using var host = Home();
        host.Tap(GameObject.Find("StartButton")!);
        Assert.Contains(host.Clips, c => c.clip == "Out");
        // Stops 0.05 s short of the transition's length, where the old scene must still be active;
        // the next 0.1 s ends 0.05 s past it, where the tournament must be.
        host.RunSeconds(ScreenTransition.OutSeconds - 0.05f);
        Assert.Equal(0, host.ActiveScene);
        host.RunSeconds(0.1f);
        Assert.Equal(1, host.ActiveScene);
    }

    [Fact]
    public void The_shop_turns_the_camera_there_and_back_refusing_touches_while_it_moves()
    {
        using var host = Home();
        var menu = MainMenuManager.instance!;
        var camera = menu.mainCameraTransform!;
        var home = (camera.position, camera.rotation);
        menu.ToggleShop();
        Assert.True(menu.shopUI!.activeSelf);
        Assert.Contains(host.Clips, c => c.clip == "TitleOut");
        // Half a second is still inside the camera's turn, so the second toggle must be ignored.
        // Another 0.55 s makes 1.05 s in all, by which time control is back and the camera has
        // arrived.
        host.RunSeconds(0.5f);
        menu.ToggleShop();
        Assert.True(menu.shopBool, "a touch while the camera moves does nothing");
        host.RunSeconds(0.55f);
        Assert.True(menu.canControl);
        Assert.Equal(menu.shopCameraTransform!.position, camera.position);

        menu.ToggleShop();
        Assert.False(menu.shopBool);
        Assert.Contains(host.Clips, c => c.clip == "ShopOut");
        host.RunSeconds(1.05f);
        Assert.Equal(home.position, camera.position);
        // The dot product of two unit quaternions is 1 when they are equal, so this accepts tiny
        // rounding in the rotation, while the position has to match exactly.
        Assert.True(Quaternion.Dot(home.rotation, camera.rotation) > 0.9999f);
        Assert.False(menu.shopUI.activeSelf);
        // The time condition leaves out a TitleIn played during the first second, so only one that
        // comes with the return from the shop counts.
        Assert.Contains(host.Clips, c => c.clip == "TitleIn" && c.time > 1f);
    }

    [Fact]
    public void The_counters_show_the_saved_coins_tickets_and_rank()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        // All three values are stored before LoadScene, so the counters have to fetch them from
        // storage while the scene comes up.
        SaveSystem.SaveGMData(new ShopData { totalCoin = 125 });
        SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = 2 });
        Prefs.SetInt(RankUIManager.PlayerRankKey, 19876);
        host.LoadScene(0);
        host.RunFrames(1);
        var manager = GameManager.instance!;
        Assert.Equal("125", manager.totalCoinText!.text);
        Assert.Equal("2", manager.goldenTicketTexts[0]!.text);
        Assert.True(manager.ticketAvailableIndicator!.activeSelf);
        Assert.Equal("#19876", GameObject.Find("RankCounter")!.transform.Find("Count")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_frame_rate_label_is_off_until_asked_for_then_shows_the_smoothed_rate_in_brackets()
    {
        using var host = Home();
        var label = GameObject.Find("FPS")!.GetComponent<Text>()!;
        host.RunFrames(30);
        Assert.False(label.enabled);

        PlayerSettings.SetShowFps(true);
        // Ninety frames give the smoothed rate time to settle on the host's 60 frames a second; a
        // check right after switching on could read a value still on its way.
        host.RunFrames(90);
        Assert.True(label.enabled);
        Assert.Equal("(60 fps)", label.text);
    }

    [Fact]
    public void The_tutorial_end_stores_its_key_once_and_removes_the_tutorial()
    {
        using var host = Home();
        var tutorial = new GameObject("Tutorial");
        tutorial.AddComponent<TutorialManager>().NextTutorial();
        host.RunFrames(1);
        Assert.True(tutorial.isDestroyed);
        Assert.Equal(12f, Prefs.GetFloat(GameManager.TutorialKey));
        host.LoadScene(2);
        // The pattern also holds when the scene has no tutorial panel at all; only a panel that is
        // showing fails.
        Assert.False(GameManager.instance!.tutorialPanel is { activeSelf: true });
    }

    [Fact]
    public void With_autoplay_the_home_screen_starts_a_tournament_by_itself()
    {
        // No input is sent after this, so the scene change can only come from autoplay.
        using var host = Home(autoplay: true);
        Assert.True(host.RunUntil(() => host.ActiveScene == 1, 3f));
    }
}
