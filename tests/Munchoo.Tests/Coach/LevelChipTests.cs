/*
 * Drives the home scene's free-play panel in a headless host and checks the computer-level chips
 * on its mode tiles. Both tests start with OpenPanel, then tap objects found by their path under
 * the panel. Results are read back from ComputerLevels, from the chip's label and from the chips'
 * active flags.
 */
using Munchoo.Platform;
using Munchoo.Rules.Solving;
using Munchoo.Game.Coach;
using Munchoo.Game.Collection;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Coach;

public class LevelChipTests
{
    /// <summary>The home screen with its free-play panel open.</summary>
    private static GameObject OpenPanel(GameHost host)
    {
        host.LoadScene(ModeCatalogue.HomeScene);
        host.RunFrames(2);
        var panel = GameManager.instance!.ModePanel!;
        panel.SetActive(true);
        host.RunFrames(2);
        return panel;
    }

    [Fact]
    public void The_free_play_panel_offers_the_levels_on_the_board_modes_and_remembers_each_choice_without_starting_a_game()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        var panel = OpenPanel(host);
        // Inverts ModeAt: each slot number becomes the value under the mode it holds, so a tile
        // can be found by mode. Two slots giving the same mode would throw here.
        var slots = Enumerable.Range(0, ModeCatalogue.Modes.Count).ToDictionary(FreePlayPanel.ModeAt);
        GameObject? Chip(ModeString mode) => panel.transform.Find($"Card/Mode{slots[mode]}/LevelChip")?.gameObject;

        Assert.Null(Chip(ModeString.Whack_A_Wobble));
        Assert.NotNull(Chip(ModeString.Checkers));
        var chip = Chip(ModeString.Two_Tac_Toe)!;
        Assert.Equal("Normal", chip.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text);

        // A locked mode's veil lies over its chip too; this one is open.
        chip.transform.parent!.Find("Lock")!.gameObject.SetActive(false);
        host.Tap(chip);
        host.RunFrames(1);

        Assert.Equal(ComputerLevel.Perfect, ComputerLevels.Of(ModeString.Two_Tac_Toe));
        // Only the tapped mode moves from Normal to Perfect, which shows that the level is kept
        // per mode.
        Assert.Equal(ComputerLevel.Normal, ComputerLevels.Of(ModeString.Three_Tac_Toe));
        Assert.Equal("Perfect", chip.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal(ModeCatalogue.HomeScene, Scenes.activeIndex);
        // The second tap wraps round from Perfect to Easy.
        host.Tap(chip);
        Assert.Equal(ComputerLevel.Easy, ComputerLevels.Of(ModeString.Two_Tac_Toe));
    }

    [Fact]
    public void The_computer_s_levels_leave_the_tiles_while_two_players_are_chosen_and_come_back_with_the_computer()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        var panel = OpenPanel(host);
        // Collected once, before either tap, so the same objects are checked both hidden and shown
        // again.
        var chips = panel.GetComponentsInChildren<Button>().Where(b => b.gameObject.name == "LevelChip").Select(b => b.gameObject).ToList();
        // Assert.All passes on an empty list, so the checks below need at least one chip.
        Assert.NotEmpty(chips);

        host.Tap(panel.transform.Find("Card/TwoPlayersButton")!.gameObject);
        Assert.All(chips, chip => Assert.False(chip.activeSelf));
        host.Tap(panel.transform.Find("Card/VsComputerButton")!.gameObject);
        Assert.All(chips, chip => Assert.True(chip.activeSelf));
    }
}
