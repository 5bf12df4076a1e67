using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The game's scene table: which builder makes each scene index.</summary>
public static class GameScenes
{
    public static void Register(SceneTable table, HostOptions options)
    {
        table.Add(0, "Home", () => DemoScene.Build(options));
    }
}
