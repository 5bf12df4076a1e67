/*
 * Plays red's turn on a headless board scene and checks how long it takes and how it ends when red
 * can place nothing. A turn starts either through lastPlayerSide and ChangeTurn, or by letting a
 * blue placement finish. The tests then advance the host's clock and read the board, the sounds
 * and the tie panel.
 */
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Flagship;

/// <summary>The computer's turn on the scene: its pauses, and the turns that end without a move. Its choices are the rules' (PieceComputerTests).</summary>
public class ComputerTests
{
    [Fact]
    public void The_computer_waits_a_second_before_choosing_and_another_before_placing()
    {
        using var f = new BoardFixture();
        f.board.lastPlayerSide = BluePlayer;
        f.board.ChangeTurn();
        var start = f.host.world.clock.time;
        Assert.True(f.host.RunUntil(() => f.Played(SoundNames.Select) > 0, 2f));
        // The state is looked at between frames, so the upper bound allows one and a half frames
        // of 1/60 s: 1 to 1.025 s here, 2 to 2.025 s for the placement.
        Assert.InRange(f.host.world.clock.time - start, 1f, 1f + 1.5f / 60f);
        Assert.NotNull(f.board.currentSelectedPiece);
        Assert.Equal(RedPlayer, f.board.playerSide);
        Assert.True(f.host.RunUntil(() => f.board.playerSide == None, 2f));
        Assert.InRange(f.host.world.clock.time - start, 2f, 2f + 1.5f / 60f);
    }

    [Fact]
    public void With_an_empty_stock_the_computer_places_nothing_not_even_the_players_last_piece()
    {
        using var f = new BoardFixture(MunchooMode.SizeVarient2);
        f.Position(". . . / . . . / . . . | red 0 0 0");
        f.blue.OnSelect(1);
        var bluePiece = f.board.currentSelectedPiece!;
        f.Cell(0).SetBlockAsDestination();
        Assert.True(f.host.RunUntil(() => f.board.playerSide == RedPlayer, 3f));
        f.host.RunSeconds(3f);
        Assert.True(f.manager.tiePanel!.activeSelf);
        Assert.Equal(1, f.board.blockDatas.Count(c => c.blockReserveStates != None));
        Assert.Equal((BluePlayer, 1), (f.Cell(0).blockReserveStates, f.Cell(0).blockValue));
        Assert.Same(bluePiece, f.Cell(0).lastObject);
        Assert.Equal(RedPlayer, f.board.playerSide);
    }

    [Fact]
    public void When_nothing_red_has_fits_the_turn_reports_a_tie_and_ends()
    {
        using var f = new BoardFixture(MunchooMode.SizeVarient2);
        // The board is full and red holds one small piece. Size 1 covers nothing, not even the
        // blue small ones on cells 5 and 6, so red has no move although its stock is not empty.
        f.Position("R1 B2 R1 / R2 B2 B1 / B1 R2 R2 | blue 1 1 0 | red 1 0 0");
        var played = f.board.blockDatas.Select(c => c.lastObject).ToArray();
        f.board.lastPlayerSide = BluePlayer;
        f.board.ChangeTurn();
        f.host.RunSeconds(3f);
        Assert.True(f.manager.tiePanel!.activeSelf);
        Assert.Equal(played, f.board.blockDatas.Select(c => c.lastObject).ToArray());
        Assert.Equal(1, f.red.pieceCount);
    }
}
