using System.Globalization;
using System.Diagnostics;
using Munchoo.Platform;
using Munchoo.Platform.Raylib;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

// Frame rate of the publisher layer's screens, drawn uncapped in a real window (run under a virtual screen):
//   ad         a full-screen house ad over a mode scene
//   settings   the settings panel over the home screen
//   analytics  a mode scene while analytics events are reported every frame (allocation and hitches)
//   home, mode the home screen and a mode scene alone, to compare with
// usage: Munchoo.ScreenBench ad|settings|analytics|home|mode [frames]
if (args is not [var screen, ..] || screen is not ("ad" or "settings" or "analytics" or "home" or "mode"))
{
    Console.Error.WriteLine("usage: Munchoo.ScreenBench ad|settings|analytics|home|mode [frames]");
    return 2;
}
if (DisplayCheck.Problem() is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}
var frames = args is [_, var count] ? int.Parse(count, CultureInfo.InvariantCulture) : 1200;
var data = Directory.CreateTempSubdirectory("munchoo-screenbench-").FullName;
// Long countdowns, so that the card stays up for the whole run.
var config = new ZqConfig { rewardedSeconds = 3600f, interstitialSeconds = 3600f };
using var host = GameHost.Create(new HostOptions { DataDir = data, Seed = 7, Config = config }, _ => { });
var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
using var desktop = new DesktopBackend(host.world, host.input, "Munchoo bench", new Typeface(Path.Combine(fonts, "Quicksand-Regular.ttf"), Path.Combine(fonts, "Quicksand-Bold.ttf")));
desktop.frameRate = 0;
Prefs.SetFloat(GameManager.TutorialKey, 12f);

void Frame()
{
    desktop.BeginFrame(host.input);
    host.Frame();
    desktop.EndFrame();
}

host.LoadScene(screen is "settings" or "home" ? ModeCatalogue.HomeScene : 2);
for (var i = 0; i < 120; i++) Frame();
var zq = ZqManager.instance!;
if (screen == "ad") zq.adsManager!.ShowRewarded(_ => { });
if (screen == "settings") zq.settingManager!.Show();
for (var i = 0; i < 120; i++) Frame();

var times = new double[frames];
var before = GC.GetAllocatedBytesForCurrentThread();
var collections = GC.CollectionCount(0);
for (var i = 0; i < frames; i++)
{
    var started = Stopwatch.GetTimestamp();
    if (screen == "analytics") zq.analytics.Event("BenchProbe", ("frame", i));
    Frame();
    times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
}
var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
zq.Shutdown();
Array.Sort(times);
double At(double p) => times[Math.Min(times.Length - 1, (int)Math.Ceiling(p * times.Length) - 1)];
var mean = times.Average();
Console.WriteLine($"{screen}: {frames} frames, p50 {At(0.5):F3} ms, p99 {At(0.99):F3} ms, max {times[^1]:F3} ms, mean {mean:F3} ms ({1000 / mean:F0} fps)");
Console.WriteLine($"allocated per frame: {allocated / (double)frames:F0} bytes; gen-0 collections: {GC.CollectionCount(0) - collections}");
Directory.Delete(data, recursive: true);
return 0;
