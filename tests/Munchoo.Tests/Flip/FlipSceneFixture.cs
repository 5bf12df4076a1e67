using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Flip;

/// <summary>
/// A headless host on one of the flip scenes, with its rules card already read unless asked otherwise, and a
/// stand-in tournament scene for the result panels to return to.
/// </summary>
internal abstract class FlipSceneFixture : IDisposable
{
    public readonly GameHost host;

    protected FlipSceneFixture(int scene, string rulesKey, int seed, bool autoplay, bool rulesRead)
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = seed, Autoplay = autoplay });
        host.world.scenes.Add(ModeCatalogue.TournamentScene, "Tournament", () => new GameObject("TournamentMarker"));
        if (rulesRead) Prefs.SetInt(rulesKey, 1);
        host.LoadScene(scene);
    }

    public GameManager manager => GameManager.instance!;

    public void Dispose() => host.Dispose();
}
