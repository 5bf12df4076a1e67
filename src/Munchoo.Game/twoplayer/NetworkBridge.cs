using Munchoo.Net;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Boards;

namespace Munchoo.Game.TwoPlayer;

/// <summary>
/// A network game shown on a mode's board. This side's moves go from the board's one entry to the network game;
/// the friend's arrive as the host's states, and each is played on the board as the one move that leads there,
/// once the board waits for the friend (a state no single move reaches lays the board out again).
/// </summary>
public abstract class NetworkBridge<TState, TMove> : Behaviour
    where TState : IBoardState<TState, TMove>
    where TMove : struct, IBoardMove<TMove>
{
    private readonly List<TMove> moves = [];
    private NetGame<TState, TMove> game = null!;
    private bool changed = true;

    /// <summary>The board's state as it shows it.</summary>
    protected abstract TState shown { get; }
    /// <summary>Whether the board plays on (a rules card or a result stops it).</summary>
    protected abstract bool running { get; }
    /// <summary>Whether the board waits for the friend's move now.</summary>
    protected abstract bool awaitsFriend { get; }
    protected abstract void PlayFriends(TMove move);
    protected abstract void Lay(TState state);
    /// <summary>The board's state with the friend to move, for a board whose turns chance may give (the piece boards).</summary>
    protected virtual TState FriendToMove(TState state) => state;

    /// <summary>Puts a bridge on <paramref name="board"/>; <paramref name="join"/> tells the board the friend's side and where its person moves go.</summary>
    protected static bool Attach<TBridge>(Behaviour board, NetGame<TState, TMove> played, Action<TBridge, BlockReserveStates> join)
        where TBridge : NetworkBridge<TState, TMove>, new()
    {
        var bridge = board.gameObject.AddComponent<TBridge>();
        bridge.game = played;
        played.StateChanged += () => bridge.changed = true;
        join(bridge, played.Mine == Side.Blue ? BlockReserveStates.RedPlayer : BlockReserveStates.BluePlayer);
        return true;
    }

    /// <summary>This side's move, played on the board: on to the network game, or the board laid back when refused.</summary>
    protected void Send(TMove move)
    {
        if (game.TryPlay(move)) return;
        Log.Warning($"network: {move} was played here but the network game took it back");
        Lay(game.State);
    }

    protected override void Update()
    {
        if (!changed || !running) return;
        if (shown.Equals(game.State))
        {
            changed = false;
            return;
        }
        if (MoveTo(game.State) is not { } move)
        {
            Lay(game.State);
            changed = false;
        }
        else if (awaitsFriend) PlayFriends(move);
    }

    private TMove? MoveTo(TState target)
    {
        var from = FriendToMove(shown);
        moves.Clear();
        from.LegalMoves(moves);
        foreach (var move in moves)
            if (from.Apply(move).Equals(target)) return move;
        return null;
    }
}
