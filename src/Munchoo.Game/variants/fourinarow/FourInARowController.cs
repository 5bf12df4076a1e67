using System.Numerics;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// The Four in a Row board: the flagship's swallowing game on a bigger board, won by owning a whole line of four
/// of the <see cref="solutions"/>. Its computer asks for a small piece unless blue threatens a line.
/// </summary>
public sealed class FourInARowController : SwallowBoard<FourInARowBlockData, FourInARowPieceController>
{
    [ThreadStatic] public static FourInARowController? instance;

    /// <summary>The lines of four, by cell index; scene data.</summary>
    public List<Vector4> solutions = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void ShowTurn(IModeShell manager, BlockReserveStates side) => manager.FourInARowChangeTurn(side);

    public override void CheckGameState()
    {
        foreach (var line in solutions) CheckGameOver((int)line.X, (int)line.Y, (int)line.Z, (int)line.W);
    }

    /// <summary>A line of four owned whole by the last mover wins; a placement that completes two reports both.</summary>
    public void CheckGameOver(int a, int b, int c, int d)
    {
        if (LineOwnedBy([a, b, c, d], lastPlayerSide)) GameOver(a, b, c, d);
    }

    public void GameOver(int a, int b, int c, int d) => ReportLine(a, b, c, d);

    public System.Collections.IEnumerator PlayPieceJumpAnim(int a, int b, int c, int d) => AnimateLine(a, b, c, d);

    protected override int FirstComputerSize() => 1;

    public override int ComputerLineCount => solutions.Count;

    public override LineAnswer ExamineLine(int index, BlockReserveStates watched, PieceStock stock) => Examine(solutions[index], watched, stock);

    /// <summary>Where red should play on this line of four against <paramref name="playerSideToCheckWin"/>, or 100; may select a red piece first.</summary>
    public int CheckRedWin(Vector4 sol, BlockReserveStates playerSideToCheckWin, FourInARowPieceController pieceController) =>
        Answer(Examine(sol, playerSideToCheckWin, pieceController), pieceController);

    private LineAnswer Examine(Vector4 line, BlockReserveStates watched, PieceStock stock) =>
        LineExamination.Examine(blockDatas, line, watched, stock.playerSide, stock.CheckAvailabePiece, LargestSize);
}
