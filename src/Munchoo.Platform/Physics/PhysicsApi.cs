using System.Numerics;

namespace Munchoo.Platform;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>How a body's contacts are found: at each step's end, or along its motion (for thin, fast things).</summary>
public enum CollisionDetectionMode { Discrete, Continuous }

/// <summary>What a ray cast met.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}

/// <summary>Layers are 0..31; a mask has bit n set for layer n.</summary>
public static class LayerMask
{
    public const int Everything = -1;
    public static int Of(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    public static int AllBut(params ReadOnlySpan<int> layers) => ~Of(layers);
}

/// <summary>Scene-facing physics calls against the current world.</summary>
public static class Physics
{
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        World.Current.physics.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>
    /// Lets colliders of layers <paramref name="a"/> and <paramref name="b"/> (the same layer twice for one layer
    /// with itself) pass through each other, or touch again. Set by a scene as it is built; a scene load clears it.
    /// Takes effect for pairs that meet from the next step on.
    /// </summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.Current.physics.IgnoreLayers(a, b, ignore);
}

/// <summary>A solid contact seen from one side.</summary>
public sealed class Collision
{
    public required GameObject gameObject { get; init; }
    public Collider? collider { get; init; }
    public Transform transform => gameObject.transform;
}
