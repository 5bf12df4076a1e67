using System.Numerics;

namespace Munchoo.Game.Boards;

/// <summary>What a line offers a side: the cell to play, and the piece size to select first (0: keep the selection).</summary>
public readonly record struct LineAnswer(int cell, int selectSize)
{
    public const int NoCell = 100;
    public static readonly LineAnswer Nothing = new(NoCell, 0);
    public bool found => cell != NoCell;
}

/// <summary>
/// The computer's reading of one line of three (the flagship) or four (Four in a Row), free of side effects so that
/// the autoplay bots can reason with the same rules: where <c>mover</c> should play when <c>watched</c> holds
/// every cell of the line but one.
/// </summary>
public static class LineExamination
{
    // Each pattern: the gap (every other cell must be owned) and the owned cells in the order a swallow tries them.
    private static readonly (int gap, int tryFirst, int trySecond)[] ThreePatterns = [(2, 1, 0), (0, 1, 2), (1, 0, 2)];

    // A line of four reads as the line of three, plus the pattern whose gap is the fourth cell.
    private static readonly (int gap, int tryFirst, int trySecond)[] FourPatterns = [.. ThreePatterns, (3, 0, 2)];

    public static LineAnswer Examine(IReadOnlyList<BoardCell> cells, Vector3 line, BlockReserveStates watched,
        BlockReserveStates mover, Func<int, bool> moverHas, int largest) =>
        Examine(cells, [(int)line.X, (int)line.Y, (int)line.Z], watched, mover, moverHas, largest);

    public static LineAnswer Examine(IReadOnlyList<BoardCell> cells, Vector4 line, BlockReserveStates watched,
        BlockReserveStates mover, Func<int, bool> moverHas, int largest) =>
        Examine(cells, [(int)line.X, (int)line.Y, (int)line.Z, (int)line.W], watched, mover, moverHas, largest);

    private static LineAnswer Examine(IReadOnlyList<BoardCell> cells, ReadOnlySpan<int> ids, BlockReserveStates watched,
        BlockReserveStates mover, Func<int, bool> moverHas, int largest)
    {
        foreach (var (gap, tryFirst, trySecond) in ids.Length == 4 ? FourPatterns : ThreePatterns)
        {
            if (!OwnedBesides(cells, ids, gap, watched)) continue;
            var answer = ExaminePattern(cells, ids[gap], ids[tryFirst], ids[trySecond], watched, mover, moverHas, largest);
            if (answer.found) return answer;
        }
        return LineAnswer.Nothing;
    }

    private static bool OwnedBesides(IReadOnlyList<BoardCell> cells, ReadOnlySpan<int> ids, int gap, BlockReserveStates watched)
    {
        for (var i = 0; i < ids.Length; i++)
            if (i != gap && cells[ids[i]].blockReserveStates != watched) return false;
        return true;
    }

    private static LineAnswer ExaminePattern(IReadOnlyList<BoardCell> cells, int gap, int y1, int y2,
        BlockReserveStates watched, BlockReserveStates mover, Func<int, bool> moverHas, int largest)
    {
        var g = cells[gap];
        if (g.blockReserveStates == BlockReserveStates.None) return new LineAnswer(gap, 0);
        if (g.blockReserveStates != mover)
        {
            if (g.blockValue < 2 && moverHas(2)) return new LineAnswer(gap, 2);
            if (g.blockValue < 3 && moverHas(3)) return new LineAnswer(gap, 3);
        }
        if (watched == mover || g.blockReserveStates != mover || !moverHas(largest) || g.blockValue >= largest)
            return LineAnswer.Nothing;
        foreach (var y in (ReadOnlySpan<int>)[y1, y2])
            if (cells[y].blockValue < largest) return new LineAnswer(y, 3);
        return LineAnswer.Nothing;
    }
}
