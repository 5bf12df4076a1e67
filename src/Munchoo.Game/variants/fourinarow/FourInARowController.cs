using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// The Four in a Row board: the flagship's swallowing game on a 4 × 4 board, won by owning a whole line of four.
/// Its computer asks for a small piece unless blue threatens a line.
/// </summary>
public sealed class FourInARowController : SwallowBoard<FourInARowBlockData, FourInARowPieceController>
{
    [ThreadStatic] public static FourInARowController? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override PieceVariant Variant => PieceVariant.FourInARow;

    protected override void ShowTurn(IModeShell manager, BlockReserveStates side) => manager.FourInARowChangeTurn(side);
}
