namespace Munchoo.Rules;

/// <summary>
/// A hash of a state's compact form that is the same in every process and on every machine (unlike
/// <see cref="HashCode"/>, which is seeded per process), so that two copies of the game can compare boards.
/// 64-bit FNV-1a.
/// </summary>
public static class StableHash
{
    private const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;

    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        var hash = Offset;
        foreach (var b in bytes) hash = (hash ^ b) * Prime;
        return hash;
    }

    public static ulong Of<TState, TMove>(TState state)
        where TState : IBoardState<TState, TMove>
        where TMove : IBoardMove<TMove>
    {
        Span<byte> buffer = stackalloc byte[TState.MaxBytes];
        return Of(buffer[..state.WriteTo(buffer)]);
    }
}
