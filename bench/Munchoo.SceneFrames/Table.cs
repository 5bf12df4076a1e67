using System.Text.Json;
using System.Text.Json.Serialization;

namespace Munchoo.SceneFrames;

/// <summary>The bench's table: printed, saved for the pinned runs, and the median of several runs.</summary>
internal static class Table
{
    public static void Print(TextWriter output, IReadOnlyList<Row> rows)
    {
        var empty = rows[0];
        output.WriteLine($"{"scene",-24} {"fps",6} {"p50 ms",7} {"p99 ms",7} {"x empty",8} {"B/frame",8} {"cpu ms",7}" +
            $" {"world",6} {"ui",5} {"swap",5} {"draws",5} {"tris",6} {"ui tris",7}");
        foreach (var r in rows)
        {
            var where = ReferenceEquals(r, empty) ? "" : $" {r.world,6:F2} {r.ui,5:F2} {r.swap,5:F2} {r.draws,5:F0} {r.triangles,6:F0} {r.uiTriangles,7:F0}";
            output.WriteLine($"{r.name,-24} {r.fps,6:F0} {r.p50,7:F2} {r.p99,7:F2} {empty.fps / r.fps,8:F2} {r.bytes,8:F0} {r.cpu,7:F2}{where}");
        }
    }

    // A row that could not be drawn carries NaN figures.
    private static readonly JsonSerializerOptions Json = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static void Save(IReadOnlyList<Row> rows, string path) => File.WriteAllText(path, JsonSerializer.Serialize(rows, Json));

    public static List<Row> Load(string path) => JsonSerializer.Deserialize<List<Row>>(File.ReadAllText(path), Json) ?? [];

    /// <summary>
    /// Row by row, each figure's median over the runs (rows matched by position: every run draws the same); a run
    /// that could not draw a row is left out of its median.
    /// </summary>
    public static List<Row> Median(IReadOnlyList<List<Row>> runs) =>
        runs[0].Select((first, i) =>
        {
            var same = runs.Select(run => run[i]).ToList();
            double M(Func<Row, double> figure) => MedianOf(same.Select(figure));
            return new Row(first.name, M(r => r.fps), M(r => r.p50), M(r => r.p99), M(r => r.bytes), M(r => r.cpu),
                M(r => r.world), M(r => r.ui), M(r => r.swap), M(r => r.draws), M(r => r.triangles), M(r => r.uiTriangles));
        }).ToList();

    private static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
