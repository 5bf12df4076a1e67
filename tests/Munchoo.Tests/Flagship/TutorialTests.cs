/*
 * Checks when the rules card appears, what dismisses it and that it blocks the board. The outcome
 * is kept in Prefs, so each test sets or reads a key, loads a scene, runs two frames for the card
 * to show, and loads the scene again to see that it stays away.
 */
using Munchoo.Platform;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Flagship;

public class TutorialTests
{
    [Fact]
    public void A_player_who_learnt_Two_Tac_Toe_still_gets_the_rules_of_the_third_size()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        // Marks the first card as read. Scene 7 must show its card all the same, because it goes
        // by a key of its own.
        Prefs.SetFloat(GameManager.TutorialKey, 12f);
        host.LoadScene(7);
        host.RunFrames(2);
        var card = GameManager.instance!.tutorialPanel!;
        Assert.True(card.activeInHierarchy);
        host.Tap(card.transform.Find("Card/GotItButton")!.gameObject);
        Assert.True(Prefs.HasKey(FlagshipModes.ThreeTacToeTutorialKey));
        host.LoadScene(7);
        Assert.False(GameManager.instance!.tutorialPanel!.activeSelf);
    }

    [Theory]
    [InlineData(2)]
    public void A_newcomer_pages_through_the_card_once_and_never_sees_it_again(int scene)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        host.LoadScene(scene);
        host.RunFrames(2);
        var panel = GameManager.instance!.tutorialPanel!;
        Assert.True(panel.activeInHierarchy);

        for (var page = 0; page < 3; page++)
        {
            // The key must still be missing before each of the three presses; only the last press
            // writes it, so a player who leaves halfway sees the card again.
            Assert.False(Prefs.HasKey(GameManager.TutorialKey));
            host.Tap(panel.GetComponentInChildren<Button>()!.gameObject);
        }
        host.RunFrames(1);
        // The variable still holds its reference, so this is true only because a destroyed object
        // compares equal to null. Assert.Null would look at the reference and fail.
        Assert.True(panel == null);
        Assert.Equal(12f, Prefs.GetFloat(GameManager.TutorialKey));

        host.LoadScene(scene);
        Assert.False(GameManager.instance!.tutorialPanel!.activeSelf);
    }

    [Fact]
    public void The_card_takes_the_touches_meant_for_the_board()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        host.LoadScene(2);
        host.RunFrames(2);
        var stock = GameController.instance!.PlayerPieceController!;
        host.Tap(stock.transform.GetChild(0).gameObject);
        Assert.Null(GameController.instance.currentSelectedPiece);
        // No selection alone would not rule out a drag that had begun, so both are checked.
        Assert.Null(GameController.instance.dragEnumerator);
    }
}
