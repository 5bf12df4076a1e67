/*
 * Checks how golden tickets buy free plays from the home screen's mode panel: the startup state,
 * adding tickets, and pressing a mode with or without one. Home registers a small hand-built home
 * scene, runs the test's callback to write saves and preference keys, and then loads the scene, so
 * that GameManager finds them when it starts. The tests then press through ClickOnModePlay, let
 * simulated seconds pass for the screen transition, and compare the active scene, the saved ticket
 * count and the free-play key. GameManager is reached through a static instance, so Manager must
 * be read again after a scene change.
 */
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;
using static Munchoo.Tests.Shell.ModeSceneHost;

namespace Munchoo.Tests.Shell;

public class GoldenTicketTests
{
    /// <summary>A home scene with what the free-play panel needs: the panel, four lock images, a notice template.</summary>
    private static GameHost Home(Action before, string? dataDir = null)
    {
        // A null dataDir leaves the choice of folder to the host. A test passes its own folder
        // when a second host must read what the first one saved.
        var host = GameHost.CreateHeadless(new HostOptions { Seed = 4, DataDir = dataDir });
        host.world.scenes.Add(ModeCatalogue.HomeScene, "Home", () =>
        {
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.ModePanel = Hidden("ModePanel");
            gm.modeLockedImage = [.. Enumerable.Range(0, 4).Select(i => new GameObject("Lock" + i))];
            gm.notEnoughTicketNotification = Hidden("NoTicketNotice");
            gm.notEnoughTicketNotification.transform.SetParent(new GameObject("Notices").transform, false);
            gm.ticketAvailableIndicator = new GameObject("TicketDot");
            gm.transitionAnim = ScreenTransition.Build();
        });
        // This must run after the host exists, because saves and preferences go to its data
        // folder, and before the load, because the manager reads them while the scene starts.
        before();
        host.LoadScene(ModeCatalogue.HomeScene);
        return host;
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void Home_reopens_the_mode_panel_once_after_a_free_play_and_unlocks_the_saved_modes()
    {
        using var host = Home(() =>
        {
            Prefs.SetInt(GameManager.ModePanelKey, 1);
            SaveSystem.SaveFreeModeData(new FreeModeData { unlockModeIndex = 3 });
        });
        var gm = Manager;

        Assert.True(gm.ModePanel!.activeSelf);
        // The key was set to 1 before the load and must have moved to 100 once the panel opened,
        // so the next load does not open it again.
        Assert.Equal(100, Prefs.GetInt(GameManager.ModePanelKey));
        // A saved index of 3 hides locks 0, 1 and 2 and leaves the lock at index 3 showing.
        Assert.Equal([false, false, false, true], gm.modeLockedImage.Select(l => l.activeSelf));
        Assert.False(gm.ticketAvailableIndicator!.activeSelf);
        Assert.Empty(host.Analytics.Events);
    }

    [Fact]
    public void Refreshing_the_tickets_rewrites_their_record()
    {
        using var host = Home(() => { });
        // With the file deleted first, its presence after adding zero tickets proves that the call
        // writes the record even when the count does not change.
        File.Delete(DataFile(SaveSystem.TicketsFile));
        Manager.AddGoldenTicket(0);
        Assert.True(File.Exists(DataFile(SaveSystem.TicketsFile)));
        Manager.AddGoldenTicket(2);
        Assert.True(Manager.ticketAvailableIndicator!.activeSelf);
        Assert.Equal(2, SaveSystem.LoadFMData(new FreeModeData(), 9).goldenTicketCount);
    }

    [Fact]
    public void Without_a_ticket_the_mode_button_shows_the_notice_and_opens_nothing()
    {
        using var host = Home(() => { });
        Manager.ClickOnModePlay(7);
        host.RunSeconds(1f);

        Assert.Equal(ModeCatalogue.HomeScene, host.ActiveScene);
        var notices = Manager.notEnoughTicketNotification!.transform.parent!;
        Assert.False(Manager.notEnoughTicketNotification.activeSelf);
        // The notice is a copy made beside its template under the same parent: child 0 is the
        // template, still hidden, and child 1 is the copy, still showing after one second.
        Assert.Equal([false, true], Enumerable.Range(0, notices.childCount).Select(i => notices.GetChild(i).gameObject.activeSelf));
        Assert.Equal(0, Prefs.GetInt(GameManager.FreePlayKey));
    }

    [Fact]
    public void A_ticket_opens_one_free_play_and_a_second_press_meanwhile_does_nothing()
    {
        using var host = Home(() => SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = 2 }));
        Manager.ClickOnModePlay(7);
        // This press comes while the first transition is still running. If it counted, there would
        // be a second "Out" clip, another scene or no ticket left instead of 2 - 1 = 1.
        Manager.ClickOnModePlay(2);

        Assert.Single(host.Clips, c => c.clip == "Out");
        host.RunSeconds(0.4f);
        Assert.Equal(7, host.ActiveScene);
        Assert.True(Manager.isFreedomMode);
        Assert.Equal(1, SaveSystem.LoadFMData(new FreeModeData(), 9).goldenTicketCount);
        Assert.Equal(TournamentProgress.NoTournament, Manager.resultSlot);
    }

    /// <summary>
    /// The ticket is spent when the scene changes, not when the button is pressed: closing after
    /// 0.1 seconds leaves both tickets, while after 0.4 seconds the mode has opened and one is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(0.4f, 1)]
    public void A_game_closed_during_the_transition_keeps_the_ticket_and_gives_no_free_play_elsewhere(float closedAfter, int ticketsLeft)
    {
        var dir = Directory.CreateTempSubdirectory("munchoo-ticket").FullName;
        try
        {
            // The inner block disposes the first host before the second starts on the same folder,
            // as when a game is closed and started again.
            using (var host = Home(() => SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = 2 }), dir))
            {
                Manager.ClickOnModePlay(7);
                host.RunSeconds(closedAfter);
            }
            // Nothing is saved here, so the ticket count comes from what the first host left. The
            // host is disposed at the end of the try block, before the folder is deleted.
            using var again = Home(() => { }, dir);

            Assert.Equal(ticketsLeft, Manager.goldenTicketCount);
            Assert.False(Manager.isFreedomMode);
            Assert.Equal(GameManager.FreePlayNone, Prefs.GetInt(GameManager.FreePlayKey));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Scene 1 is the tournament screen rather than a mode, and 42 and -3 belong to no mode. The
    /// wait of 0.5 seconds outlasts the 0.4 in which a valid press changes the scene.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(-3)]
    public void A_mode_that_cannot_be_opened_keeps_the_ticket(int scene)
    {
        using var host = Home(() => SaveSystem.SaveFreeModeData(new FreeModeData { goldenTicketCount = 1 }));
        Manager.ClickOnModePlay(scene);
        host.RunSeconds(0.5f);

        Assert.Equal(1, Manager.goldenTicketCount);
        Assert.Equal(0, Prefs.GetInt(GameManager.FreePlayKey));
        Assert.Equal(ModeCatalogue.HomeScene, host.ActiveScene);
    }
}
