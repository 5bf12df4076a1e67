using System.Numerics;
using Munchoo.Game.Flip;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Platform;

namespace Munchoo.Rates;

/// <summary>
/// The player's first flip of Flip Bottle, through the real swipe, each on a seed of its own: how often a swipe
/// of a given length stands. The best swipe should stand often, not always; a poor one seldom.
/// </summary>
public static class BottleRate
{
    private const int Scene = 10;
    private static readonly float[] Swipes = [300f, 490f, 700f, 900f];

    public static string Measure(int flips, int seed) => string.Join("; ", Swipes.Select(swipe =>
    {
        var stood = Enumerable.Range(0, flips).AsParallel().WithDegreeOfParallelism(8).Count(i => Stands(seed * 10000 + i, swipe));
        return $"a {swipe:F0} px swipe stood {stood} of {flips} ({100.0 * stood / flips:F0} %)";
    })).Insert(0, "bottle: ");

    private static bool Stands(int seed, float swipe)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = seed });
        Prefs.SetInt(FlipBottleScene.TutorialKey, 1);
        host.LoadScene(Scene);
        if (!host.RunUntil(() => ModeShell.Current?.SwipeUpFlipbottle is { activeInHierarchy: true }, 10f)) return false;
        host.RunSeconds(0.6f);
        var from = new Vector2(640, 150);
        host.Touch.Down(from);
        host.Touch.MoveTo(from + new Vector2(0, swipe / 2f));
        host.Touch.MoveTo(from + new Vector2(0, swipe));
        host.Touch.Up();
        var verdict = FlipBottleManager.instance!.playerVerdict!;
        if (!host.RunUntil(() => verdict.gameObject.activeSelf, 12f)) return false;
        return verdict.text == FlipTexts.Standing;
    }
}
