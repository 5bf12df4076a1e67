using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Hosting;

namespace Munchoo.Tests.Physics;

/// <summary>Builds small physics scenes in a bare headless host (no scene loaded).</summary>
internal static class PhysicsFixture
{
    public static GameHost Host() => GameHost.CreateHeadless(new HostOptions { Seed = 1 });

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public static GameObject Ground()
    {
        var ground = new GameObject("Ground") { tag = "Ground" };
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        return ground;
    }

    public static GameObject Box(string name, Vector3 position, float size = 1f)
    {
        var box = new GameObject(name);
        box.transform.position = position;
        box.AddComponent<BoxCollider>().size = new Vector3(size);
        return box;
    }

    public static Rigidbody Body(GameObject go, float mass = 1f, bool gravity = true)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.useGravity = gravity;
        return rb;
    }

    /// <summary>A camera at <paramref name="position"/> looking at the origin.</summary>
    public static Camera Camera(Vector3 position)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = position;
        go.transform.LookAt(Vector3.Zero);
        return go.AddComponent<Camera>();
    }
}

/// <summary>Writes down every contact, trigger and touch call its object hears, as "+Other"/"-Other" lines.</summary>
internal sealed class Probe : Behaviour
{
    public readonly List<string> heard = new();
    public Collision? lastCollision;

    public int Count(string line) => heard.Count(h => h == line);

    /// <summary>True when every begin has had its end.</summary>
    public bool Balanced => heard.Count(h => h[0] == '+') == heard.Count(h => h[0] == '-');

    protected override void OnCollisionEnter(Collision collision)
    {
        lastCollision = collision;
        heard.Add("+" + collision.gameObject.name);
    }

    protected override void OnCollisionExit(Collision collision) => heard.Add("-" + collision.gameObject.name);
    protected override void OnTriggerEnter(Collider other) => heard.Add("+T " + other.gameObject.name);
    protected override void OnTriggerExit(Collider other) => heard.Add("-T " + other.gameObject.name);
    protected override void OnTouchDown() => heard.Add("down");
    protected override void OnTouchUp() => heard.Add("up");
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}
