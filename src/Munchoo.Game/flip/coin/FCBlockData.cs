using Munchoo.Platform;
using Munchoo.Game.Boards;

namespace Munchoo.Game.Flip;

/// <summary>A cell of the Flip A Coin board; every check it makes is written to the log.</summary>
public sealed class FCBlockData : BoardCell<FCGameController>
{
    protected override FCGameController? PublishedBoard => FCGameController.instance;

    public override bool CheckBlockValue(int selectedValue, BlockReserveStates mover, bool changeBlockColor)
    {
        Log.Info("Check Called .. " + selectedValue + " : " + changeBlockColor);
        return base.CheckBlockValue(selectedValue, mover, changeBlockColor);
    }
}
