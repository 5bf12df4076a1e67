using Munchoo.Platform;

namespace Munchoo.Game.Tournament;

/// <summary>The tournament's outcome; the values are the verdict panel's status numbers.</summary>
public enum TournamentOutcome
{
    Lost = 0,
    Won = 1,
    Tied = 2,
}

/// <summary>The verdict rule and the rank change it earns (positive = a better rank).</summary>
public static class TournamentVerdict
{
    /// <summary>Each side scores one point per mode it won; more points wins, equal points (ties included) is a tie.</summary>
    public static TournamentOutcome Of(int playerWins, int opponentWins) =>
        opponentWins > playerWins ? TournamentOutcome.Lost
        : playerWins > opponentWins ? TournamentOutcome.Won
        : TournamentOutcome.Tied;

    public static int RankChange(TournamentOutcome outcome, int playerWins) => outcome switch
    {
        TournamentOutcome.Lost when playerWins == 0 => -Rng.Range(50, 60),
        TournamentOutcome.Lost => -Rng.Range(30, 45),
        _ => Rng.Range(30, 45),
    };
}
