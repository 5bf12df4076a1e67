using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flagship;

/// <summary>
/// The board controller of the swallowing tic-tac-toe: it records the selection, lets the player drag the
/// piece onto a cell, plays moves onto cells, tests the lines, reports results and passes the turn.
/// </summary>
public sealed class GameController : SwallowBoard<BlockData, PieceController>
{
    [ThreadStatic] public static GameController? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void ShowTurn(IModeShell manager, BlockReserveStates side) => manager.ChangeTurn(side);
}
