using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>A No Tac Toe stock: only its medium pieces are ever played, and a pick never looks for another size (the rules' own).</summary>
public sealed class NTTPieceController : PieceStock
{
    protected override PieceBoard? Board => NoTacToeController.instance.Live();
}
