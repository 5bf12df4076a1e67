/*
 * Start loads the gallery scene into a headless host and runs it for three seconds, so
 * GalleryFrame times a scene already under way. The other two benchmarks call the sound recipes
 * and the piece factory directly.
 */
using BenchmarkDotNet.Attributes;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Bench;

/// <summary>What the presentation costs: drawing every sound (done once per process), making a piece, a gallery frame.</summary>
[MemoryDiagnoser]
public class PresentationBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Start()
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = 7 });
        host.LoadScene(GalleryScene.SceneIndex);
        host.RunSeconds(3f);
    }

    [Benchmark]
    public int SynthesiseEverySound()
    {
        // Returning the total length keeps the synthesis from being discarded as unused work.
        var samples = 0;
        foreach (var (_, make) in SoundRecipes.All) samples += make().samples.Length;
        return samples;
    }

    [Benchmark]
    public void CreatePiece() => PieceFactory.Create("Bench", 2, true);

    [Benchmark]
    public void GalleryFrame() => host.Frame();

    [GlobalCleanup]
    public void Stop() => host.Dispose();
}
