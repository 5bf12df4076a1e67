/*
 * Checks which turn banners the game manager switches on and whose name they carry. One theory
 * sets the four banners by hand, runs a single turn operation and reads their active flags back.
 * The other loads a scene with or without a stored opponent name and compares the badge text with
 * both red banner texts. Both reach the manager of a headless host, which has to be running before
 * the manager is read and stays alive until the test ends.
 */
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using static Munchoo.Tests.Shell.ModeSceneHost;

namespace Munchoo.Tests.Shell;

public class TurnBannerTests
{
    private const BlockReserveStates Blue = BlockReserveStates.BluePlayer, Red = BlockReserveStates.RedPlayer, None = BlockReserveStates.None;

    /// <summary>Banners read red area, red text, blue area, blue text: before the call, then after it.</summary>
    [Theory]
    [InlineData(nameof(GameManager.FCChangeTurn), Red, "1111", "1100")]
    [InlineData(nameof(GameManager.FCChangeTurn), Blue, "1111", "0011")]
    [InlineData(nameof(GameManager.FCChangeTurn), None, "1111", "0000")]
    [InlineData(nameof(GameManager.FBActiveTurn), Red, "0001", "1101")]
    [InlineData(nameof(GameManager.FBActiveTurn), Blue, "0100", "0111")]
    [InlineData(nameof(GameManager.FBDisableTurn), Red, "1111", "0011")]
    [InlineData(nameof(GameManager.FBDisableTurn), Blue, "1111", "1100")]
    [InlineData(nameof(GameManager.FBDisableTurn), None, "1111", "1111")]
    [InlineData(nameof(GameManager.ChangeTurn), Red, "1111", "1100")]
    [InlineData(nameof(GameManager.DisableAllTurnText), None, "1111", "0000")]
    public void Each_board_family_shows_its_own_turn_banner(string operation, BlockReserveStates side, string before, string shown)
    {
        using var host = Start();
        var gm = Manager;
        GameObject[] banners = [gm.redPlayerArea!, gm.redText!, gm.bluePlayerArea!, gm.blueText!];
        // Position in the pattern is position in the array. "0001" leaves just the blue text on,
        // so the expected "1101" proves that FBActiveTurn for red lights the red pair and leaves
        // the blue pair as it was.
        for (var i = 0; i < banners.Length; i++) banners[i].SetActive(before[i] == '1');
        // DisableAllTurnText takes no side and is called directly; the others are sent by name
        // with the side as argument.
        if (operation == nameof(GameManager.DisableAllTurnText)) gm.DisableAllTurnText();
        else gm.SendMessage(operation, side);

        Assert.Equal(shown, string.Concat(banners.Select(b => b.activeSelf ? '1' : '0')));
    }

    [Theory]
    [InlineData("Lucas")]
    [InlineData(null)]
    public void The_red_banners_and_the_badge_name_the_opponent_a_generated_one_when_none_is_stored(string? stored)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 6 });
        if (stored is not null) Prefs.SetString("AiName", stored);
        host.LoadScene(8);
        host.RunFrames(2);
        var gm = GameManager.instance!;
        var name = gm.opponentNameTextInGame!.text;
        // With a stored name the list has one entry, so Contains amounts to equality; without one,
        // a name from either list passes.
        Assert.Contains(name, stored is null ? OpponentFaces.BoyNames.Concat(OpponentFaces.GirlNames) : [stored]);
        Assert.Equal($"{name}'s turn", gm.redText!.GetComponent<Text>()!.text);
        Assert.Equal(name, gm.redPlayerArea!.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text);
        Assert.True(gm.OpponentInfoPanelInGame!.activeSelf);
    }
}
