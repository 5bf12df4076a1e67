/*
 * Checks how an opponent is searched for, stored and shown, both on the tournament screen and in
 * free play. RandomOpponent flicks through face and name pairs and writes its choice to Prefs; the
 * badge is later drawn from those stored values. The tests therefore compare three things: what
 * was on screen during the search, what was stored, and which badge face is active.
 */
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Tournament;

public class OpponentTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_opponent_is_the_last_face_shown_with_a_fitting_name_and_a_rank_near_the_players(int seed)
    {
        using var f = new TournamentFixture(seed, autoplay: false).Script();
        f.host.LoadScene(1);
        var search = f.ui.SearchingOpponentPanel!.GetComponent<RandomOpponent>()!;
        var shown = new List<(int face, string name)>();
        // Records each new face and name pair as it appears. The pair is taken before the stored
        // name is tested, so the frame that ends the search is recorded too and can be compared
        // with the stored choice.
        Assert.True(f.host.RunUntil(() =>
        {
            var face = Array.FindIndex(search.AIfaces, o => o.activeSelf);
            if (face >= 0 && (shown.Count == 0 || shown[^1] != (face, search.opponentNameText!.text))) shown.Add((face, search.opponentNameText!.text));
            return Prefs.HasKey(RandomOpponent.NameKey);
        }, 5f));
        Assert.All(shown, s => Assert.Contains(s.name, OpponentFaces.IsBoy(s.face) ? OpponentFaces.BoyNames : OpponentFaces.GirlNames));
        Assert.Equal(shown[^1], (Prefs.GetInt(RandomOpponent.FaceKey), Prefs.GetString(RandomOpponent.NameKey)));
        Assert.Equal(Strings.Get(RandomOpponent.FoundCaption), search.searchingText!.text);
        var player = Prefs.GetInt(RankUIManager.PlayerRankKey);
        // Both ends are included, so a player at 19950 may meet ranks from 19930 to 19969.
        Assert.InRange(Prefs.GetInt(RandomOpponent.RankKey), player - 20, player + 19);
        Assert.Equal("#" + Prefs.GetInt(RandomOpponent.RankKey), f.ui.opponentRank!.text);
        Assert.True(f.ui.AiFacesInGame[Prefs.GetInt(RandomOpponent.FaceKey)]!.activeSelf);
        Assert.Single(f.ui.AiFacesInGame, face => face!.activeSelf);
    }

    /// <summary>Back on the tournament screen, the badge shows the stored face alone, whatever face was up before.</summary>
    [Fact]
    public void The_badge_shows_one_face_the_one_that_goes_with_the_name()
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.ResumeAt(1, [0, 5, 2], GameManager.StatusTie);
        f.host.RunFrames(2);
        // Raises a face by hand that does not belong to the stored opponent, then stores a third
        // one; ResumeAt had stored face 1. Refreshing the badge has to put out every face but
        // number 2.
        f.ui.AiFacesInGame[4]!.SetActive(true);
        Prefs.SetInt(RandomOpponent.FaceKey, 2);
        f.ui.ActiveOpponentInfo();
        Assert.Equal([2], Enumerable.Range(0, f.ui.AiFacesInGame.Length).Where(i => f.ui.AiFacesInGame[i]!.activeSelf));
    }

    /// <summary>
    /// There are six faces, 0 to 5, so 42 is pulled down to 5 and -3 up to 0.
    /// </summary>
    [Theory]
    [InlineData(42, 5)]
    [InlineData(-3, 0)]
    public void A_stored_face_number_out_of_range_shows_the_nearest_face(int stored, int shownFace)
    {
        using var f = new TournamentFixture(autoplay: false).Script();
        f.ResumeAt(1, [0, 5, 2], GameManager.StatusTie);
        // Stored after ResumeAt, which writes a face of its own, and followed by another load so
        // that the screen is built from the bad number.
        Prefs.SetInt(RandomOpponent.FaceKey, stored);
        f.host.LoadScene(1);
        f.host.RunFrames(2);
        Assert.True(f.ui.AiFacesInGame[shownFace]!.activeSelf);
        Assert.True(f.ui.OpponentInfoPanelInGame!.activeSelf);
        Assert.DoesNotContain(f.host.Log, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void Free_play_searches_for_an_opponent_in_the_mode_scene_and_then_starts_the_game()
    {
        // Uses a bare host instead of the fixture, so scene 2 is the real mode scene and not a
        // scripted one. The free play flag must be set before that scene loads.
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        Prefs.SetInt(GameManager.FreePlayKey, 1);
        host.LoadScene(2);
        var manager = GameManager.instance!;
        Assert.True(manager.isFreedomMode);
        Assert.True(manager.opponentSearchPanel!.activeSelf);
        Assert.NotEqual(GameState.Running, GameController.instance!.gameState);
        Assert.True(host.RunUntil(() => GameController.instance!.gameState == GameState.Running, 4f));
        Assert.True(Prefs.HasKey(RandomOpponent.NameKey));
        // Free play stores a name but no opponent rank, unlike the search on the tournament
        // screen.
        Assert.False(Prefs.HasKey(RandomOpponent.RankKey));
        Assert.Equal(Prefs.GetString(RandomOpponent.NameKey), manager.opponentNameTextInGame!.text);
    }
}
