using Munchoo.Platform;
using Munchoo.Game.Boards;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Flagship;

public class HintTests
{
    /// <summary>The rings and crosses show where a person's piece may go; while the computer chooses, the board shows none.</summary>
    [Fact]
    public void The_computers_turn_paints_no_hints_on_the_board_and_the_players_does()
    {
        using var f = new BoardFixture();
        f.TurnOf(RedPlayer);
        var red = f.red.gameObject;
        f.board.CheckBlockValues(2, red);
        Assert.NotEmpty(f.board.avalableBlocks);
        Assert.All(f.board.blockDatas, c => Assert.False(c.ring!.activeSelf || c.cross!.activeSelf, $"cell {c.cellNumber} shows a hint on red's turn"));

        f.TurnOf(BluePlayer);
        f.board.CheckBlockValues(2, f.blue.gameObject);
        Assert.Contains(f.board.blockDatas, c => c.ring!.activeSelf);
    }
}
