using System.Globalization;
namespace Munchoo.SceneFrames;

/// <summary>
/// The machine's load over the bench: the load average, and how busy the bench's cores and the others were
/// (from the kernel's per-core counters, where there are any). On the bench's own cores the bench itself is
/// most of it; the other cores show what else ran meanwhile.
/// </summary>
internal sealed class CpuLoad
{
    private const string Stat = "/proc/stat", LoadAverage = "/proc/loadavg";
    private readonly Dictionary<int, (long busy, long total)> before = Read();

    public string Summary(string cores)
    {
        var average = File.Exists(LoadAverage) ? string.Join(' ', File.ReadAllText(LoadAverage).Split(' ').Take(3)) : "unknown";
        var after = Read();
        var (low, high) = Range(cores);
        double Busy(Func<int, bool> which)
        {
            var picked = after.Keys.Where(which).ToList();
            var busy = picked.Sum(c => after[c].busy - before.GetValueOrDefault(c).busy);
            var total = picked.Sum(c => after[c].total - before.GetValueOrDefault(c).total);
            return total > 0 ? 100.0 * busy / total : double.NaN;
        }
        return $"load average (1, 5, 15 min) {average} on {Environment.ProcessorCount} cores; busy during the runs: " +
            $"cores {cores} {Busy(c => c >= low && c <= high):F0} %, the other cores {Busy(c => c < low || c > high):F0} %";
    }

    private static (int, int) Range(string cores) => cores.Split('-') is [var a, var b] ? (int.Parse(a, CultureInfo.InvariantCulture), int.Parse(b, CultureInfo.InvariantCulture)) : (int.Parse(cores, CultureInfo.InvariantCulture), int.Parse(cores, CultureInfo.InvariantCulture));

    /// <summary>Per core: ticks busy and ticks in all (idle and waiting for the disk count as not busy).</summary>
    private static Dictionary<int, (long busy, long total)> Read()
    {
        var cores = new Dictionary<int, (long busy, long total)>();
        if (!File.Exists(Stat)) return cores;
        foreach (var line in File.ReadLines(Stat))
        {
            if (!line.StartsWith("cpu", StringComparison.Ordinal) || line.Length < 4 || !char.IsDigit(line[3])) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var ticks = parts.Skip(1).Select(t => long.Parse(t, CultureInfo.InvariantCulture)).ToArray();
            var total = ticks.Sum();
            cores[int.Parse(parts[0][3..], CultureInfo.InvariantCulture)] = (total - ticks[3] - ticks[4], total);
        }
        return cores;
    }
}
