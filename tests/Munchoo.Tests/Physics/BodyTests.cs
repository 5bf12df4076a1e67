/*
 * Exercises Rigidbody on small scenes built with the PhysicsFixture helpers. Tests of exact
 * arithmetic call the physics step directly with 0.02 seconds, so the expected speed can be worked
 * out by hand; tests of falling, resting and contact run host frames instead. Bodies at rest must
 * report exactly zero speed, because game code such as the coin toss reads stillness from it.
 * Several tests also fix what survives a change: a teleport through the transform stops a body,
 * while MoveRotation keeps its speed.
 */
using System.Numerics;
using Munchoo.Platform;
using static Munchoo.Tests.Physics.PhysicsFixture;

namespace Munchoo.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_box_dropped_on_the_ground_comes_to_rest_asleep_with_exactly_zero_speed()
    {
        using var host = Host();
        Ground();
        var rb = Body(Box("Crate", new Vector3(0, 2, 0)), mass: 2f);
        Assert.True(host.RunUntil(rb.IsSleeping, 6f));
        Assert.Equal(Vector3.Zero, rb.velocity);
        Assert.Equal(Vector3.Zero, rb.angularVelocity);
        // The unit box rests with its centre at 0.5; the range lets it sink slightly into the
        // ground but hardly hover.
        Assert.InRange(rb.transform.position.Y, 0.45f, 0.51f);
    }

    /// <summary>
    /// For a push of 4 on mass 2, an impulse gives 4 / 2 = 2 at once and a velocity change gives 4.
    /// The other two modes wait for the step: force gives 4 / 2 * 0.02 = 0.04, and acceleration
    /// ignores mass and gives 4 * 0.02 = 0.08.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4f)]
    [InlineData(ForceMode.Force, 0f, 0.04f)]
    [InlineData(ForceMode.Acceleration, 0f, 0.08f)]
    public void Forces_change_the_velocity_as_their_mode_says(ForceMode mode, float atOnce, float afterOneStep)
    {
        using var host = Host();
        var rb = Body(Box("Puck", new Vector3(0, 5, 0)), mass: 2f, gravity: false);
        rb.AddForce(new Vector3(4, 0, 0), mode);
        Assert.Equal(atOnce, rb.velocity.X, 4);
        host.world.physics.Step(0.02f);
        Assert.Equal(afterOneStep, rb.velocity.X, 4);
    }

    [Fact]
    public void An_impulse_wakes_a_sleeping_body_and_reads_at_once()
    {
        using var host = Host();
        Ground();
        var rb = Body(Box("Crate", new Vector3(0, 0.5f, 0)), mass: 2f);
        Assert.True(host.RunUntil(rb.IsSleeping, 6f));
        rb.AddForce(new Vector3(0, 6, 0), ForceMode.Impulse);
        Assert.False(rb.IsSleeping());
        // Read before any step has run: 6 / 2 = 3, so the new speed can't depend on the simulation
        // catching up.
        Assert.Equal(3f, rb.velocity.Y, 4);
        host.RunFrames(3);
        Assert.True(rb.transform.position.Y > 0.55f);
    }

    [Fact]
    public void An_angular_impulse_about_a_world_axis_goes_through_the_turned_inertia()
    {
        using var host = Host();
        var go = new GameObject("Plank");
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        go.AddComponent<BoxCollider>().size = new Vector3(1, 2, 3);
        var rb = Body(go, mass: 12f, gravity: false);
        // Ignoring the turn would use the inertia about local x, 12 * (2² + 3²) / 12 = 13, and
        // give 5 / 13, about 0.38, instead of 1.
        rb.AddTorque(new Vector3(5, 0, 0), ForceMode.Impulse);
        // Turned a quarter about y, world x is the plank's local z: I = m (1² + 2²) / 12 = 5.
        Assert.Equal(1f, rb.angularVelocity.X, 3);
        Assert.Equal(0f, rb.angularVelocity.Z, 3);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1f, 3.7153f)] // 10 / 1.02^50: a fiftieth of the drag taken off at each of 50 steps
    public void Drag_slows_a_body_over_a_second(float drag, float speedAfter)
    {
        using var host = Host();
        var rb = Body(Box("Puck", Vector3.Zero), gravity: false);
        rb.drag = drag;
        rb.velocity = new Vector3(10, 0, 0);
        for (var i = 0; i < 50; i++) host.world.physics.Step(0.02f);
        Assert.Equal(speedAfter, rb.velocity.X, 2);
    }

    [Fact]
    public void Switching_to_kinematic_and_teleporting_stop_the_body()
    {
        using var host = Host();
        var rb = Body(Box("Ball", new Vector3(0, 10, 0)));
        host.RunFrames(30);
        Assert.True(rb.velocity.Y < -3f);

        rb.isKinematic = true;
        Assert.Equal(Vector3.Zero, rb.velocity);
        rb.transform.position = new Vector3(2, 10, 0);
        host.RunFrames(30);
        // Compared exactly: a kinematic body takes the position it is given and gravity must not
        // move it at all.
        Assert.Equal(new Vector3(2, 10, 0), rb.transform.position);

        rb.isKinematic = false;
        // Letting go starts from rest; the speed of the earlier fall must not come back.
        Assert.Equal(Vector3.Zero, rb.velocity);
        host.RunFrames(30);
        // The body is falling again by now, so this shows that writing the position clears the
        // speed of a dynamic body too, without waiting for a step.
        rb.transform.position = new Vector3(0, 10, 0);
        Assert.Equal(Vector3.Zero, rb.velocity);
        Assert.Equal(Vector3.Zero, rb.angularVelocity);
    }

    [Fact]
    public void A_body_held_kinematic_for_long_falls_and_comes_to_rest_once_let_go()
    {
        // A board of kinematic pieces over static volumes gives the physics nothing to do for minutes.
        using var host = Host();
        Ground();
        var rb = Body(Box("Piece", new Vector3(0, 3, 0)));
        rb.isKinematic = true;
        host.RunSeconds(20f);
        Assert.Equal(new Vector3(0, 3, 0), rb.transform.position);

        rb.isKinematic = false;
        host.RunSeconds(0.3f);
        // A body left asleep after its release would still hang at 3 with no speed.
        Assert.True(rb.velocity.Y < -1f);
        host.RunSeconds(3f);
        Assert.Equal(0.5f, rb.transform.position.Y, 1);
        Assert.Equal(Vector3.Zero, rb.velocity);
    }

    [Fact]
    public void A_body_put_back_with_gravity_off_stays_where_it_was_put()
    {
        using var host = Host();
        Ground();
        var rb = Body(Box("Coin", new Vector3(0, 3, 0), 0.5f));
        host.RunFrames(20);
        // Gravity goes off first and the move then clears the speed, so nothing is left to carry
        // the body away during the next 60 frames.
        rb.useGravity = false;
        rb.transform.position = new Vector3(0, 3, 0);
        host.RunFrames(60);
        Assert.Equal(Vector3.Zero, rb.velocity);
        Assert.Equal(3f, rb.transform.position.Y);
    }

    [Fact]
    public void A_body_turned_in_flight_keeps_its_speed_and_its_centre_of_mass()
    {
        using var host = Host();
        var rb = Body(Box("Coin", new Vector3(0, 5, 0)), gravity: false);
        // The centre lies half a unit above the origin, so turning about the origin would swing it
        // aside; the turn has to move the origin round the centre instead.
        rb.centerOfMass = new Vector3(0, 0.5f, 0);
        rb.velocity = new Vector3(0, 3, 0);
        host.world.physics.Step(0.02f);
        var centre = rb.worldCenterOfMass;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // Unlike a rotation written to the transform, this must not count as a teleport, or the
        // upward speed of 3 would be lost.
        rb.MoveRotation(turn);
        Assert.True(Quaternion.Dot(turn, rb.transform.rotation) > 0.99999f);
        Assert.Equal(centre, rb.worldCenterOfMass, new Vector3Tolerance(1e-4f));
        Assert.Equal(3f, rb.velocity.Y, 4);
        host.world.physics.Step(0.02f);
        Assert.Equal(3f, rb.velocity.Y, 4);
        // One step at speed 3 carries the centre up by 3 * 0.02 = 0.06, which shows the turn left
        // the motion intact.
        Assert.Equal(centre.Y + 0.06f, rb.worldCenterOfMass.Y, 3);
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Discrete, false)]
    [InlineData(CollisionDetectionMode.Continuous, true)]
    public void A_thin_fast_disc_stops_on_a_thin_floor_only_when_detected_continuously(CollisionDetectionMode mode, bool heldUp)
    {
        using var host = Host();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0, -0.05f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(10, 0.1f, 10);
        var disc = new GameObject("Coin");
        disc.transform.position = new Vector3(0, 2, 0);
        var shape = disc.AddComponent<CylinderCollider>();
        (shape.radius, shape.height) = (0.8f, 0.05f);
        var rb = Body(disc, mass: 0.5f);
        rb.collisionDetectionMode = mode;
        // At 40 units a second, 0.02 seconds cover 0.8 units, far more than the floor's 0.1 and
        // the disc's 0.05 together, so separate positions can lie on either side of the floor
        // without ever overlapping it.
        rb.velocity = new Vector3(0, -40, 0);
        host.RunSeconds(0.5f);
        // The floor's underside is at -0.1, so a centre below that has gone right through.
        Assert.Equal(heldUp, disc.transform.position.Y > -0.1f);
    }

    [Fact]
    public void A_velocity_set_after_a_teleport_survives_it()
    {
        using var host = Host();
        var rb = Body(Box("Ball", new Vector3(0, 10, 0)), gravity: false);
        rb.transform.position = new Vector3(0, 20, 0);
        // The order matters: the teleport stops the body, so the speed is set after it. If that
        // stop were put off until the step, it would wipe this value as well.
        rb.velocity = new Vector3(1, 0, 0);
        host.world.physics.Step(0.02f);
        Assert.Equal(1f, rb.velocity.X, 4);
        Assert.Equal(new Vector3(0.02f, 20f, 0f), rb.transform.position, new Vector3Tolerance(1e-4f));
    }

    [Fact]
    public void A_body_spins_about_its_centre_of_mass()
    {
        using var host = Host();
        var rb = Body(Box("Bottle", Vector3.Zero), gravity: false);
        rb.centerOfMass = new Vector3(1, 0, 0);
        // Drag is off so that the spin of pi radians a second lasts the full second and makes
        // exactly half a turn.
        rb.angularDrag = 0f;
        rb.angularVelocity = new Vector3(0, MathF.PI, 0);
        host.RunSeconds(1f);
        // Half a turn about the point (1, 0, 0) carries the origin over to (2, 0, 0).
        Assert.Equal(1f, rb.worldCenterOfMass.X, 2);
        Assert.Equal(2f, rb.transform.position.X, 1);
    }

    [Theory]
    [InlineData(3f, 5f, 0f, 4f, 0f)]     // 3 of 5 away: 40 % of the push, straight out
    [InlineData(6f, 5f, 0f, 0f, 0f)]     // beyond the radius: nothing
    [InlineData(3f, 5f, 4f, 2.4f, 3.2f)] // pushed from 4 below: out and up along (3, 4)
    [InlineData(30f, 0f, 0f, 10f, 0f)]   // no radius: full strength at any distance
    public void An_explosion_pushes_away_weaker_with_distance(float x, float radius, float upwards, float vx, float vy)
    {
        using var host = Host();
        var rb = Body(Box("Crate", new Vector3(x, 0, 0)), gravity: false);
        // Strength fades with the true distance while the upward shift only tilts the direction.
        // In the third case 10 * (1 - 3 / 5) = 4, spread along (3, 4) / 5, gives 2.4 and 3.2;
        // measured from the lowered centre, the distance would be 5 and the push zero.
        rb.AddExplosionForce(10f, Vector3.Zero, radius, upwards, ForceMode.Impulse);
        Assert.Equal(vx, rb.velocity.X, 3);
        Assert.Equal(vy, rb.velocity.Y, 3);
    }

    [Fact]
    public void A_copy_of_a_template_is_a_body_of_its_own()
    {
        using var host = Host();
        Ground();
        var template = Box("Crate", new Vector3(0, 0.5f, 0));
        Body(template);
        // The template already has its Rigidbody, so the copy brings one along; placed at x = 5
        // and height 3, it must fall by itself without stirring the original.
        var copy = GameObject.Instantiate(template, new Vector3(5, 3, 0), Quaternion.Identity);
        host.RunSeconds(2f);
        Assert.Equal(0.5f, template.transform.position.Y, 1);
        Assert.Equal(0.5f, copy.transform.position.Y, 1);
        Assert.Equal(5f, copy.transform.position.X, 2);
        // Two wrappers sharing one simulated body would move together, so the bodies underneath
        // must differ as well.
        Assert.NotSame(template.GetComponent<Rigidbody>()!.body, copy.GetComponent<Rigidbody>()!.body);
    }

    [Fact]
    public void A_rigidbody_added_later_takes_the_static_colliders_with_it()
    {
        using var host = Host();
        Ground();
        var crate = Box("Crate", new Vector3(0, 3, 0));
        host.RunFrames(10);
        // Without a Rigidbody the collider is static, so the crate must not have moved at all.
        Assert.Equal(3f, crate.transform.position.Y);
        var rb = Body(crate);
        Assert.True(host.RunUntil(rb.IsSleeping, 6f));
        Assert.Equal(0.5f, crate.transform.position.Y, 1);
        GameObject.Destroy(rb);
        // Destroy is carried out as the frame runs, so the ray is cast only after one has passed.
        host.RunFrames(1);
        Assert.True(Platform.Physics.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), out var hit));
        Assert.Same(crate, hit.collider.gameObject);
        // The collider outlives its body and turns static again: the ray still finds the crate,
        // but with no rigidbody attached.
        Assert.Null(hit.rigidbody);
    }

    [Fact]
    public void A_body_of_overlapping_colliders_rests_without_touching_itself()
    {
        using var host = Host();
        Ground();
        var root = new GameObject("Bottle");
        root.transform.position = new Vector3(0, 1, 0);
        var rb = Body(root);
        var probe = root.AddComponent<Probe>();
        root.AddComponent<CylinderCollider>().height = 1f;
        var neck = new GameObject("Neck", root.transform);
        neck.transform.localPosition = new Vector3(0, 0.4f, 0);
        // The neck's cylinder overlaps the one on the root, and both belong to the same body
        // through the parent.
        neck.AddComponent<CylinderCollider>().radius = 0.2f;
        Assert.True(host.RunUntil(rb.IsSleeping, 6f));
        Assert.Equal(0.5f, root.transform.position.Y, 1);
        // Exactly one contact is expected, with the ground; one between the body's own two
        // cylinders would add another entry.
        Assert.Equal(new[] { "+Ground" }, probe.heard);
    }

    // A warm-up whose shapes never met would compile nothing of the contact code it is there for.
    [Fact]
    public void The_warm_up_world_brings_every_kind_of_shape_into_contact() => Assert.True(PhysicsWarmUp.Run());
}
