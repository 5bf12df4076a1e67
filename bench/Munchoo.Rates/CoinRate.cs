using Munchoo.Game.Flip;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Platform;

namespace Munchoo.Rates;

/// <summary>
/// Coin tosses as the game makes them: Flip A Coin played by the autoplay bot, game after game, each toss read
/// from its log line. The time of a result runs from the call's first throw to the face judged, re-throws
/// after a rim landing included, in seconds as a player sees them.
/// </summary>
public static class CoinRate
{
    private const int Scene = 4;
    private const int Hosts = 8;

    public static string Measure(int tosses, int seed)
    {
        var runs = Enumerable.Range(0, Hosts).AsParallel().WithDegreeOfParallelism(Hosts)
            .Select(h => Run(seed * 1000 + h, (tosses + Hosts - 1 - h) / Hosts)).ToList();
        var faces = runs.SelectMany(r => r.faces).ToList();
        var times = runs.SelectMany(r => r.seconds).Order().ToList();
        var heads = faces.Count(f => f == "Head");
        var rims = faces.Count(f => f == "rim");
        var judged = faces.Count - rims;
        return $"coin: {judged} results of {faces.Count} landings; Heads {100.0 * heads / judged:F1} %; " +
               $"rim {rims} ({100.0 * rims / faces.Count:F1} % of landings); " +
               $"throw to result median {times[times.Count / 2]:F2} s, 90th percentile {times[times.Count * 9 / 10]:F2} s, longest {times[^1]:F2} s";
    }

    private sealed record Tosses(List<string> faces, List<float> seconds);

    private static Tosses Run(int seed, int wanted)
    {
        var result = new Tosses([], []);
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = true });
        host.world.scenes.Add(ModeCatalogue.TournamentScene, "Back", () => new GameObject("Back"));
        Prefs.SetInt(FlipCoinScene.TutorialKey, 1);
        host.LoadScene(Scene);
        var seen = 0;
        var airborne = false;
        float? calledAt = null;
        var judged = 0;
        while (judged < wanted)
        {
            if (host.ActiveScene != Scene) host.LoadScene(Scene);
            host.Frame();
            var now = Time.realtimeSinceStartup;
            if (FlipCoin.instance is { } coin)
            {
                if (coin.canRotate && !airborne) calledAt ??= now;
                airborne = coin.canRotate;
            }
            for (; seen < host.Log.Count; seen++)
            {
                var line = host.Log[seen].text;
                if (!line.StartsWith("toss: ", StringComparison.Ordinal)) continue;
                var face = line[(line.LastIndexOf(' ') + 1)..];
                result.faces.Add(face);
                if (face == "rim") continue;
                judged++;
                if (calledAt is { } at) result.seconds.Add(now - at);
                calledAt = null;
            }
        }
        return result;
    }
}
