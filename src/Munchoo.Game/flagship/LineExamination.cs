using System.Numerics;

namespace Munchoo.Game;

/// <summary>What a line offers a side: the cell to play, and the piece size to select first (0: keep the selection).</summary>
public readonly record struct LineAnswer(int cell, int selectSize)
{
    public const int NoCell = 100;
    public static readonly LineAnswer Nothing = new(NoCell, 0);
    public bool found => cell != NoCell;
}

/// <summary>
/// The computer's reading of one line, free of side effects so that the autoplay bot can reason with the same
/// rules: where <c>mover</c> should play when <c>watched</c> holds two cells of the line.
/// </summary>
public static class LineExamination
{
    // Each pattern: the two cells that must be owned, the gap, and the owned cells in the order a swallow tries them.
    private static readonly (int first, int second, int gap, int tryFirst, int trySecond)[] Patterns =
    [
        (0, 1, 2, 1, 0),
        (1, 2, 0, 1, 2),
        (0, 2, 1, 0, 2),
    ];

    public static LineAnswer Examine(IReadOnlyList<BlockData> cells, Vector3 line, BlockReserveStates watched,
        BlockReserveStates mover, Func<int, bool> moverHas, int largest)
    {
        Span<int> ids = [(int)line.X, (int)line.Y, (int)line.Z];
        foreach (var (first, second, gap, tryFirst, trySecond) in Patterns)
        {
            if (cells[ids[first]].blockReserveStates != watched || cells[ids[second]].blockReserveStates != watched) continue;
            var answer = ExaminePattern(cells, ids[gap], ids[tryFirst], ids[trySecond], watched, mover, moverHas, largest);
            if (answer.found) return answer;
        }
        return LineAnswer.Nothing;
    }

    private static LineAnswer ExaminePattern(IReadOnlyList<BlockData> cells, int gap, int y1, int y2,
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
