using BenchmarkDotNet.Attributes;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Bench;

/// <summary>One headless frame of a running scene: every component's update, routines, animation, physics and UI layout, no drawing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHost host = null!;

    /// <summary>0 the home screen, 2 the flagship board, 11 the gallery of every character, 13 the fortune wheel.</summary>
    [Params(0, 2, 11, 13)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void Start()
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = 7 });
        host.LoadScene(Scene);
        host.RunSeconds(2f);
    }

    [Benchmark]
    public void HeadlessFrame() => host.Frame();

    [GlobalCleanup]
    public void Stop() => host.Dispose();
}
