/*
 * Plays the coin mode from start to result with the bot, and checks what surrounds a game: the
 * rules card on first play and the clock after leaving. The clock matters because a toss changes
 * Time.timeScale, a static value that would carry over into the next scene.
 */
using Munchoo.Platform;
using Munchoo.Game.Flip;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Flip;

public class CoinGameTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_seeded_game_by_the_bot_ends_in_one_result_with_the_board_intact(int seed)
    {
        using var f = new CoinFixture(seed, autoplay: true, rulesRead: false);
        var finished = f.host.RunUntil(() =>
        {
            foreach (var stock in new[] { f.blue, f.red })
                Assert.Equal(stock.smallPieces.Count + stock.mediumPieces.Count + stock.bigPieces.Count, stock.pieceCount);
            return f.manager.isLevelFinished;
        }, 240f);
        Assert.True(finished, "the game reached no result");
        Assert.True(Prefs.HasKey(FlipCoinScene.TutorialKey), "the bot did not close the rules card");
        Assert.Single(new[] { f.manager.levelCompletePanel, f.manager.gameOverPanel, f.manager.tiePanel }, p => p!.activeSelf);
        // A piece that has left a stock must lie under allPiecesParent. With 4 blue and 3 red
        // left, that makes 12 - 4 - 3 = 5 children.
        Assert.Equal(12 - f.blue.pieceCount - f.red.pieceCount, f.board.allPiecesParent!.transform.childCount);
    }

    [Fact]
    public void The_rules_card_shows_on_first_play_only()
    {
        using var f = new CoinFixture(rulesRead: false);
        Assert.True(f.manager.tutorialPanel!.activeSelf);
        f.host.RunSeconds(3f);
        Assert.False(f.coin.buttonsParent!.activeSelf, "the toss began under the rules card");
        f.host.Tap(f.manager.tutorialPanel.transform.Find("Card/GotItButton")!.gameObject);
        Assert.False(f.manager.tutorialPanel.activeSelf);
        Assert.True(Prefs.HasKey(FlipCoinScene.TutorialKey));
        f.UntilCallButtons();
        f.host.LoadScene(CoinFixture.Scene);
        // manager looks up GameManager.instance on each use, so this reads the panel of the
        // reloaded scene and not the one closed above.
        Assert.False(f.manager.tutorialPanel!.activeSelf);
    }

    [Fact]
    public void Leaving_in_mid_toss_brings_the_clock_back_to_normal_speed()
    {
        using var f = new CoinFixture();
        f.UntilCallButtons();
        f.coin.OnPlayerSelectSide(0);
        f.host.LoadScene(ModeCatalogue.TournamentScene);
        Assert.Equal(1f, Time.timeScale);
    }
}
