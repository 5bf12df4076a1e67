/*
 * Works the settings panel on the home screen with taps and keys, and checks the effect at once as
 * well as what is stored. HomeWith starts a host, opens the panel and returns the host for the
 * caller to dispose. The Settings and Debugger properties go through ZqManager.instance, so they
 * are usable only while a host is running. The tests cover the hidden debugging screen, the
 * language picker, the switches, the privacy link and the ways to close the panel.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Services;

public class SettingsTests
{
    private static GameHost HomeWith(ZqConfig? config = null)
    {
        var host = GameHost.CreateHeadless(new HostOptions { Config = config });
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(1);
        host.Tap(GameObject.Find("SettingsButton")!);
        host.RunFrames(1);
        // Checked here so that a test which finds the panel closed later knows that it was open at
        // the start.
        Assert.True(Settings.isShown);
        return host;
    }

    /// <summary>
    /// Looked up at each use instead of being kept, so it belongs to the host that is running now.
    /// </summary>
    private static SettingManager Settings => ZqManager.instance!.settingManager!;

    private static MediationDebugger Debugger => ZqManager.instance!.network!.debugger!;

    /// <summary>
    /// Taps 0.2 seconds apart count as a pair, 0.5 do not. The third case shows which clock is
    /// used: at time scale 0 game time stands still, so the same 0.5 seconds measure as none and
    /// the screen opens.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f, true)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(0.5f, 0f, true)]
    public void Two_quick_taps_on_the_version_line_open_the_debugging_screen(float apart, float timeScale, bool opens)
    {
        using var host = HomeWith();
        Time.timeScale = timeScale;
        host.Tap(Settings.bVersion!.gameObject);
        host.RunSeconds(apart - 2 * GameHost.FrameSeconds);
        host.Tap(Settings.bVersion.gameObject);
        Assert.Equal(opens, Debugger.isOpen);
        if (!opens) return;
        Assert.Contains("Interstitial: armed", Debugger.body!.text);
        // The debugging text may tell the state of the ads but must not show the key of the
        // rewarded unit.
        Assert.DoesNotContain(ZqManager.instance!.config.rewardedKey, Debugger.body.text);
        // Escape closes the topmost screen only; the settings panel beneath it has to stay open.
        host.PressKey(Key.Escape);
        Assert.False(Debugger.isOpen);
        Assert.True(Settings.isShown);
    }

    [Fact]
    public void The_version_line_names_the_game_and_the_layer_and_the_sample_when_there_is_one()
    {
        // With a single sample in the list there is no doubt which one the line shows.
        using var host = HomeWith(new ZqConfig { abSamples = ["B"] });
        Assert.Equal($"v{GameVersion.Text}  sdk{new ZqConfig().VERSION} (B)", Settings.tVersion!.text);
    }

    /// <summary>
    /// XX has no string table and does not count, so EN with XX leaves one language and nothing to
    /// choose from.
    /// </summary>
    [Theory]
    [InlineData(new[] { "EN" }, false)]
    [InlineData(new[] { "EN", "XX" }, false)]
    [InlineData(new[] { "EN", "FR", "DE" }, true)]
    public void The_language_picker_shows_only_with_two_languages_or_more(string[] languages, bool shown)
    {
        using var host = HomeWith(new ZqConfig { languages = languages });
        Assert.Equal(shown, Settings.bLang!.gameObject.activeSelf);
        Assert.Equal(shown, Settings.panelBts!.activeSelf);
        Assert.True(Settings.bDataPrivacy!.gameObject.activeInHierarchy, "privacy stays reachable");
        Assert.Equal(shown ? languages.Length : 1, Settings.langSelectors.Count);
    }

    [Fact]
    public void Choosing_a_language_closes_the_list_changes_the_flag_and_every_shown_text_at_once_and_is_kept()
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-language-").FullName;
        using (var host = HomeWith(new ZqConfig { languages = ["EN", "FR", "DE"] }))
        {
            // Finds the button anew at each call, because a change of language rebuilds the home
            // screen and a kept reference would point at the old label.
            static string Play() => GameObject.Find("StartButton")!.transform.Find("Label")!.GetComponent<Text>()!.text;
            Assert.Equal("PLAY", Play());
            host.Tap(Settings.bLang!.gameObject);
            Assert.True(Settings.langsContent!.activeSelf);
            var german = Settings.langSelectors.Single(s => s._lang == "DE");
            host.Tap(german.gameObject);

            Assert.False(Settings.langsContent.activeSelf);
            Assert.Same(ServiceIcons.Current.Flag("DE"), Settings.langFlag!.sprite);
            // The list and the flag change with the tap itself; the rebuilt labels are read one
            // frame later.
            host.RunFrames(1);
            Assert.Equal("SPIELEN", Play());
            Assert.Equal("RAD", GameObject.Find("WheelButton")!.transform.Find("Caption")!.GetComponent<Text>()!.text);
            Assert.True(Settings.isShown, "the panel stays open over the rebuilt home screen");
            Assert.Equal("EINSTELLUNGEN", Settings.content!.transform.Find("Card/Title")!.GetComponent<Text>()!.text);
            // This host was not given the test's folder, so its preferences are saved to disk and
            // the file is copied to where the second host will look. Without the save the copy
            // could miss the new choice.
            Prefs.Save();
            File.Copy(Path.Combine(AppPaths.persistentDataPath, PreferenceStore.FileName), Path.Combine(folder, PreferenceStore.FileName));
        }
        // No languages are configured here, so German can only come from the copied preferences.
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDir = folder }))
        {
            host.LoadScene(ModeCatalogue.HomeScene);
            Assert.Equal("SPIELEN", GameObject.Find("StartButton")!.transform.Find("Label")!.GetComponent<Text>()!.text);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_switches_apply_at_once_and_are_kept()
    {
        using var host = HomeWith();
        var rows = Enumerable.Range(0, 5).Select(i => Settings.content!.transform.Find($"Card/Row{i}/Switch")!.gameObject).ToArray();
        // One tap each turns the five switches to the opposite: sound, shake and promotions go
        // off, full screen and the frame counter go on. The stored values below list them in that
        // order.
        foreach (var row in rows) host.Tap(row);

        Assert.Equal(0f, host.world.audio.masterVolume);
        Assert.False(PlayerSettings.cameraShake);
        // With the shake switched off, even a heavy jolt must leave the offset at zero.
        Haptics.Heavy();
        Assert.Equal(default, Haptics.ShakeOffset);
        Assert.True(Screen.fullScreen);
        Assert.True(PlayerSettings.showFps);
        Assert.False(PlayerSettings.promotions);
        Assert.Equal([0, 0, 1, 1, 0], new[] { PlayerSettings.SoundKey, Haptics.PreferenceKey, PlayerSettings.FullScreenKey, PlayerSettings.FpsKey, PlayerSettings.PromotionsKey }.Select(k => Prefs.GetInt(k)));

        Screen.fullScreen = false; // F11 on the desktop, with the panel open
        host.RunFrames(1);
        Assert.False(PlayerSettings.fullScreen);
        // Row 2 is the full-screen switch. Its label has to follow a change made outside the
        // panel, not only its own taps.
        Assert.Equal("OFF", rows[2].transform.Find("State")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_privacy_entry_opens_the_privacy_page_and_the_backdrop_and_esc_close_the_panel()
    {
        using var host = HomeWith();
        host.RunSeconds(1f);
        host.Tap(Settings.bDataPrivacy!.gameObject);
        Assert.Equal([ZqManager.instance!.config.DATA_PRIVACY_URL], host.world.links.opened);
        // The card lies over the backdrop, so a tap on it must not pass through and close the
        // panel.
        host.Tap(Settings.content!.transform.Find("Card")!.gameObject);
        Assert.True(Settings.isShown, "a tap on the card closes nothing");
        // A point near the left edge of the screen, beside the card, hits the backdrop.
        host.TapAt(new System.Numerics.Vector2(20, 360));
        Assert.False(Settings.isShown);

        host.Tap(GameObject.Find("SettingsButton")!);
        // Escape is used up by the panel: it closes, and the game stays on the home scene.
        host.PressKey(Key.Escape);
        Assert.False(Settings.isShown);
        Assert.Equal(ModeCatalogue.HomeScene, host.ActiveScene);
    }
}
