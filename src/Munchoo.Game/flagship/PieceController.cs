using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
namespace Munchoo.Game.Flagship;

/// <summary>The stock of one side of the flagship board.</summary>
public sealed class PieceController : PieceStock
{
    protected override PieceBoard? Board => GameController.instance.Live();
}
