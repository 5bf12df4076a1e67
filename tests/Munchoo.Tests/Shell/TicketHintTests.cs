/*
 * Covers both ends of the ticket hint on the real home scene: the notice shown when a mode is
 * pressed without a ticket, and the ticket earned by winning a tournament, along with the panel
 * text that mentions it.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;
using Munchoo.Tests.Tournament;

namespace Munchoo.Tests.Shell;

/// <summary>How a new player comes by golden tickets, and the notice when there are none.</summary>
public class TicketHintTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(640, 480)]
    public void The_no_ticket_notice_stays_whole_on_the_screen(int width, int height)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 4, ScreenWidth = width, ScreenHeight = height });
        host.LoadScene(ModeCatalogue.HomeScene);
        var gm = GameManager.instance!;
        gm.ModePanel!.SetActive(true);
        host.RunFrames(2);
        // A fresh host holds no tickets, so this press brings up the notice instead of a mode.
        gm.ClickOnModePlay(2);
        host.RunFrames(2);
        // The hidden template has the same name start, so only an active object counts. First
        // throws if no notice is showing.
        var notice = host.world.objects.First(o => o.name.StartsWith("NotEnoughTicketNotification", StringComparison.Ordinal) && o.activeInHierarchy);
        foreach (var corner in notice.GetComponent<RectTransform>()!.GetScreenCorners())
        {
            Assert.InRange(corner.X, 0f, width);
            Assert.InRange(corner.Y, 0f, height);
        }
    }

    [Fact]
    public void A_won_tournament_earns_a_golden_ticket_and_the_free_play_panel_says_so()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        // Resumes with two wins and a loss already recorded, so that the tournament goes on to its
        // win panel without being played through.
        f.ResumeAt(3, [0, 5, 2], GameManager.StatusWon, GameManager.StatusWon, GameManager.StatusLost);
        Assert.True(f.host.RunUntil(() => f.ui.TournamentWinPanel!.activeSelf, 6f));
        Assert.Equal(MatchUiManager.TournamentTicket, GameManager.instance!.goldenTicketCount);
        f.host.LoadScene(ModeCatalogue.HomeScene);
        // Loading the home scene brings a new manager, so the same count here shows that the
        // ticket was saved and not just held in memory.
        Assert.Equal(MatchUiManager.TournamentTicket, GameManager.instance!.goldenTicketCount);
        Assert.Contains("tournament", GameManager.instance.ModePanel!.transform.Find("Card/Hint")!.gameObject.GetComponent<Text>()!.text);
    }
}
