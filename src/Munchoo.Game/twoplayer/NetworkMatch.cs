using Munchoo.Net;
using Munchoo.Platform;
using Munchoo.Rules;

namespace Munchoo.Game.TwoPlayer;

/// <summary>A network game of one mode as the game loop drives it, whatever its board.</summary>
public interface INetworkMatch
{
    NetLink Link { get; }
    ulong Hash { get; }
    Outcome Outcome { get; }
    bool IsMyTurn { get; }
    void Poll(float gameSeconds);
    /// <summary>The built-in bot plays one of this side's legal moves, chosen by the runtime's seeded randomness.</summary>
    bool BotMove();
}

internal sealed class NetworkMatch<TState, TMove>(NetGame<TState, TMove> game) : INetworkMatch
    where TState : IBoardState<TState, TMove>
    where TMove : IBoardMove<TMove>
{
    private readonly List<TMove> moves = [];

    public NetGame<TState, TMove> Game => game;

    public NetLink Link => game.Link;
    public ulong Hash => game.Hash;
    public Outcome Outcome => game.State.Outcome;
    public bool IsMyTurn => game.IsMyTurn;

    public void Poll(float gameSeconds) => game.Poll(gameSeconds);

    public bool BotMove()
    {
        if (!game.IsMyTurn) return false;
        moves.Clear();
        game.MyLegalMoves(moves);
        return moves.Count > 0 && game.TryPlay(moves[Rng.Range(0, moves.Count)]);
    }
}

public static class MatchResults
{
    /// <summary>"won", "lost" or "tie" from <paramref name="mine"/>'s view, as the log line of a finished game says it.</summary>
    public static string ResultFor(this Outcome outcome, Side mine) =>
        outcome.Winner() == mine ? "won" : outcome.Winner() == Side.None ? "tie" : "lost";
}
