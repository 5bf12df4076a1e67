using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;

namespace Munchoo.Fuzz;

/// <summary>What one scene's run found: the first fault, if any, and what was seen on the way.</summary>
public sealed record RunReport(int scene, int seed, bool autoplay, int frames, int results, int placements, int visits, int taps, double ms, string? fault)
{
    public override string ToString() =>
        $"scene {scene,2} seed {seed,5} {(autoplay ? "bot  " : "noise")} frames {frames,6} results {results,3} placements {placements,4} " +
        $"scene changes {visits,3} button taps {taps,4} {ms / Math.Max(1, frames) * 1000,6:F0} us/frame  " +
        (fault is null ? "ok" : $"FAULT {fault}");
}

/// <summary>One scene under random input for a number of frames, in a data folder of its own.</summary>
public sealed class SceneRun
{
    /// <summary>With the bot playing, a game that goes this long without a result or a scene change is stuck.</summary>
    private const float StuckSeconds = 150f;
    /// <summary>A wander into another scene (a result's next button, the home button) lasts this long before the scene is put back.</summary>
    private const float WanderSeconds = 8f;
    private const int EscPresses = 6;
    /// <summary>A result this old must show a way on (its panel's buttons).</summary>
    private const float ResultSeconds = 8f;

    private readonly int scene, seed, frames;
    private readonly bool autoplay;
    private readonly Random random;
    private readonly Queue<Action<InputState>> steps = new();
    private int results, visits, taps, sinceProgress, away, shownFor;
    private bool wasFinished;

    private readonly bool hostile;

    public SceneRun(int scene, int seed, int frames, bool autoplay, bool hostile)
    {
        this.hostile = hostile;
        this.scene = scene;
        this.seed = seed;
        this.frames = frames;
        this.autoplay = autoplay;
        random = new Random(seed);
    }

    public static IReadOnlyList<int> AllScenes()
    {
        using var host = GameHost.CreateHeadless();
        return host.world.scenes.Indices.ToArray();
    }

    public RunReport Execute()
    {
        var data = Directory.CreateTempSubdirectory("munchoo-fuzz-").FullName;
        if (hostile) HostileData.Fill(data, random);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var frame = 0;
        string? fault;
        var rules = new BoardRules();
        try
        {
            // The window shapes a player may give it: wide, old square, portrait.
            var (width, height) = (seed % 3) switch { 0 => (1280, 720), 1 => (800, 600), _ => (600, 900) };
            using var host = GameHost.CreateHeadless(new HostOptions
            {
                DataDir = data, Seed = seed, Autoplay = autoplay, ScreenWidth = width, ScreenHeight = height,
            });
            fault = Guard(host, () => host.LoadScene(scene)) ?? rules.Check();
            for (; fault is null && frame < frames; frame++)
                fault = Step(host, rules);
            fault ??= WayOut(host);
        }
        finally
        {
            Directory.Delete(data, true);
        }
        return new RunReport(scene, seed, autoplay, frame, results, rules.placements, visits, taps, watch.Elapsed.TotalMilliseconds, fault);
    }

    private string? Step(GameHost host, BoardRules rules)
    {
        var before = host.ActiveScene;
        if (steps.Count == 0) Plan(host);
        steps.Dequeue()(host.input);
        var logged = host.Log.Count;
        // Now and then a hitch, as when the window is dragged or the machine is busy.
        var delta = random.NextDouble() < 0.02 ? (float)(0.05 + random.NextDouble()) : GameHost.FrameSeconds;
        var fault = Guard(host, () => host.Frame(delta));
        host.input.keysDown.Clear();
        fault ??= FirstError(host, logged);
        if (fault is not null) return fault;
        if (host.ActiveScene != before)
        {
            visits++;
            shownFor = 0;
            sinceProgress = 0;
            rules.Forget();
        }
        fault = rules.Check() ?? Progress(host);
        if (host.ActiveScene == scene) away = 0;
        // Without the bot a wander is cut short: the noise is there to play the scene under test.
        else if (fault is null && ++away > (autoplay ? WanderSeconds : 1f) * 60)
        {
            away = 0;
            steps.Clear();
            host.input.touchHeld = false;
            rules.Forget();
            fault = Guard(host, () => host.LoadScene(scene));
        }
        return fault;
    }

    private string? Progress(GameHost host)
    {
        // The help card stops the clock on the player's word, and its own button is the way on: time spent
        // reading it counts toward neither a result that stands nor a game that is stuck.
        if (HelpCard.instance.Live() is { isOpen: true }) return null;
        var finished = Finished();
        shownFor = finished ? shownFor + 1 : 0;
        if (shownFor > ResultSeconds * 60 && !SceneLook.ResultPanelOffersAWayOn())
            return $"a result of scene {host.ActiveScene} has stood for {ResultSeconds} s with no panel button on (buttons: {string.Join(", ", SceneLook.VisibleButtonNames(host))})";
        if (finished && !wasFinished)
        {
            results++;
            sinceProgress = 0;
        }
        wasFinished = finished;
        var playable = ModeCatalogue.ModeOfScene(host.ActiveScene) != ModeString.None || WobbleFightController.instance.Live() is not null;
        if (!autoplay || !playable || finished) sinceProgress = 0;
        return ++sinceProgress > StuckSeconds * 60 ? $"stuck: no result and no scene change for {StuckSeconds} s in scene {host.ActiveScene}" : null;
    }

    private static bool Finished() =>
        GameManager.instance.Live() is { isLevelFinished: true } ||
        WobbleFightController.instance.Live() is { gameState: not WobbleFightController.GameState.Running };

    /// <summary>
    /// After the noise, Esc must lead home: the first presses may only close cards, a game under way asks
    /// before it lets the player go, and a wheel that was turned first opens the mode it lands on.
    /// </summary>
    private string? WayOut(GameHost host)
    {
        if (scene == ModeCatalogue.HomeScene) return null;
        steps.Clear();
        host.input.touchHeld = false;
        var guard = Guard(host, () => host.RunFrames(2));
        if (guard is not null) return guard;
        if (host.ActiveScene != scene) Guard(host, () => host.LoadScene(scene));
        for (var press = 0; press < EscPresses && host.ActiveScene != ModeCatalogue.HomeScene; press++)
        {
            var logged = host.Log.Count;
            // The bot leaves home again at once: reaching it counts.
            var home = false;
            var fault = Guard(host, () =>
            {
                host.PressKey(Key.Escape);
                // A game under way asks first: the player confirms (before the bot, which stays).
                if (GameObject.Find("ConfirmButton") is { } confirm) host.Tap(confirm);
                home = host.RunUntil(() => host.ActiveScene == ModeCatalogue.HomeScene, 1.5f);
            }) ?? FirstError(host, logged);
            if (fault is not null || home) return fault;
        }
        return host.ActiveScene == ModeCatalogue.HomeScene ? null
            : $"no way out: Esc {EscPresses} times leaves scene {host.ActiveScene} where it is (finished: {Finished()}; buttons: {string.Join(", ", SceneLook.VisibleButtonNames(host))})";
    }

    private static string? Guard(GameHost host, Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception e)
        {
            // The game's own frame that went wrong, not the library's that threw.
            var lines = e.StackTrace?.Split('\n') ?? [];
            var at = (lines.FirstOrDefault(l => l.Contains("Munchoo.Game")) ?? lines.FirstOrDefault() ?? "").Trim();
            return $"{e.GetType().Name} in scene {host.ActiveScene} frame {Time.frameCount}: {e.Message} {at}";
        }
    }

    private static string? FirstError(GameHost host, int from)
    {
        for (var i = from; i < host.Log.Count; i++)
            if (host.Log[i].level == LogLevel.Error) return $"error logged in scene {host.ActiveScene}: {host.Log[i].text}";
        return null;
    }

    /// <summary>Queues the input of one gesture, a step per frame.</summary>
    private void Plan(GameHost host)
    {
        var roll = random.NextDouble();
        // With the bot playing, the noise leaves it room to finish its games.
        if (roll < 0.35) Idle(random.Next(1, autoplay ? 200 : 40));
        else if (roll < 0.45) Tap(Target(host));
        else if (roll < 0.55) Move(host);
        else if (roll < 0.70) Drag(Target(host), Target(host), random.Next(3, 30));
        else if (roll < 0.82) Swipe(Target(host));
        else if (roll < 0.997) TapButton(host);
        else if (roll < 0.999) steps.Enqueue(input => input.keysDown.Add(Key.Escape));
        else Resize(host);
    }

    /// <summary>What a player does on a board: from a marker of their stock onto a cell, by drag or by two taps.</summary>
    private void Move(GameHost host)
    {
        var (markers, cells) = SceneLook.MoveEnds(host);
        if (markers.Count == 0 || cells.Count == 0)
        {
            Tap(Target(host));
            return;
        }
        var from = markers[random.Next(markers.Count)];
        var to = cells[random.Next(cells.Count)];
        if (random.NextDouble() < 0.5) Drag(from, to, random.Next(4, 20));
        else
        {
            Tap(from);
            Idle(random.Next(0, 10));
            Tap(to);
        }
    }

    /// <summary>The player drags the window's edge: any shape from a small window to a large screen.</summary>
    private void Resize(GameHost host)
    {
        var width = random.Next(400, 1921);
        var height = random.Next(300, 1081);
        steps.Enqueue(_ => host.world.SetScreenSize(width, height));
    }

    private void Idle(int count)
    {
        for (var i = 0; i < count; i++) steps.Enqueue(_ => { });
    }

    private void Tap(Vector2 at)
    {
        steps.Enqueue(input => { input.touchPosition = at; input.touchHeld = true; });
        Idle(random.Next(0, 4));
        steps.Enqueue(input => input.touchHeld = false);
    }

    private void Drag(Vector2 from, Vector2 to, int length)
    {
        steps.Enqueue(input => { input.touchPosition = from; input.touchHeld = true; });
        for (var i = 1; i <= length; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)length);
            steps.Enqueue(input => input.touchPosition = p);
        }
        steps.Enqueue(input => input.touchHeld = false);
    }

    private void Swipe(Vector2 from)
    {
        var angle = random.NextDouble() * Math.Tau;
        var reach = 150 + random.NextDouble() * 600;
        var to = from + new Vector2((float)(Math.Cos(angle) * reach), (float)(Math.Sin(angle) * reach));
        Drag(from, to, random.Next(2, 6));
    }

    private void TapButton(GameHost host)
    {
        // The way home is taken now and then only, so that games get played to their end.
        var buttons = SceneLook.VisibleButtons(host, homeToo: random.NextDouble() < 0.02);
        if (buttons.Count == 0)
        {
            Tap(Target(host));
            return;
        }
        taps++;
        Tap(buttons[random.Next(buttons.Count)]);
    }

    /// <summary>A point anywhere on screen, or on a cell, marker, mole or fighter, often enough to hit them.</summary>
    private Vector2 Target(GameHost host)
    {
        var width = Screen.width;
        var height = Screen.height;
        if (random.NextDouble() < 0.5)
        {
            var points = SceneLook.PlayPoints(host);
            if (points.Count > 0)
            {
                var p = points[random.Next(points.Count)];
                return p + new Vector2(random.Next(-12, 13), random.Next(-12, 13));
            }
        }
        // A point off the window now and then: the mouse can be dragged out of it.
        return new Vector2(random.Next(-20, width + 20), random.Next(-20, height + 20));
    }
}
