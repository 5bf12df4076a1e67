using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Boards;
using static Munchoo.Game.Boards.BlockReserveStates;

namespace Munchoo.Tests.Flagship;

/// <summary>The board's scene as a view of its state: one entry plays every move, and a state can be laid out again.</summary>
public class StateViewTests
{
    /// <summary>What the scene shows: each cell's top piece by its name ("BluePiece2_0"), "." for none.</summary>
    private static string Shown(BoardFixture f) =>
        string.Join(" ", f.board.blockDatas.Select(c => c.lastObject is { activeSelf: true } p ? p.name[..p.name.IndexOf('_')] : "."));

    [Fact]
    public void Every_move_is_one_line_of_the_log_whoever_plays_it()
    {
        using var f = new BoardFixture();
        f.Drop(2, 4);
        Assert.True(f.host.RunUntil(() => f.board.playerSide == BluePlayer, 6f));
        var moves = f.host.Log.Where(l => l.text.StartsWith("move: ", StringComparison.Ordinal)).Select(l => l.text).ToArray();
        Assert.Equal(2, moves.Length);
        Assert.Equal("move: blue size 2 cell 4", moves[0]);
        Assert.Matches(@"^move: red size [1-3] cell [0-8]$", moves[1]);
    }

    [Fact]
    public void A_move_the_state_refuses_changes_nothing()
    {
        using var f = new BoardFixture();
        f.Position(". . . / . B2 . / . . .");
        var before = f.board.state;
        Assert.False(f.board.Play(BluePlayer, new PieceMove(2, 4)));
        Assert.False(f.board.Play(RedPlayer, new PieceMove(1, 4)));
        Assert.False(f.board.Play(None, new PieceMove(3, 0)));
        Assert.Equal(before, f.board.state);
        Assert.DoesNotContain(f.host.Log, l => l.text.StartsWith("move: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_state_laid_out_again_shows_its_tops_stocks_and_swallowed_pieces_and_play_goes_on()
    {
        using var f = new BoardFixture();
        var start = f.board.state;
        f.Drop(1, 4);
        Assert.True(f.host.RunUntil(() => f.board.playerSide == BluePlayer, 6f));
        // Red has played a small piece that is nowhere on top: the big one swallowed it.
        f.Position("B1 . . / . R3 . / . . B2 | red 1 2 1");
        Assert.Equal("BluePiece1 . . . RedPiece3 . . . BluePiece2", Shown(f));
        Assert.Equal((1, 1, 2), (f.blue.smallPieces.Count, f.blue.mediumPieces.Count, f.blue.bigPieces.Count));
        Assert.Equal((1, 2, 1), (f.red.smallPieces.Count, f.red.mediumPieces.Count, f.red.bigPieces.Count));
        Assert.Single(new[] { "RedPiece1_0", "RedPiece1_1" }, name => GameObject.Find(name) is null);
        Assert.Equal(BluePlayer, f.board.playerSide);

        // Back to the start: every piece is in its stock again and the board plays on from there.
        f.board.ShowState(start);
        Assert.Equal(". . . . . . . . .", Shown(f));
        Assert.Equal(6, f.blue.pieceCount);
        Assert.True(f.blue.transform.GetChild(2).gameObject.activeSelf);
        f.Drop(3, 0);
        Assert.Equal((BluePlayer, 3), (f.Cell(0).blockReserveStates, f.Cell(0).blockValue));
    }

    [Fact]
    public void A_state_with_red_to_move_hands_the_turn_to_the_computer()
    {
        using var f = new BoardFixture();
        f.Position("B1 . . / . . . / . . . | red to move");
        Assert.Equal(RedPlayer, f.board.playerSide);
        Assert.True(f.host.RunUntil(() => f.board.state.ToMove == Side.Blue, 3f));
        Assert.Equal(2, f.board.blockDatas.Count(c => c.blockReserveStates != None));
    }
}
