using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Boards;

/// <summary>
/// A swallowing board of three-in-a-line whose lines come from the scene (<see cref="solutions"/>), for the
/// computer and for a win test that reads them, and whose computer asks first for a random size of the mode.
/// </summary>
public abstract class LineTableBoard<TCell, TStock> : SwallowBoard<TCell, TStock> where TCell : BoardCell where TStock : PieceStock
{
    /// <summary>The lines, three cell indexes each (read as integers), in the order they are tested; scene data.</summary>
    public List<Vector3> solutions = new();

    /// <summary>Running, and no result (a tie included) has been taken: only then may anything be picked, placed or judged.</summary>
    public bool isPlaying => gameState == GameState.Running && ModeShell.Current is not { isLevelFinished: true };

    protected override int FirstComputerSize() => Rng.Range(1, LargestSize + 1);

    public override int ComputerLineCount => solutions.Count;

    public override LineAnswer ExamineLine(int index, BlockReserveStates watched, PieceStock stock) =>
        LineExamination.Examine(blockDatas, solutions[index], watched, stock.playerSide, stock.CheckAvailabePiece, LargestSize);

    /// <summary>Every line of <see cref="solutions"/> that <paramref name="side"/> owns whole, in list order.</summary>
    protected IEnumerable<int[]> LinesOwnedBy(BlockReserveStates side)
    {
        foreach (var line in solutions)
        {
            int[] cells = [(int)line.X, (int)line.Y, (int)line.Z];
            if (LineOwnedBy(cells, side)) yield return cells;
        }
    }
}
