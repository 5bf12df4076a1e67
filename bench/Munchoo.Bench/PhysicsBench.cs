/*
 * Setup builds one scene in a headless host and keeps its physics world, which both benchmarks
 * use. Drop records each body's transform and start position in the pile, and Step reads that list
 * to lift the bodies again before it advances the world. Raycast only queries, and since the
 * global setup runs separately for each benchmark, it meets the pile as Setup's single step left
 * it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Munchoo.Platform;
using Munchoo.Game.Hosting;

namespace Munchoo.Bench;

/// <summary>
/// The physics of a busy board: 20 mixed bodies dropped onto a ground slab among static cells and two
/// trigger volumes. One operation re-drops the pile and runs <see cref="Steps"/> fixed steps, so the figure
/// per step is the mean over a fall, the landings and the first settling.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    public const int Steps = 25;

    private GameHost host = null!;
    private PhysicsWorld physics = null!;
    private readonly List<(Transform transform, Vector3 start)> pile = new();

    [GlobalSetup]
    public void Setup()
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = 1 });
        physics = host.world.physics;
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        // The remainder picks x and the quotient z, so cell 5 sits at x = 2, z = 0. Cells 1.8 wide
        // at a spacing of 2 leave gaps of 0.2, and their undersides rest on the ground's top at y
        // = 0.
        for (var i = 0; i < 9; i++) StaticCell(new Vector3(i % 3 * 2 - 2, 0.05f, i / 3 * 2 - 2));
        Zone(new Vector3(-3, 1, 0));
        Zone(new Vector3(3, 1, 0));
        for (var i = 0; i < 20; i++) Drop(i);
        physics.Step(0.02f);
    }

    private static void StaticCell(Vector3 position)
    {
        var cell = new GameObject("Cell");
        cell.transform.position = position;
        cell.AddComponent<BoxCollider>().size = new Vector3(1.8f, 0.1f, 1.8f);
    }

    private static void Zone(Vector3 position)
    {
        var zone = new GameObject("Zone");
        zone.transform.position = position;
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 2, 2);
        box.isTrigger = true;
    }

    private void Drop(int i)
    {
        var go = new GameObject("Piece" + i);
        // Integer division stacks the bodies in layers of five, 1.2 apart: body 13 starts at x =
        // 1, y = 3.9, z = 0.
        var start = new Vector3(i % 5 - 2f, 1.5f + i / 5 * 1.2f, i % 3 - 1f);
        go.transform.position = start;
        switch (i % 3)
        {
            case 0: go.AddComponent<BoxCollider>().size = new Vector3(0.6f); break;
            case 1: go.AddComponent<SphereCollider>().radius = 0.3f; break;
            default: go.AddComponent<CylinderCollider>().height = 0.4f; break;
        }
        go.AddComponent<Rigidbody>().mass = 0.5f;
        pile.Add((go.transform, start));
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void Step()
    {
        foreach (var (transform, start) in pile) transform.position = start;
        // 25 steps of 0.02 s follow half a second of motion.
        for (var i = 0; i < Steps; i++) physics.Step(0.02f);
    }

    [Benchmark]
    public bool Raycast() => physics.Raycast(new Ray(new Vector3(0.3f, 10, 0.2f), -Vector3.UnitY), out _, 50f, LayerMask.Everything);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
