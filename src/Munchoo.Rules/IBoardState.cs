namespace Munchoo.Rules;

/// <summary>
/// A turn-based board as a plain value: who moves, how it stands, which moves are legal and what a move makes of
/// it. <see cref="Apply"/> never changes the receiver, so a state can be kept for undo, searched, sent and
/// replayed. Bad input (an illegal move, damaged bytes) is refused here, in one place, never a crash.
/// </summary>
public interface IBoardState<TSelf, TMove> : IEquatable<TSelf>
    where TSelf : IBoardState<TSelf, TMove>
    where TMove : IBoardMove<TMove>
{
    Side ToMove { get; }
    Outcome Outcome { get; }

    /// <summary>Adds every legal move of the side to move to <paramref name="into"/> (nothing once the game is over).</summary>
    void LegalMoves(List<TMove> into);

    bool IsLegal(TMove move);

    /// <summary>Who plays <paramref name="move"/>: the side to move, unless both sides move at once (fleets being arranged).</summary>
    Side MoverOf(TMove move) => ToMove;

    /// <summary>The state after <paramref name="move"/>; the move must be legal.</summary>
    TSelf Apply(TMove move);

    /// <summary>The compact form: writes it to <paramref name="destination"/> and returns its length.</summary>
    int WriteTo(Span<byte> destination);

    /// <summary>Reads a compact form back; false for anything that is not a state these rules can reach.</summary>
    static abstract bool TryRead(ReadOnlySpan<byte> source, out TSelf state);

    /// <summary>The longest compact form, for buffers.</summary>
    static abstract int MaxBytes { get; }
}

/// <summary>A move of a board, with a compact form of its own for logs, undo and the network.</summary>
public interface IBoardMove<TSelf> : IEquatable<TSelf>
    where TSelf : IBoardMove<TSelf>
{
    int WriteTo(Span<byte> destination);

    static abstract bool TryRead(ReadOnlySpan<byte> source, out TSelf move);

    static abstract int MaxBytes { get; }
}
