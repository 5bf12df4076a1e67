using System.Text.Json.Serialization;

namespace Munchoo.Game.Statistics;

public enum GameResult { Won, Lost, Tied }

/// <summary>The counts of one mode against one kind of opponent; also the sum of several (see <see cref="Add"/>).</summary>
public sealed class Tally
{
    public int played { get; set; }
    public int won { get; set; }
    public int lost { get; set; }
    public int tied { get; set; }
    /// <summary>Wins in a row up to the last game; a loss or a tie ends a streak.</summary>
    public int streak { get; set; }
    public int bestStreak { get; set; }
    /// <summary>Seconds of play of the quickest win; null before the first win.</summary>
    public float? fastestWin { get; set; }
    public int hints { get; set; }

    public void Count(GameResult result, float seconds)
    {
        played++;
        switch (result)
        {
            case GameResult.Won:
                won++;
                streak++;
                bestStreak = Math.Max(bestStreak, streak);
                if (fastestWin is not { } best || seconds < best) fastestWin = seconds;
                break;
            case GameResult.Lost:
                lost++;
                streak = 0;
                break;
            default:
                tied++;
                streak = 0;
                break;
        }
    }

    /// <summary>Adds <paramref name="other"/> in (the streaks of separate kinds do not join: the longest stands).</summary>
    public void Add(Tally other)
    {
        played += other.played;
        won += other.won;
        lost += other.lost;
        tied += other.tied;
        streak = Math.Max(streak, other.streak);
        bestStreak = Math.Max(bestStreak, other.bestStreak);
        if (other.fastestWin is { } fastest && (fastestWin is not { } mine || fastest < mine)) fastestWin = fastest;
        hints += other.hints;
    }

    /// <summary>Whether the counts can be ours: none negative, the results adding up, the streaks within the wins.</summary>
    [JsonIgnore]
    public bool IsSound =>
        won >= 0 && lost >= 0 && tied >= 0 && hints >= 0 && played == won + lost + tied
        && streak >= 0 && streak <= bestStreak && bestStreak <= won
        && (fastestWin is null ? won == 0 : won > 0 && float.IsFinite(fastestWin.Value) && fastestWin >= 0f);
}
