/*
 * Checks which collider a ray reports, and the point, normal, distance and body that come with the
 * hit. A table-driven test casts one downward ray at a stack of three boxes under varying changes,
 * distances and layer masks; the remaining tests build a scene for one rule each. Most casts
 * follow a change directly with no frame between, so queries must see the current state of the
 * objects. The Physics alias is needed because the plain name would otherwise mean the surrounding
 * test namespace.
 */
using System.Numerics;
using Munchoo.Platform;
using static Munchoo.Tests.Physics.PhysicsFixture;

namespace Munchoo.Tests.Physics;

using Physics = Munchoo.Platform.Physics;

public class RaycastTests
{
    /// <summary>
    /// Starts at y = 10, so the tops of the stacked boxes lie 4, 6 and 8 units away.
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0, 10, 0), -Vector3.UnitY);

    /// <summary>Three boxes stacked under the ray: "High" (top at 6), "Mid" (top at 4), "Low" (top at 2).</summary>
    private static (GameObject high, GameObject mid, GameObject low) Stack()
    {
        // High keeps the default layer 0, which the AllBut(0, 3, 5) row relies on to shut out the
        // whole stack.
        var high = Box("High", new Vector3(0, 5.5f, 0));
        var mid = Box("Mid", new Vector3(0, 3.5f, 0));
        var low = Box("Low", new Vector3(0, 1.5f, 0));
        mid.layer = 3;
        low.layer = 5;
        return (high, mid, low);
    }

    /// <summary>
    /// A row holds the change, the maximum distance, the layer mask and the name expected, with
    /// null for no hit. High's top is 4 away, so 3.9 misses and 4.1 hits; Low's top is 8 away, so 7
    /// falls short even when the mask admits only Low.
    /// </summary>
    public static TheoryData<string, float, int, string?> Cases => new()
    {
        { "nothing changed", float.PositiveInfinity, LayerMask.Everything, "High" },
        { "nothing changed", 3.9f, LayerMask.Everything, null },
        { "nothing changed", 4.1f, LayerMask.Everything, "High" },
        { "nothing changed", float.PositiveInfinity, LayerMask.Of(3, 5), "Mid" },
        { "nothing changed", float.PositiveInfinity, LayerMask.Of(5), "Low" },
        { "nothing changed", 7f, LayerMask.Of(5), null },
        { "nothing changed", float.PositiveInfinity, LayerMask.AllBut(0, 3, 5), null },
        { "high hidden", float.PositiveInfinity, LayerMask.Everything, "Mid" },
        { "high disabled", float.PositiveInfinity, LayerMask.Everything, "Mid" },
        { "high destroyed", float.PositiveInfinity, LayerMask.Everything, "Mid" },
        { "high trigger", float.PositiveInfinity, LayerMask.Everything, "High" },
        { "high moved aside", float.PositiveInfinity, LayerMask.Everything, "Mid" },
        { "mid raised above high", float.PositiveInfinity, LayerMask.Everything, "Mid" },
        { "high hidden and shown", float.PositiveInfinity, LayerMask.Everything, "High" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_ray_finds_the_nearest_collider_it_may_see(string change, float maxDistance, int mask, string? expected)
    {
        using var host = Host();
        var (high, mid, _) = Stack();
        host.RunFrames(2);
        // "nothing changed" matches no case and leaves the stack as built. Only the destroyed case
        // runs a frame before the cast.
        switch (change)
        {
            case "high hidden": high.SetActive(false); break;
            case "high disabled": high.GetComponent<BoxCollider>()!.enabled = false; break;
            case "high destroyed": GameObject.Destroy(high); host.RunFrames(1); break;
            // Triggers are not skipped by a ray, so High is still the answer.
            case "high trigger": high.GetComponent<BoxCollider>()!.isTrigger = true; break;
            case "high moved aside": high.transform.position = new Vector3(3, 5.5f, 0); break;
            // Mid's top rises to 8.5, above High's 6, so the nearest hit follows position and not
            // the order of creation.
            case "mid raised above high": mid.transform.position = new Vector3(0, 8f, 0); break;
            case "high hidden and shown": high.SetActive(false); high.SetActive(true); break;
        }
        var found = Physics.Raycast(Down, out var hit, maxDistance, mask);
        Assert.Equal(expected, found ? hit.collider.gameObject.name : null);
    }

    [Fact]
    public void A_hit_tells_the_point_normal_and_distance()
    {
        using var host = Host();
        var box = Box("Cell", new Vector3(1, 0, 0), size: 2f);
        // The offset moves the box to y from -0.5 to 1.5, so a ray from 10 hits at 1.5 after
        // travelling 8.5.
        box.GetComponent<BoxCollider>()!.center = new Vector3(0, 0.5f, 0);
        Assert.True(Physics.Raycast(new Ray(new Vector3(1.5f, 10, 0), -Vector3.UnitY), out var hit));
        Assert.Equal(8.5f, hit.distance, 3);
        Assert.Equal(new Vector3(1.5f, 1.5f, 0), hit.point, new Vector3Tolerance(1e-3f));
        Assert.Equal(Vector3.UnitY, hit.normal, new Vector3Tolerance(1e-3f));
        Assert.Same(box.transform, hit.transform);
        // The box has no rigidbody on it or above it, so the hit carries none.
        Assert.Null(hit.rigidbody);
    }

    [Fact]
    public void Scale_and_child_colliders_of_a_body_are_where_they_are_drawn()
    {
        using var host = Host();
        var root = new GameObject("Piece");
        root.transform.position = new Vector3(0, 2, 0);
        root.transform.localScale = new Vector3(2, 2, 2);
        var rb = Body(root, gravity: false);
        var arm = new GameObject("Arm", root.transform);
        arm.transform.localPosition = new Vector3(1, 0, 0);
        arm.AddComponent<SphereCollider>().radius = 0.25f;
        // The arm sits at x = 2 with radius 0.5 once the parent's scale applies.
        Assert.True(Physics.Raycast(new Ray(new Vector3(2, 10, 0), -Vector3.UnitY), out var hit));
        Assert.Same(arm, hit.collider.gameObject);
        // The body is on the parent, so the hit has to find it from the child's collider.
        Assert.Same(rb, hit.rigidbody);
        Assert.Equal(2.5f, hit.point.Y, 2);
        // 2.6 is just past the arm's edge at 2 + 0.5.
        Assert.False(Physics.Raycast(new Ray(new Vector3(2.6f, 10, 0), -Vector3.UnitY), out _));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_volume_passes_it()
    {
        using var host = Host();
        // The room reaches from -20 to 20 and the ray starts at its centre. Since rays do hit
        // triggers, it is the start inside that rules the room out, leaving the table's top at
        // -4.5.
        var room = Box("Room", Vector3.Zero, size: 40f);
        room.GetComponent<BoxCollider>()!.isTrigger = true;
        Box("Table", new Vector3(0, -5, 0));
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitY), out var hit));
        Assert.Equal("Table", hit.collider.gameObject.name);
    }

    /// <summary>
    /// The direction is scaled by zero in all three rows, so the ray points nowhere, whether the
    /// maximum distance is zero, NaN or an ordinary 10. With a unit direction and a maximum of 10
    /// the cell would be hit 4.5 below the start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(10f, 0f)]
    public void Degenerate_rays_find_nothing(float maxDistance, float directionLength)
    {
        using var host = Host();
        Box("Cell", Vector3.Zero);
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY * directionLength), out _, maxDistance));
    }
}
