using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The stock of one side: its unplayed pieces by size, and the selection of a piece when a marker is touched.
/// Child 0, 1 and 2 of the stock's object are the markers of the small, medium and big pieces.
/// </summary>
public sealed class PieceController : Behaviour
{
    public List<GameObject> smallPieces = new();
    public List<GameObject> mediumPieces = new();
    public List<GameObject> bigPieces = new();
    public BlockReserveStates playerSide;
    public int pieceCount = 6;

    /// <summary>Local height at which an unplayed piece of size 1, 2 or 3 rests.</summary>
    public static float RestHeight(int size) => size switch { 1 => -0.25f, 3 => -0.1f, _ => 0f };

    public void OnSelect(int sizeNumber)
    {
        var board = GameController.instance.Live();
        if (board is null || playerSide != board.playerSide || board.gameState != GameState.Running) return;
        Feedback.Sound("PlaySelectSound");
        PutPiecesAtRest();
        var size = ChooseSize(sizeNumber);
        if (size == 0) return;
        var list = ListOf(size);
        var piece = list[Rng.Range(0, list.Count)];
        var p = piece.transform.localPosition;
        piece.transform.localPosition = p with { Y = p.Y + 1f };
        board.CheckBlockValues(size, piece);
        var fits = board.avalableBlocks.Count > 0;
        if (fits && playerSide == BlockReserveStates.BluePlayer) board.StartDragIEnumrator(piece);
        if (!fits) SelectAnotherSizeOrTie(board);
    }

    /// <summary>The biggest size that fits somewhere is selected instead; when none does, the game is a tie.</summary>
    private void SelectAnotherSizeOrTie(GameController board)
    {
        for (var size = 3; size >= 1; size--)
        {
            if (!CheckAvailabePiece(size)) continue;
            board.CheckOnlyBlockValue(size);
            if (board.avalableBlocks.Count == 0) continue;
            OnSelect(size);
            return;
        }
        GameManager.instance.Live()?.Tie();
    }

    public bool CheckAvailabePiece(int i) => i switch
    {
        3 => bigPieces.Count > 0,
        2 => mediumPieces.Count > 0,
        1 => smallPieces.Count > 0,
        _ => false,
    };

    public void RemoveObjectFromList(GameObject piece)
    {
        smallPieces.Remove(piece);
        mediumPieces.Remove(piece);
        bigPieces.Remove(piece);
        for (var size = 1; size <= 3; size++)
            if (!CheckAvailabePiece(size) && transform.childCount >= size) transform.GetChild(size - 1).gameObject.SetActive(false);
    }

    /// <summary>Whether the piece is still one of this stock's unplayed pieces.</summary>
    public bool Holds(GameObject? piece) =>
        piece is not null && (smallPieces.Contains(piece) || mediumPieces.Contains(piece) || bigPieces.Contains(piece));

    /// <summary>The requested size if this stock still has one, else the biggest it has; 0 when it is empty.</summary>
    public int ChooseSize(int sizeNumber)
    {
        if (sizeNumber is >= 1 and <= 3 && CheckAvailabePiece(sizeNumber)) return sizeNumber;
        for (var size = 3; size >= 1; size--)
            if (CheckAvailabePiece(size)) return size;
        return 0;
    }

    public List<GameObject> ListOf(int size) => size switch { 3 => bigPieces, 2 => mediumPieces, _ => smallPieces };

    private void PutPiecesAtRest()
    {
        for (var size = 1; size <= 3; size++)
            foreach (var piece in ListOf(size))
            {
                var p = piece.transform.localPosition;
                piece.transform.localPosition = p with { Y = RestHeight(size) };
            }
    }
}
