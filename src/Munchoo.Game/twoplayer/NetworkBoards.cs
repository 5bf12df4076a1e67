using Munchoo.Net;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;

namespace Munchoo.Game.TwoPlayer;

/// <summary>
/// The board each turn-based mode plays over the network, by scene: its start and, on the chance boards, the
/// host's coin that names each mover. The host's seeded randomness decides; the guest only sees the outcome.
/// Battle Wobbles is not played over the network yet: every state the host sends holds both fleets, so a guest
/// could read where the host's crews hide. It comes back once a side is sent only what it may see.
/// </summary>
public static class NetworkBoards
{
    private static readonly Dictionary<int, Func<NetLink, INetworkMatch>> ByScene = new()
    {
        [2] = link => Pieces(link, PieceVariant.TwoTacToe),
        [4] = link => Pieces(link, PieceVariant.ThreeTacToe, byChance: true),
        [5] = link => Pieces(link, PieceVariant.NoTacToe),
        [7] = link => Pieces(link, PieceVariant.ThreeTacToe),
        [8] = link => Pieces(link, PieceVariant.FourInARow),
        [9] = link => Match<CheckersState, CheckersMove>(link, CheckersState.Start),
        [10] = link => Pieces(link, PieceVariant.ThreeTacToe, byChance: true),
    };

    public static IEnumerable<int> Scenes => ByScene.Keys;

    public static bool Has(int scene) => ByScene.ContainsKey(scene);

    /// <summary>The modes a window can show a network game of: the boards played from stocks whose turns alternate, and Checkers.</summary>
    public static bool ShownInWindow(int scene) => scene is 2 or 5 or 7 or 8 or 9;

    /// <summary>The match of the link's mode (a guest learns it from the welcome); null for a mode of no board here.</summary>
    public static INetworkMatch? For(NetLink link) => ByScene.TryGetValue(link.Mode, out var make) ? make(link) : null;

    private static INetworkMatch Pieces(NetLink link, PieceVariant variant, bool byChance = false) =>
        Match<PieceBoardState, PieceMove>(link, PieceBoardState.Start(variant, byChance), byChance ? Toss : null);

    private static PieceBoardState Toss(PieceBoardState state) => state.WithToMove(Rng.Range(0, 2) == 0 ? Side.Blue : Side.Red);

    private static INetworkMatch Match<TState, TMove>(NetLink link, TState start, Func<TState, TState>? chance = null)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove> =>
        new NetworkMatch<TState, TMove>(new NetGame<TState, TMove>(link, start, chance));
}
