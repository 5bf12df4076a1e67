using System.Collections;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// The No Tac Toe board: the flagship's turn flow with identical pieces that belong to nobody, where the side
/// that fills a line loses, and a computer that avoids filling one (<see cref="NoTacToeComputer"/>).
/// </summary>
public sealed class NoTacToeController : PieceBoard<NTTBlockData, NTTPieceController>
{
    [ThreadStatic] public static NoTacToeController? instance;

    public bool GameColmpleteCalled;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override PieceBoardState StartState() => PieceBoardState.Start(PieceVariant.NoTacToe);

    protected override void ShowTurn(IModeShell manager, BlockReserveStates side) => manager.NTTChangeTurn(side);

    protected override void CompletedLine(BoardLine line) => GameOver(line[0], line[1], line[2]);

    /// <summary>The side that filled the line loses; later lines of the same placement only animate.</summary>
    public void GameOver(int a, int b, int c)
    {
        StartCoroutine(PlayPieceJumpAnim(a, b, c));
        if (!GameColmpleteCalled)
        {
            ModeShell.Current?.ExplainResult(lastPlayerSide == BlockReserveStates.BluePlayer
                ? PlayerTexts.NoTacToeYouCompleted : PlayerTexts.NoTacToeTheyCompleted);
            ReportWinner(Opponent(lastPlayerSide));
        }
        GameColmpleteCalled = true;
    }

    public IEnumerator PlayPieceJumpAnim(int a, int b, int c) => AnimateLine(a, b, c);

    protected override void AnimateLinePiece(NTTBlockData cell) => cell.PlayDeadAnimation();

    // The line that loses the round, not one that wins it.
    protected override Color lineMarkColor => Palette.Red;

    /// <summary>The computer's turn: a medium piece, onto a free cell that fills no line if there is one.</summary>
    public override IEnumerator AiControl()
    {
        var stock = EnemyPieceController!;
        coach?.Think(state);
        yield return new WaitForSeconds(ComputerPauseSeconds);
        if (!stock.MaySelect(this)) yield break;
        var own = NoTacToeComputer.Choose(state, Side.Red, RuntimeRandom.Instance);
        var turn = coach?.PlannedTurn(state, own) ?? own;
        stock.ShowPick(this, turn.Selection);
        yield return new WaitForSeconds(ComputerPauseSeconds);
        PlaceComputerPiece(stock, turn.Cell);
    }
}
