using System.Collections;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The Flip Bottle board: the flagship's swallowing game without turns. Each side may pick and place one piece
/// whenever its bottle lands standing (<see cref="FlipBottleManager"/>), and both sides may hold that right at
/// once, so every selection is kept per side and every commit reads its own side's selection.
/// </summary>
public sealed class FBGameController : SwallowBoard<FBBlockData, FBPieceController>
{
    public const float FirstMoveWaitSeconds = 3f;

    [ThreadStatic] public static FBGameController? instance;

    /// <summary>Both sides place whenever their bottles let them: there is no turn to go back to.</summary>
    public override bool takesBack => false;

    public GameObject? playerSelectedObject, aiSelectedObject;
    public int blueCurrentPieceVal, redCurrentPieceVal;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override bool TurnsByChance => true;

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
        CheckPiecesIsAvailable(side);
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

    /// <summary>A re-laid board changes no one's control: that comes from the bottles alone.</summary>
    protected override void TakeUpAfterRelay(BlockReserveStates toMove) { }

    /// <summary>The player's drop is tested with the player's own selection, never the computer's.</summary>
    protected override bool TryDrop(FBBlockData cell, GameObject piece) =>
        playerSelectedObject == piece && cell.CheckBlockValue(blueCurrentPieceVal, BlockReserveStates.BluePlayer, false) &&
        cell.SetBlockAsDestination(BlockReserveStates.BluePlayer, playerSelectedObject, blueCurrentPieceVal);

    /// <summary>Whether <paramref name="side"/> may play <paramref name="piece"/> as <paramref name="move"/> now.</summary>
    public bool MayCommit(BlockReserveStates side, GameObject? piece, PieceMove move) =>
        isPlaying && StockOf(side) is { canControl: true } stock && stock.Holds(piece) && state.WithToMove(side.ToSide()).IsLegal(move);

    /// <summary>A committed move: the player's hints are cleared, and the mover's stock flies the piece, so both sides can have one in the air.</summary>
    protected override void Land(BlockReserveStates mover, FBBlockData cell, GameObject piece, GameObject? covered)
    {
        if (mover == BlockReserveStates.BluePlayer)
            foreach (var c in blockDatas) c.CheckBlockValue(BoardCell.ResetValue, BlockReserveStates.None, true);
        if (StockOf(mover) is { } stock) stock.StartCoroutine(stock.LerpPiecePosition(piece, cell, covered));
    }

    /// <summary>The lines <paramref name="Side"/> owns whole; a move that lands after the result was taken decides nothing.</summary>
    public void CheckGameState(BlockReserveStates Side)
    {
        if (!isPlaying) return;
        Span<int> found = stackalloc int[16];
        var lines = state.Variant.Lines();
        foreach (var i in found[..state.CompletedLines(Side.ToSide(), found)]) GameOver(lines[i][0], lines[i][1], lines[i][2], Side);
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
    /// The computer's move: a size (the biggest when blue threatens a line), the pick, the cell, and a commit on
    /// the next frame. The player may have moved in between; a commit the board refuses is tried again from the start.
    /// </summary>
    public override IEnumerator AiControl()
    {
        if (gameState == GameState.SearchingOpponent) yield return new WaitForSeconds(FirstMoveWaitSeconds);
        var stock = EnemyPieceController!;
        var size = SwallowComputer.FirstSize(state.Variant, RuntimeRandom.Instance);
        yield return new WaitForSeconds(ComputerPauseSeconds);
        if (SwallowComputer.FirstThreat(state, Side.Red).Found) size = 3;
        if (!stock.MaySelect(this))
        {
            EndControlIfOver();
            yield break;
        }
        var pick = PieceSelection.Select(state, Side.Red, size, RuntimeRandom.Instance);
        stock.ShowPick(this, pick);
        if (EndControlIfOver()) yield break;
        var turn = SwallowComputer.Target(state, Side.Red, pick, 0, RuntimeRandom.Instance);
        if (turn.Selection.Picks > 0) stock.ShowPick(this, turn.Selection);
        yield return null;
        if (turn.Cell >= 0 && stock.canControl && !blockDatas[turn.Cell].SetBlockAsDestination(BlockReserveStates.RedPlayer, aiSelectedObject, redCurrentPieceVal))
            RestartAIControl();
    }
}
