/*
 * Plays seeded headless games, up to eight at once, and sums up both sides' final scores as wins,
 * ties and ranges.
 */
using Munchoo.Game.ActionGames;
using Munchoo.Game.Hosting;
using Munchoo.Platform;

namespace Munchoo.Rates;

/// <summary>Whole games of Whack A Wobble played by the autoplay bot, which clicks with a quick player's reaction: how many it wins.</summary>
public static class WhackRate
{
    private const int Scene = 6;

    /// <summary>
    /// Needs at least one game: Min, Max and Average throw on an empty list.
    /// </summary>
    public static string Measure(int games, int seed)
    {
        var scores = Enumerable.Range(0, games).AsParallel().WithDegreeOfParallelism(8).Select(i => Game(seed * 10000 + i)).ToList();
        var won = scores.Count(s => s.player > s.computer);
        var tied = scores.Count(s => s.player == s.computer);
        return $"whack: the bot won {won} of {games} ({100.0 * won / games:F0} %), tied {tied}; " +
               $"bot {scores.Min(s => s.player)}-{scores.Max(s => s.player)} (mean {scores.Average(s => s.player):F0}), " +
               $"computer {scores.Min(s => s.computer)}-{scores.Max(s => s.computer)} (mean {scores.Average(s => s.computer):F0})";
    }

    private static (int player, int computer) Game(int seed)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = true });
        host.LoadScene(Scene);
        // The wait's result is not checked, so a game still going after 90 seconds is scored as it
        // stands.
        host.RunUntil(() => WhackAWobbleGameManager.instance is { state: WhackAWobbleGameManager.State.ENDED }, 90f);
        // Read while the host is still alive, since it is disposed on return; without a score
        // manager the computer counts 0.
        return (ScoreManager.score, ScoreManager.instance?.aiScore ?? 0);
    }
}
