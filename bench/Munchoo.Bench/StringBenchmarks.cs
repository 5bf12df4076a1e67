using BenchmarkDotNet.Attributes;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;

namespace Munchoo.Bench;

/// <summary>
/// A text looked up in the string table, as a label does when the language changes and the screens do as
/// they are built: in English, in German, and a key the table lacks (shown as it stands).
/// </summary>
[MemoryDiagnoser]
public class StringBenchmarks
{
    private GameHost host = null!;

    [Params("EN", "DE")]
    public string Language { get; set; } = "EN";

    [GlobalSetup]
    public void Setup()
    {
        host = GameHost.CreateHeadless(new HostOptions { Seed = 7 });
        Strings.SetLanguage(Language);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public string Lookup() => Strings.Get("stats.counts");

    [Benchmark]
    public string Formatted() => Strings.Format("stats.counts", 12, 7, 3, 2);

    [Benchmark]
    public string Missing() => Strings.Get("no such key");
}
