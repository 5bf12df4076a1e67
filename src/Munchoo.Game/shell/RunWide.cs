using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>The objects that live for the whole run: the first copy is kept, every later copy removes itself.</summary>
public static class RunWide
{
    /// <summary>
    /// Publishes <paramref name="self"/> as the run's one copy and keeps it across scene loads, or destroys it
    /// when another copy already lives. Tells whether <paramref name="self"/> is the one kept.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance.Live() is { } other && other != self)
        {
            Log.Warning($"{typeof(T).Name}: a duplicate was destroyed.");
            SceneObject.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        SceneObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }

    /// <summary>Clears the published copy when it is the one ending.</summary>
    public static void Release<T>(ref T? instance, T self) where T : Behaviour
    {
        if (ReferenceEquals(instance, self)) instance = null;
    }
}
