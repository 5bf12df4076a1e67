using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Munchoo.Rules;
using Munchoo.Rules.Checkers;
using Direction = Munchoo.Game.Variants.CheckersGameController.Direction;

namespace Munchoo.Game.Variants;

/// <summary>
/// One playable square of the checkers board as the player sees and touches it: the piece object standing on it,
/// its target marker and its touch volume. What stands on it, and where it may go, is read from the
/// controller's state; a touch here selects a piece or asks the controller to play a move.
/// </summary>
public sealed class BlockDataCheckers : Behaviour
{
    /// <summary>The square's index in the rules (its number less one).</summary>
    public int square;
    public GameObject? IndicationAvailableBlock;
    public GameObject? pieceObject;
    public Collider? blockCollider;

    private static CheckersGameController Controller => CheckersGameController.instance!;

    /// <summary>Owner of the piece on the square, <see cref="BlockReserveStates.None"/> when empty.</summary>
    public BlockReserveStates reserveStates => CheckersGameController.instance is { } c ? CheckersGameController.ToReserve(c.state.SideAt(square)) : BlockReserveStates.None;

    /// <summary>The directions the piece here moves in: a king goes all four ways.</summary>
    public Direction pieceDirection => CheckersGameController.instance is { } c && c.state.IsKing(square) ? Direction.Bidirection
        : reserveStates == BlockReserveStates.RedPlayer ? Direction.Backward : Direction.Forward;

    protected override void Start()
    {
        blockCollider = GetComponent<Collider>();
        if (blockCollider is not null) blockCollider.enabled = CheckersGameController.instance?.Touchable(reserveStates) ?? reserveStates == BlockReserveStates.BluePlayer;
        if (pieceObject is not null && pieceDirection == Direction.Bidirection) pieceObject.SendMessage(nameof(SkinActivator.ActiveQueenCrown));
    }

    protected override void OnTouchDown()
    {
        if (CheckersGameController.instance?.personToMove == true) ClickOnBlock();
    }

    /// <summary>A touch, or the computer's choice: selects the mover's piece here, or plays the selection's move here.</summary>
    public void ClickOnBlock()
    {
        var c = Controller;
        if (!c.CanPlayerControl || c.gameState != GameState.Running) return;
        if (reserveStates == c.playerTurn) Select(c);
        else if (c.currentPieceBlock is { } from && from != this && c.availableBlock.Contains(this)
                 && CheckersMove.TryCreate(from.square, square, out var move))
        {
            c.DisableIndicators();
            c.Play(move);
        }
    }

    // Every target belongs to one selection only: a square marked for an earlier piece must never take the
    // move of the piece selected now. A piece with nowhere to go leaves the earlier selection as it was.
    private void Select(CheckersGameController c)
    {
        c.DisableIndicators();
        c.availableBlock.Clear();
        c.AiKillTargetBlocks.Clear();
        CheckMovementByDirection();
        if (c.availableBlock.Count == 0) return;
        c.currentPieceBlock = this;
        c.currentSelectedObject = pieceObject;
    }

    /// <summary>Marks every target of the piece on this square (steps and single jumps), in slot order.</summary>
    public void CheckMovementByDirection()
    {
        var c = Controller;
        Span<CheckersMove> moves = stackalloc CheckersMove[CheckersSquares.Slots];
        foreach (var move in moves[..c.state.MovesOf(square, moves)])
        {
            var target = c.SquareAt(move.To);
            target.IndicationAvailableBlock?.SetActive(true);
            if (target.blockCollider is not null) target.blockCollider.enabled = true;
            c.availableBlock.Add(target);
            if (move.IsCapture) c.AiKillTargetBlocks.Add(target);
        }
    }

    /// <summary>The piece on this square is captured: a thump, and it is flung away.</summary>
    public void KillPiece()
    {
        Haptics.Impact(HapticImpact.Medium);
        pieceObject?.SendMessage(nameof(SkinActivator.ApplyForceCheckers));
        pieceObject = null;
    }

    /// <summary>A piece that the move crowned here gets its crown (again, for a king landing on a crowning square).</summary>
    public void CheckQueenMakeBlock()
    {
        var side = Controller.state.SideAt(square);
        if (side != Side.None && CheckersSquares.IsCrowningSquare(square, side)) pieceObject?.SendMessage(nameof(SkinActivator.ActiveQueenCrown));
    }
}
