using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

/// <summary>
/// The stock of one side of a board: its unplayed pieces by size, and the selection of a piece when a marker is
/// touched. Child 0, 1 and 2 of the stock's object are the markers of the small, medium and big pieces. Each
/// board has its own stock class that names its board and, where it differs, its choice of size.
/// </summary>
public abstract class PieceStock : Behaviour
{
    public List<GameObject> smallPieces = new();
    public List<GameObject> mediumPieces = new();
    public List<GameObject> bigPieces = new();
    public BlockReserveStates playerSide;
    public int pieceCount = 6;

    /// <summary>The board of the running scene, or null when there is none.</summary>
    protected abstract PieceBoard? Board { get; }

    /// <summary>Local height at which an unplayed piece of size 1, 2 or 3 rests.</summary>
    public static float RestHeight(int size) => size switch { 1 => -0.25f, 3 => -0.1f, _ => 0f };

    public void OnSelect(int sizeNumber)
    {
        var board = Board;
        if (board is null || !MaySelect(board)) return;
        SoundManager.instance.Live()?.PlaySelectSound();
        ResetAllPiecesPositions();
        var size = ChooseSize(sizeNumber);
        if (size == 0) return;
        var list = ListOf(size);
        var piece = list[Rng.Range(0, list.Count)];
        var p = piece.transform.localPosition;
        piece.transform.localPosition = p with { Y = p.Y + 1f };
        board.CheckBlockValuesFor(this, size, piece);
        var fits = board.availableCount > 0;
        if (fits && playerSide == BlockReserveStates.BluePlayer) board.StartDragIEnumrator(piece);
        if (!fits) WhenNothingFits(board);
    }

    /// <summary>Whether this stock may pick a piece now: while the board runs and its side is to move.</summary>
    protected virtual bool MaySelect(PieceBoard board) => playerSide == board.playerSide && board.gameState == GameState.Running;

    /// <summary>The biggest size that fits somewhere is selected instead; when none does, the game is a tie.</summary>
    protected virtual void WhenNothingFits(PieceBoard board)
    {
        for (var size = 3; size >= 1; size--)
        {
            if (!CheckAvailabePiece(size)) continue;
            board.CheckOnlyBlockValueFor(this, size);
            if (board.availableCount == 0) continue;
            OnSelect(size);
            return;
        }
        ModeShell.Current?.Tie();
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
    public bool Holds(GameObject? piece) => SizeOf(piece) != 0;

    /// <summary>The size of <paramref name="piece"/> among this stock's unplayed pieces; 0 when it is not one of them.</summary>
    public int SizeOf(GameObject? piece)
    {
        if (piece is null) return 0;
        for (var size = 3; size >= 1; size--)
            if (ListOf(size).Contains(piece)) return size;
        return 0;
    }

    /// <summary>The requested size if this stock still has one, else the biggest it has; 0 when it is empty.</summary>
    public virtual int ChooseSize(int sizeNumber)
    {
        if (sizeNumber is >= 1 and <= 3 && CheckAvailabePiece(sizeNumber)) return sizeNumber;
        for (var size = 3; size >= 1; size--)
            if (CheckAvailabePiece(size)) return size;
        return 0;
    }

    public List<GameObject> ListOf(int size) => size switch { 3 => bigPieces, 2 => mediumPieces, _ => smallPieces };

    /// <summary>Puts every unplayed piece back at its rest height.</summary>
    public void ResetAllPiecesPositions()
    {
        for (var size = 1; size <= 3; size++)
            foreach (var piece in ListOf(size))
            {
                var p = piece.transform.localPosition;
                piece.transform.localPosition = p with { Y = RestHeight(size) };
            }
    }
}
