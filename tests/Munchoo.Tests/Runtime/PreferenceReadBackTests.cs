using Munchoo.Game;
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

public class PreferenceReadBackTests
{
    [Fact]
    public void Numbers_read_back_before_the_store_is_written()
    {
        using var host = GameHost.CreateHeadless();
        Prefs.SetInt("levelNumber", 3);
        Prefs.SetFloat("MunchooTTutorial", 12f);
        Assert.Equal(3, Prefs.GetInt("levelNumber"));
        Assert.Equal(12f, Prefs.GetFloat("MunchooTTutorial"));
    }
}
