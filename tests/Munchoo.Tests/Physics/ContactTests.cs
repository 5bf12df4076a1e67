/*
 * Checks the collision and trigger callbacks by building small scenes in a headless host and
 * comparing the lines a probe recorded with an exact expected list. The three private helpers
 * build a falling crate, a trigger volume and a code-driven ball; the shared fixture supplies
 * host, ground and boxes. A test opens its host first, builds its objects, then moves, hides or
 * destroys them and runs frames so that the simulation can notice. Order and count both matter in
 * the lists, so a repeated begin or a missing end fails.
 */
using System.Numerics;
using Munchoo.Platform;
using static Munchoo.Tests.Physics.PhysicsFixture;

namespace Munchoo.Tests.Physics;

public class ContactTests
{
    /// <summary>A crate whose collider sits on a child, so its calls reach the rigidbody's object.</summary>
    private static (Rigidbody body, Probe probe) Crate(Vector3 position)
    {
        // Body and probe sit on the root while the only collider is on the child, so a contact has
        // to travel up from "Bottom" to be heard here.
        var root = new GameObject("Crate");
        root.transform.position = position;
        var rb = Body(root);
        var bottom = new GameObject("Bottom", root.transform);
        bottom.AddComponent<BoxCollider>();
        return (rb, root.AddComponent<Probe>());
    }

    /// <summary>A trigger volume of 2 units at the origin, with a probe of what it hears.</summary>
    private static (GameObject zone, Probe probe) Zone()
    {
        // Spans -1 to 1 on each axis; the positions used by the trigger tests are chosen against
        // those faces.
        var zone = Box("Zone", Vector3.Zero, size: 2f);
        zone.GetComponent<BoxCollider>()!.isTrigger = true;
        return (zone, zone.AddComponent<Probe>());
    }

    /// <summary>A small kinematic ball that code moves about.</summary>
    private static (GameObject visitor, SphereCollider ball) Visitor(Vector3 position)
    {
        var visitor = new GameObject("Visitor");
        visitor.transform.position = position;
        var ball = visitor.AddComponent<SphereCollider>();
        ball.radius = 0.25f;
        // Kinematic, so the ball stays where a test puts it even though Body leaves gravity
        // switched on.
        Body(visitor).isKinematic = true;
        return (visitor, ball);
    }

    [Fact]
    public void A_landing_begins_one_contact_on_both_sides_that_lasts_through_sleep_and_ends_once()
    {
        using var host = Host();
        var ground = Ground().AddComponent<Probe>();
        var (crate, probe) = Crate(new Vector3(0, 1.5f, 0));
        Assert.True(host.RunUntil(crate.IsSleeping, 6f));
        // A further second asleep would expose an end, or a second begin, caused by the body going
        // to sleep.
        host.RunSeconds(1f);
        Assert.Equal(new[] { "+Ground" }, probe.heard);
        Assert.Equal(new[] { "+Crate" }, ground.heard);
        Assert.Equal("Ground", probe.lastCollision!.gameObject.tag);
        // The other side is named after the body's object, "Crate", yet the collider it reports is
        // still the child's.
        Assert.Equal("Bottom", ground.lastCollision!.collider!.gameObject.name);

        // Lifting the resting crate clear ends the contact; two frames are too few for it to land
        // again.
        crate.transform.position = new Vector3(0, 4, 0);
        host.RunFrames(2);
        Assert.Equal(new[] { "+Ground", "-Ground" }, probe.heard);

        // Long enough to land a second time, so the crate is destroyed while touching and the
        // ground must still hear that end.
        host.RunSeconds(2f);
        GameObject.Destroy(crate.gameObject);
        host.RunFrames(1);
        Assert.Equal(new[] { "+Crate", "-Crate", "+Crate", "-Crate" }, ground.heard);
        // The crate's own probe also hears the end caused by its destruction, and its list can
        // still be read afterwards.
        Assert.True(probe.Balanced);
    }

    [Fact]
    public void A_trigger_reports_every_way_in_and_out_in_balanced_pairs()
    {
        using var host = Host();
        var (zone, zoneProbe) = Zone();
        var (visitor, ball) = Visitor(new Vector3(5, 0, 0));
        var visitorProbe = visitor.AddComponent<Probe>();

        void MoveTo(float x)
        {
            visitor.transform.position = new Vector3(x, 0, 0);
            host.RunFrames(2);
        }

        host.RunFrames(2);
        MoveTo(0f);
        // At 0.5 the ball reaches from 0.25 to 0.75, still inside, so moving within the zone must
        // add no line.
        MoveTo(0.5f);
        Assert.Equal(new[] { "+T Visitor" }, zoneProbe.heard);
        Assert.Equal(new[] { "+T Zone" }, visitorProbe.heard);
        MoveTo(5f);
        MoveTo(0f);
        // Hiding the zone ends the second visit at once: four lines are expected without running a
        // frame.
        zone.SetActive(false);
        Assert.Equal(4, visitorProbe.heard.Count);
        zone.SetActive(true);
        host.RunFrames(2);
        // Switching the collider off ends the third visit, and switching it on again starts the
        // fourth, which the destruction below ends.
        ball.enabled = false;
        ball.enabled = true;
        host.RunFrames(2);
        GameObject.Destroy(visitor);
        host.RunFrames(1);

        var visits = new[] { "+T Visitor", "-T Visitor" };
        Assert.Equal(Enumerable.Repeat(visits, 4).SelectMany(v => v), zoneProbe.heard);
        Assert.Equal(8, visitorProbe.heard.Count);
        Assert.True(visitorProbe.Balanced);
    }

    [Fact]
    public void A_trigger_tells_a_visitor_beside_its_corner_from_one_inside_it()
    {
        // Beside the corner the boxes around the two shapes still meet: only the exact test tells.
        using var host = Host();
        var (_, probe) = Zone();
        var (visitor, _) = Visitor(new Vector3(0.9f, 0.9f, 0));

        // At 1.2 the ball's centre is about 0.283 from the corner at (1, 1), beyond its 0.25
        // radius, while its bounds start at 0.95 and overlap the zone. The repeated 1.2 checks
        // that staying outside reports nothing new.
        foreach (var at in new[] { 0.9f, 1.2f, 1.2f, 0.9f })
        {
            visitor.transform.position = new Vector3(at, at, 0);
            host.RunFrames(3);
        }

        Assert.Equal(new[] { "+T Visitor", "-T Visitor", "+T Visitor" }, probe.heard);
    }

    [Fact]
    public void A_body_falls_through_a_trigger_and_may_rest_inside_one_without_leaving_it()
    {
        using var host = Host();
        Ground();
        // The gate fills y from 2 to 3 and the pool from 0 to 1, so the ball dropped from 4
        // crosses the first and stops within the second.
        var gate = Box("Gate", new Vector3(0, 2.5f, 0), size: 1f);
        gate.transform.localScale = new Vector3(4, 1, 4);
        gate.GetComponent<BoxCollider>()!.isTrigger = true;
        var pool = Box("Pool", new Vector3(0, 0.5f, 0), size: 1f);
        pool.transform.localScale = new Vector3(4, 1, 4);
        pool.GetComponent<BoxCollider>()!.isTrigger = true;
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0, 4, 0);
        ball.AddComponent<SphereCollider>().radius = 0.25f;
        var rb = Body(ball);
        var probe = ball.AddComponent<Probe>();

        Assert.True(host.RunUntil(rb.IsSleeping, 8f));
        host.RunSeconds(1f);
        Assert.Equal(0.25f, ball.transform.position.Y, 1);
        // There is no "-T Pool" because the resting ball fills 0 to 0.5, inside the pool.
        Assert.Equal(new[] { "+T Gate", "-T Gate", "+T Pool", "+Ground" }, probe.heard);
    }

    [Fact]
    public void Loading_a_scene_ends_what_the_surviving_objects_touched()
    {
        using var host = Host();
        var keeper = Box("Keeper", Vector3.Zero, size: 2f);
        keeper.GetComponent<BoxCollider>()!.isTrigger = true;
        var probe = keeper.AddComponent<Probe>();
        GameObject.DontDestroyOnLoad(keeper);
        var visitor = Box("Visitor", Vector3.Zero, size: 0.5f);
        Body(visitor).isKinematic = true;
        host.RunFrames(2);
        Assert.Equal(new[] { "+T Visitor" }, probe.heard);
        // Only the keeper is marked to survive, so the load removes the visitor, and the end must
        // be heard without the test running another frame.
        host.LoadScene(0);
        Assert.Equal(new[] { "+T Visitor", "-T Visitor" }, probe.heard);
    }
}
