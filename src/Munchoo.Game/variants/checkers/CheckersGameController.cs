using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// The checkers board: whose turn it is, the selected piece and its targets, the move glide with its single
/// capture and crowning, the piece counts and the computer's turn.
/// </summary>
public sealed class CheckersGameController : Behaviour, IModeController
{
    /// <summary>Which neighbour slots a piece may use: 0 and 1, 2 and 3, or all four (a queen).</summary>
    public enum Direction
    {
        Forward = 0,
        Backward = 1,
        Bidirection = 2,
    }

    public const int PiecesPerSide = 4;
    private const float GlideShare = 0.15f;

    [ThreadStatic] public static CheckersGameController? instance;

    public List<BlockDataCheckers> blockDataCheckers = new();
    public GameObject? currentSelectedObject;
    public BlockDataCheckers? currentPieceBlock;
    public List<BlockDataCheckers> availableBlock = new();
    public bool CanPlayerControl = true;
    public BlockReserveStates playerTurn = BlockReserveStates.BluePlayer;
    public GameState gameState = GameState.Running;
    public int playerPieceCount = PiecesPerSide;
    public int enemyPieceCount = PiecesPerSide;
    public List<BlockDataCheckers> AiReservedBlocks = new();
    public List<BlockDataCheckers> playerReserveBlocks = new();
    public List<BlockDataCheckers> AiKillBlocks = new();
    public List<BlockDataCheckers> AiAvailableBlock = new();
    public List<BlockDataCheckers> AiKillTargetBlocks = new();

    protected override void Awake() => instance = this;

    public void StartPlay(IModeShell manager) => manager.ChangeTurnCheckers(BlockReserveStates.BluePlayer);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void DisableIndicators()
    {
        foreach (var square in blockDataCheckers) square.IndicationAvailableBlock?.SetActive(false);
    }

    /// <summary>Forgets which square each jump target would capture.</summary>
    public void ClearCaptureMarks()
    {
        foreach (var square in blockDataCheckers) square.middleBlock = null;
    }

    /// <summary>The list of squares that hold the pieces of <paramref name="side"/>.</summary>
    public List<BlockDataCheckers>? ReservedBlocksOf(BlockReserveStates side) => side switch
    {
        BlockReserveStates.RedPlayer => AiReservedBlocks,
        BlockReserveStates.BluePlayer => playerReserveBlocks,
        _ => null,
    };

    /// <summary>Moves the selected piece onto <paramref name="targetBlock"/>: capture and crowning at once, then the glide.</summary>
    public IEnumerator MoveSelectedObjectToBlock(BlockDataCheckers targetBlock)
    {
        var origin = currentPieceBlock!;
        var piece = origin.pieceObject!;
        CanPlayerControl = false;
        var aim = targetBlock.transform.position with { Y = piece.transform.position.Y };
        targetBlock.middleBlock?.KillPiece();
        TakeOver(targetBlock, origin);
        while (Vector3.Distance(piece.transform.position, aim) >= 0.01f)
        {
            piece.transform.position += (aim - piece.transform.position) * GlideShare;
            yield return null;
        }
        piece.transform.position = aim;
        ActiveColliderForPlayerMovement();
        CanPlayerControl = true;
        ChangeTurn();
    }

    private void TakeOver(BlockDataCheckers target, BlockDataCheckers origin)
    {
        target.pieceObject = origin.pieceObject;
        target.reserveStates = origin.reserveStates;
        target.pieceDirection = origin.pieceDirection;
        target.middleBlock = null;
        target.CheckQueenMakeBlock();
        origin.reserveStates = BlockReserveStates.None;
        origin.middleBlock = null;
        origin.pieceObject = null;
        var moverList = playerTurn == BlockReserveStates.RedPlayer ? AiReservedBlocks : playerReserveBlocks;
        moverList.Remove(origin);
        moverList.Add(target);
        currentPieceBlock = null;
        currentSelectedObject = null;
    }

    /// <summary>After a move only the squares of blue pieces answer touches, and no capture is pending.</summary>
    public void ActiveColliderForPlayerMovement()
    {
        foreach (var square in blockDataCheckers)
        {
            square.middleBlock = null;
            if (square.blockCollider is not null) square.blockCollider.enabled = square.reserveStates == BlockReserveStates.BluePlayer;
        }
    }

    /// <summary>Counts a captured piece of <paramref name="reserveStates"/>; the last one ends the game.</summary>
    public void UpdatePieceCount(BlockReserveStates reserveStates)
    {
        if (reserveStates == BlockReserveStates.BluePlayer) playerPieceCount--;
        else if (reserveStates == BlockReserveStates.RedPlayer) enemyPieceCount--;
        if (enemyPieceCount <= 0) Finish(GameState.LevelComplete);
        else if (playerPieceCount <= 0) Finish(GameState.GameOver);
    }

    public void ChangeTurn()
    {
        var moved = playerTurn;
        var running = gameState == GameState.Running;
        playerTurn = moved == BlockReserveStates.BluePlayer ? BlockReserveStates.RedPlayer : BlockReserveStates.BluePlayer;
        if (running && moved == BlockReserveStates.BluePlayer) StartCoroutine(AiMovement());
        if (running && moved == BlockReserveStates.RedPlayer && !PlayerHasMove()) Finish(GameState.GameOver);
        if (gameState == GameState.Running) ModeShell.Current?.ChangeTurnCheckers(playerTurn);
    }

    private bool PlayerHasMove()
    {
        AiKillBlocks.Clear();
        AiAvailableBlock.Clear();
        availableBlock.Clear();
        foreach (var square in playerReserveBlocks)
            if (square.AICheckMovementByDirection(square)) AiAvailableBlock.Add(square);
        return AiAvailableBlock.Count > 0;
    }

    /// <summary>The computer's turn: a capture whenever one exists, else any move; no move at all loses.</summary>
    public IEnumerator AiMovement()
    {
        yield return new WaitForSeconds(1f);
        var chosen = ChooseAiPiece();
        if (chosen is null)
        {
            Finish(GameState.LevelComplete);
            yield break;
        }
        chosen.ClickOnBlock();
        if (currentPieceBlock != chosen) yield break;
        yield return new WaitForSeconds(0.5f);
        if (currentPieceBlock == chosen && ChooseAiTarget() is { } target) target.ClickOnBlock();
    }

    /// <summary>The red piece to move: drawn among the capturing squares if any (one entry per capture), else among the movable ones.</summary>
    public BlockDataCheckers? ChooseAiPiece()
    {
        AiKillBlocks.Clear();
        AiAvailableBlock.Clear();
        foreach (var square in AiReservedBlocks)
            if (square.CheckAvailableMovementForAI(square)) AiAvailableBlock.Add(square);
        var pool = AiKillBlocks.Count > 0 ? AiKillBlocks : AiAvailableBlock;
        return pool.Count > 0 ? pool[Rng.Range(0, pool.Count)] : null;
    }

    /// <summary>The target of the selected red piece: a jump whenever it has one.</summary>
    public BlockDataCheckers? ChooseAiTarget()
    {
        var pool = AiKillTargetBlocks.Count > 0 ? AiKillTargetBlocks : availableBlock;
        return pool.Count > 0 ? pool[Rng.Range(0, pool.Count)] : null;
    }

    private void Finish(GameState result)
    {
        gameState = result;
        var manager = ModeShell.Current;
        if (result == GameState.LevelComplete) manager?.LevelComplete();
        else manager?.GameOver();
    }
}
