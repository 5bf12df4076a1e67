using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Bench;

/// <summary>A headless host holding one scene built for a measurement (index 100, outside the game's table).</summary>
public static class VariantScenes
{
    public static GameHost Load(Action<HostOptions> build)
    {
        var options = new HostOptions { Seed = 11 };
        var host = GameHost.CreateHeadless(options);
        host.world.scenes.Add(100, "Bench", () => build(options));
        host.LoadScene(100);
        host.RunFrames(2);
        return host;
    }
}
