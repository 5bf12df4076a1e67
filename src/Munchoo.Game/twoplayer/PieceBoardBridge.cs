/*
 * Fits a PieceBoard to NetworkBridge, which finds the friend's move by trying legal moves from the
 * shown state until one gives the network state. Moves made here leave through personPlayed to
 * Send, and the remote side set in Attach decides whose moves are awaited and searched.
 */
using Munchoo.Net;
using Munchoo.Rules;
using Munchoo.Game.Boards;

namespace Munchoo.Game.TwoPlayer;

/// <summary>A network game on a board played from stocks (Two and Three Tac Toe, No Tac Toe, Four in a Row).</summary>
public sealed class PieceBoardBridge : NetworkBridge<PieceBoardState, PieceMove>
{
    private PieceBoard board = null!;

    public static bool Attach(PieceBoard board, NetGame<PieceBoardState, PieceMove> game) => Attach<PieceBoardBridge>(board, game, (bridge, friend) =>
    {
        bridge.board = board;
        board.remoteSide = friend;
        board.personPlayed += bridge.Send;
    });

    protected override PieceBoardState shown => board.state;
    protected override bool running => board.gameState == GameState.Running;
    protected override bool awaitsFriend => board.playerSide == board.remoteSide;
    protected override void PlayFriends(PieceMove move) => board.Play(board.remoteSide, move);
    protected override void Lay(PieceBoardState state) => board.ShowState(state);

    /// <summary>
    /// The move search starts from this state, so it must name the friend as mover. If the board
    /// shows Blue to move while the friend is Red, the search gets a state with Red to move;
    /// otherwise it would try Blue's moves.
    /// </summary>
    protected override PieceBoardState FriendToMove(PieceBoardState state) =>
        state.ToMove == board.remoteSide.ToSide() ? state : state.WithToMove(board.remoteSide.ToSide());
}
