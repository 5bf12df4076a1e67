using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// The autoplay player of No Tac Toe: it drags a medium piece onto a free cell that fills no line when there
/// is one (the computer's own choice), through the real touch.
/// </summary>
public sealed class NoTacToeBot : PieceBoardBot
{
    protected override PieceBoard? Board => NoTacToeController.instance.Live();

    protected override void Play()
    {
        var board = NoTacToeController.instance!;
        var cell = NoTacToeComputer.NextCell(board.state, RuntimeRandom.Instance);
        DragPiece(board.PlayerPieceController!, NoTacToeComputer.PlayedSize, cell >= 0 ? board.blockDatas[cell] : null);
    }
}
