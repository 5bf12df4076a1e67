using System.Globalization;
using System.Diagnostics;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Platform;
using Munchoo.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace Munchoo.SceneFrames;

/// <summary>One run of the bench: the empty frame, then every row asked for, in one window.</summary>
internal static class BenchRun
{
    /// <summary>
    /// An overlay row first plays this much game time at the normal pace (the card or panel pops in, an ad
    /// loads), then holds time nearly still, so that no bot closes what is being measured.
    /// </summary>
    private const float SettleSeconds = 0.35f, AdLoadSeconds = 1.2f, HeldFrameSeconds = 1e-5f;

    /// <summary>The mode scene the ad and the analytics rows are drawn over (Two Tac Toe).</summary>
    private const int ModeScene = 2;

    public static List<Row> Measure(BenchOptions options)
    {
        var data = Directory.CreateTempSubdirectory("munchoo-frames-").FullName;
        try
        {
            return Run(options, data);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static List<Row> Run(BenchOptions options, string data)
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var typeface = new Typeface(Path.Combine(fonts, "Quicksand-Regular.ttf"), Path.Combine(fonts, "Quicksand-Bold.ttf"));
        DesktopBackend.PrepareAhead(typeface);
        // As the executable runs the game: pictures painted ahead and preferences written behind the frame, so
        // that no frame here waits for what no frame of the game waits for.
        using var host = GameHost.Create(new HostOptions { DataDir = data, Seed = 7, Autoplay = true, PaintAhead = true, WritePreferencesBehind = true, WarmPhysicsAhead = true }, _ => { });
        using var desktop = new DesktopBackend(host.world, host.input, "Munchoo scene frames", typeface, sound: false);
        desktop.frameRate = 0;
        SetWindowSize(options.width, options.height);
        var frames = new Frames(host, desktop, options.frames, options.picturesFolder);
        var rows = new List<Row> { frames.Empty() };
        var withCards = new List<int>();
        foreach (var row in options.rows.Count > 0 ? options.rows : host.world.scenes.Indices.Select(i => i.ToString(CultureInfo.InvariantCulture)))
            rows.Add(row switch
            {
                "ad" => frames.Ad(),
                "settings" => frames.Settings(),
                "analytics" => frames.Analytics(),
                _ when row.StartsWith("card", StringComparison.Ordinal) => frames.Card(int.Parse(row[4..], CultureInfo.InvariantCulture)),
                _ => frames.Scene(int.Parse(row, CultureInfo.InvariantCulture), withCards),
            });
        if (options.rows.Count > 0) return rows;
        rows.AddRange(withCards.Select(frames.Card));
        rows.Add(frames.Ad());
        rows.Add(frames.Settings());
        return rows;
    }

    /// <summary>The timed frames of each kind of row.</summary>
    private sealed class Frames(GameHost host, DesktopBackend desktop, int count, string? picturesFolder)
    {
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private double previous;

        public Row Empty() => Timing.Measure("empty frame", count, null, () => { }, () =>
        {
            BeginDrawing();
            // Cleared as the game clears its frames, so the ratios measure what the scenes add.
            GlCalls.ClearAll(Raylib_cs.Color.SkyBlue);
            EndDrawing();
            return true;
        });

        /// <summary>A scene as the bots play it; notes whether it has a rules card.</summary>
        public Row Scene(int scene, List<int> withCards)
        {
            host.LoadScene(scene);
            if (GameManager.instance.Live()?.tutorialPanel is not null) withCards.Add(scene);
            // The bots finish games and press on; the scene under test is put back, outside the timed frame.
            return Pictured(Timing.Measure($"{scene} {host.world.scenes.NameOf(scene)}", count, desktop.lastFrame,
                () => { if (host.ActiveScene != scene) host.LoadScene(scene); },
                () => Frame(null) && host.ActiveScene == scene));
        }

        /// <summary>When asked for pictures, saves one more frame of what the row drew, held still, as a picture named after it.</summary>
        private Row Pictured(Row row)
        {
            if (picturesFolder is not { } folder) return row;
            Directory.CreateDirectory(folder);
            desktop.CaptureNextFrame(Path.Combine(folder, string.Join('-', row.name.Split(' ', StringSplitOptions.RemoveEmptyEntries)) + ".png"));
            Frame(HeldFrameSeconds);
            return row;
        }

        /// <summary>A mode's rules card over its scene as it has just loaded, as on first play.</summary>
        public Row Card(int scene)
        {
            host.LoadScene(scene);
            if (GameManager.instance.Live()?.tutorialPanel is not { } card) return Row.Missing($"card {scene}");
            // Shown whether or not an earlier row read it: each mode remembers that in a key of its own.
            card.SetActive(true);
            return Held($"card {scene} {host.world.scenes.NameOf(scene)}", scene, SettleSeconds,
                () => GameManager.instance.Live()?.tutorialPanel is { activeInHierarchy: true });
        }

        /// <summary>A full-screen rewarded ad over the first mode scene.</summary>
        public Row Ad()
        {
            host.LoadScene(ModeScene);
            Play(AdLoadSeconds);
            var zq = ZqManager.instance!;
            // Its countdown outlasts the run, so that the bot cannot close it.
            var network = zq.network!;
            var seconds = network.rewardedSeconds;
            network.rewardedSeconds = 3600f;
            zq.adsManager!.ShowRewarded(_ => { });
            var row = Held("ad", ModeScene, SettleSeconds, () => network.isShowing);
            // Closed as the bot closes it once it may, so that no later row is drawn under it.
            network.rewardedSeconds = seconds;
            Play(HouseAdNetwork.CloseGraceSeconds + 0.5f);
            return row;
        }

        /// <summary>The settings panel over the home screen.</summary>
        public Row Settings()
        {
            host.LoadScene(ModeCatalogue.HomeScene);
            Play(SettleSeconds);
            var settings = ZqManager.instance!.settingManager!;
            settings.Show();
            var row = Held("settings", ModeCatalogue.HomeScene, SettleSeconds, () => settings.isShown);
            settings.Hide();
            return row;
        }

        /// <summary>The first mode scene reporting an analytics event every frame: allocation and hitches of the report.</summary>
        public Row Analytics()
        {
            var scene = ModeScene;
            host.LoadScene(scene);
            var analytics = ZqManager.instance!.analytics;
            var frame = 0;
            return Pictured(Timing.Measure("analytics", count, desktop.lastFrame,
                () => { if (host.ActiveScene != scene) host.LoadScene(scene); },
                () =>
                {
                    analytics.Event("BenchProbe", ("frame", frame++));
                    return Frame(null) && host.ActiveScene == scene;
                }));
        }

        /// <summary>Plays <paramref name="settle"/> seconds at the normal pace, then times frames with game time held nearly still.</summary>
        private Row Held(string name, int scene, float settle, Func<bool> shown)
        {
            Play(settle);
            if (!shown()) return Row.Missing(name);
            return Pictured(Timing.Measure(name, count, desktop.lastFrame, () => { }, () => Frame(HeldFrameSeconds) && host.ActiveScene == scene && shown()));
        }

        private void Play(float seconds)
        {
            for (var t = 0f; t < seconds; t += GameHost.FrameSeconds) Frame(GameHost.FrameSeconds);
        }

        /// <summary>One frame of the game; <paramref name="seconds"/> of game time, or the time since the last frame when null.</summary>
        private bool Frame(float? seconds)
        {
            desktop.BeginFrame(host.input);
            var now = clock.Elapsed.TotalSeconds;
            host.Frame(seconds ?? (float)Math.Min(now - previous, 0.1));
            previous = now;
            desktop.EndFrame();
            return true;
        }
    }
}
