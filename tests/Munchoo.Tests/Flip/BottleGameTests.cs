/*
 * Plays the bottle race as a whole, once with the bot in charge from rules card to tournament
 * scene, and once with the card left open to show that nothing starts behind it. Both tests pass
 * rulesRead: false, so the card is up when the scene loads and the saved tutorial key proves that
 * it was closed.
 */
using Munchoo.Platform;
using Munchoo.Game.Flip;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Flip;

public class BottleGameTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_seeded_race_by_the_bot_ends_in_one_result_with_the_board_intact(int seed)
    {
        using var f = new BottleFixture(seed, autoplay: true, rulesRead: false);
        var finished = f.host.RunUntil(() =>
        {
            foreach (var stock in new[] { f.blue, f.red })
            {
                Assert.InRange(stock.pieceCount, 0, 6);
                // The lists may hold more pieces than pieceCount says, so only a shortfall is an
                // error here.
                Assert.True(stock.smallPieces.Count + stock.mediumPieces.Count + stock.bigPieces.Count >= stock.pieceCount);
            }
            return f.manager.isLevelFinished;
        }, 400f);
        Assert.True(finished, "the race reached no result");
        Assert.True(Prefs.HasKey(FlipBottleScene.TutorialKey), "the bot did not close the rules card");
        // Exactly one of win, loss and tie may show.
        Assert.Single(new[] { f.manager.levelCompletePanel, f.manager.gameOverPanel, f.manager.tiePanel }, p => p!.activeSelf);
        f.host.RunSeconds(1f);
        Assert.False(f.blue.canControl || f.red.canControl);
        Assert.True(f.host.RunUntil(() => f.host.ActiveScene == ModeCatalogue.TournamentScene, 8f), "the bot did not leave the result");
    }

    [Fact]
    public void The_race_waits_for_the_rules_card_to_be_closed()
    {
        using var f = new BottleFixture(rulesRead: false);
        var card = f.manager.tutorialPanel!;
        Assert.True(card.activeSelf);
        // Five seconds outlast the four within which the computer must flip once the card is
        // closed, so a computer that ignored the card would be caught.
        f.host.RunSeconds(5f);
        Assert.True(f.bottles.EnemyBottleRb!.isKinematic, "the computer flipped while the player read the rules");
        Assert.False(f.hint.activeSelf);
        f.host.Tap(card.transform.Find("Card/GotItButton")!.gameObject);
        Assert.True(Prefs.HasKey(FlipBottleScene.TutorialKey));
        Assert.True(f.host.RunUntil(() => !f.bottles.EnemyBottleRb.isKinematic, 4f));
        Assert.True(f.hint.activeSelf);
    }
}
