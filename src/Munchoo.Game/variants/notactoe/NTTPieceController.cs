using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
namespace Munchoo.Game.Variants;

/// <summary>A No Tac Toe stock: only its medium pieces are ever played, and a selection never looks for another size.</summary>
public sealed class NTTPieceController : PieceStock
{
    public const int PlayedSize = 2;

    protected override PieceBoard? Board => NoTacToeController.instance.Live();

    public override int ChooseSize(int sizeNumber) => sizeNumber == PlayedSize && mediumPieces.Count > 0 ? PlayedSize : 0;

    protected override void WhenNothingFits(PieceBoard board) { }
}
