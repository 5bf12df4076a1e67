/*
 * Sets a level and a tutorial time, then loads a scene with no frame in between, so its manager
 * must read values held in memory.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Runtime;

public class PreferenceReadBackTests
{
    [Fact]
    public void A_scene_reads_what_was_set_before_the_store_was_written()
    {
        using var host = GameHost.CreateHeadless();
        Prefs.SetInt(GameManager.LevelNumberKey, 3);
        Prefs.SetFloat(GameManager.TutorialKey, 12f);
        host.LoadScene(2);
        host.RunFrames(2);
        Assert.Equal(3, GameManager.instance!.levelNumber);
        Assert.False(GameManager.instance.tutorialPanel!.activeSelf);
    }
}
