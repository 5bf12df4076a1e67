/*
 * Guards the mode table as the one source that other screens read. Fixed rows pin ranks and names
 * against reordering, a loop compares each row with the manager its scene builds, and one test
 * adds an extra row through the host options and looks for it on each screen that lists modes.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Shell;

public class ModeTableTests
{
    /// <summary>The unlock ranks and analytics names are stored and reported: they must not move when rows do.</summary>
    [Theory]
    [InlineData(0, 100, ModeString.None, "")]
    [InlineData(2, 1, ModeString.Two_Tac_Toe, "Two_Tac_Toe")]
    [InlineData(3, 6, ModeString.Battle_Wobbles, "Battle_Wobbles")]
    [InlineData(7, 2, ModeString.Three_Tac_Toe, "Three_Tac_Toe")]
    [InlineData(8, 7, ModeString.Four_In_A_Row, "Four_In_A_Row")]
    [InlineData(10, 8, ModeString.Flip_Bottle, "Flip_Bottle")]
    [InlineData(11, 100, ModeString.None, "")]
    public void Each_scene_keeps_its_rank_mode_and_analytics_name(int scene, int rank, ModeString mode, string analytics)
    {
        // The host is not used afterwards, but creating one settles which rows the static table
        // holds, as the extra-row test below relies on.
        using var host = GameHost.CreateHeadless();
        Assert.Equal((rank, mode, analytics), (ModeCatalogue.UnlockRankOf(scene), ModeCatalogue.ModeOfScene(scene), ModeCatalogue.AnalyticsName(mode)));
    }

    [Fact]
    public void Every_mode_scene_carries_the_mode_its_row_gives()
    {
        using var host = GameHost.CreateHeadless();
        foreach (var row in ModeCatalogue.Modes)
        {
            host.LoadScene(row.scene);
            Assert.Equal(row.mode, GameManager.instance!.modeString);
            Assert.Equal(row.unlockRank, GameManager.GetModeIndex());
            Assert.Equal(row.analyticsName, GameManager.instance.modeNameString);
        }
    }

    [Fact]
    public void A_new_row_shows_in_free_play_on_the_wheel_in_the_pictures_and_in_the_scene_table()
    {
        // Set by the row's scene builder, so it turns true only if loading scene 14 really runs
        // the builder given here.
        var built = false;
        // The mode value is a cast number, so nothing that handles the row can depend on a named
        // enum member. Scene 14 and wheel sector 7 are the numbers looked up again below.
        var row = new ModeDefinition((ModeString)11, 14, _ => built = true, Color.white, p => p.Circle(80, 80, 40, Palette.Red))
        {
            unlockRank = 10,
            nameKey = "mode.0",
            wheel = new WheelSector(7, 330f),
        };
        using var host = GameHost.CreateHeadless(new HostOptions { ExtraModes = [row] });

        Assert.Equal(10, ModeCatalogue.Modes.Count);
        // The extra row makes ten, and mode numbers count from zero, so the new one is 9. The
        // picture index and the card name "Mode9" follow from the same number.
        Assert.Equal(9, MatchManager.HighestMode);
        Assert.NotNull(ModePictures.Current[9]);
        host.LoadScene(FortuneWheelScene.SceneIndex);
        Assert.NotNull(GameObject.Find("Sector7"));
        host.LoadScene(ModeCatalogue.HomeScene);
        Assert.NotNull(GameManager.instance!.ModePanel!.transform.Find("Card")!.Find("Mode9"));
        host.LoadScene(14);
        Assert.True(built);
    }

    [Fact]
    public void Loading_an_absent_scene_warns_and_stays()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(2);
        // The request for scene 99 leaves the game on scene 2 with a warning in the log, rather
        // than throwing.
        Scenes.Load(99);
        host.RunFrames(2);
        Assert.Equal(2, host.ActiveScene);
        Assert.Contains(host.Log, l => l.level == LogLevel.Warning);
    }
}
