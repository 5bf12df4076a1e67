using Munchoo.Game.Boards;

namespace Munchoo.Game.Flip;

/// <summary>A cell of the Flip A Coin board.</summary>
public sealed class FCBlockData : BoardCell<FCGameController>
{
    protected override FCGameController? PublishedBoard => FCGameController.instance;
}
