/*
 * Checks the checkers coach, which gives hints in free play and searches moves for a strong
 * computer, on positions drawn as text. Open writes the preferences, registers a checkers scene
 * built from the picture and loads it; the tests then press the hint key or start the computer's
 * move by hand. The search runs apart from the frames, so a test first waits for it with Settle
 * and then runs frames for the scene to take up the answer.
 */
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Rules.Solving;
using Munchoo.Game.Coach;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Coach;

/// <summary>The checkers scene in free play or in a tournament, from a picture, with a level chosen beforehand.</summary>
public class CheckersCoachTests
{
    /// <summary>
    /// The number under which Open registers the scene built from the picture and then loads it.
    /// </summary>
    private const int Scene = 9;

    // Blue's man on 22 can jump red's last piece to spare on 18.
    private const string Capture = ". . . .|. . . .|. . r .|. . . .|. r . .|. b . .";

    /// <summary>
    /// Rows of the picture are set apart by "|", which becomes a line break for the parser. With
    /// redLeft or blueLeft at 1, the next capture from that side decides the game even though
    /// pieces remain on the board.
    /// </summary>
    private static GameHost Open(string picture, bool freePlay, ComputerLevel level = ComputerLevel.Normal, int redLeft = 1,
        Side toMove = Side.Blue, int blueLeft = 4)
    {
        var options = new HostOptions { Seed = 5 };
        var host = GameHost.CreateHeadless(options);
        var start = CheckersState.Parse(picture.Replace('|', '\n'), toMove, blueLeft, redLeft);
        host.world.scenes.Add(Scene, "Checkers", () => CheckersScene.Build(options, start));
        host.world.scenes.Add(ModeCatalogue.HomeScene, "Home", () => new GameObject("HomeMarker"));
        // The preferences and the level are stored before LoadScene, so that they are in place
        // when the scene is built. Without the free play key the same scene runs as a tournament
        // game.
        Prefs.SetFloat(CheckersScene.CheckersTutorialKey, 12f);
        if (freePlay) Prefs.SetInt(GameManager.FreePlayKey, GameManager.FreePlayPaid);
        ComputerLevels.Set(ModeString.Checkers, level);
        host.LoadScene(Scene);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Looked up again at each use, because the controller exists only after Open has loaded the
    /// scene.
    /// </summary>
    private static CheckersCoach Coach => CheckersGameController.instance!.coach!;

    [Fact]
    public void In_free_play_the_hint_rings_the_winning_capture_and_says_so()
    {
        using var host = Open(Capture, freePlay: true);
        Assert.True(Coach.view!.gameObject.activeSelf);

        host.PressKey(Key.H);
        // Waits up to 30 seconds for the search to end; the frame that follows lets the coach show
        // the result.
        Assert.True(Coach.counsel!.Settle(TimeSpan.FromSeconds(30)));
        host.RunFrames(1);

        // The move is held as a code of the search and decoded for comparison: the man on 22 jumps
        // 18 and lands on 15.
        Assert.Equal("22x15", CheckersSearchRules.Decode(Coach.shownMove).ToString());
        Assert.Equal(new GameValue(Verdict.Win, 1), Coach.shownHint!.value);
        Assert.Equal("You can win with this move", Coach.view.verdict!.text);
        Assert.True(Coach.marks!.target!.activeSelf && Coach.marks.source!.activeSelf);
        Assert.Equal(1, GameStatistics.Of(ModeString.Checkers).hints);
    }

    [Fact]
    public void In_a_tournament_there_is_no_hint_and_no_search()
    {
        using var host = Open(Capture, freePlay: false, ComputerLevel.Perfect);

        host.PressKey(Key.H);
        host.RunSeconds(1f);

        Assert.False(Coach.view!.gameObject.activeSelf);
        Assert.Null(Coach.shownHint);
        Assert.Null(Coach.counsel);
        // Perfect was chosen, yet a tournament game falls back to Normal, so the stored level must
        // not leak into it.
        Assert.Equal(ComputerLevel.Normal, Coach.level);
        Assert.Equal(0, GameStatistics.Of(ModeString.Checkers).hints);
    }

    [Fact]
    public void A_perfect_computer_plays_the_searched_move_and_is_counted_at_its_level()
    {
        // Red to move: its man on 7 can jump blue's last piece to spare on 11; any other move lets blue crown.
        using var host = Open(". . . .|. . r .|. . b .|. . . .|. . . .|. . . .", freePlay: true, ComputerLevel.Perfect, redLeft: 4, toMove: Side.Red, blueLeft: 1);
        var board = CheckersGameController.instance!;
        // The result is counted against an opponent of its own for this level; Perfect is number
        // 3.
        Assert.Equal(OpponentKind.ComputerAt(3), GameManager.instance!.opponentKind);

        // The search is asked for and settled before the computer's move starts, so that the
        // answer is ready when AiMovement looks for it.
        Coach.Think(board.state);
        Assert.True(Coach.counsel!.Settle(TimeSpan.FromSeconds(30)));
        board.StartCoroutine(board.AiMovement());
        host.RunSeconds(2.5f);

        // Blue had one piece to spare, so the jump over 11 ends the game at once; a weaker move
        // would leave it running.
        Assert.Equal(Outcome.RedWon, board.state.Outcome);
    }
}
