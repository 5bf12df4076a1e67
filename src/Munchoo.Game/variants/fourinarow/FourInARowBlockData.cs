using Munchoo.Game.Boards;
namespace Munchoo.Game.Variants;

/// <summary>A cell of the Four in a Row board.</summary>
public sealed class FourInARowBlockData : BoardCell<FourInARowController>
{
    protected override FourInARowController? PublishedBoard => FourInARowController.instance;
}
