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
    // Last step's exact tests and this step's, by the pair's shapes (see Overlap).
    private Dictionary<(ulong, ulong), PairTest> lastStep = new();
    private Dictionary<(ulong, ulong), PairTest> thisStep = new();

    internal TriggerScan(PhysicsWorld physics) => this.physics = physics;

    // Asked for every pair the broad phase meets, each step: each side's collider is looked up once.
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        var x = physics.ColliderOf(a);
        var y = physics.ColliderOf(b);
        if (x is { isTrigger: true } || y is { isTrigger: true }) return false;
        return x is null || y is null || !physics.Ignores(x, y);
    }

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
        (lastStep, thisStep) = (thisStep, lastStep);
        thisStep.Clear();
    }

    private static bool CanPair(Collider trigger, Collider other)
    {
        var a = trigger.link.owner;
        var b = other.link.owner;
        return a is not null && b is not null && !ReferenceEquals(a, b) && !(a.isStatic && b.isStatic);
    }

    /// <summary>
    /// The exact test of two shapes depends only on them and on their bodies' poses, and most volumes stand still
    /// from step to step: last step's answer is taken again while both poses are bit for bit what they were (a
    /// shape that changes is made anew, under a new id).
    /// </summary>
    private bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        JQuaternion turnA = bodyA.Orientation, turnB = bodyB.Orientation;
        JVector posA = bodyA.Position, posB = bodyB.Position;
        var key = (a.ShapeId, b.ShapeId);
        if (!lastStep.TryGetValue(key, out var test) || !test.At(posA, turnA, posB, turnB))
            test = new PairTest(posA, turnA, posB, turnB, NarrowPhase.Overlap(a, b, turnA, turnB, posA, posB));
        thisStep[key] = test;
        return test.overlap;
    }

    private readonly record struct PairTest(JVector posA, JQuaternion turnA, JVector posB, JQuaternion turnB, bool overlap)
    {
        public bool At(JVector pA, JQuaternion tA, JVector pB, JQuaternion tB) =>
            Same(posA, pA) && Same(turnA, tA) && Same(posB, pB) && Same(turnB, tB);

        private static bool Same(JVector u, JVector v) => Bits(u.X, v.X) && Bits(u.Y, v.Y) && Bits(u.Z, v.Z);

        private static bool Same(JQuaternion u, JQuaternion v) => Bits(u.X, v.X) && Bits(u.Y, v.Y) && Bits(u.Z, v.Z) && Bits(u.W, v.W);

        private static bool Bits(float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y);
    }
}
