using Munchoo.Platform;
using Munchoo.Tests.Flagship;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;
using Munchoo.Game.Variants;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Variants;

/// <summary>
/// A No Tac Toe scene in a known position: nine tokens, "X" for an occupied cell, "." for a free one.
/// </summary>
public sealed class NoTacToeFixture : PieceBoardFixture<NoTacToeController, NTTBlockData, NTTPieceController>
{
    public NoTacToeFixture(int seed = 5, bool tutorialSeen = true)
        : base(5, () => NoTacToeController.instance, seed, false)
    {
        // Hides the rules card directly, without its button, so the stored preference is not
        // written by this step.
        if (tutorialSeen) manager.tutorialPanel!.SetActive(false);
    }

    public NoTacToeFixture Occupy(string position)
    {
        Position(position.Replace("X", "B2"));
        return this;
    }
}

public class NoTacToeTests
{
    [Fact]
    public void The_player_who_completes_a_line_loses_a_second_after_the_landing()
    {
        using var f = new NoTacToeFixture().Occupy("X X . / . . . / . . .");
        f.Drop(2, 2);
        // Neither side is to move once the line is complete, so no further piece can come before
        // the result.
        Assert.Equal(None, f.board.playerSide);
        Assert.True(f.host.RunUntil(() => f.board.gameState == GameState.GameOver, 2f));
        // The board knows the loss first; the manager finishes the level about a second later.
        Assert.False(f.manager.isLevelFinished);
        f.host.RunSeconds(1.05f);
        Assert.True(f.manager.gameOverPanel!.activeSelf);
        Assert.Equal(1, Prefs.GetInt(TournamentProgress.StatusKey(TournamentProgress.NoTournament), -1));
        var times = new[] { 0, 1 }.Select(c => NoTacToeFixture.Messages(f.Cell(c).lastObject!).received.Single(r => r.message == nameof(SkinActivator.ActOnNTT)).time).ToArray();
        // The pieces of the line react one after another, at most 0.3 seconds apart, with one
        // frame of tolerance for the stepped clock.
        Assert.InRange(times[1] - times[0], 0f, 0.3f + GameHost.FrameSeconds);
    }

    [Fact]
    public void Played_pieces_wear_one_shared_look_and_the_losing_line_is_marked_and_explained()
    {
        using var f = new NoTacToeFixture().Occupy("X X . / . . . / . . .");
        // This piece stays in the stock while another is dropped, so its first skin shows that
        // only a played piece changes its look.
        var stockPiece = f.blue.mediumPieces[^1];
        f.Drop(2, 2);
        var played = f.Cell(2).lastObject!.GetComponent<SkinActivator>()!;
        Assert.True(played.skins[NTTBlockData.SharedSkin].activeSelf);
        Assert.True(stockPiece.GetComponent<SkinActivator>()!.skins[0].activeSelf);
        Assert.True(f.host.RunUntil(() => f.manager.gameOverPanel!.activeSelf, 3f));
        Assert.NotNull(GameObject.Find(LineMark.Name));
        var reason = f.manager.gameOverPanel!.transform.Find("Card")!.Find("Reason")!.gameObject.GetComponent<Text>()!;
        Assert.Equal(PlayerTexts.NoTacToeYouCompleted, reason.text);
    }

    /// <summary>
    /// Cells 0, 1, 3 and 4 are taken, so each free cell completes a line and the computer's choice
    /// cannot save it.
    /// </summary>
    [Fact]
    public void The_computer_forced_to_complete_a_line_loses_with_cheering()
    {
        using var f = new NoTacToeFixture().Occupy("X X . / X X . / . . .");
        var cell = f.RedPlays();
        // The computer's own piece also marks its cell as BluePlayer, so the cell's state tells
        // that it is taken, not who took it.
        Assert.Equal(BluePlayer, f.Cell(cell).blockReserveStates);
        Assert.True(f.host.RunUntil(() => f.manager.isLevelFinished, 3f));
        Assert.True(f.manager.levelCompletePanel!.activeSelf);
        Assert.Equal(1, f.Played(SoundNames.PeopleCheer));
    }

    [Fact]
    public void A_placement_that_completes_two_lines_animates_both_and_reports_once()
    {
        using var f = new NoTacToeFixture().Occupy("X X . / . . X / . . X");
        var level = f.manager.levelNumber;
        // Cell 2 completes the top row 0, 1, 2 and the right column 2, 5, 8 at once.
        f.Drop(2, 2);
        Assert.True(f.host.RunUntil(() => f.manager.isLevelFinished, 3f));
        f.host.RunSeconds(2f);
        // The level number rises after a loss too, and a second report would raise it by 2.
        Assert.Equal(level + 1, f.manager.levelNumber);
        Assert.True(f.board.GameColmpleteCalled);
        foreach (var cell in new[] { 0, 1, 5, 8 })
            Assert.Equal(1, NoTacToeFixture.Messages(f.Cell(cell).lastObject!).Count(nameof(SkinActivator.ActOnNTT)));
    }

    [Fact]
    public void An_occupied_cell_takes_no_piece_of_either_side()
    {
        using var f = new NoTacToeFixture();
        f.Drop(2, 4);
        Assert.True(f.host.RunUntil(() => f.board.playerSide == RedPlayer, 3f));
        Assert.Equal(BluePlayer, f.Cell(4).blockReserveStates);
        Assert.True(f.host.RunUntil(() => f.board.playerSide == BluePlayer, 4f));
        Assert.Equal(2, Enumerable.Range(0, 9).Count(i => f.Cell(i).blockReserveStates != None));

        f.Drop(2, 4);
        f.host.RunFrames(5);
        Assert.Equal(BluePlayer, f.board.playerSide);
        Assert.Equal(BlockColor.Red, f.Cell(4).blockColor);
        Assert.Equal(2, Enumerable.Range(0, 9).Count(i => f.Cell(i).blockReserveStates != None));
    }

    [Fact]
    public void The_rules_card_shows_until_it_is_closed_once()
    {
        using (var f = new NoTacToeFixture(tutorialSeen: false))
        {
            Assert.True(f.manager.tutorialPanel!.activeSelf);
            f.host.Tap(f.manager.tutorialPanel.GetComponentInChildren<Button>()!.gameObject);
            Assert.False(f.manager.tutorialPanel.activeSelf);
            Assert.Equal(12f, Prefs.GetFloat(NoTicTacTutorial.TutorialKey, 0f));
        }
    }
}
