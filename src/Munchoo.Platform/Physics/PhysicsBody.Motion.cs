using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Munchoo.Platform;

internal sealed partial class PhysicsBody
{
    private Vector3 pendingAcceleration;
    private Vector3 pendingTorque;
    private Vector3 pendingSpin;
    private bool wakePending;
    private bool activeBeforeStep;

    internal bool isDynamic => rigidbody is { isKinematic: false };

    private MotionType Motion => rigidbody is null ? MotionType.Static : isDynamic ? MotionType.Dynamic : MotionType.Kinematic;

    /// <summary>Asleep, and not about to wake at the next step. Reads as standing still.</summary>
    internal bool isSleeping => !body.IsActive && !wakePending;

    internal Vector3 linearVelocity
    {
        get => IsMoving() ? body.Velocity.ToV() : Vector3.Zero;
        set { if (Steer()) body.Velocity = value.ToJ(); }
    }

    internal Vector3 angularVelocity
    {
        get => IsMoving() ? body.AngularVelocity.ToV() : Vector3.Zero;
        set { if (Steer()) body.AngularVelocity = value.ToJ(); }
    }

    private bool IsMoving()
    {
        CatchUp();
        return isDynamic && !isSleeping;
    }

    /// <summary>Readies a dynamic body for a velocity change from code (awake at the next step); false for others.</summary>
    private bool Steer()
    {
        CatchUp();
        if (!isDynamic) return false;
        Wake();
        return true;
    }

    /// <summary>Takes on pending scene changes first, so a call sees the body as the code last left it.</summary>
    private void CatchUp() => physics.CatchUp(this);

    internal void Wake()
    {
        if (body.IsActive) return;
        body.SetActivationState(true);
        wakePending = true;
    }

    internal void ApplyMass()
    {
        if (rigidbody is not null) body.SetMassInertia(rigidbody.mass);
    }

    /// <summary>A switch between kinematic and dynamic starts the body from rest where its transform is.</summary>
    internal void ApplyMotionType()
    {
        CatchUp();
        body.MotionType = Motion;
        StopMoving();
        Wake();
    }

    internal void ApplyDetection() => body.EnableCcd = rigidbody!.collisionDetectionMode == CollisionDetectionMode.Continuous;

    internal void ApplyGravity()
    {
        body.AffectedByGravity = rigidbody!.useGravity;
        if (!rigidbody.useGravity) ForgetPreparedChange();
        Wake();
    }

    private void StopMoving()
    {
        if (isStatic) return;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        pendingAcceleration = pendingTorque = pendingSpin = Vector3.Zero;
        ForgetPreparedChange();
    }

    /// <summary>
    /// The library prepares each step's velocity change (gravity) at the end of the step before, so without
    /// this a body stopped or freed from gravity would still take one step of the old fall.
    /// </summary>
    private void ForgetPreparedChange()
    {
        ref var data = ref body.Data;
        data.DeltaVelocity = JVector.Zero;
        data.DeltaAngularVelocity = JVector.Zero;
    }

    internal void AddForce(Vector3 force, ForceMode mode)
    {
        if (!Steer()) return;
        var inverseMass = 1f / rigidbody!.mass;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force * inverseMass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: body.Velocity += (force * inverseMass).ToJ(); break;
            case ForceMode.VelocityChange: body.Velocity += force.ToJ(); break;
        }
    }

    internal void AddTorque(Vector3 torque, ForceMode mode)
    {
        if (!Steer()) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingSpin += torque; break;
            case ForceMode.Impulse: body.AngularVelocity += WorldInverseInertia(torque).ToJ(); break;
            case ForceMode.VelocityChange: body.AngularVelocity += torque.ToJ(); break;
        }
    }

    /// <summary>I⁻¹·v with the inverse inertia turned into world axes (the library has no angular impulse call).</summary>
    private Vector3 WorldInverseInertia(Vector3 v)
    {
        var rotation = body.Orientation.ToQ();
        var local = Vector3.Transform(v, Quaternion.Conjugate(rotation)).ToJ();
        var inverseInertia = body.InverseInertia;
        return Vector3.Transform(JVector.Transform(local, inverseInertia).ToV(), rotation);
    }

    /// <summary>Forces added since the last step act over this step; drag becomes the library's per-step damping.</summary>
    internal void BeforeStep(float dt)
    {
        activeBeforeStep = body.IsActive;
        if (!isDynamic) return;
        var rb = rigidbody!;
        body.Damping = (PerStep(rb.drag, dt), PerStep(rb.angularDrag, dt));
        if (pendingAcceleration == Vector3.Zero && pendingTorque == Vector3.Zero && pendingSpin == Vector3.Zero) return;
        body.Velocity += (pendingAcceleration * dt).ToJ();
        body.AngularVelocity += ((WorldInverseInertia(pendingTorque) + pendingSpin) * dt).ToJ();
        pendingAcceleration = pendingTorque = pendingSpin = Vector3.Zero;
    }

    private static float PerStep(float drag, float dt)
    {
        var k = MathF.Max(drag, 0f) * dt;
        return k / (1f + k);
    }

    internal void AfterStep()
    {
        wakePending = false;
        if (isDynamic && (activeBeforeStep || body.IsActive)) WriteBack();
    }
}
