using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
namespace Munchoo.Game.Flip;

/// <summary>The stock of one side of the Flip A Coin board.</summary>
public sealed class FCPieceController : PieceStock
{
    protected override PieceBoard? Board => FCGameController.instance.Live();
}
