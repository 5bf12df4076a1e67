namespace Munchoo.Game.Shell;

/// <summary>
/// The coins and golden tickets the player holds: never below zero, never past nine digits (what the counters
/// have room for), whatever a file says or however much is paid in.
/// </summary>
public static class Counts
{
    public const int Max = 999_999_999;

    public static int Clamp(int count) => Math.Clamp(count, 0, Max);

    /// <summary><paramref name="count"/> changed by <paramref name="change"/>, stopping at 0 and at <see cref="Max"/> instead of wrapping.</summary>
    public static int Add(int count, int change) => (int)Math.Clamp((long)count + change, 0, Max);
}
