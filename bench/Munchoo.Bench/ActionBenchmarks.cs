using BenchmarkDotNet.Attributes;
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Bench;

/// <summary>
/// The action games in play: headless frames of Whack A Wobble (the bot whacking moles) and of the wobble
/// fight (the computer attacking), and physics steps of the fight's six sprung body parts. Each iteration
/// starts its scene anew, so that every measured frame is one of a game under way.
/// </summary>
[MemoryDiagnoser]
public class ActionBenchmarks
{
    public const int Frames = 300, Steps = 50;

    private GameHost host = null!;

    /// <summary>6 Whack A Wobble, 12 the wobble fight.</summary>
    [Params(6, 12)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = 7, Autoplay = Scene == 6 });
        Prefs.SetInt(SwipeCard.SeenKey, 1);
    }

    [IterationSetup]
    public void Restart()
    {
        host.LoadScene(Scene);
        host.RunSeconds(3f);
    }

    /// <summary>Five seconds of play, a frame at a time; the figure is per frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void HeadlessFrame() => host.RunFrames(Frames);

    /// <summary>The physics library's step with the scene's bodies and contacts (the fighters' springs run before it, in their fixed updates).</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void PhysicsStep()
    {
        for (var i = 0; i < Steps; i++) host.world.physics.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
