using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Munchoo.Platform;

/// <summary>
/// A shape that takes part in contacts, triggers, ray casts and touches while it is enabled and its object is
/// shown. Without a rigidbody in its parents it is static. Sizes are in the object's local units: the
/// transform's scale applies.
/// </summary>
public abstract class Collider : Component
{
    private bool isEnabled = true;
    private bool trigger;
    private Vector3 centre;
    private bool attached;

    internal ColliderLink link = new();

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (attached && !isDestroyed) Engine.SetTakingPart(this, value && gameObject.activeInHierarchy);
        }
    }

    /// <summary>Overlaps are reported (trigger begin and end) but nothing is pushed apart.</summary>
    public bool isTrigger { get => trigger; set => Reshape(ref trigger, value); }

    public Vector3 center { get => centre; set => Reshape(ref centre, value); }

    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    private PhysicsWorld Engine => gameObject.world.physics;

    /// <summary>The shape in the collider's own axes, centred on the origin, for a transform of this scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Sets a field that changes the shape, and has the shape made anew before the next query.</summary>
    protected void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (link.owner is { } owner) owner.shapesDirty = true;
    }

    internal override void OnAttached()
    {
        attached = true;
        link = new ColliderLink();
    }

    internal override void OnHierarchyActiveChanged(bool active) => Engine.SetTakingPart(this, active && isEnabled);

    internal override void OnDetached() => Engine.SetTakingPart(this, false);
}

public sealed class BoxCollider : Collider
{
    private Vector3 extent = Vector3.One;

    public Vector3 size { get => extent; set => Reshape(ref extent, value); }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = extent * scale;
        return new BoxShape(JitterMath.Dim(s.X), JitterMath.Dim(s.Y), JitterMath.Dim(s.Z));
    }
}

public sealed class SphereCollider : Collider
{
    private float r = 0.5f;

    public float radius { get => r; set => Reshape(ref r, value); }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(JitterMath.Dim(r * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}

/// <summary>A capsule along y; <see cref="height"/> is the whole length, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float r = 0.5f;
    private float h = 2f;

    public float radius { get => r; set => Reshape(ref r, value); }
    public float height { get => h; set => Reshape(ref h, value); }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var radius = JitterMath.Dim(r * MathF.Max(scale.X, scale.Z));
        return new CapsuleShape(radius, MathF.Max(0f, h * scale.Y - 2f * radius));
    }
}

/// <summary>A cylinder along y (coins, bottles).</summary>
public sealed class CylinderCollider : Collider
{
    private float r = 0.5f;
    private float h = 1f;

    public float radius { get => r; set => Reshape(ref r, value); }
    public float height { get => h; set => Reshape(ref h, value); }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(JitterMath.Dim(h * scale.Y), JitterMath.Dim(r * MathF.Max(scale.X, scale.Z)));
}
