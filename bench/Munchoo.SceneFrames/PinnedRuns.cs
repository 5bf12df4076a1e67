using System.Diagnostics;

namespace Munchoo.SceneFrames;

/// <summary>
/// The bench as it is compared from machine to machine: three runs on cores 0-3 (taskset), the software
/// rasteriser held to three threads of its own beside the game's, each figure the median of the runs, and the
/// machine's load printed beside the table so that a busy machine shows.
/// </summary>
internal static class PinnedRuns
{
    private const int Runs = 3;
    private const string Cores = "0-3", RasteriserThreads = "3";

    public static int Run(IReadOnlyList<string> args)
    {
        var rest = args.Where(a => a != BenchOptions.PinnedFlag).ToList();
        var load = new CpuLoad();
        var runs = new List<List<Row>>();
        for (var i = 0; i < Runs; i++)
        {
            var results = Path.Combine(Path.GetTempPath(), $"munchoo-frames-{Environment.ProcessId}-{i}.json");
            try
            {
                if (RunPinned(rest, results) is var code and not 0) return code;
                runs.Add(Table.Load(results));
            }
            finally
            {
                File.Delete(results);
            }
        }
        Console.WriteLine($"median of {Runs} runs on cores {Cores}, LP_NUM_THREADS={RasteriserThreads}");
        Table.Print(Console.Out, Table.Median(runs));
        Console.WriteLine(load.Summary(Cores));
        return 0;
    }

    private static int RunPinned(List<string> args, string results)
    {
        var start = new ProcessStartInfo("taskset") { UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(Cores);
        foreach (var part in SelfCommand()) start.ArgumentList.Add(part);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.ArgumentList.Add(BenchOptions.ResultsFlag);
        start.ArgumentList.Add(results);
        start.Environment["LP_NUM_THREADS"] = RasteriserThreads;
        using var run = Process.Start(start)!;
        run.WaitForExit();
        return run.ExitCode;
    }

    /// <summary>How this bench was started: its own executable, or the runtime host and its assembly.</summary>
    private static IEnumerable<string> SelfCommand()
    {
        var self = Environment.ProcessPath!;
        return Path.GetFileNameWithoutExtension(self) == "dotnet" ? [self, typeof(PinnedRuns).Assembly.Location] : [self];
    }
}
