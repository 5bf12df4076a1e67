using Munchoo.Game.Boards;
namespace Munchoo.Game.Flagship;

/// <summary>A cell of the flagship board.</summary>
public sealed class BlockData : BoardCell<GameController>
{
    protected override GameController? PublishedBoard => GameController.instance;
}
