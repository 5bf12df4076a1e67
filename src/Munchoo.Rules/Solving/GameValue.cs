namespace Munchoo.Rules.Solving;

/// <summary>How a position ends with best play, for the side to move.</summary>
public enum Verdict : byte
{
    Unknown = 0,
    Loss = 1,
    Tie = 2,
    Win = 3,
}

/// <summary>
/// A position's value for the side to move: the verdict and the plies until it is settled with best play (the
/// line that wins, or for a tie the position from which no line can be made or no move is left). Best play
/// wins in the fewest plies, loses in the most and settles a tie as soon as it can. Packed in one byte.
/// </summary>
public readonly record struct GameValue(Verdict Verdict, int Plies)
{
    public static GameValue Unknown => default;

    public byte Packed => (byte)((int)Verdict << 6 | Plies);
    public static GameValue Unpack(int packed) => new((Verdict)(packed >> 6), packed & 63);

    /// <summary>Bigger is better for the side to move.</summary>
    public int Score => Verdict switch
    {
        Verdict.Win => 300 - Plies,
        Verdict.Tie => 200 - Plies,
        Verdict.Loss => 100 + Plies,
        _ => 0,
    };

    /// <summary>As <see cref="Score"/>, but every tie alike: how a player chooses among moves.</summary>
    public int Rank => Verdict == Verdict.Tie ? 200 : Score;

    /// <summary>The value of the move that leads here, for the side that made it.</summary>
    public GameValue ForMover() => Verdict == Verdict.Unknown ? this : new(Verdict switch
    {
        Verdict.Win => Verdict.Loss,
        Verdict.Loss => Verdict.Win,
        _ => Verdict,
    }, Plies + 1);

    public override string ToString() => Verdict switch
    {
        Verdict.Win => $"value=win plies={Plies}",
        Verdict.Loss => $"value=loss plies={Plies}",
        Verdict.Tie => $"value=tie plies={Plies}",
        _ => "value=unknown",
    };
}
