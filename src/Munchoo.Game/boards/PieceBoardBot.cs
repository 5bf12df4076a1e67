using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

/// <summary>A bot of a board played from stocks: it moves a piece by dragging it from its marker onto a cell.</summary>
public abstract class PieceBoardBot : BoardBot
{
    public const int DragFrames = 24;

    /// <summary>The board of the running scene that this bot plays.</summary>
    protected abstract PieceBoard? Board { get; }

    protected override bool MayPlay() => Board is { playerSide: BlockReserveStates.BluePlayer, gameState: GameState.Running };

    /// <summary>Touches the marker of <paramref name="size"/> and drags over <paramref name="cell"/> (none: lets go on the marker).</summary>
    protected void DragPiece(PieceStock stock, int size, BoardCell? cell)
    {
        var marker = MarkerPoint(stock, size);
        finger.Drag(marker, cell is null ? marker : CellPoint(cell), DragFrames);
    }

    /// <summary>Blue's move on a swallowing board, chosen by the computer's own rules seen from blue's side.</summary>
    protected void PlaySwallowing<TCell, TStock>(SwallowBoard<TCell, TStock> board) where TCell : BoardCell where TStock : PieceStock
    {
        var move = SwallowMoveChooser.Choose(board.state, Munchoo.Rules.Side.Blue, RuntimeRandom.Instance);
        DragPiece(board.PlayerPieceController!, move.size, move.cell >= 0 ? board.blockDatas[move.cell] : null);
    }

    private static Vector2 MarkerPoint(PieceStock stock, int size)
    {
        var marker = stock.transform.GetChild(Math.Clamp(size, 1, 3) - 1);
        var box = marker.gameObject.GetComponent<BoxCollider>();
        return ScreenPoint(marker.TransformPoint(box?.center ?? Vector3.Zero));
    }

    private static Vector2 CellPoint(BoardCell cell) =>
        ScreenPoint(cell.transform.position + new Vector3(0f, PieceBoard.LandingHeight, 0f));
}
