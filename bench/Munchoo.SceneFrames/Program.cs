using System.Globalization;
using System.Diagnostics;
using Munchoo.Platform;
using Munchoo.Platform.Raylib;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using static Raylib_cs.Raylib;

// Every scene's uncapped frame cost side by side with an empty frame (clear and present only), all in one
// window and one run, so that the ratios can be compared across machines and loads.
// Usage: SceneFrames [frames per scene] [scene ...]; needs a display (a virtual one will do).
// As the executable starts: what the last run compiled is compiled ahead, so that from the second run on the
// table shows the frames of a returning player rather than the first meeting of every scene's code.
StartupProfile.Start("frames");
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
if (DisplayCheck.Problem() is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}
var data = Directory.CreateTempSubdirectory("munchoo-frames-").FullName;
try
{
    // As the executable runs the game: pictures painted ahead and preferences written behind the frame, so
    // that no frame here waits for what no frame of the game waits for.
    using var host = GameHost.Create(new HostOptions { DataDir = data, Seed = 7, Autoplay = true, PaintAhead = true, WritePreferencesBehind = true, WarmPhysicsAhead = true }, _ => { });
    var scenes = args.Length > 1 ? args.Skip(1).Select(int.Parse).ToArray() : host.world.scenes.Indices.ToArray();
    var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    var typeface = new Typeface(Path.Combine(fonts, "Quicksand-Regular.ttf"), Path.Combine(fonts, "Quicksand-Bold.ttf"));
    using var desktop = new DesktopBackend(host.world, host.input, "Munchoo scene frames", typeface, sound: false);
    desktop.frameRate = 0;
    var empty = Measure(frames, null, () => { }, () =>
    {
        BeginDrawing();
        // Cleared as the game clears its frames, so the ratios measure what the scenes add.
        GlCalls.ClearAll(Raylib_cs.Color.SkyBlue);
        EndDrawing();
        return true;
    });
    Console.WriteLine($"{"scene",-16} {"fps",6} {"p50 ms",7} {"p99 ms",7} {"x empty",8} {"B/frame",8} {"cpu ms",7}" +
        $" {"world",6} {"ui",5} {"swap",5} {"draws",5} {"tris",6} {"ui tris",7}");
    Print("empty frame", empty, empty);
    foreach (var scene in scenes)
    {
        host.LoadScene(scene);
        var clock = Stopwatch.StartNew();
        var previous = 0.0;
        // The bots finish games and press on; the scene under test is put back, outside the timed frame.
        var result = Measure(frames, desktop.lastFrame, () =>
        {
            if (host.ActiveScene != scene) host.LoadScene(scene);
        }, () =>
        {
            desktop.BeginFrame(host.input);
            var now = clock.Elapsed.TotalSeconds;
            host.Frame((float)Math.Min(now - previous, 0.1));
            previous = now;
            desktop.EndFrame();
            return host.ActiveScene == scene;
        });
        Print($"{scene} {host.world.scenes.NameOf(scene)}", result, empty);
    }
    return 0;
}
finally
{
    Directory.Delete(data, true);
}

// A frame that ended in a scene load (a bot pressed on) is not counted: it measures the load, not the scene.
static Result Measure(int frames, FrameCost? cost, Action untimed, Func<bool> frame)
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
    while (times.Count < frames)
    {
        untimed();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        if (!frame()) continue;
        times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        if (cost is not null) parts = parts.Plus(cost);
    }
    var cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / frames;
    times.Sort();
    return new Result(times.Average(), times[frames / 2], times[Math.Min(frames - 1, (int)(frames * 0.99))], bytes / (double)frames, cpuPerFrame, parts.Per(frames));
}

static void Print(string name, Result r, Result empty)
{
    var p = r.parts;
    var where = ReferenceEquals(r, empty) ? "" : $" {p.world,6:F2} {p.ui,5:F2} {p.swap,5:F2} {p.draws,5:F0} {p.triangles,6:F0} {p.uiTriangles,7:F0}";
    Console.WriteLine($"{name,-16} {1000 / r.mean,6:F0} {r.p50,7:F2} {r.p99,7:F2} {r.mean / empty.mean,8:F2} {r.bytes,8:F0} {r.cpu,7:F2}{where}");
}

internal sealed record Result(double mean, double p50, double p99, double bytes, double cpu, Parts parts);

/// <summary>Sums, then means, of where the frames' drawing went (see <see cref="FrameCost"/>).</summary>
internal readonly record struct Parts(double world, double ui, double swap, double draws, double triangles, double uiTriangles)
{
    public Parts Plus(FrameCost c) => new(world + c.worldMs, ui + c.uiMs, swap + c.presentMs, draws + c.draws, triangles + c.triangles, uiTriangles + c.uiTriangles);
    public Parts Per(int frames) => new(world / frames, ui / frames, swap / frames, draws / frames, triangles / frames, uiTriangles / frames);
}
