using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The board controller of the swallowing tic-tac-toe: cells, stocks, turns, placement and lines.</summary>
public sealed partial class GameController : Behaviour
{
    [ThreadStatic] public static GameController? instance;

    public BlockReserveStates playerSide = BlockReserveStates.BluePlayer;
    public GameState gameState = GameState.SearchingOpponent;

    protected internal override void Awake() => instance = this;

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
