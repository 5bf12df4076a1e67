/*
 * Exercises the game manager in scene 2: the turn banner, the rule that the first result counts,
 * the stored result codes, the way home and the start of a free play. The Flagship helper opens
 * the scene with the rules already seen, so the board runs at once; the free play test builds its
 * own host, because it must set its key before the scene loads. The tests reach the manager and
 * the board through their static instances, which belong to the scene loaded last.
 */
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Shell;

public class GameManagerTests
{
    /// <summary>
    /// The order matters: the host comes first, then the key, then the scene that reads it. The
    /// caller owns the returned host and must dispose it.
    /// </summary>
    private static GameHost Flagship()
    {
        var host = GameHost.CreateHeadless(new HostOptions { Seed = 5 });
        Prefs.SetFloat(GameManager.TutorialKey, 12f);
        host.LoadScene(2);
        return host;
    }

    [Fact]
    public void Play_starts_with_the_blue_banner_and_a_running_board()
    {
        using var host = Flagship();
        var gm = GameManager.instance!;
        Assert.Equal(GameState.Running, GameController.instance!.gameState);
        Assert.True(gm.bluePlayerArea!.activeSelf);
        Assert.True(gm.blueText!.activeSelf);
        Assert.False(gm.redPlayerArea!.activeSelf);
        Assert.False(gm.redText!.activeSelf);
    }

    /// <summary>
    /// The two sides are not mirror images: blue's turn shows an area and a text, red's turn the
    /// area alone. None hides both sides.
    /// </summary>
    [Theory]
    [InlineData(BlockReserveStates.RedPlayer, true, false, false)]
    [InlineData(BlockReserveStates.BluePlayer, false, true, true)]
    [InlineData(BlockReserveStates.None, false, false, false)]
    public void The_flagship_banner_shows_only_the_side_to_move(BlockReserveStates side, bool redArea, bool blueArea, bool blueText)
    {
        using var host = Flagship();
        var gm = GameManager.instance!;
        gm.ChangeTurn(side);
        Assert.Equal(redArea, gm.redPlayerArea!.activeSelf);
        Assert.Equal(blueArea, gm.bluePlayerArea!.activeSelf);
        Assert.Equal(blueText, gm.blueText!.activeSelf);
        Assert.False(gm.redText!.activeSelf);
    }

    [Fact]
    public void Only_the_first_result_of_a_scene_counts()
    {
        using var host = Flagship();
        var gm = GameManager.instance!;
        Prefs.SetInt(TournamentProgress.SlotKey, 1);
        // The first win lands at 1.5 seconds and settles the round. The second win follows at the
        // same moment, the tie at 1.6 and the loss at 2, all within the 2.6 seconds run here, and
        // none of them may change anything.
        gm.Invoke(nameof(GameManager.LevelComplete), 1.5f);
        gm.Invoke(nameof(GameManager.LevelComplete), 1.5f);
        gm.Invoke(nameof(GameManager.GameOver), 2f);
        host.RunSeconds(1.6f);
        gm.Tie();
        host.RunSeconds(1f);

        Assert.True(gm.levelCompletePanel!.activeSelf);
        Assert.False(gm.gameOverPanel!.activeSelf);
        Assert.False(gm.tiePanel!.activeSelf);
        Assert.True(gm.hasPlayerWon);
        // A win is stored as 0, so the fallback is 100: a missing key cannot pass for a win.
        Assert.Equal(0, Prefs.GetInt(TournamentProgress.StatusKey(1), 100));
        Assert.Equal(2, Prefs.GetInt(GameManager.LevelNumberKey));
        Assert.Single(host.Log, l => l.text == "Level Complete....");
        Assert.Single(host.Haptics);
    }

    [Theory]
    [InlineData(nameof(GameManager.GameOver), GameManager.StatusLost, HapticImpact.Heavy)]
    [InlineData(nameof(GameManager.Tie), GameManager.StatusTie, HapticImpact.Medium)]
    public void A_loss_or_tie_stores_its_code_for_the_slot(string result, int status, HapticImpact impact)
    {
        using var host = Flagship();
        GameManager.instance!.SendMessage(result);
        // The test picks no slot, so the code is expected under the number for no tournament; the
        // fallback of 100 again stands for nothing stored.
        Assert.Equal(status, Prefs.GetInt(TournamentProgress.StatusKey(TournamentProgress.NoTournament), 100));
        Assert.Equal(impact, host.Haptics.Single().impact);
        Assert.False(GameManager.instance.hasPlayerWon);
    }

    [Fact]
    public void The_home_button_asks_first_during_a_round_then_fades_out_and_opens_scene_zero()
    {
        using var host = Flagship();
        var gm = GameManager.instance!;
        // A tournament slot is chosen so that leaving the round has a place to store its loss.
        TournamentProgress.Slot = 1;
        host.RunFrames(2);
        host.Tap(GameObject.Find("HomeButton")!);
        Assert.True(gm.leaveQuestion!.isAsking);
        // Asking must not start the fade, because the player may still decide to stay.
        Assert.DoesNotContain(host.Clips, c => c.clip == "Out");
        host.Tap(gm.leaveQuestion.confirmButton!);
        Assert.Contains(host.Clips, c => c.clip == "Out");
        // The loss is stored on confirming, before the fade has ended, while the old scene is
        // still active.
        Assert.Equal(GameManager.StatusLost, TournamentProgress.StatusOf(1));
        // The fade is still running at 0.4 seconds and has given way to the home scene by 0.6.
        host.RunSeconds(0.4f);
        Assert.Equal(2, host.ActiveScene);
        host.RunSeconds(0.2f);
        Assert.Equal(0, host.ActiveScene);
    }

    [Fact]
    public void Free_play_waits_for_the_opponent_search_before_starting()
    {
        using var host = GameHost.CreateHeadless();
        Prefs.SetInt(GameManager.FreePlayKey, 1);
        host.LoadScene(2);
        Assert.True(GameManager.instance!.isFreedomMode);
        // The key is used up by the scene that reads it, so a later scene does not become a free
        // play by accident.
        Assert.Equal(0, Prefs.GetInt(GameManager.FreePlayKey));
        // A free play belongs to no tournament, so its result must not land in a slot of one.
        Assert.Equal(TournamentProgress.NoTournament, GameManager.instance.resultSlot);
        Assert.Equal(GameState.SearchingOpponent, GameController.instance!.gameState);
    }
}
