using System.Numerics;

namespace Munchoo.Platform;

/// <summary>
/// A simulated body made of the colliders of its object and children (those without a nearer rigidbody).
/// Mass is set explicitly, never derived from the shapes' volume. The body's position is its centre of mass:
/// the transform's origin moved by <see cref="centerOfMass"/>. Moving the transform from code teleports the
/// body and stops it; a kinematic body follows its transform and is moved by nothing else. A sleeping body
/// reads exactly zero speed.
/// </summary>
public sealed class Rigidbody : Component
{
    private float bodyMass = 1f;
    private bool kinematic;
    private bool gravity = true;
    private Vector3 comLocal;
    private Vector3 restingLinear, restingAngular;
    private CollisionDetectionMode detection;

    internal PhysicsBody? body;

    public float mass
    {
        get => bodyMass;
        set
        {
            bodyMass = MathF.Max(value, 1e-6f);
            body?.ApplyMass();
        }
    }

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            body?.ApplyMotionType();
        }
    }

    public bool useGravity
    {
        get => gravity;
        set
        {
            if (gravity == value) return;
            gravity = value;
            body?.ApplyGravity();
        }
    }

    public Vector3 velocity
    {
        get => body?.linearVelocity ?? restingLinear;
        set { if (body is null) restingLinear = value; else body.linearVelocity = value; }
    }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 angularVelocity
    {
        get => body?.angularVelocity ?? restingAngular;
        set { if (body is null) restingAngular = value; else body.angularVelocity = value; }
    }

    /// <summary>In the object's local space (scaled with it), relative to the transform's origin.</summary>
    public Vector3 centerOfMass
    {
        get => comLocal;
        set
        {
            comLocal = value;
            if (body is not null) body.shapesDirty = true;
        }
    }

    public Vector3 worldCenterOfMass => transform.TransformPoint(comLocal);

    /// <summary>Continuous keeps a thin, fast body (a falling coin) from sinking into or passing through what it hits.</summary>
    public CollisionDetectionMode collisionDetectionMode
    {
        get => detection;
        set
        {
            detection = value;
            body?.ApplyDetection();
        }
    }

    /// <summary>Linear damping per second, as a fraction of the speed (0: none).</summary>
    public float drag { get; set; }
    public float angularDrag { get; set; } = 0.05f;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => body?.AddForce(force, mode);

    /// <summary>A torque about a world axis; with <see cref="ForceMode.Impulse"/> an angular impulse.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => body?.AddTorque(torque, mode);

    /// <summary>
    /// Pushes the body away from <paramref name="position"/>, weaker with distance and nothing beyond
    /// <paramref name="radius"/> (0: everywhere at full strength). The push is taken from a point lowered by
    /// <paramref name="upwardsModifier"/>, so a positive value lifts what it throws.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (body is null) return;
        var centre = worldCenterOfMass;
        var distance = Vector3.Distance(centre, position);
        if (radius > 0f && distance > radius) return;
        var strength = radius > 0f ? force * (1f - distance / radius) : force;
        var away = centre - (position - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        body.AddForce(direction * strength, mode);
    }

    /// <summary>
    /// Turns the body to <paramref name="rotation"/> about its centre of mass and keeps its velocities: a spin
    /// shown by code on a body in flight (setting the transform instead would teleport and stop it).
    /// </summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (body is null) transform.rotation = rotation;
        else body.TurnTo(rotation);
    }

    public bool IsSleeping() => body?.isSleeping ?? false;

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp() => body?.Wake();

    internal (Vector3 linear, Vector3 angular) TakeRestingVelocity()
    {
        var v = (restingLinear, restingAngular);
        restingLinear = restingAngular = Vector3.Zero;
        return v;
    }

    internal override void OnAttached() => body = null;

    internal override void OnHierarchyActiveChanged(bool active) => gameObject.world.physics.SetBodyActive(this, active);

    internal override void OnDetached() => gameObject.world.physics.SetBodyActive(this, false);
}
