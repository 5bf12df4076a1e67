/*
 * Plays seeded headless fights, up to eight at once, and turns their three outcomes (won, lost,
 * undecided) into one line of percentages.
 */
using Munchoo.Game.ActionGames;
using Munchoo.Game.Hosting;
using Munchoo.Platform;

namespace Munchoo.Rates;

/// <summary>Whole wobble fights played by the autoplay bot, each on its own seed: how many the bot wins.</summary>
public static class FightRate
{
    public static string Measure(int fights, int seed)
    {
        // Fight i gets seed * 10000 + i, so base seeds 1 and 2 share no fight below 10000 fights.
        var outcomes = Enumerable.Range(0, fights).AsParallel().WithDegreeOfParallelism(8).Select(i => Fight(seed * 10000 + i)).ToList();
        // Null is not true, so an undecided fight stays in the total but not among the wins.
        var won = outcomes.Count(o => o == true);
        var undecided = outcomes.Count(o => o is null);
        return $"fight: the bot won {won} of {fights} ({100.0 * won / fights:F0} %); undecided after 4 minutes: {undecided}";
    }

    private static bool? Fight(int seed)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = true });
        Prefs.SetInt(SwipeCard.SeenKey, 1);
        host.LoadScene(WobbleFightScene.SceneIndex);
        // Null means still running after 240 seconds.
        if (!host.RunUntil(() => WobbleFightController.instance is not { gameState: WobbleFightController.GameState.Running }, 240f)) return null;
        return WobbleFightController.instance?.gameState == WobbleFightController.GameState.LevelComplete;
    }
}
