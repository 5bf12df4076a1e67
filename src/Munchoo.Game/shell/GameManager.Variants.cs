namespace Munchoo.Game;

public sealed partial class GameManager
{
    /// <summary>The checkers banner: only the turn texts change, the side areas stay as they are.</summary>
    public void ChangeTurnCheckers(BlockReserveStates side)
    {
        blueText?.SetActive(false);
        redText?.SetActive(false);
        if (side == BlockReserveStates.RedPlayer) redText?.SetActive(true);
        else if (side == BlockReserveStates.BluePlayer) blueText?.SetActive(true);
    }
}
