using System.Collections;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

/// <summary>
/// The boards where a bigger piece swallows a smaller one of the opponent (the flagship, Four in a Row and the
/// flip boards), with their computer opponent (<see cref="SwallowComputer"/>): a win first, then a block, else
/// any cell that takes the selected piece. The side that owns a completed line wins.
/// </summary>
public abstract class SwallowBoard<TCell, TStock> : PieceBoard<TCell, TStock> where TCell : BoardCell where TStock : PieceStock
{
    public MunchooMode sizeMode = MunchooMode.SizeVarient2;

    /// <summary>Running, and no result (a tie included) has been taken: only then may anything be picked, placed or judged.</summary>
    public bool isPlaying => gameState == GameState.Running && ModeShell.Current is not { isLevelFinished: true };

    /// <summary>The rules this board plays: Two or Three Tac Toe by its sizes.</summary>
    protected virtual PieceVariant Variant => sizeMode == MunchooMode.SizeVarient3 ? PieceVariant.ThreeTacToe : PieceVariant.TwoTacToe;

    /// <summary>Whether a coin or a bottle, not the board, says who moves next.</summary>
    protected virtual bool TurnsByChance => false;

    protected override PieceBoardState StartState() => PieceBoardState.Start(Variant, TurnsByChance);

    /// <summary>The computer's turn: a size, a pause, the choice (shown as the computer's pick), a pause, the move.</summary>
    public override IEnumerator AiControl()
    {
        var stock = EnemyPieceController!;
        var size = SwallowComputer.FirstSize(state.Variant, RuntimeRandom.Instance);
        coach?.Think(state);
        yield return new WaitForSeconds(ComputerPauseSeconds);
        if (!stock.MaySelect(this)) yield break;
        var own = SwallowComputer.Choose(state, Side.Red, size, RuntimeRandom.Instance);
        var turn = coach?.PlannedTurn(state, own) ?? own;
        stock.ShowPick(this, turn.Selection);
        yield return new WaitForSeconds(ComputerPauseSeconds);
        PlaceComputerPiece(stock, turn.Cell);
    }

    /// <summary>The mover owns a whole line: its pieces jump one after the other, and the mover wins.</summary>
    protected override void CompletedLine(BoardLine line)
    {
        Log.Info("Winner " + lastPlayerSide);
        StartCoroutine(AnimateLine(CellsOf(line)));
        ReportWinner(lastPlayerSide);
    }
}
