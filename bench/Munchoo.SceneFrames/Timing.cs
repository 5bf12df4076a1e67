using System.Diagnostics;
using Munchoo.Platform.Raylib;

namespace Munchoo.SceneFrames;

/// <summary>What one row's frames cost: frame rate, percentiles, allocation, processor time and where the drawing went.</summary>
internal sealed record Row(string name, double fps, double p50, double p99, double bytes, double cpu,
    double world, double ui, double swap, double draws, double triangles, double uiTriangles)
{
    /// <summary>A row that could not be drawn (no such card, the overlay closed).</summary>
    public static Row Missing(string name) => new(name, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, 0, 0, 0, 0, 0, 0);
}

internal static class Timing
{
    /// <summary>More tries than this many times the frames asked for, and the row is given up: what it shows keeps closing.</summary>
    private const int TriesPerFrame = 4;

    /// <summary>
    /// Times <paramref name="frames"/> frames after a warm-up. A frame that <paramref name="frame"/> reports as
    /// not the row's (a bot pressed on, a card closed) is not counted: it measures the change, not the row.
    /// </summary>
    public static Row Measure(string name, int frames, FrameCost? cost, Action untimed, Func<bool> frame)
    {
        for (var i = 0; i < Math.Min(120, frames / 4); i++)
        {
            untimed();
            frame();
        }
        var times = new List<double>(frames);
        var bytes = 0L;
        var parts = new Parts();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        for (var tries = 0; times.Count < frames && tries < frames * TriesPerFrame; tries++)
        {
            untimed();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            if (!frame()) continue;
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (cost is not null) parts = parts.Plus(cost);
        }
        if (times.Count == 0) return Row.Missing(name);
        var n = times.Count;
        var cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / n;
        times.Sort();
        var p = parts.Per(n);
        return new Row(name, 1000 / times.Average(), times[n / 2], times[Math.Min(n - 1, (int)(n * 0.99))], bytes / (double)n, cpuPerFrame,
            p.world, p.ui, p.swap, p.draws, p.triangles, p.uiTriangles);
    }

    /// <summary>Sums, then means, of where the frames' drawing went (see <see cref="FrameCost"/>).</summary>
    private readonly record struct Parts(double world, double ui, double swap, double draws, double triangles, double uiTriangles)
    {
        public Parts Plus(FrameCost c) => new(world + c.worldMs, ui + c.uiMs, swap + c.presentMs, draws + c.draws, triangles + c.triangles, uiTriangles + c.uiTriangles);
        public Parts Per(int frames) => new(world / frames, ui / frames, swap / frames, draws / frames, triangles / frames, uiTriangles / frames);
    }
}
