using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

/// <summary>
/// The stock of one side of a board: its unplayed pieces by size, and the selection of a piece when a marker is
/// touched. Child 0, 1 and 2 of the stock's object are the markers of the small, medium and big pieces. How
/// many pieces are left is the board's state; the lists hold the piece objects that show them. Each board has
/// its own stock class that names its board and, where it differs, when it may pick.
/// </summary>
public abstract class PieceStock : Behaviour
{
    public List<GameObject> smallPieces = new();
    public List<GameObject> mediumPieces = new();
    public List<GameObject> bigPieces = new();
    public BlockReserveStates playerSide;

    /// <summary>Every piece of this stock by size, where it rests while unplayed: what a re-lay of the board deals out.</summary>
    private readonly List<(GameObject piece, int size, Transform? marker, Vector3 rest)> own = new();

    /// <summary>The board of the running scene, or null when there is none.</summary>
    protected abstract PieceBoard? Board { get; }

    /// <summary>Whether a person at this screen plays this stock's side (a touch on it may pick a piece).</summary>
    public bool playedByPerson => Board?.IsPerson(playerSide) == true;

    /// <summary>The pieces this side may still play, as the board's state counts them.</summary>
    public int pieceCount => Board?.state.PiecesLeft(playerSide.ToSide()) ?? 0;

    /// <summary>Local height at which an unplayed piece of size 1, 2 or 3 rests.</summary>
    public static float RestHeight(int size) => size switch { 1 => -0.25f, 3 => -0.1f, _ => 0f };

    protected override void Awake()
    {
        for (var size = 1; size <= 3; size++)
            foreach (var piece in ListOf(size)) own.Add((piece, size, piece.transform.parent, piece.transform.localPosition));
    }

    public void OnSelect(int sizeNumber)
    {
        var board = Board;
        if (board is null || !MaySelect(board)) return;
        var pick = PieceSelection.Select(board.state, playerSide.ToSide(), sizeNumber, RuntimeRandom.Instance);
        var piece = ShowPick(board, pick);
        if (piece is not null && board.IsPerson(playerSide) && board.availableCount > 0) board.StartDragIEnumrator(piece);
    }

    /// <summary>Whether this stock may pick a piece now: while the board runs and its side is to move.</summary>
    public virtual bool MaySelect(PieceBoard board) => playerSide == board.playerSide && board.gameState == GameState.Running;

    /// <summary>
    /// Shows a pick: a select sound for each try, the picked piece lifted and the cells' hints for it, and a tie
    /// when nothing of the stock fits anywhere. Answers the picked piece; none when nothing was picked.
    /// </summary>
    public GameObject? ShowPick(PieceBoard board, Selection pick)
    {
        for (var i = 0; i < pick.Picks; i++) SoundManager.instance.Live()?.PlaySelectSound();
        ResetAllPiecesPositions();
        if (pick.Size == 0) return null;
        var piece = ListOf(pick.Size)[pick.Piece];
        var p = piece.transform.localPosition;
        piece.transform.localPosition = p with { Y = p.Y + 1f };
        board.CheckBlockValuesFor(this, pick.Size, piece);
        if (pick.Tie) ModeShell.Current?.Tie();
        return piece;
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
        ShowMarkers();
    }

    /// <summary>A marker shows while its size has a piece left.</summary>
    private void ShowMarkers()
    {
        for (var size = 1; size <= 3; size++)
            if (transform.childCount >= size) transform.GetChild(size - 1).gameObject.SetActive(CheckAvailabePiece(size));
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

    /// <summary>
    /// Deals this stock's pieces out as <paramref name="state"/> has them: the tops of this side's cells (a
    /// piece per cell, handed to <paramref name="onCell"/>), the unplayed ones back on their pads, and the rest
    /// hidden, as swallowed pieces are.
    /// </summary>
    public void Relay(PieceBoardState state, Action<int, GameObject> onCell)
    {
        var side = playerSide.ToSide();
        for (var size = 1; size <= 3; size++)
        {
            var pieces = own.Where(p => p.size == size).ToList();
            var list = ListOf(size);
            list.Clear();
            var next = 0;
            for (var cell = 0; cell < state.CellCount && next < pieces.Count; cell++)
                if (state.SizeAt(cell) == size && TopIsMine(state, cell, side)) onCell(cell, pieces[next++].piece);
            for (var i = 0; i < state.StockOf(side, size) && next < pieces.Count; i++, next++)
            {
                var (piece, _, marker, rest) = pieces[next];
                piece.transform.SetParent(marker, false);
                piece.transform.localPosition = rest;
                piece.SetActive(true);
                list.Add(piece);
            }
            for (; next < pieces.Count; next++) pieces[next].piece.SetActive(false);
        }
        ShowMarkers();
    }

    /// <summary>
    /// Whether the top of the cell is one of this stock's pieces. In No Tac Toe a filled cell belongs to nobody,
    /// so blue's stock shows the first filled cells and red's the rest.
    /// </summary>
    private static bool TopIsMine(PieceBoardState state, int cell, Side side)
    {
        if (!state.Variant.LineLoses()) return state.OwnerOf(cell) == side;
        var blueShown = state.Variant.StartStock(2) - state.StockOf(Side.Blue, 2);
        var filledBefore = System.Numerics.BitOperations.PopCount((uint)(state.Filled & ((1 << cell) - 1)));
        return state.OwnerOf(cell) != Side.None && filledBefore < blueShown == (side == Side.Blue);
    }
}
