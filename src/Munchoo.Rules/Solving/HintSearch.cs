namespace Munchoo.Rules.Solving;

/// <summary>How long and how big the hint's and the computer's search on the boards without a solved table is.</summary>
public static class HintSearch
{
    /// <summary>Well inside the 50 ms a hint may take: the search looks at the clock only every thousand positions.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(40);

    /// <summary>2^18 entries of 16 bytes: 4 MB, kept for the scene so that later hints start from what earlier ones found.</summary>
    public const int TableBits = 18;
}
