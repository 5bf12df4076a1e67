using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;
using Direction = Munchoo.Game.Variants.CheckersGameController.Direction;

namespace Munchoo.Game.Variants;

/// <summary>
/// One playable square of the checkers board: what stands on it, its four neighbours (slots 0 and 1 lead
/// forward, 2 and 3 backward), its target marker and its touch volume.
/// </summary>
public sealed class BlockDataCheckers : Behaviour
{
    private static readonly int[] ForwardSlots = [0, 1];
    private static readonly int[] BackwardSlots = [2, 3];
    private static readonly int[] AllSlots = [0, 1, 2, 3];

    public BlockDataCheckers?[] connectedBlockData = new BlockDataCheckers?[4];
    public BlockReserveStates reserveStates;
    public GameObject? IndicationAvailableBlock;
    public GameObject? pieceObject;
    public Direction pieceDirection;
    public Collider? blockCollider;
    public BlockDataCheckers? middleBlock;
    public BlockReserveStates QueenMakerBlockFor;

    private static CheckersGameController Controller => CheckersGameController.instance!;

    protected override void Start()
    {
        blockCollider = GetComponent<Collider>();
        if (blockCollider is not null) blockCollider.enabled = reserveStates == BlockReserveStates.BluePlayer;
        if (pieceObject is not null && pieceDirection == Direction.Bidirection) pieceObject.SendMessage(nameof(SkinActivator.ActiveQueenCrown));
    }

    protected override void OnTouchDown()
    {
        if (CheckersGameController.instance?.playerTurn == BlockReserveStates.BluePlayer) ClickOnBlock();
    }

    /// <summary>A touch, or the computer's choice: selects the mover's piece here, or moves the selection here.</summary>
    public void ClickOnBlock()
    {
        var c = Controller;
        if (!c.CanPlayerControl || c.gameState != GameState.Running) return;
        if (reserveStates == c.playerTurn) Select(c);
        else if (reserveStates == BlockReserveStates.None && c.currentPieceBlock is not null && c.currentPieceBlock != this
                 && c.availableBlock.Contains(this))
        {
            c.DisableIndicators();
            c.StartCoroutine(c.MoveSelectedObjectToBlock(this));
        }
    }

    // Every capture mark and target belongs to one selection only: a square marked for an earlier piece must
    // never move (or capture for) the piece selected now.
    private void Select(CheckersGameController c)
    {
        c.ClearCaptureMarks();
        c.DisableIndicators();
        c.availableBlock.Clear();
        c.AiKillTargetBlocks.Clear();
        CheckMovementByDirection();
        if (c.availableBlock.Count == 0) return;
        c.currentPieceBlock = this;
        c.currentSelectedObject = pieceObject;
    }

    /// <summary>Marks every target of the piece on this square (steps and single jumps).</summary>
    public void CheckMovementByDirection()
    {
        foreach (var d in SlotsOf(pieceDirection))
            if (connectedBlockData[d] is { } n && n.reserveStates != reserveStates) n.CheckSpace(reserveStates, d);
    }

    /// <summary>This neighbour, reached through slot <paramref name="direction"/>: marks where the mover may land.</summary>
    public bool CheckSpace(BlockReserveStates blockReserveStates, int direction)
    {
        var landing = LandingFrom(direction);
        if (landing is null) return false;
        var c = Controller;
        landing.IndicationAvailableBlock?.SetActive(true);
        if (landing.blockCollider is not null) landing.blockCollider.enabled = true;
        c.availableBlock.Add(landing);
        if (landing == this) return true;
        landing.middleBlock = this;
        c.AiKillTargetBlocks.Add(landing);
        return true;
    }

    /// <summary>The moves of this square's piece alone: a fresh target list, then the move search.</summary>
    public bool CheckAvailableMovementForAI(BlockDataCheckers checkForThisBlock)
    {
        Controller.availableBlock.Clear();
        return AICheckMovementByDirection(checkForThisBlock);
    }

    /// <summary>
    /// Move search without marks or touch volumes: adds this piece's targets to the target list and, per
    /// capture found, <paramref name="checkForThisBlock"/> to the capturing squares; true when the list holds any.
    /// </summary>
    public bool AICheckMovementByDirection(BlockDataCheckers checkForThisBlock)
    {
        foreach (var d in SlotsOf(pieceDirection))
            if (connectedBlockData[d] is { } n && n.reserveStates != reserveStates) n.CheckSpaceForAI(reserveStates, d, checkForThisBlock);
        return Controller.availableBlock.Count > 0;
    }

    public void CheckSpaceForAI(BlockReserveStates blockReserveStates, int direction, BlockDataCheckers checkForThisBlock)
    {
        var landing = LandingFrom(direction);
        if (landing is null) return;
        var c = Controller;
        if (landing != this) c.AiKillBlocks.Add(checkForThisBlock);
        c.availableBlock.Add(landing);
    }

    /// <summary>Every move of the piece on this square, with the square each would capture; reads the board only.</summary>
    public IEnumerable<(BlockDataCheckers target, BlockDataCheckers? captured)> Moves()
    {
        foreach (var d in SlotsOf(pieceDirection))
            if (connectedBlockData[d] is { } n && n.reserveStates != reserveStates && n.LandingFrom(d) is { } landing)
                yield return (landing, landing == n ? null : n);
    }

    /// <summary>
    /// Where a piece arriving on this (neighbouring) square through slot <paramref name="direction"/> ends: here
    /// when it is empty, the square beyond when this one holds the other side and that one is empty, else none.
    /// </summary>
    private BlockDataCheckers? LandingFrom(int direction)
    {
        if (reserveStates == BlockReserveStates.None) return this;
        var beyond = connectedBlockData[direction];
        return beyond is { reserveStates: BlockReserveStates.None } ? beyond : null;
    }

    /// <summary>The piece on this square is captured: counted, flung away, and the square emptied.</summary>
    public void KillPiece()
    {
        var c = Controller;
        var side = reserveStates;
        c.ReservedBlocksOf(side)?.Remove(this);
        c.UpdatePieceCount(side);
        Haptics.Impact(HapticImpact.Medium);
        pieceObject?.SendMessage(nameof(SkinActivator.ApplyForceCheckers));
        middleBlock = null;
        pieceObject = null;
        reserveStates = BlockReserveStates.None;
    }

    /// <summary>A piece that arrives on one of its side's crowning squares becomes a queen.</summary>
    public void CheckQueenMakeBlock()
    {
        if (reserveStates == BlockReserveStates.None || reserveStates != QueenMakerBlockFor) return;
        pieceDirection = Direction.Bidirection;
        pieceObject?.SendMessage(nameof(SkinActivator.ActiveQueenCrown));
    }

    private static int[] SlotsOf(Direction direction) => direction switch
    {
        Direction.Forward => ForwardSlots,
        Direction.Backward => BackwardSlots,
        _ => AllSlots,
    };
}
