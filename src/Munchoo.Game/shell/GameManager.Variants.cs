using Munchoo.Game.Boards;
namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>No Tac Toe's banner, the flagship's: red shows only its area, blue its area and its text.</summary>
    public void NTTChangeTurn(BlockReserveStates side) => ChangeTurn(side);

    /// <summary>Four in a Row's banner, the flagship's: red shows only its area, blue its area and its text.</summary>
    public void FourInARowChangeTurn(BlockReserveStates side) => ChangeTurn(side);

    /// <summary>The checkers banner: only the turn texts change, the side areas stay as they are.</summary>
    public void ChangeTurnCheckers(BlockReserveStates side)
    {
        blueText?.SetActive(false);
        redText?.SetActive(false);
        if (side == BlockReserveStates.RedPlayer) redText?.SetActive(true);
        else if (side == BlockReserveStates.BluePlayer) blueText?.SetActive(true);
    }
}
