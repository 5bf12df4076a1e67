using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Munchoo.Platform;

/// <summary>What the physics keeps about one collider: whether it takes part, its body, its shape and the layout the shape was made from.</summary>
internal sealed class ColliderLink
{
    public bool takingPart;
    /// <summary>Orders the two sides of a pair, so a pair has one key whichever side found it.</summary>
    public int id;
    public PhysicsBody? owner;
    public RigidBodyShape? shape;
    public int version = -1;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Vector3 scale;

    public bool SameLayout(Vector3 newOffset, Quaternion newTurn, Vector3 newScale) =>
        Vector3.DistanceSquared(offset, newOffset) < 1e-10f &&
        MathF.Abs(Quaternion.Dot(turn, newTurn)) > 1f - 1e-6f &&
        Vector3.DistanceSquared(scale, newScale) < 1e-10f;
}
