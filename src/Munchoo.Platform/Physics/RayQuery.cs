using System.Numerics;
using Jitter2.Collision;

namespace Munchoo.Platform;

/// <summary>
/// The nearest collider along a ray, within a length and a layer mask. Triggers count (they are touch
/// volumes too). A collider the ray starts inside is passed over, so a camera inside a large volume still
/// reaches what lies beyond it. The filters are made once; the mask of the cast in progress sits in a field.
/// </summary>
internal sealed class RayQuery
{
    private readonly PhysicsWorld physics;
    private readonly DynamicTree.RayCastFilterPre inMask;
    private readonly DynamicTree.RayCastFilterPost outside;
    private int mask;

    internal RayQuery(PhysicsWorld physics)
    {
        this.physics = physics;
        inMask = InMask;
        outside = Outside;
    }

    internal bool Cast(DynamicTree tree, Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!(maxDistance > 0f) || ray.direction.LengthSquared() < 1e-12f) return false;
        mask = layerMask;
        var direction = Vector3.Normalize(ray.direction);
        var origin = ray.origin.ToJ();
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, direction.ToJ(), inMask, outside, out var proxy, out var normal, out var distance)
            : tree.RayCast(origin, direction.ToJ(), maxDistance, inMask, outside, out proxy, out normal, out distance);
        if (!found || physics.ColliderOf(proxy!) is not { } collider) return false;
        hit = new RaycastHit { collider = collider, point = ray.origin + direction * distance, normal = normal.ToV(), distance = distance };
        return true;
    }

    private bool InMask(IDynamicTreeProxy proxy) =>
        physics.ColliderOf(proxy) is { } c && (mask & (1 << c.gameObject.layer)) != 0;

    private static bool Outside(DynamicTree.RayCastResult result) => result.Lambda > 0f;
}
