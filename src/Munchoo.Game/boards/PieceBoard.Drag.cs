using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

public abstract partial class PieceBoard<TCell, TStock>
{
    /// <summary>The player's drag: the piece follows the touch over cells and ground, and is dropped on release.</summary>
    public override IEnumerator DragEnumrator(GameObject piece)
    {
        var start = piece.transform.position;
        TCell? cell = null;
        var hand = ModeShell.Current?.HandImage;
        yield return HalfFrame();
        while (Input.touchHeld)
        {
            Follow(piece, hand, ref cell);
            yield return HalfFrame();
        }
        hand?.SetActive(false);
        if (cell is not null && TryDrop(cell, piece)) yield break;
        // A piece that has meanwhile been played is on its way to a cell and must not be pulled back.
        if (PlayerPieceController?.Holds(piece) != false || EnemyPieceController?.Holds(piece) == true) piece.transform.position = start;
    }

    /// <summary>Moves the piece over what the touch points at; a cell is remembered, the ground forgets it.</summary>
    private void Follow(GameObject piece, GameObject? hand, ref TCell? cell)
    {
        var cam = Camera.main;
        if (cam is null || !Physics.Raycast(cam.ScreenPointToRay(Input.touchPosition), out var hit, RayLength, ~IgnoreMe)) return;
        var go = hit.collider.gameObject;
        if (go.CompareTag("Block")) cell = go.GetComponent<TCell>();
        else if (go.CompareTag("Ground")) cell = null;
        else return;
        piece.transform.position = new Vector3(hit.point.X, DragHeight, hit.point.Z);
        if (hand is null) return;
        HandPointer.MoveTo(hand, Input.touchPosition);
        hand.SetActive(true);
    }

    /// <summary>Places the dragged piece on the cell it was let go over, when the cell takes it; false leaves it unplayed.</summary>
    protected virtual bool TryDrop(TCell cell, GameObject piece)
    {
        if (!AcceptsDrop(piece) || !cell.CheckBlockValue(currentBlockValue, true)) return false;
        cell.SetBlockAsDestination();
        return true;
    }

    /// <summary>The keyboard's drop of a piece picked from its stock onto cell <paramref name="cell"/>, as a drag let go there.</summary>
    public bool DropOn(int cell, GameObject piece) => cell >= 0 && cell < blockDatas.Count && TryDrop(blockDatas[cell], piece);

    /// <summary>
    /// A drop counts only while it is still a person's turn (blue's, or red's in a game for two) and the piece is
    /// the current selection: an older drag, or one that ends after the turn has moved on, must never hand a cell
    /// to nobody.
    /// </summary>
    private bool AcceptsDrop(GameObject piece) =>
        IsPerson(playerSide) && gameState == GameState.Running && currentSelectedPiece == piece;

    private static WaitForSeconds HalfFrame() => new(Time.deltaTime / 2f);
}
