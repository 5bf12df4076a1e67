namespace Munchoo.Game;

public sealed partial class GameManager
{
    /// <summary>The flagship's turn banner: red shows only its area, blue its area and its text.</summary>
    public void ChangeTurn(BlockReserveStates side)
    {
        redPlayerArea?.SetActive(false);
        bluePlayerArea?.SetActive(false);
        blueText?.SetActive(false);
        switch (side)
        {
            case BlockReserveStates.RedPlayer:
                redPlayerArea?.SetActive(true);
                break;
            case BlockReserveStates.BluePlayer:
                bluePlayerArea?.SetActive(true);
                blueText?.SetActive(true);
                break;
        }
    }

    private void HideTurnBanners()
    {
        redPlayerArea?.SetActive(false);
        bluePlayerArea?.SetActive(false);
        redText?.SetActive(false);
        blueText?.SetActive(false);
    }
}
