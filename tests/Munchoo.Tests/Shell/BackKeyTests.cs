/*
 * Checks what Escape and the home button do in the game's scenes: what closes first, when a
 * question comes up and which scene follows. Each test builds its own seeded headless host, loads
 * a scene, and presses keys or taps buttons while moving game time forward by hand. Leaving is not
 * instant, because a fade runs before the next scene loads, so the scene is checked after a wait
 * of 0.6 seconds or more. The rules cards depend on stored keys, which is why some tests write
 * those keys before loading a scene.
 */
using Munchoo.Platform;
using Munchoo.Game.Flagship;
using Munchoo.Tests.Save;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Battle;
using Munchoo.Game.Flip;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Shell;

public class BackKeyTests
{
    /// <summary>What is up on the screen when Esc is pressed.</summary>
    public enum Shown { Nothing, TutorialCard, Shop }

    /// <summary>
    /// Scene, what is up, the scene after one Esc and whether a question is then asked: the open card or shop
    /// closes first; else a round in progress asks before it is left, the tournament heads home and the home
    /// screen asks whether to quit.
    /// </summary>
    public static TheoryData<int, Shown, int, bool> Presses => new()
    {
        { 2, Shown.TutorialCard, 2, false },
        { 2, Shown.Nothing, 2, true },
        { 5, Shown.Nothing, 5, true },
        { 7, Shown.Nothing, 7, true },
        { 8, Shown.Nothing, 8, true },
        { 9, Shown.Nothing, 9, true },
        { 6, Shown.Nothing, 6, true },
        { 1, Shown.Nothing, 0, false },
        { 0, Shown.Shop, 0, false },
        { 0, Shown.Nothing, 0, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Esc_goes_back_one_step(int scene, Shown shown, int expected, bool asks)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        host.LoadScene(scene);
        host.RunFrames(2);
        // Show prepares the screen now and returns a check to call later, so the same object can
        // be tested again after the key press.
        var stillUp = Show(host, shown);

        host.PressKey(Key.Escape);
        // Long enough for the fade home to end and the next scene to load; checked earlier, the
        // old scene would still be active.
        host.RunSeconds(0.6f);

        Assert.Equal(expected, host.ActiveScene);
        Assert.False(stillUp());
        // A scene holds the leave question or the quit question under its own name. If neither is
        // found the pattern below is false, which counts as not asking.
        var question = (GameObject.Find("LeaveQuestion") ?? GameObject.Find("QuitQuestion"))?.GetComponent<QuestionCard>();
        Assert.Equal(asks, question is { isAsking: true });
    }

    /// <summary>Brings up what the row says (and only that); the check tells whether it is still up.</summary>
    private static Func<bool> Show(GameHost host, Shown shown)
    {
        // The null-conditional steps let this run on the home screen too, where there may be no
        // manager or rules card to hide.
        var card = GameManager.instance.Live()?.tutorialPanel;
        // On a new install the rules card is up and would take the first press, so rows about
        // anything else hide it beforehand.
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
        // The indices are copied to an array before the loop starts loading scenes, so the loads
        // cannot disturb the enumeration. Home is left out because it is the destination.
        foreach (var scene in host.world.scenes.Indices.Where(i => i != ModeCatalogue.HomeScene).ToArray())
        {
            // A returning player: no rules card over the button.
            foreach (var key in new[] { GameManager.TutorialKey, FlagshipModes.ThreeTacToeTutorialKey, NoTicTacTutorial.TutorialKey, FourInARowScene.FourInARowTutorialKey, CheckersScene.CheckersTutorialKey })
                Prefs.SetFloat(key, 12f);
            // These cards record that they were seen as an int, those above as a float, hence two
            // loops.
            foreach (var key in (string[])[FlipCoinScene.TutorialKey, FlipBottleScene.TutorialKey, BattleUIManager.RulesKey, WhackUi.TutorialKey]) Prefs.SetInt(key, 1);
            host.LoadScene(scene);
            host.RunSeconds(6f); // past the opponent search that covers the tournament screen at first
            var button = GameObject.Find("HomeButton");
            Assert.True(button is { activeInHierarchy: true }, $"scene {scene} shows no home button");
            host.Tap(button!);
            // Does nothing when the tap leads straight home, as from the tournament screen.
            ConfirmLeaving(host);
            host.RunSeconds(0.6f);
            Assert.True(host.ActiveScene == ModeCatalogue.HomeScene, $"the home button of scene {scene} leads elsewhere");

            host.LoadScene(scene);
            host.RunFrames(2);
            // The first press may only close a card that is up; during a round the next one asks first.
            for (var press = 0; press < 2 && host.ActiveScene == scene; press++)
            {
                // From scene 1 a single press reaches home and the loop ends there; a second press
                // would bring up the quit question on the home screen instead.
                host.PressKey(Key.Escape);
                ConfirmLeaving(host);
                host.RunSeconds(0.6f);
            }
            Assert.True(host.ActiveScene == ModeCatalogue.HomeScene, $"Esc does not lead home from scene {scene}");
        }
    }

    /// <summary>Answers "Leave" when a round asks before it is left.</summary>
    private static void ConfirmLeaving(GameHost host)
    {
        // Tapping the button goes through the same input path as a player. With no such object, or
        // one that is not asking, nothing happens, so callers need not know whether a round is
        // running.
        if (GameObject.Find("LeaveQuestion")?.GetComponent<QuestionCard>() is { isAsking: true } question) host.Tap(question.confirmButton!);
    }

    [Theory]
    [InlineData(2, GameManager.TutorialKey)]
    [InlineData(7, FlagshipModes.ThreeTacToeTutorialKey)]
    [InlineData(5, NoTicTacTutorial.TutorialKey)]
    [InlineData(8, FourInARowScene.FourInARowTutorialKey)]
    [InlineData(9, CheckersScene.CheckersTutorialKey)]
    [InlineData(4, FlipCoinScene.TutorialKey)]
    [InlineData(10, FlipBottleScene.TutorialKey)]
    public void In_a_mode_Esc_closes_the_rules_card_for_good_then_asks_before_leaving_the_round(int scene, string seenKey)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        host.LoadScene(scene);
        host.RunFrames(2);
        var gm = GameManager.instance!;
        Assert.True(gm.tutorialPanel!.activeInHierarchy);

        host.PressKey(Key.Escape);
        // The pattern also passes if the panel is gone altogether, not just hidden.
        Assert.False(gm.tutorialPanel is { activeInHierarchy: true });
        // The test looks for the key and not its value, because some modes store a float here and
        // others an int.
        Assert.True(Prefs.HasKey(seenKey));

        host.PressKey(Key.Escape);
        Assert.True(gm.leaveQuestion!.isAsking);
        // While the question is up, Escape means stay: it closes the card without confirming.
        host.PressKey(Key.Escape);
        Assert.False(gm.leaveQuestion.isAsking);
        // One second outlasts the fade, so a scene change wrongly started by the second Escape
        // would have shown by now.
        host.RunSeconds(1f);
        Assert.Equal(scene, host.ActiveScene);
        Assert.False(gm.isLevelFinished);

        // The question can be raised again after it was declined, and this time it is confirmed.
        host.PressKey(Key.Escape);
        host.Tap(gm.leaveQuestion.confirmButton!);
        host.RunSeconds(0.6f);
        Assert.Equal(0, host.ActiveScene);

        // Loading the same scene again proves the key is read back. The manager is fetched anew
        // because the scene has been rebuilt.
        host.LoadScene(scene);
        host.RunFrames(2);
        Assert.False(GameManager.instance!.tutorialPanel is { activeInHierarchy: true });
    }

    [Fact]
    public void After_a_result_Esc_goes_home_without_asking()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4 });
        // Marks the rules as seen; otherwise the single Escape below would be spent on closing the
        // card.
        Prefs.SetFloat(GameManager.TutorialKey, 12f);
        host.LoadScene(2);
        host.RunFrames(2);
        // Ends the round at once, so there is no longer anything to lose by leaving and no
        // question is due.
        GameManager.instance!.GameOver();
        host.PressKey(Key.Escape);
        Assert.False(GameManager.instance!.leaveQuestion!.isAsking);
        host.RunSeconds(0.6f);
        Assert.Equal(0, host.ActiveScene);
    }

    [Fact]
    public void On_the_home_screen_Esc_leaves_the_shop_then_asks_whether_to_quit_and_Esc_stays()
    {
        // Declared before the host, so it is disposed after it and the folder outlives the game
        // that writes there. The test needs a known folder to read the preference file at the end.
        using var data = new TempDataFolder();
        var folder = data.NewFolder();
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4, DataDir = folder });
        host.LoadScene(0);
        host.RunFrames(2);
        var menu = MainMenuManager.instance!;
        menu.ToggleShop();
        host.RunSeconds(1.1f);
        host.PressKey(Key.Escape);
        Assert.False(menu.shopBool);
        // One press does one step: closing the shop must not also raise the quit question.
        Assert.False(menu.quitQuestion!.isAsking);

        host.RunSeconds(1.1f);
        host.PressKey(Key.Escape);
        Assert.True(menu.quitQuestion.isAsking);
        host.PressKey(Key.Escape);
        Assert.False(menu.quitQuestion.isAsking);
        host.RunSeconds(0.6f);
        Assert.Equal(0, host.ActiveScene);
        Assert.False(host.world.quitRequested);

        // Stored just before quitting, and the file is read while the host is still alive, so the
        // write cannot be credited to the host's disposal.
        Prefs.SetInt("levelNumber", 7);
        host.PressKey(Key.Escape);
        host.Tap(menu.quitQuestion.confirmButton!);
        Assert.True(host.world.quitRequested);
        Assert.Contains("\"levelNumber\"", File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName)));
    }
}
