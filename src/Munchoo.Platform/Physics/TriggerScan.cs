using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Munchoo.Platform;

/// <summary>
/// Trigger volumes. The physics library has no trigger flag, so trigger shapes are kept out of its contact
/// pairs (the broad-phase filter) and their overlaps are found here after each step: the shapes whose boxes
/// meet the trigger's box, then an exact overlap test. As with solid contacts, a pair needs a rigidbody on at
/// least one side; two static colliders never trigger each other.
/// </summary>
internal sealed class TriggerScan : IBroadPhaseFilter
{
    private readonly PhysicsWorld physics;
    private readonly List<IDynamicTreeProxy> found = new();

    internal TriggerScan(PhysicsWorld physics) => this.physics = physics;

    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        !IsTrigger(a) && !IsTrigger(b) && !(physics.ColliderOf(a) is { } x && physics.ColliderOf(b) is { } y && physics.Ignores(x, y));

    private bool IsTrigger(IDynamicTreeProxy proxy) => physics.ColliderOf(proxy) is { isTrigger: true };

    internal void Scan(DynamicTree tree, List<Collider> members, ContactLedger ledger)
    {
        foreach (var trigger in members)
        {
            if (!trigger.isTrigger || trigger.link.shape is not { } shape) continue;
            found.Clear();
            tree.Query(found, shape.WorldBoundingBox);
            foreach (var proxy in found)
            {
                if (proxy is not RigidBodyShape other || ReferenceEquals(other, shape)) continue;
                if (physics.ColliderOf(other) is not { } touched || !CanPair(trigger, touched) || physics.Ignores(trigger, touched)) continue;
                if (Overlap(shape, other)) ledger.See(trigger, touched, true);
            }
        }
        found.Clear();
    }

    private static bool CanPair(Collider trigger, Collider other)
    {
        var a = trigger.link.owner;
        var b = other.link.owner;
        return a is not null && b is not null && !ReferenceEquals(a, b) && !(a.isStatic && b.isStatic);
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        JQuaternion turnA = bodyA.Orientation, turnB = bodyB.Orientation;
        JVector posA = bodyA.Position, posB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, turnA, turnB, posA, posB);
    }
}
