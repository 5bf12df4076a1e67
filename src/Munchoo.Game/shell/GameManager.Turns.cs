using Munchoo.Game.Boards;
namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>The flagship's turn banner: red shows only its area, blue its area and its text.</summary>
    public void ChangeTurn(BlockReserveStates side)
    {
        redPlayerArea?.SetActive(false);
        bluePlayerArea?.SetActive(false);
        blueText?.SetActive(false);
        SetSide(side, true, withText: side == BlockReserveStates.BluePlayer);
    }

    /// <summary>Flip A Coin's banner: the side to move shows its area and its text.</summary>
    public void FCChangeTurn(BlockReserveStates side)
    {
        DisableAllTurnText();
        SetSide(side, true, withText: true);
    }

    /// <summary>Flip Bottle: a side's banner comes on while its bottle may place, whatever the other side shows.</summary>
    public void FBActiveTurn(BlockReserveStates side) => SetSide(side, true, withText: true);

    public void FBDisableTurn(BlockReserveStates side) => SetSide(side, false, withText: true);

    public void DisableAllTurnText()
    {
        blueText?.SetActive(false);
        redText?.SetActive(false);
        bluePlayerArea?.SetActive(false);
        redPlayerArea?.SetActive(false);
    }

    /// <summary>Shows or hides one side's area (and its text); a side other than the two changes nothing.</summary>
    private void SetSide(BlockReserveStates side, bool active, bool withText)
    {
        var (area, text) = side switch
        {
            BlockReserveStates.BluePlayer => (bluePlayerArea, blueText),
            BlockReserveStates.RedPlayer => (redPlayerArea, redText),
            _ => (null, null),
        };
        area?.SetActive(active);
        if (withText) text?.SetActive(active);
    }
}
