using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Munchoo.Platform;

/// <summary>
/// One body of the physics library: a <see cref="Rigidbody"/>'s, holding the colliders of its object and
/// children, or the static body of one collider without a rigidbody. It follows its transform when code moves
/// it and, when dynamic, writes the simulated pose back after each step.
/// </summary>
internal sealed partial class PhysicsBody
{
    private readonly PhysicsWorld physics;
    private readonly JitterBody body;
    private readonly Transform anchor;
    private int anchorVersion = -1;
    private Vector3 lastPosition;
    private Quaternion lastRotation;
    private Vector3 lastScale;
    /// <summary>The centre of mass from the transform's origin, in world units along the body's axes.</summary>
    private Vector3 comOffset;

    internal readonly Rigidbody? rigidbody;
    internal readonly List<Collider> colliders = new(2);
    internal bool shapesDirty = true;

    internal PhysicsBody(PhysicsWorld physics, Transform anchor, Rigidbody? rigidbody)
    {
        this.physics = physics;
        this.anchor = anchor;
        this.rigidbody = rigidbody;
        body = physics.Engine.CreateRigidBody();
        body.Tag = this;
        lastPosition = anchor.position;
        lastRotation = anchor.rotation;
        lastScale = anchor.lossyScale;
        body.MotionType = Motion;
        Place();
        if (rigidbody is null) return;
        ApplyMass();
        ApplyDetection();
        body.AffectedByGravity = rigidbody.useGravity;
        var (linear, angular) = rigidbody.TakeRestingVelocity();
        if (isDynamic)
        {
            body.Velocity = linear.ToJ();
            body.AngularVelocity = angular.ToJ();
        }
    }

    internal bool isStatic => rigidbody is null;

    internal void Add(Collider c)
    {
        colliders.Add(c);
        c.link.owner = this;
        shapesDirty = true;
    }

    internal void Remove(Collider c)
    {
        colliders.Remove(c);
        c.link.owner = null;
        c.link.shape = null;
        shapesDirty = true;
    }

    internal void Destroy()
    {
        foreach (var c in colliders)
        {
            c.link.owner = null;
            c.link.shape = null;
        }
        colliders.Clear();
        ForgetShapes();
        physics.Engine.Remove(body);
    }

    /// <summary>Takes on what code did to the transforms since the last look: a move teleports, a new layout or scale remakes the shapes.</summary>
    internal void Follow()
    {
        if (!shapesDirty && anchor.version == anchorVersion && !CollidersMoved()) return;
        var moved = anchor.position != lastPosition || anchor.rotation != lastRotation;
        var remade = shapesDirty || LayoutChanged();
        if (remade) MakeShapes();
        if (moved || remade) Place();
        if (moved) StopMoving();
        Remember();
    }

    private bool CollidersMoved()
    {
        foreach (var c in colliders)
            if (c.transform.version != c.link.version) return true;
        return false;
    }

    private bool LayoutChanged()
    {
        if (anchor.lossyScale != lastScale) return true;
        foreach (var c in colliders)
        {
            var (offset, turn, scale) = LayoutOf(c);
            if (!c.link.SameLayout(offset, turn, scale)) return true;
        }
        return false;
    }

    /// <summary>Where a collider's centre sits in the anchor's frame (world units), how it is turned, and its scale.</summary>
    private (Vector3 offset, Quaternion turn, Vector3 scale) LayoutOf(Collider c)
    {
        var inverse = Quaternion.Conjugate(anchor.rotation);
        var t = c.transform;
        var offset = Vector3.Transform(t.TransformPoint(c.center) - anchor.position, inverse);
        return (offset, inverse * t.rotation, Vector3.Abs(t.lossyScale));
    }

    private void MakeShapes()
    {
        ForgetShapes();
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        lastScale = anchor.lossyScale;
        comOffset = rigidbody is null ? Vector3.Zero : rigidbody.centerOfMass * lastScale;
        foreach (var c in colliders)
        {
            var (offset, turn, scale) = LayoutOf(c);
            (c.link.offset, c.link.turn, c.link.scale) = (offset, turn, scale);
            var shape = Placed(c.CreateShape(scale), offset - comOffset, turn);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.link.shape = shape;
            physics.Index(shape, c);
        }
        ApplyMass();
        shapesDirty = false;
    }

    private static RigidBodyShape Placed(RigidBodyShape shape, Vector3 offset, Quaternion turn)
    {
        var turned = MathF.Abs(turn.W) < 1f - 1e-6f;
        if (!turned && offset.LengthSquared() < 1e-12f) return shape;
        var rotation = JMatrix.CreateFromQuaternion(turn.ToJ());
        return new TransformedShape(shape, offset.ToJ(), rotation);
    }

    private void ForgetShapes()
    {
        foreach (var shape in body.Shapes) physics.Unindex(shape);
    }

    /// <summary>Puts the body where its transform is (its position is the centre of mass).</summary>
    private void Place()
    {
        var rotation = anchor.rotation;
        body.Position = (anchor.position + Vector3.Transform(comOffset, rotation)).ToJ();
        body.Orientation = rotation.ToJ();
    }

    /// <summary>Turns body and transform together about the centre of mass, without the stop of a teleport.</summary>
    internal void TurnTo(Quaternion rotation)
    {
        physics.CatchUp(this);
        var centre = body.Position.ToV();
        anchor.SetPositionAndRotation(centre - Vector3.Transform(comOffset, rotation), rotation);
        body.Orientation = rotation.ToJ();
        Remember();
    }

    private void Remember()
    {
        lastPosition = anchor.position;
        lastRotation = anchor.rotation;
        anchorVersion = anchor.version;
        foreach (var c in colliders) c.link.version = c.transform.version;
    }

    /// <summary>Writes the simulated pose back to the transform of a dynamic body that moved in this step.</summary>
    private void WriteBack()
    {
        var rotation = body.Orientation.ToQ();
        anchor.SetPositionAndRotation(body.Position.ToV() - Vector3.Transform(comOffset, rotation), rotation);
        Remember();
    }
}
