namespace Munchoo.Rules;

/// <summary>What the computer does in a turn: the piece it ends up holding, and the cell it puts it on (-1: none).</summary>
public readonly record struct ComputerMove(Selection Selection, int Cell)
{
    public PieceMove Move => new(Selection.Size, Cell);
}

/// <summary>
/// The computer of the boards where a bigger piece swallows a smaller one (Two and Three Tac Toe, Four in a Row,
/// the coin and bottle boards): a size at random (a small one in Four in a Row), the biggest when the opponent
/// threatens a line; then a win, else a block, else any cell that takes the piece. Its reading of a line may
/// pick another piece on the way (<see cref="LineExamination"/>); the piece placed is the one picked last.
/// </summary>
public static class SwallowComputer
{
    /// <summary>The size asked for first, at the start of the turn.</summary>
    public static int FirstSize(PieceVariant variant, IRandomSource random) =>
        variant == PieceVariant.FourInARow ? 1 : random.Next(1, variant.Largest() + 1);

    /// <summary>The whole choice after the pause: the threat scan (which picks as it reads), the pick, the target.</summary>
    public static ComputerMove Choose(in PieceBoardState state, Side me, int size, IRandomSource random)
    {
        var picks = 0;
        var held = default(Selection);
        var threat = FirstThreat(state, me);
        if (threat.SelectSize != 0) Pick(state, me, threat.SelectSize, random, ref held, ref picks);
        if (threat.Found) size = 3;
        Pick(state, me, size, random, ref held, ref picks);
        return Target(state, me, held, picks, random);
    }

    /// <summary>The first line, in line order, where the opponent of <paramref name="me"/> has all cells but one that <paramref name="me"/> should answer.</summary>
    public static LineAnswer FirstThreat(in PieceBoardState state, Side me)
    {
        foreach (var line in state.Variant.Lines())
        {
            var answer = LineExamination.Examine(state, line, me.Other(), me);
            if (answer.Found) return answer;
        }
        return LineAnswer.Nothing;
    }

    /// <summary>
    /// The cell for the piece held: a win, else a block (either may pick another piece first), else a random
    /// cell that takes the piece held; no cell when nothing is held or nothing takes it.
    /// </summary>
    public static ComputerMove Target(in PieceBoardState state, Side me, Selection held, int picks, IRandomSource random)
    {
        foreach (var watched in (ReadOnlySpan<Side>)[me, me.Other()])
            foreach (var line in state.Variant.Lines())
            {
                var answer = LineExamination.Examine(state, line, watched, me);
                if (answer.SelectSize != 0) Pick(state, me, answer.SelectSize, random, ref held, ref picks);
                if (answer.Found) return new ComputerMove(held with { Picks = picks }, answer.Cell);
            }
        var open = held.Size == 0 ? 0 : state.AcceptingCells(held.Size, me);
        return new ComputerMove(held with { Picks = picks }, PieceSelection.RandomCell(open, random));
    }

    private static void Pick(in PieceBoardState state, Side me, int size, IRandomSource random, ref Selection held, ref int picks)
    {
        var picked = PieceSelection.Select(state, me, size, random);
        picks += picked.Picks;
        // A stock with nothing of any size keeps what it held before.
        if (picked.Size != 0 || picked.Tie) held = picked;
    }
}
