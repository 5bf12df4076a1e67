using System.Numerics;

namespace Munchoo.Platform;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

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
    public static int Of(params int[] layers) => layers.Aggregate(0, (m, l) => m | (1 << l));
    public static int AllBut(params int[] layers) => ~Of(layers);
}

/// <summary>Scene-facing physics calls against the current world.</summary>
public static class Physics
{
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        World.Current.physics.Raycast(ray, out hit, maxDistance, layerMask);
}

/// <summary>A solid contact seen from one side.</summary>
public sealed class Collision
{
    public required GameObject gameObject { get; init; }
    public Collider? collider { get; init; }
    public Transform transform => gameObject.transform;
}

/// <summary>A shape that takes part in contacts, triggers, ray casts and touches. Without a rigidbody it is static.</summary>
public abstract class Collider : Component
{
    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }
    public Vector3 center { get; set; }
    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();
}

public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;
}

/// <summary>A capsule along y.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 2f;
}

/// <summary>A cylinder along y (coins, bottles).</summary>
public sealed class CylinderCollider : Collider
{
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 1f;
}

/// <summary>A simulated body. Mass is set explicitly (never derived from the shapes' volume).</summary>
public sealed class Rigidbody : Component
{
    public float mass { get; set; } = 1f;
    public bool isKinematic { get; set; }
    public bool useGravity { get; set; } = true;
    public Vector3 velocity { get; set; }
    public Vector3 angularVelocity { get; set; }
    public Vector3 centerOfMass { get; set; }
    public float drag { get; set; }
    public float angularDrag { get; set; } = 0.05f;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force) { }
    public bool IsSleeping() => false;
}
