using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The Flip Bottle board: the flagship's swallowing game without turns. Each side may pick and place one piece
/// whenever its bottle lands standing (<see cref="FlipBottleManager"/>), and both sides may hold that right at
/// once, so every selection is kept per side and every commit reads its own side's selection.
/// </summary>
public sealed class FBGameController : LineTableBoard<FBBlockData, FBPieceController>
{
    public const float FirstMoveWaitSeconds = 3f;

    [ThreadStatic] public static FBGameController? instance;

    public GameObject? playerSelectedObject, aiSelectedObject;
    public int blueCurrentPieceVal, redCurrentPieceVal;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The sides' banners come and go with their control (FBActiveTurn and FBDisableTurn), never as a turn change.
    protected override void ShowTurn(IModeShell manager, BlockReserveStates side) { }

    /// <summary>Play begins with neither side in control and both bottles about to be flipped.</summary>
    public override void StartPlay(IModeShell manager)
    {
        gameState = GameState.Running;
        StartCoroutine(StartBottles(manager));
    }

    /// <summary>The race begins once the rules card, if it is up, has been closed.</summary>
    private static IEnumerator StartBottles(IModeShell manager)
    {
        yield return FlipRulesCard.UntilClosed(manager);
        if (FlipBottleManager.instance.Live() is not { } bottles) yield break;
        bottles.TogglePlayerControl(false);
        bottles.ToggleAIControl(false);
        bottles.StartPlayerInputCoroutine(1f);
        bottles.StartAIInputCoroutine(1f);
    }

    /// <summary>A standing bottle gives its side one move; a side with no piece left ends the game as a tie instead.</summary>
    public void TakeTurn(BlockReserveStates side)
    {
        if (!isPlaying || StockOf(side) is not { } stock) return;
        CheckPiecesIsAvailable(side, 0);
        if (EndControlIfOver() || stock.pieceCount <= 0) return;
        stock.canControl = true;
        if (side == BlockReserveStates.RedPlayer) StartCoroutine(AiControl());
    }

    public void DisableCotrol(BlockReserveStates side)
    {
        if (StockOf(side) is { } stock) stock.canControl = false;
    }

    public void RestartAIControl()
    {
        if (isPlaying) StartCoroutine(AiControl());
    }

    public override void CheckBlockValuesFor(PieceStock stock, int value, GameObject selectedObj) =>
        CheckBlockValues(value, selectedObj, stock.playerSide, stock.playerSide == BlockReserveStates.BluePlayer);

    public override void CheckOnlyBlockValueFor(PieceStock stock, int value) => CheckOnlyBlockValue(value, stock.playerSide);

    /// <summary>
    /// Records a side's selection, shared and per side. Only the player's selection repaints the hints: the
    /// computer choosing at the same moment must not change what the player's drag is shown.
    /// </summary>
    public void CheckBlockValues(int value, GameObject selectedObj, BlockReserveStates side, bool changeBlockColor)
    {
        currentSelectedPiece = selectedObj;
        currentBlockValue = value;
        if (side == BlockReserveStates.BluePlayer) (playerSelectedObject, blueCurrentPieceVal) = (selectedObj, value);
        else (aiSelectedObject, redCurrentPieceVal) = (selectedObj, value);
        avalableBlocks = blockDatas.Where(cell => cell.CheckBlockValue(value, side, changeBlockColor)).ToList();
    }

    public void CheckOnlyBlockValue(int value, BlockReserveStates side) =>
        avalableBlocks = blockDatas.Where(cell => cell.CheckBlockValue(value, side, false)).ToList();

    /// <summary>The player's drop is tested with the player's own selection, never the computer's.</summary>
    protected override bool TryDrop(FBBlockData cell, GameObject piece) =>
        playerSelectedObject == piece && cell.CheckBlockValue(blueCurrentPieceVal, BlockReserveStates.BluePlayer, false) &&
        cell.SetBlockAsDestination(BlockReserveStates.BluePlayer, playerSelectedObject, blueCurrentPieceVal);

    /// <summary>Whether <paramref name="side"/> may put <paramref name="piece"/> of <paramref name="size"/> on the cell now.</summary>
    public bool MayCommit(BlockReserveStates side, GameObject? piece, BoardCell cell, int size) =>
        isPlaying && StockOf(side) is { canControl: true } stock && stock.Holds(piece) && SwallowMoveChooser.Takes(cell, size, side);

    /// <summary>A committed move: the mover's count drops, the player's hints are cleared, and the stock flies the piece.</summary>
    public void LerpPiecePosition(FBBlockData cell, GameObject selectedObject, GameObject? lastPieceOnBlock,
        BlockReserveStates preBlockReserveStates, BlockReserveStates blockReserveStates)
    {
        CheckPiecesIsAvailable(blockReserveStates, -1);
        if (blockReserveStates == BlockReserveStates.BluePlayer)
            foreach (var c in blockDatas) c.CheckBlockValue(BoardCell.ResetValue, BlockReserveStates.None, true);
        if (StockOf(blockReserveStates) is { } stock)
            stock.StartCoroutine(stock.LerpPiecePosition(selectedObject, cell, lastPieceOnBlock, preBlockReserveStates, blockReserveStates));
    }

    public override void CheckGameState()
    {
        CheckGameState(BlockReserveStates.BluePlayer);
        CheckGameState(BlockReserveStates.RedPlayer);
    }

    /// <summary>The lines <paramref name="Side"/> owns whole; a move that lands after the result was taken decides nothing.</summary>
    public void CheckGameState(BlockReserveStates Side)
    {
        if (!isPlaying) return;
        foreach (var line in LinesOwnedBy(Side).ToList()) GameOver(line[0], line[1], line[2], Side);
    }

    /// <summary>The winning pieces jump; the first completed line of a move gives the result.</summary>
    public void GameOver(int a, int b, int c, BlockReserveStates Side)
    {
        Log.Info("Winner ..." + Side);
        StartCoroutine(AnimateLine(a, b, c));
        if (gameState == GameState.Running) ReportWinner(Side);
        EndControlIfOver();
    }

    /// <summary>Once a result is taken neither side holds a move: both banners go and both stocks stop answering.</summary>
    private bool EndControlIfOver()
    {
        if (isPlaying) return false;
        if (FlipBottleManager.instance.Live() is { } bottles)
            foreach (var side in (ReadOnlySpan<BlockReserveStates>)[BlockReserveStates.BluePlayer, BlockReserveStates.RedPlayer])
                bottles.ToggleControl(side, false);
        return true;
    }

    /// <summary>
    /// The computer's move: a size (the biggest when blue threatens a line), the cell, and a commit on the next
    /// frame. The player may have moved in between; a commit the board refuses is tried again from the start.
    /// </summary>
    public override IEnumerator AiControl()
    {
        if (gameState == GameState.SearchingOpponent) yield return new WaitForSeconds(FirstMoveWaitSeconds);
        var stock = EnemyPieceController!;
        var size = FirstComputerSize();
        yield return new WaitForSeconds(ComputerPauseSeconds);
        if (Enumerable.Range(0, ComputerLineCount).Any(i => ExamineLine(i, BlockReserveStates.BluePlayer, stock).found)) size = 3;
        stock.OnSelect(size);
        if (EndControlIfOver()) yield break;
        var target = AISmartMove();
        yield return null;
        if (target is not null && stock.canControl && !target.SetBlockAsDestination(BlockReserveStates.RedPlayer, aiSelectedObject, redCurrentPieceVal))
            RestartAIControl();
    }
}
