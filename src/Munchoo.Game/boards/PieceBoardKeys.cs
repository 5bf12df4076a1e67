using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

/// <summary>
/// A board that pieces are placed on, from the keyboard: 1, 2 and 3 pick a piece of that size from the stock
/// of the side to move (lifted, with the cells' hints, as a click on the stock does), and Enter or Space
/// places it on the cursor's cell as a drag let go there would; with no size picked the biggest
/// there is goes. And its undo, where its moves take turns.
/// </summary>
public sealed class PieceBoardKeys : Behaviour
{
    public PieceBoard? board;
    public int chosenSize;
    public GameObject? chosenPiece;

    public static void Add<TCell, TStock>(PieceBoard<TCell, TStock> board, Transform canvas) where TCell : BoardCell where TStock : PieceStock
    {
        var keys = board.gameObject.AddComponent<PieceBoardKeys>();
        keys.board = board;
        // A cell's own point lies the landing height under its tile's top: the cursor floats over that top and the hint ring on it.
        var cursor = BoardCursor.AddTo(board.gameObject, board.blockDatas.Select(c => c.transform), 1f, PieceBoard.LandingHeight + 0.1f, cell =>
        {
            if (keys.Mover(board) is { } stock) keys.Place(board, stock, cell);
        }, Palette.BlueDeep);
        cursor.chooseSize = size =>
        {
            if (keys.Mover(board) is { } stock) keys.Choose(board, stock, size);
        };
        if (board.takesBack)
            BoardUndo<PieceBoardState>.AddTo(board.gameObject, canvas, () => board.state, () => !Input.touchHeld && keys.Mover(board) is not null,
                shown =>
                {
                    keys.chosenPiece = null;
                    board.ShowState(shown);
                });
    }

    /// <summary>The stock a person at this screen may pick from now (blue's against the computer, either in a game for two, this side's over the network).</summary>
    private TStock? Mover<TCell, TStock>(PieceBoard<TCell, TStock> board) where TCell : BoardCell where TStock : PieceStock
    {
        foreach (var side in (ReadOnlySpan<BlockReserveStates>)[board.playerSide, BlockReserveStates.BluePlayer, BlockReserveStates.RedPlayer])
            if (board.IsPerson(side) && board.StockOf(side) is { } stock && stock.MaySelect(board)) return stock;
        return null;
    }

    private void Choose(PieceBoard board, PieceStock stock, int size)
    {
        var pick = PieceSelection.Select(board.state, stock.playerSide.ToSide(), size, RuntimeRandom.Instance);
        chosenPiece = stock.ShowPick(board, pick);
        chosenSize = chosenPiece is null ? 0 : pick.Size;
    }

    private void Place<TCell, TStock>(PieceBoard<TCell, TStock> board, TStock stock, int cell) where TCell : BoardCell where TStock : PieceStock
    {
        if (chosenPiece is null || !stock.Holds(chosenPiece)) Choose(board, stock, 3);
        if (chosenPiece is null) return;
        if (board.DropOn(cell, chosenPiece)) chosenPiece = null;
    }
}
