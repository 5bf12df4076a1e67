using System.Diagnostics;

namespace Munchoo;

/// <summary>
/// Frame times and allocations for --bench. The first frames (start-up, first uploads, JIT) are left out of
/// the steady-state figures.
/// </summary>
internal sealed class FrameStats(int expectedFrames)
{
    private readonly double[] milliseconds = new double[Math.Max(1, expectedFrames)];
    private int count;
    private TimeSpan? firstFrameAt;
    private long steadyFromBytes;
    private int warmup;

    public void Add(long started, long ended)
    {
        firstFrameAt ??= DateTime.Now - Process.GetCurrentProcess().StartTime;
        if (count == milliseconds.Length) return;
        milliseconds[count++] = Stopwatch.GetElapsedTime(started, ended).TotalMilliseconds;
        if (count == WarmupFor(milliseconds.Length))
        {
            warmup = count;
            steadyFromBytes = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    private static int WarmupFor(int frames) => Math.Clamp(frames / 5, 1, 120);

    /// <param name="gameSeconds">The game time the run covered (headless, 1/60 s a frame).</param>
    public void Print(TextWriter output, double gameSeconds)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - steadyFromBytes;
        var steady = milliseconds.AsSpan(warmup, count - warmup).ToArray();
        Array.Sort(steady);
        output.WriteLine($"frames drawn: {count}");
        if (steady.Length == 0) return;
        var mean = steady.Average();
        output.WriteLine($"frame time: p50 {Percentile(steady, 0.50):F3} ms, p95 {Percentile(steady, 0.95):F3} ms, p99 {Percentile(steady, 0.99):F3} ms, mean {mean:F3} ms ({1000 / mean:F0} fps)");
        output.WriteLine($"allocated per frame: {allocated / (double)steady.Length:F0} bytes (steady state, frames {warmup + 1}-{count})");
        output.WriteLine($"launch to first frame: {firstFrameAt?.TotalMilliseconds:F0} ms");
        // The whole run, start-up and scene loads included: what a soak or autoplay run costs.
        var run = DateTime.Now - Process.GetCurrentProcess().StartTime;
        output.WriteLine($"whole run: {gameSeconds:F0} s of game time in {run.TotalSeconds:F2} s ({gameSeconds / run.TotalSeconds:F0}x real time)");
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
