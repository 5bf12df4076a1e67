using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Variants;

/// <summary>Whole games played by the autoplay bot through the real touch, from the first move to a result.</summary>
public class VariantAutoplayTests
{
    [Theory]
    [InlineData(5, 7)]
    [InlineData(8, 7)]
    [InlineData(9, 7)]
    public void The_bot_plays_a_whole_game_to_a_result(int scene, int seed)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = true });
        host.LoadScene(scene);
        Assert.True(host.RunUntil(() => GameManager.instance!.isLevelFinished, 900f));
        var manager = GameManager.instance!;
        var panels = new[] { manager.levelCompletePanel, manager.gameOverPanel, manager.tiePanel };
        Assert.Single(panels, p => p!.activeSelf);
        Assert.Equal(2, Prefs.GetInt(GameManager.LevelNumberKey, 0));
    }
}
