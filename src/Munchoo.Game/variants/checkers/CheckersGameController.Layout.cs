using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;

namespace Munchoo.Game.Variants;

public sealed partial class CheckersGameController
{
    private bool started;

    protected override void Start() => started = true;

    /// <summary>Takes a square of the board, in the scene's order, with the piece the state has on it.</summary>
    public void AddSquare(BlockDataCheckers square)
    {
        blockDataCheckers.Add(square);
        squares[square.square] = square;
        LayPiece(square);
    }

    /// <summary>
    /// Lays the board out as <paramref name="shown"/> has it, for a new game, an undo or a position from the other
    /// player: new pieces on its squares, nothing selected, the turn and the result as it says. Nothing is reported
    /// to the game manager; a computer turn under way is dropped.
    /// </summary>
    public void Show(CheckersState shown)
    {
        StopAllCoroutines();
        state = shown;
        AiReservedBlocks.Clear();
        playerReserveBlocks.Clear();
        foreach (var square in blockDataCheckers)
        {
            if (square.pieceObject is { } old) GameObject.Destroy(old);
            square.pieceObject = null;
            LayPiece(square);
        }
        currentPieceBlock = null;
        currentSelectedObject = null;
        availableBlock.Clear();
        AiKillTargetBlocks.Clear();
        DisableIndicators();
        ActiveColliderForPlayerMovement();
        CanPlayerControl = true;
        playerTurn = ToReserve(shown.ToMove);
        gameState = shown.Outcome switch { Outcome.BlueWon => GameState.LevelComplete, Outcome.RedWon => GameState.GameOver, _ => GameState.Running };
    }

    private void LayPiece(BlockDataCheckers square)
    {
        var side = state.SideAt(square.square);
        if (side == Side.None) return;
        var isPlayer = side == Side.Blue;
        var pieces = isPlayer ? playerReserveBlocks : AiReservedBlocks;
        var piece = PieceFactory.Create((isPlayer ? "BluePiece " : "RedPiece ") + pieces.Count, 2, isPlayer);
        piece.transform.position = square.transform.position;
        pieces.Add(square);
        square.pieceObject = piece;
        // Before the scene has started the square crowns its own piece; later the piece needs a frame to wake.
        if (state.IsKing(square.square) && started) StartCoroutine(CrownAfterAFrame(piece));
    }

    private static IEnumerator CrownAfterAFrame(GameObject piece)
    {
        yield return null;
        if (piece) piece.SendMessage(nameof(SkinActivator.ActiveQueenCrown));
    }
}
