using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Bench;

/// <summary>
/// A whole headless autoplay run from the home screen, as soak and fuzz runs make it: the bot plays tournament
/// after tournament, so scene loads, first paintings and the computer's games all count, not only steady
/// frames. 60,000 frames are 1,000 s of game time: a run under 2 s is 500 times real time.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
[MemoryDiagnoser]
public class AutoplayRunBenchmarks
{
    private GameHost host = null!;

    [Params(60_000)]
    public int Frames { get; set; }

    /// <summary>Each run starts on a fresh data folder (the host's own), as a first launch does, with the executable's host options.</summary>
    [IterationSetup]
    public void Start() => host = GameHost.CreateHeadless(new HostOptions { Seed = 1, Autoplay = true, PaintAhead = true });

    [Benchmark]
    public void WholeRun()
    {
        host.LoadScene(0);
        host.RunFrames(Frames);
    }

    [IterationCleanup]
    public void Stop() => host.Dispose();
}
