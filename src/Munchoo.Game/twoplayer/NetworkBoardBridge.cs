using Munchoo.Net;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Boards;

namespace Munchoo.Game.TwoPlayer;

/// <summary>
/// A network game shown on a board played from stocks. This side's moves go from the board's one entry to the
/// network game; the friend's arrive as the host's states, and each is played on the board as the one move that
/// leads there, once the board waits for the friend (a state no single move reaches lays the board out again).
/// </summary>
public sealed class NetworkBoardBridge : Behaviour
{
    private NetGame<PieceBoardState, PieceMove> game = null!;
    private PieceBoard board = null!;
    private readonly List<PieceMove> moves = [];
    private bool changed = true;

    public static void Attach(PieceBoard board, NetGame<PieceBoardState, PieceMove> game)
    {
        var bridge = board.gameObject.AddComponent<NetworkBoardBridge>();
        (bridge.board, bridge.game) = (board, game);
        board.remoteSide = game.Mine == Side.Blue ? BlockReserveStates.RedPlayer : BlockReserveStates.BluePlayer;
        board.personPlayed += bridge.Send;
        game.StateChanged += () => bridge.changed = true;
    }

    private void Send(PieceMove move)
    {
        if (game.TryPlay(move)) return;
        Log.Warning($"network: {move} was played here but the network game took it back");
        board.ShowState(game.State);
    }

    protected override void Update()
    {
        if (!changed || board.gameState != GameState.Running) return;
        if (board.state.Equals(game.State))
        {
            changed = false;
            return;
        }
        if (MoveTo(game.State) is not { } move)
        {
            board.ShowState(game.State);
            changed = false;
        }
        else if (board.playerSide == board.remoteSide) board.Play(board.remoteSide, move);
    }

    /// <summary>The friend's move that makes the board's state <paramref name="target"/>; null when none does.</summary>
    private PieceMove? MoveTo(PieceBoardState target)
    {
        var from = board.state.ToMove == board.remoteSide.ToSide() ? board.state : board.state.WithToMove(board.remoteSide.ToSide());
        moves.Clear();
        from.LegalMoves(moves);
        foreach (var move in moves)
            if (from.Apply(move).Equals(target)) return move;
        return null;
    }
}
