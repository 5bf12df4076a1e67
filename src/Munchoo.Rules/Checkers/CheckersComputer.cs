namespace Munchoo.Rules.Checkers;

/// <summary>
/// The computer's checkers: it always captures when it can, else it makes any move, drawn at random. It first
/// picks the piece (among every capture, so a piece with two captures is twice as likely; else among the pieces
/// that can move), shows it, and only then draws the square to go to, a jump whenever that piece has one. The
/// pieces are looked at in the order the caller keeps them (the game keeps the moved piece last), which with the
/// same random source makes the same choices.
/// </summary>
public static class CheckersComputer
{
    /// <summary>The square of the piece to move, or <see cref="CheckersSquares.None"/> when the side to move has no move.</summary>
    public static int ChoosePiece(in CheckersState state, ReadOnlySpan<int> order, IRandomSource random)
    {
        Span<int> captures = stackalloc int[CheckersState.MaxMoves];
        Span<int> movable = stackalloc int[CheckersSquares.Count];
        Span<CheckersMove> moves = stackalloc CheckersMove[CheckersSquares.Slots];
        int captureCount = 0, movableCount = 0;
        foreach (var square in order)
        {
            var count = state.MovesOf(square, moves);
            if (count > 0) movable[movableCount++] = square;
            foreach (var move in moves[..count])
                if (move.IsCapture) captures[captureCount++] = square;
        }
        if (captureCount > 0) return captures[Draw(random, captureCount)];
        return movableCount > 0 ? movable[Draw(random, movableCount)] : CheckersSquares.None;
    }

    /// <summary>The move of the piece on <paramref name="from"/>: a jump drawn among its jumps if it has any, else any of its moves.</summary>
    public static CheckersMove? ChooseMove(in CheckersState state, int from, IRandomSource random)
    {
        Span<CheckersMove> moves = stackalloc CheckersMove[CheckersSquares.Slots];
        var count = state.MovesOf(from, moves);
        Span<CheckersMove> jumps = stackalloc CheckersMove[CheckersSquares.Slots];
        var jumpCount = 0;
        foreach (var move in moves[..count])
            if (move.IsCapture) jumps[jumpCount++] = move;
        if (jumpCount > 0) return jumps[Draw(random, jumpCount)];
        return count > 0 ? moves[Draw(random, count)] : null;
    }

    /// <summary>The squares of <paramref name="side"/>'s pieces in board order, for a caller that keeps no order of its own.</summary>
    public static int[] BoardOrder(in CheckersState state, Side side)
    {
        var squares = new List<int>();
        for (var square = 0; square < CheckersSquares.Count; square++)
            if (state.SideAt(square) == side) squares.Add(square);
        return [.. squares];
    }

    private static int Draw(IRandomSource random, int count) => random.Next(0, count);
}
