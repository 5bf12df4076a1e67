
namespace Munchoo.Tests.Variants;

public class CheckersEndgameTests
{
    /// <summary>
    /// Queens alone can walk round each other for ever: the autoplay player goes after the computer's pieces,
    /// so that an attract run never sits in one endless game.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(11)]
    public void The_autoplay_player_brings_a_queens_endgame_to_its_end(int seed)
    {
        using var board = new CheckersBoard("""
             . . . .
            . . . .
             . . . .
            . . . .
             . . . R
            B . B .
            """, seed, autoplay: true);
        Assert.True(board.host.RunUntil(() => board.manager.isLevelFinished, 90f), string.Join("\n", board.Picture()));
    }
}
