using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Statistics;

/// <summary>
/// The player's statistics: games played, won, lost and tied, streaks, the fastest win and the hints used, per
/// mode and per kind of opponent, and Whack A Wobble's best score. The shell records every result it shows
/// (against <see cref="GameManager.opponentKind"/>); code that ends a game elsewhere records it here itself.
/// Every change is saved at once.
/// </summary>
public static class GameStatistics
{
    /// <summary>Counts one finished game of <paramref name="mode"/>, <paramref name="seconds"/> of play long.</summary>
    public static void Record(ModeString mode, OpponentKind kind, GameResult result, float seconds)
    {
        if (mode == ModeString.None) return;
        var record = Stored;
        record.TallyOf(mode.ToString(), kind).Count(result, Math.Max(0f, seconds));
        StatisticsFile.Save(record);
    }

    /// <summary>Counts a hint the player asked for in <paramref name="mode"/>.</summary>
    public static void CountHint(ModeString mode, OpponentKind kind)
    {
        if (mode == ModeString.None) return;
        var record = Stored;
        record.TallyOf(mode.ToString(), kind).hints++;
        StatisticsFile.Save(record);
    }

    /// <summary>Keeps Whack A Wobble's best score; tells whether <paramref name="score"/> beat it.</summary>
    public static bool RecordWhackScore(int score)
    {
        var record = Stored;
        if (score <= record.whackBestScore) return false;
        record.whackBestScore = score;
        StatisticsFile.Save(record);
        return true;
    }

    public static int WhackBestScore => Stored.whackBestScore;

    /// <summary>The tally of <paramref name="mode"/> against <paramref name="kind"/>; against every kind together when null.</summary>
    public static Tally Of(ModeString mode, OpponentKind? kind = null)
    {
        var sum = new Tally();
        if (!Stored.modes.TryGetValue(mode.ToString(), out var kinds)) return sum;
        foreach (var (id, tally) in kinds)
            if (kind is null || kind.Value.id == id) sum.Add(tally);
        return sum;
    }

    /// <summary>Every kind of opponent met so far, the usual computer first, then the levels, two players, the network.</summary>
    public static IReadOnlyList<OpponentKind> KindsMet() =>
        Stored.modes.Values.SelectMany(k => k.Keys).Distinct().Select(id => new OpponentKind(id)).Where(k => k.IsKnown)
            .OrderBy(k => k.Level is { } level ? level : k == OpponentKind.Computer ? 0 : k == OpponentKind.TwoPlayers ? 1000 : 1001).ToList();

    /// <summary>Forgets every count, on the file too.</summary>
    public static void Reset()
    {
        var fresh = World.Current.Service<StatisticsBook>().record = new StatisticsRecord();
        StatisticsFile.Save(fresh);
        Log.Info("The statistics were reset.");
    }

    /// <summary>The counts, read from the file on first use in a run.</summary>
    private static StatisticsRecord Stored => World.Current.Service<StatisticsBook>().record ??= StatisticsFile.Load();

    private sealed class StatisticsBook
    {
        public StatisticsRecord? record;
    }
}
