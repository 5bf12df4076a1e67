using System.Numerics;
using BenchmarkDotNet.Attributes;
using Munchoo.Platform;
using Munchoo.Game.Flip;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Bench;

/// <summary>The physics step of a flip mode, Flip A Coin (scene 4) or Flip Bottle (scene 10), with its body in flight.</summary>
[MemoryDiagnoser]
public class FlipPhysicsBenchmarks
{
    public const int Steps = 25;

    private GameHost host = null!;
    private Rigidbody body = null!;
    private Vector3 start;

    [Params(4, 10)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void Start()
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = 7 });
        host.LoadScene(Scene);
        host.RunFrames(2);
        body = Scene == 4 ? FlipCoin.instance!.rb! : FlipBottleManager.instance!.PlayerBottleRb!;
        start = body.transform.position;
    }

    /// <summary>The body thrown from its resting place and followed for half a second of steps.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void PhysicsStep()
    {
        body.isKinematic = false;
        body.useGravity = true;
        body.transform.position = start;
        body.velocity = new Vector3(0f, 6f, 0f);
        body.angularVelocity = new Vector3(0f, 0f, -12f);
        for (var i = 0; i < Steps; i++) host.world.physics.Step(0.02f);
    }

    [GlobalCleanup]
    public void Stop() => host.Dispose();
}

/// <summary>
/// One headless frame of a flip mode's game played by the bot: each iteration plays the first
/// <see cref="FramesPerIteration"/> frames of a fresh game (tosses, flips, camera moves and moves).
/// </summary>
[MemoryDiagnoser]
public class FlipFrameBenchmarks
{
    public const int FramesPerIteration = 600;

    private GameHost host = null!;

    [Params(4, 10)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void Start() => host = GameHost.CreateHeadless(new HostOptions { Seed = 7, Autoplay = true });

    [IterationSetup]
    public void NewGame()
    {
        host.LoadScene(Scene);
        host.RunFrames(2);
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void HeadlessFrame() => host.RunFrames(FramesPerIteration);

    [GlobalCleanup]
    public void Stop() => host.Dispose();
}

/// <summary>A whole game of a flip mode, from the scene load to its result, played by the bot headless.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 6)]
public class FlipGameBenchmarks
{
    [Params(4, 10)]
    public int Scene { get; set; }

    [Params(1, 2)]
    public int Seed { get; set; }

    [Benchmark]
    public bool WholeGame()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = Seed, Autoplay = true });
        host.LoadScene(Scene);
        return host.RunUntil(() => GameManager.instance?.isLevelFinished ?? false, 600f);
    }
}
