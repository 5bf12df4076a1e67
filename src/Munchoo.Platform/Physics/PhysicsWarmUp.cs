using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Munchoo.Platform;

/// <summary>
/// Has the physics library's contact code compiled on a pool thread while the first scenes are built. That code
/// is compiled the first time shapes touch, and its long loops are recompiled on the spot the first time they
/// run long unoptimised: measured under the window, the first crates to burst in a battle took a step of
/// 50–120 ms (and one of 13–20 ms later on), the first wobble fight 23 ms, the first tossed coin 13 ms. A
/// throwaway world of one body of each kind of shape, heaped onto a floor again and again, then left to sleep,
/// runs that code often enough for it to be compiled optimised before any game needs it. The library keeps
/// its scratch state per thread and takes its ids atomically, so this world shares nothing with the game's.
/// </summary>
public static class PhysicsWarmUp
{
    private static int started;

    /// <summary>Starts the warm-up once per run; later calls do nothing.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        Task.Run(() =>
        {
            try
            {
                Run();
            }
            catch (Exception)
            {
                // Only time is at stake: the game's own worlds compile the same code when they first need it.
            }
        });
    }

    /// <summary>Runs the warm-up world; true when every kind of shape came to touch another (a test holds it).</summary>
    internal static bool Run()
    {
        using var world = new JitterWorld();
        var floor = world.CreateRigidBody();
        floor.AddShape(Offset(new BoxShape(6f, 0.5f, 6f), -0.25f));
        floor.MotionType = MotionType.Static;
        RigidBodyShape[] kinds =
        [
            new BoxShape(0.4f, 0.2f, 0.4f), new SphereShape(0.2f), new CapsuleShape(0.12f, 0.3f), new CylinderShape(0.3f, 0.2f),
            Offset(new BoxShape(0.3f, 0.3f, 0.3f), 0.1f),
        ];
        var bodies = kinds.Select(shape => Body(world, shape)).ToList();
        // A thin, fast thing (a tossed coin) is swept along its motion.
        bodies[3].EnableCcd = true;
        var touched = new bool[kinds.Length];
        // Bodies are often made inside one another (a crate's boards as it bursts). The heap is made anew each
        // round, so that the deep-contact code runs often enough to be recompiled optimised as well: a long
        // first run of it unoptimised is itself recompiled on the spot, in the game's step.
        for (var round = 0; round < 40; round++)
        {
            Heap(bodies);
            Steps(world, 6, kinds, touched);
        }
        // Left to settle and fall asleep; then one is taken away from under the others.
        Steps(world, 150, kinds, touched);
        world.Remove(bodies[0]);
        Steps(world, 20, kinds, touched);
        return touched.All(t => t);
    }

    private static RigidBody Body(JitterWorld world, RigidBodyShape shape)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.SetMassInertia(0.2f);
        return body;
    }

    /// <summary>Each body overlaps the one below it, the lowest the floor, and the swept one falls fast.</summary>
    private static void Heap(List<RigidBody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Position = new JVector(0.05f * i, 0.05f + 0.2f * i, 0f);
            bodies[i].Velocity = new JVector(0f, bodies[i].EnableCcd ? -20f : 0f, 0f);
            bodies[i].AngularVelocity = JVector.Zero;
        }
    }

    private static void Steps(JitterWorld world, int count, RigidBodyShape[] kinds, bool[] touched)
    {
        for (var step = 0; step < count; step++)
        {
            world.Step(1f / 60f, false);
            See(world, kinds, touched);
        }
    }

    private static TransformedShape Offset(RigidBodyShape shape, float up) => new(shape, new JVector(0f, up, 0f), JMatrix.Identity);

    private static void See(JitterWorld world, RigidBodyShape[] kinds, bool[] touched)
    {
        foreach (ref var contact in world.RawData.Contacts)
        {
            if ((contact.UsageMask & ContactData.MaskContactAll) == 0) continue;
            for (var i = 0; i < kinds.Length; i++)
                touched[i] |= kinds[i].ShapeId == contact.Key.Key1 || kinds[i].ShapeId == contact.Key.Key2;
        }
    }
}
