using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// The No Tac Toe board: the flagship's turn flow with identical pieces that belong to nobody, where the side
/// that completes a line of the <see cref="solutions"/> loses, and a computer that avoids completing one.
/// </summary>
public sealed class NoTacToeController : PieceBoard<NTTBlockData, NTTPieceController>
{
    [ThreadStatic] public static NoTacToeController? instance;

    /// <summary>The lines, three cell numbers each; scene data.</summary>
    public List<Vector3> solutions = new();
    /// <summary>The numbers of the free cells; scene data at start (every cell number).</summary>
    public List<int> availableBlockForAI = new();
    public bool GameColmpleteCalled;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void ShowTurn(IModeShell manager, BlockReserveStates side) => manager.NTTChangeTurn(side);

    /// <summary>Every line whose three cells are occupied is completed; one placement may complete two.</summary>
    public override void CheckGameState()
    {
        foreach (var line in solutions)
        {
            ReadOnlySpan<int> cells = [(int)line.X, (int)line.Y, (int)line.Z];
            if (LineOwnedBy(cells, BlockReserveStates.BluePlayer)) GameOver(cells[0], cells[1], cells[2]);
        }
    }

    /// <summary>The side that completed the line loses; later lines of the same placement only animate.</summary>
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

    /// <summary>The computer's turn: a medium piece, onto a free cell that completes no line if there is one.</summary>
    public override IEnumerator AiControl()
    {
        var stock = EnemyPieceController!;
        yield return new WaitForSeconds(ComputerPauseSeconds);
        stock.OnSelect(NTTPieceController.PlayedSize);
        var cell = AISmartMove();
        yield return new WaitForSeconds(ComputerPauseSeconds);
        PlaceComputerPiece(stock, cell);
    }

    public NTTBlockData? AISmartMove() =>
        avalableBlocks.Count > 0 && availableBlockForAI.Count > 0 ? blockDatas[GetNextMove()] : null;

    /// <summary>A free cell drawn among those that complete no line; when every free cell completes one, any free cell.</summary>
    public int GetNextMove()
    {
        var candidates = new List<int>(availableBlockForAI);
        foreach (var line in solutions)
        {
            int a = (int)line.X, b = (int)line.Y, c = (int)line.Z;
            if (Occupied(a) && Occupied(b)) candidates.Remove(c);
            if (Occupied(a) && Occupied(c)) candidates.Remove(b);
            if (Occupied(b) && Occupied(c)) candidates.Remove(a);
        }
        var pool = candidates.Count > 0 ? candidates : availableBlockForAI;
        return pool[Rng.Range(0, pool.Count)];
    }

    private bool Occupied(int cell) => blockDatas[cell].blockReserveStates != BlockReserveStates.None;
}
