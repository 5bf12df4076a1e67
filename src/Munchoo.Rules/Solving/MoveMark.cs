namespace Munchoo.Rules.Solving;

/// <summary>How a played move stands against best play.</summary>
public enum MoveMark : byte
{
    /// <summary>As good as any move there was.</summary>
    Best = 0,
    /// <summary>Keeps the position's verdict (a slower win, a quicker loss) without being best.</summary>
    Good = 1,
    /// <summary>Throws the win or the tie away.</summary>
    Mistake = 2,
}

public static class MoveMarks
{
    /// <summary>The mark of a move worth <paramref name="played"/> to its maker in a position worth <paramref name="position"/> to it.</summary>
    public static MoveMark Judge(GameValue position, GameValue played) =>
        played.Rank >= position.Rank ? MoveMark.Best : played.Verdict >= position.Verdict ? MoveMark.Good : MoveMark.Mistake;

    /// <summary>
    /// What a move was worth to its maker, from the value of the position it made (for the other side) and how
    /// the game stood after it: a move that ended the game is worth its result at once.
    /// </summary>
    public static GameValue ValueOfMove(GameValue next, Outcome after, Side mover) => after switch
    {
        Outcome.Playing => next.ForMover(),
        Outcome.Tie => new GameValue(Verdict.Tie, 1),
        _ => new GameValue(after.Winner() == mover ? Verdict.Win : Verdict.Loss, 1),
    };
}
