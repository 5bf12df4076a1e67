/*
 * Fits the checkers board to NetworkBridge, which each frame compares shown with the network state
 * and answers a difference through PlayFriends or Lay. Moves made here travel the other way, from
 * the board's personPlayed event to Send.
 */
using Munchoo.Net;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Munchoo.Game.Boards;
using Munchoo.Game.Variants;

namespace Munchoo.Game.TwoPlayer;

/// <summary>A network game of Checkers.</summary>
public sealed class CheckersBridge : NetworkBridge<CheckersState, CheckersMove>
{
    private CheckersGameController board = null!;

    public static bool Attach(CheckersGameController board, NetGame<CheckersState, CheckersMove> game) => Attach<CheckersBridge>(board, game, (bridge, friend) =>
    {
        bridge.board = board;
        board.remoteSide = friend;
        board.personPlayed += bridge.Send;
        board.ActiveColliderForPlayerMovement();
    });

    protected override CheckersState shown => board.state;
    protected override bool running => board.gameState == GameState.Running;
    /// <summary>
    /// A friend's move that arrives before both conditions hold is not lost: the base class leaves
    /// its changed flag set and tries again next frame.
    /// </summary>
    protected override bool awaitsFriend => board.playerTurn == board.remoteSide && board.CanPlayerControl;
    protected override void PlayFriends(CheckersMove move) => board.Play(move);
    protected override void Lay(CheckersState state) => board.Show(state);
}
