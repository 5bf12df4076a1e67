using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;

namespace Munchoo.Game.Boards;

public abstract partial class PieceBoard<TCell, TStock>
{
    /// <summary>
    /// Lays the board out again as <paramref name="shown"/> has it, for undo and for a game handed in from
    /// elsewhere: whatever was under way (a glide, a drag, the computer's turn) stops, each cell shows its top
    /// piece, each stock its unplayed pieces, swallowed pieces are hidden, and the side to move may act.
    /// </summary>
    public override void ShowState(PieceBoardState shown)
    {
        StopAllCoroutines();
        state = shown;
        foreach (var cell in blockDatas)
        {
            cell.lastObject = null;
            cell.CheckBlockValue(BoardCell.ResetValue, true);
        }
        foreach (var stock in (ReadOnlySpan<TStock?>)[PlayerPieceController, EnemyPieceController])
        {
            // A stock may be flying one of its pieces (the bottle board's pieces fly from their stocks).
            stock?.StopAllCoroutines();
            stock?.Relay(shown, (cell, piece) => PutOn(blockDatas[cell], piece));
        }
        avalableBlocks = new List<TCell>();
        currentSelectedPiece = null;
        lastPlayerSide = shown.ToMove.Other().ToReserve();
        if (gameState == GameState.Running && !shown.Outcome.IsOver()) TakeUpAfterRelay(shown.ToMove.ToReserve());
    }

    /// <summary>Play goes on from a re-laid board: the side to move may act, and the computer takes its turn.</summary>
    protected virtual void TakeUpAfterRelay(BlockReserveStates toMove)
    {
        playerSide = toMove;
        if (IsComputer(toMove)) StartCoroutine(AiControl());
    }

    private void PutOn(TCell cell, GameObject piece)
    {
        piece.transform.SetParent(allPiecesParent?.transform, false);
        piece.transform.position = cell.transform.position + new Vector3(0f, LandingHeight, 0f);
        piece.SetActive(true);
        cell.Receive(piece);
    }
}
