namespace Munchoo.Rules;

/// <summary>What a line offers a side: the cell to play, and the piece size to select first (0: keep the selection).</summary>
public readonly record struct LineAnswer(int Cell, int SelectSize)
{
    /// <summary>The cell number that stands for none.</summary>
    public const int NoCell = 100;

    public static LineAnswer Nothing => new(NoCell, 0);

    public bool Found => Cell != NoCell;
}

/// <summary>
/// The computer's reading of one line of three or four: where <c>mover</c> should play when <c>watched</c> owns
/// every cell of the line but one, the gap. On the gap the mover completes its own line or blocks, if need be
/// by swallowing a smaller piece there; when the gap is the mover's own and could still be swallowed, the mover
/// swallows one of the watched side's pieces of that line with its biggest piece instead.
/// </summary>
public static class LineExamination
{
    // Each pattern: the gap (every other cell of the line must be owned) and the owned cells in the order a swallow tries them.
    private static readonly (int gap, int tryFirst, int trySecond)[] Patterns = [(2, 1, 0), (0, 1, 2), (1, 0, 2), (3, 0, 2)];

    public static LineAnswer Examine(in PieceBoardState state, in BoardLine line, Side watched, Side mover)
    {
        for (var p = 0; p < line.Length; p++)
        {
            var (gap, tryFirst, trySecond) = Patterns[p];
            var others = line.Mask & ~(1 << line[gap]);
            if ((state.OwnedBy(watched) & others) != others) continue;
            var answer = ExaminePattern(state, line[gap], line[tryFirst], line[trySecond], watched, mover);
            if (answer.Found) return answer;
        }
        return LineAnswer.Nothing;
    }

    private static LineAnswer ExaminePattern(in PieceBoardState state, int gap, int y1, int y2, Side watched, Side mover)
    {
        var owner = state.OwnerOf(gap);
        var size = state.SizeAt(gap);
        if (owner == Side.None) return new LineAnswer(gap, 0);
        if (owner != mover)
        {
            if (size < 2 && state.StockOf(mover, 2) > 0) return new LineAnswer(gap, 2);
            if (size < 3 && state.StockOf(mover, 3) > 0) return new LineAnswer(gap, 3);
        }
        var largest = state.Variant.Largest();
        if (watched == mover || owner != mover || state.StockOf(mover, largest) == 0 || size >= largest) return LineAnswer.Nothing;
        if (state.SizeAt(y1) < largest) return new LineAnswer(y1, 3);
        if (state.SizeAt(y2) < largest) return new LineAnswer(y2, 3);
        return LineAnswer.Nothing;
    }
}
