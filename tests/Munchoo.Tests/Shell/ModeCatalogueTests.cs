/*
 * Pins the fixed numbers of the mode catalogue: which scene holds which mode, its unlock rank and
 * its analytics name. The first tests query the static table directly. The later ones start a
 * headless host and load scenes to see that the running GameManager agrees with the table, that an
 * unknown scene is refused, and that a single StringManager lives on across loads.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Shell;

public class ModeCatalogueTests
{
    /// <summary>
    /// Rank 100 is the answer for a scene that is no mode: 0 and 1 hold the home and tournament
    /// screens, and 11 and -1 are outside the table.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(2, 1)]
    [InlineData(3, 6)]
    [InlineData(7, 2)]
    [InlineData(10, 8)]
    [InlineData(11, 100)]
    [InlineData(-1, 100)]
    public void Each_scene_has_its_unlock_rank(int scene, int rank) => Assert.Equal(rank, ModeCatalogue.UnlockRankOf(scene));

    [Theory]
    [InlineData(2, ModeString.Two_Tac_Toe)]
    [InlineData(3, ModeString.Battle_Wobbles)]
    [InlineData(7, ModeString.Three_Tac_Toe)]
    [InlineData(10, ModeString.Flip_Bottle)]
    [InlineData(0, ModeString.None)]
    public void A_mode_scene_plays_the_mode_of_its_rank(int scene, ModeString mode) => Assert.Equal(mode, ModeCatalogue.ModeOfScene(scene));

    /// <summary>
    /// The scene is the mode number plus two, so 0 gives 2 and 8 gives 10.
    /// </summary>
    [Fact]
    public void Tournament_mode_numbers_map_onto_scenes_two_to_ten()
    {
        Assert.Equal(2, ModeCatalogue.SceneOfMode(0));
        Assert.Equal(10, ModeCatalogue.SceneOfMode(8));
    }

    [Fact]
    public void Analytics_names_are_the_string_table_names()
    {
        Assert.Equal(StringManager.Two_Tac_Toe, ModeCatalogue.AnalyticsName(ModeString.Two_Tac_Toe));
        Assert.Equal(StringManager.Four_In_A_Row, ModeCatalogue.AnalyticsName(ModeString.Four_In_A_Row));
        Assert.Equal("", ModeCatalogue.AnalyticsName(ModeString.None));
    }

    [Fact]
    public void Every_built_mode_scene_carries_the_mode_its_table_row_gives()
    {
        using var host = GameHost.CreateHeadless();
        foreach (var entry in ModeCatalogue.Modes)
        {
            // A row without a builder must not be registered as a scene, and the rest of the loop
            // is skipped for it because there is nothing to load.
            Assert.Equal(entry.build is not null, Scenes.Has(entry.scene));
            if (entry.build is null) continue;
            host.LoadScene(entry.scene);
            Assert.Equal(entry.mode, GameManager.instance!.modeString);
            Assert.Equal((int)entry.mode, GameManager.GetModeIndex());
            Assert.Equal(entry.mode.ToString(), GameManager.instance.modeNameString);
        }
    }

    [Fact]
    public void In_a_flagship_scene_the_mode_index_is_its_rank()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(7);
        Assert.Equal(2, GameManager.GetModeIndex());
        Assert.Equal(ModeString.Three_Tac_Toe, GameManager.instance!.modeString);
        Assert.Equal("Three_Tac_Toe", GameManager.instance.modeNameString);
    }

    [Fact]
    public void Loading_an_absent_scene_warns_and_stays()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(2);
        Scenes.Load(99);
        // The load request is given two frames to take effect, so that staying on scene 2 means it
        // was refused and not merely pending.
        host.RunFrames(2);
        Assert.Equal(2, host.ActiveScene);
        Assert.Contains(host.Log, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void The_string_manager_survives_scene_loads_and_destroys_later_copies()
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(2);
        // Kept from the first scene so that the same object, not just some string manager, can be
        // recognised after the second load.
        var first = StringManager.instance;
        host.LoadScene(7);
        host.RunFrames(1);
        Assert.Same(first, StringManager.instance);
        // Checked before a copy is made by hand below, since that copy does log the warning and
        // would spoil this check.
        Assert.DoesNotContain(host.Log, l => l.text.Contains("duplicate"));

        var copy = new GameObject("StringManager").AddComponent<StringManager>();
        // The copy is removed only after a frame has run, so its absence cannot be tested straight
        // after it is added.
        host.RunFrames(1);
        Assert.True(copy.gameObject == null);
        Assert.Same(first, StringManager.instance);
        Assert.Contains(host.Log, l => l.level == LogLevel.Warning && l.text.Contains("duplicate"));
    }
}
