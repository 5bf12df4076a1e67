using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
namespace Munchoo.Game.Variants;

/// <summary>The stock of one side of the Four in a Row board.</summary>
public sealed class FourInARowPieceController : PieceStock
{
    protected override PieceBoard? Board => FourInARowController.instance.Live();
}
