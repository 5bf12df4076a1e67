using System.Runtime.CompilerServices;

namespace Munchoo.Platform;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so game code can
/// keep a reference and test it the way scene components are used to.
/// </summary>
public abstract class SceneObject
{
    public string name { get; set; } = "";

    /// <summary>True once the end-of-frame destroy (or a scene unload) has taken the object away.</summary>
    public bool isDestroyed { get; internal set; }

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        var aLive = a is not null && !a.isDestroyed;
        var bLive = b is not null && !b.isDestroyed;
        if (!aLive || !bLive) return aLive == bLive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public static implicit operator bool(SceneObject? obj) => obj is not null && !obj.isDestroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    internal SceneObject ShallowCopy() => (SceneObject)MemberwiseClone();

    public static void Destroy(SceneObject? obj, float delay = 0f) => GameObject.Destroy(obj, delay);

    public static void DontDestroyOnLoad(SceneObject obj) => GameObject.DontDestroyOnLoad(obj);
}
