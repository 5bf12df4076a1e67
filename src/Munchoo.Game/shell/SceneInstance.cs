using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>Reading the static per-scene instances safely.</summary>
public static class SceneInstance
{
    /// <summary>
    /// The published component if it still lives in the running world, else null: a controller of an
    /// unloaded scene, or one left behind by a host that has ended on this thread, counts as absent.
    /// </summary>
    public static T? Live<T>(this T? published) where T : Component =>
        published is not null && !published.isDestroyed && published.gameObject.world == World.Current ? published : null;
}
