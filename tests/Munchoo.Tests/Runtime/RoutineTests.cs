/*
 * Tests coroutines, delayed calls, time scaling and scene loads by running a set number of frames
 * and looking at what a Runner has noted. Most tests get their world and Runner from Setup, start
 * a routine on it, run frames and then read its log or the frame it resumed at. The frame counts
 * rest on 60 frames to a second, for real-time waits as well as game time.
 */
using System.Collections;
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();
        /// <summary>
        /// Stays at -1 until a wait ends, so -1 after running frames means that the routine never
        /// resumed.
        /// </summary>
        public int resumedAtFrame = -1;

        public IEnumerator WaitGame(float s) { yield return new WaitForSeconds(s); resumedAtFrame = Time.frameCount; }
        public IEnumerator WaitReal(float s) { yield return new WaitForSecondsRealtime(s); resumedAtFrame = Time.frameCount; }

        public IEnumerator Outer()
        {
            log.Add("outer-begin");
            yield return Inner();
            log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            log.Add("inner-begin");
            yield return null;
            log.Add("inner-end");
        }

        public IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add("end-of-frame");
        }

        /// <summary>
        /// Lets a test start the routine from inside Update, at a known point of the frame. Update
        /// clears it first, so only one routine starts.
        /// </summary>
        public bool waitForEndOfFrameInUpdate;

        protected override void Update()
        {
            if (!waitForEndOfFrameInUpdate) return;
            waitForEndOfFrameInUpdate = false;
            StartCoroutine(EndOfFrame());
        }

        protected override void LateUpdate() => log.Add("late");

        public void Ping() => log.Add("ping");
    }

    /// <summary>
    /// The caller owns the returned world and has to dispose it, hence the using line that follows
    /// each call.
    /// </summary>
    private static (TestWorld, Runner) Setup()
    {
        Runner runner = null!;
        var w = new TestWorld(() => runner = new GameObject("r").AddComponent<Runner>());
        return (w, runner);
    }

    /// <summary>
    /// One second of game time takes 60 frames at scale 1, and 60 / 1.5 = 40 at scale 1.5. A frame
    /// either way is allowed for rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(1.5f, 40)]
    public void Game_time_waits_follow_the_time_scale(float scale, int frames)
    {
        var (w, r) = Setup();
        using var _ = w;
        Time.timeScale = scale;
        var start = Time.frameCount;
        r.StartCoroutine(r.WaitGame(1f));
        w.host.RunFrames(frames + 2);
        Assert.InRange(r.resumedAtFrame - start, frames - 1, frames + 1);
    }

    [Fact]
    public void At_time_scale_zero_game_waits_freeze_and_real_time_waits_go_on()
    {
        var (w, r) = Setup();
        using var _ = w;
        Time.timeScale = 0f;
        // A Runner has room for one resume frame, so the real-time wait gets its own.
        var real = new GameObject("real").AddComponent<Runner>();
        r.StartCoroutine(r.WaitGame(0.1f));
        var start = Time.frameCount;
        real.StartCoroutine(real.WaitReal(0.5f));
        w.host.RunFrames(120);
        Assert.Equal(-1, r.resumedAtFrame);
        // Half a second of real time is 30 frames, give or take one.
        Assert.InRange(real.resumedAtFrame - start, 29, 31);
    }

    /// <summary>A card read over an ad, an ad over a card: game time goes again only when the last holder lets go.</summary>
    [Theory]
    [InlineData("card ad -card -ad", "0 0 0 1.5")]
    [InlineData("card ad -ad -card", "0 0 0 1.5")]
    [InlineData("ad card -card -ad", "0 0 0 1.5")]
    [InlineData("ad -ad -ad card -card", "0 1.5 1.5 0 1.5")]
    public void Game_time_stands_while_anything_holds_it_and_keeps_the_mode_s_own_speed(string steps, string scales)
    {
        var (w, _) = Setup();
        using var __ = w;
        Time.timeScale = 1.5f;
        object card = new(), ad = new();
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            // A leading minus means release. In "ad -ad -ad card -card" the second release of the
            // ad finds nothing held and leaves the speed at 1.5; the card must still stop time
            // afterwards, so a spare release may not be counted against a later hold.
            var holder = step.TrimStart('-') == "card" ? card : ad;
            if (step.StartsWith('-')) Time.Release(holder);
            else Time.Hold(holder);
            seen.Add(Time.timeScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(scales, string.Join(' ', seen));
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_nested_routines_finish_first()
    {
        var (w, r) = Setup();
        using var _ = w;
        r.StartCoroutine(r.Outer());
        Assert.Equal(["outer-begin", "inner-begin"], r.log);
        w.host.RunFrames(1);
        // The inner routine's one-frame wait ends and the outer one carries on within the same
        // frame, with no further frame lost in between. The "late" entries of LateUpdate are left
        // out.
        Assert.Equal(["outer-begin", "inner-begin", "inner-end", "outer-end"], r.log.Where(s => s != "late"));
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_of_the_same_frame()
    {
        var (w, r) = Setup();
        using var _ = w;
        // This frame gets the start-up over with, and the log is cleared after it, so the entries
        // compared below belong to one frame.
        w.host.RunFrames(1);
        r.log.Clear();
        r.waitForEndOfFrameInUpdate = true;
        w.host.RunFrames(1);
        Assert.Equal(["late", "end-of-frame"], r.log);
    }

    [Fact]
    public void Stopping_a_handle_and_hiding_the_object_end_routines()
    {
        var (w, r) = Setup();
        using var _ = w;
        var handle = r.StartCoroutine(r.WaitGame(0.1f));
        r.StopCoroutine(handle);
        var other = r.StartCoroutine(r.WaitGame(0.1f))!;
        r.gameObject.SetActive(false);
        // Showing the object again must not revive the routine that hiding it ended. The 30 frames
        // run next are far more than the 6 that a wait of 0.1 s needs.
        r.gameObject.SetActive(true);
        w.host.RunFrames(30);
        Assert.Equal(-1, r.resumedAtFrame);
        Assert.True(handle!.isDone && other.isDone);
    }

    [Fact]
    public void Delayed_calls_fire_once_repeat_and_cancel_by_name()
    {
        var (w, r) = Setup();
        using var _ = w;
        r.Invoke("Ping", 0.5f);
        // 29 frames fall just short of the half second and two more pass it, so the call must come
        // in that gap.
        w.host.RunFrames(29);
        Assert.DoesNotContain("ping", r.log);
        w.host.RunFrames(2);
        Assert.Single(r.log, s => s == "ping");

        r.log.Clear();
        r.InvokeRepeating("Ping", 0.1f, 0.25f);
        // A fifth call would be due at 1.1 s, outside this second.
        w.host.RunSeconds(1f);
        Assert.Equal(4, r.log.Count(s => s == "ping")); // 0.1, 0.35, 0.6, 0.85
        Assert.True(r.IsInvoking("Ping"));
        r.CancelInvoke("Ping");
        Assert.False(r.IsInvoking("Ping"));
        w.host.RunSeconds(1f);
        Assert.Equal(4, r.log.Count(s => s == "ping"));
    }

    [Fact]
    public void A_scene_load_ends_routines_delayed_calls_and_instances_but_keeps_run_wide_objects()
    {
        var journal = new List<string>();
        Runner runner = null!;
        using var w = new TestWorld(() =>
        {
            runner = new GameObject("r").AddComponent<Runner>();
            new GameObject("single").AddComponent<SceneSingleton>();
            new GameObject("service").AddComponent<RunWideService>();
        });
        runner.StartCoroutine(runner.WaitGame(0.5f));
        runner.Invoke("Ping", 0.5f);
        var service = RunWideService.instance;
        Assert.NotNull(SceneSingleton.instance);

        // The other scene replaces everything but the service, which asked to be kept in its
        // Awake. SceneSingleton clears its static field in OnDestroy, so a null there shows that
        // the callback ran.
        w.host.LoadScene(TestWorld.SceneIndex + 1);
        Assert.Null(SceneSingleton.instance);
        Assert.True(runner == null);
        Assert.Same(service, RunWideService.instance);
        Assert.NotNull(GameObject.Find("service"));

        w.host.LoadScene(TestWorld.SceneIndex); // builds a second service, which must bow out
        w.host.RunFrames(31);
        Assert.Same(service, RunWideService.instance);
        Assert.Single(World.Current.objects, o => o.name == "service");
        Assert.Contains(w.host.Log, l => l.level == LogLevel.Warning && l.text.Contains("Duplicate"));
        Assert.DoesNotContain("ping", runner!.log);
    }

    [Fact]
    public void Loading_a_scene_that_is_not_in_the_build_warns_and_changes_nothing()
    {
        var (w, _) = Setup();
        using var __ = w;
        Scenes.Load(99);
        w.host.RunFrames(1);
        // The failed load must leave the current scene active and its objects alive, with the
        // unknown index named in the warning.
        Assert.Equal(TestWorld.SceneIndex, Scenes.activeIndex);
        Assert.NotNull(GameObject.Find("r"));
        Assert.Contains(w.host.Log, l => l.level == LogLevel.Warning && l.text.Contains("99"));
    }
}
