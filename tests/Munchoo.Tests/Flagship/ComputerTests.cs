using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Flagship;

public class ComputerTests
{
    [Theory]
    // take the win: the third cell empty, or a blue piece there that a bigger red piece swallows
    [InlineData(MunchooMode.SizeVarient3, "R1 R1 . / . . . / . . .", "", 2, 0)]
    [InlineData(MunchooMode.SizeVarient3, "R1 R1 B1 / . . . / . . .", "", 2, 2)]
    [InlineData(MunchooMode.SizeVarient3, "R1 R1 B1 / . . . / . . .", "2", 2, 3)]
    [InlineData(MunchooMode.SizeVarient3, "R1 R1 B2 / . . . / . . .", "", 2, 3)]
    [InlineData(MunchooMode.SizeVarient2, "R1 . R1 / . . . / . . .", "", 1, 0)]
    // the first line of the table wins among several, and a win comes before a block
    [InlineData(MunchooMode.SizeVarient3, ". R1 . / . . R1 / . R1 R1", "", 4, 0)]
    [InlineData(MunchooMode.SizeVarient3, "B1 B1 . / . . . / R2 R2 .", "", 8, 3)]
    // block the loss with the biggest piece
    [InlineData(MunchooMode.SizeVarient3, ". . . / B1 B1 . / . . .", "", 5, 3)]
    [InlineData(MunchooMode.SizeVarient2, ". . . / B1 B1 . / . . .", "", 5, 2)]
    // three sizes: a red piece blue could still swallow guards the gap, so red swallows a blue piece of the line
    [InlineData(MunchooMode.SizeVarient3, ". . . / B1 B1 R2 / . . .", "", 4, 3)]
    [InlineData(MunchooMode.SizeVarient3, ". . . / B1 B2 R2 / . . .", "", 4, 3)]
    [InlineData(MunchooMode.SizeVarient3, ". . . / B3 B1 R2 / . . .", "", 4, 3)]
    [InlineData(MunchooMode.SizeVarient3, ". . . / B1 B3 R2 / . . .", "", 3, 3)]
    public void The_computer_wins_before_it_blocks(MunchooMode mode, string position, string emptied, int cell, int size)
    {
        using var f = new BoardFixture(mode, seed: 3);
        f.Position(position);
        foreach (var s in emptied) f.Empty(f.red, s - '0');
        Assert.Equal(cell, f.RedPlays());
        Assert.Equal(RedPlayer, f.Cell(cell).blockReserveStates);
        if (size != 0) Assert.Equal(size, f.Cell(cell).blockValue);
    }

    [Theory]
    [InlineData("R1 R1 B3 / . . . / . . .")]
    [InlineData("R1 R1 R1 / . . . / . . .")]
    [InlineData("R1 B1 . / . . . / . . .")]
    public void Lines_that_offer_red_nothing(string position)
    {
        using var f = new BoardFixture();
        f.Position(position);
        f.TurnOf(RedPlayer);
        Assert.Equal(LineAnswer.NoCell, f.board.CheckRedWin(f.board.solutions[0], RedPlayer, f.red));
    }

    [Fact]
    public void Without_a_line_red_plays_a_cell_that_takes_its_piece()
    {
        for (var seed = 1; seed <= 6; seed++)
        {
            using var f = new BoardFixture(MunchooMode.SizeVarient2, seed);
            f.Position("B2 . . / . B1 . / . . .");
            f.Empty(f.red, 1);
            var played = f.RedPlays();
            Assert.NotEqual(0, played);
            Assert.Equal((RedPlayer, 2), (f.Cell(played).blockReserveStates, f.Cell(played).blockValue));
        }
    }

    [Fact]
    public void The_computer_waits_a_second_before_choosing_and_another_before_placing()
    {
        using var f = new BoardFixture();
        f.board.lastPlayerSide = BluePlayer;
        f.board.ChangeTurn();
        var start = f.host.world.clock.time;
        Assert.True(f.host.RunUntil(() => f.Played(SoundNames.Select) > 0, 2f));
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
        f.Empty(f.red, 1);
        f.Empty(f.red, 2);
        f.blue.OnSelect(1);
        var bluePiece = f.board.currentSelectedPiece!;
        f.Cell(0).SetBlockAsDestination();
        f.red.pieceCount = 0;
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
        f.Position("B2 R2 B2 / R2 B2 B2 / R2 B2 R2");
        var played = f.board.blockDatas.Select(c => c.lastObject).ToArray();
        f.board.lastPlayerSide = BluePlayer;
        f.board.ChangeTurn();
        f.host.RunSeconds(3f);
        Assert.True(f.manager.tiePanel!.activeSelf);
        Assert.Equal(played, f.board.blockDatas.Select(c => c.lastObject).ToArray());
        Assert.Equal(6, f.red.pieceCount);
    }
}
