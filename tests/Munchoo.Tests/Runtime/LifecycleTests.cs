/*
 * Checks how objects and behaviours live inside a headless host: the order of lifecycle calls,
 * hiding and showing, destruction, messages and copying. A test passes a build action to
 * TestWorld, whose constructor loads the scene that runs it, so the objects exist before the next
 * statement. Recorder components write "Step:object" entries into a journal list that the test
 * shares with them, and the test then runs frames and compares the entries. Nothing moves on
 * between those RunFrames calls, which makes the frame counts exact.
 */
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

public class LifecycleTests
{
    [Fact]
    public void Every_awake_of_a_scene_comes_before_any_start()
    {
        var journal = new List<string>();
        using var w = new TestWorld(() =>
        {
            foreach (var name in new[] { "a", "b", "c" })
                new GameObject(name).AddComponent<Recorder>().journal = journal;
        });
        // The last Awake is compared with the first Start, so a single object started early among
        // the three fails the test. No frame is run here: loading the scene has to bring the
        // starts about by itself.
        var lastAwake = journal.FindLastIndex(s => s.StartsWith("Awake", StringComparison.Ordinal));
        var firstStart = journal.FindIndex(s => s.StartsWith("Start", StringComparison.Ordinal));
        Assert.Equal(3, journal.Count(s => s.StartsWith("Start", StringComparison.Ordinal)));
        Assert.True(lastAwake < firstStart, string.Join(", ", journal));
    }

    [Fact]
    public void A_scene_that_sets_no_sky_or_light_of_its_own_gets_the_usual_ones_not_the_last_scene_s()
    {
        // A freshly made instance supplies the expected values, so the test holds no copy of the
        // default colours.
        var usual = new RenderSettings();
        using var w = new TestWorld(() =>
        {
            RenderSettings.current.skyTop = Color.Hex("#9B7BEA");
            RenderSettings.current.skyBottom = Color.Hex("#FFD6E8");
            RenderSettings.current.ambient = Color.white;
        });
        // The second scene only creates one object and touches no render settings, so what is
        // current afterwards comes from the load alone.
        w.host.LoadScene(TestWorld.SceneIndex + 1);
        Assert.Equal((usual.skyTop, usual.skyBottom, usual.ambient), (RenderSettings.current.skyTop, RenderSettings.current.skyBottom, RenderSettings.current.ambient));
    }

    [Fact]
    public void A_component_on_a_hidden_object_wakes_when_first_shown_and_gets_no_updates_while_hidden()
    {
        var journal = new List<string>();
        GameObject hidden = null!;
        using var w = new TestWorld(() =>
        {
            hidden = new GameObject("h");
            hidden.SetActive(false);
            // The object is hidden before the component is added, since adding it to a visible
            // object could wake it at once.
            hidden.AddComponent<Recorder>().journal = journal;
        });
        w.host.RunFrames(3);
        Assert.Empty(journal);

        hidden.SetActive(true);
        // Showing the object runs Awake and OnEnable inside SetActive, before any frame; Start
        // waits for the next frame and comes ahead of that frame's first Update.
        Assert.Equal(["Awake:h", "OnEnable:h"], journal);
        w.host.RunFrames(1);
        Assert.Equal(["Awake:h", "OnEnable:h", "Start:h", "Update:h", "LateUpdate:h"], journal);

        journal.Clear();
        hidden.SetActive(false);
        w.host.RunFrames(2);
        Assert.Equal(["OnDisable:h"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_reads_as_null()
    {
        var journal = new List<string>();
        GameObject doomed = null!;
        using var w = new TestWorld(() => (doomed = new GameObject("d")).AddComponent<Recorder>().journal = journal);
        GameObject.Destroy(doomed);
        // Destroy only marks the object, so a lookup by name in the same frame still finds it.
        Assert.NotNull(GameObject.Find("d"));
        w.host.RunFrames(1);
        // The variable still holds a reference, so this must go through the == operator of the
        // object type. Assert.Null would look at the bare reference instead.
        Assert.True(doomed == null);
        Assert.Null(GameObject.Find("d"));
        Assert.Equal(["OnDisable:d", "OnDestroy:d"], journal.Where(s => s.Contains("Disable") || s.Contains("Destroy")));
        doomed!.SetActive(true); // calls on a destroyed object do nothing
        Assert.Null(GameObject.Find("d"));
    }

    [Fact]
    public void Delayed_destroy_waits_in_game_time()
    {
        GameObject doomed = null!;
        using var w = new TestWorld(() => doomed = new GameObject("d"));
        // At 60 frames to a second of game time, 59 frames make about 0.98 s and 61 make about
        // 1.02 s, so the two checks lie on either side of the one-second delay.
        GameObject.Destroy(doomed, 1f);
        w.host.RunFrames(59);
        Assert.False(doomed == null);
        w.host.RunFrames(2);
        Assert.True(doomed == null);
    }

    [Fact]
    public void Messages_reach_every_behaviour_of_the_object_and_a_missing_receiver_is_no_error()
    {
        var journal = new List<string>();
        GameObject go = null!;
        using var w = new TestWorld(() =>
        {
            go = new GameObject("m");
            go.AddComponent<Recorder>().journal = journal;
            // A second Recorder on the same object shares the journal, so one message must leave
            // two equal entries.
            go.AddComponent<Recorder>().journal = journal;
        });
        go.SendMessage("Ping");
        go.SendMessage("Take", 4);
        go.SendMessage("NobodyListens");
        Assert.Equal(2, journal.Count(s => s == "Ping:m"));
        Assert.Equal(2, journal.Count(s => s == "Take4:m"));
        Assert.DoesNotContain(w.host.Log, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void A_copy_of_a_template_points_into_itself_and_owns_its_lists()
    {
        GameObject template = null!;
        using var w = new TestWorld(() =>
        {
            template = new GameObject("T");
            var child = new GameObject("Child", template.transform);
            var holder = template.AddComponent<Holder>();
            holder.child = child;
            holder.items = [child];
            holder.fixedItems.Add(child);
            holder.byName["child"] = child;
            // The template has no parent, so this stores null under the key. The copy must keep
            // the entry, or reading it below would throw.
            holder.byName["elsewhere"] = template.transform.parent?.gameObject;
            // The stack is filled in order, which leaves child on top and template beneath.
            // Refilling a new stack by walking the old one from the top would turn that round.
            holder.spares[child] = new Stack<GameObject>([template, child]);
            holder.names.Add("Child");
            holder.pool = [child];
            template.SetActive(false);
        });
        var copy = GameObject.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        var t = template.GetComponent<Holder>()!;
        var copiedChild = copy.transform.GetChild(0).gameObject;
        Assert.Same(copiedChild, h.child);
        Assert.Equal([copiedChild], h.items);
        Assert.Equal([copiedChild], h.fixedItems);
        // Looking up "CHILD" for a key stored as "child" works only if the copied dictionary keeps
        // the comparer that ignores case; the name set is checked the same way below.
        Assert.Same(copiedChild, h.byName["CHILD"]);
        Assert.Null(h.byName["elsewhere"]);
        Assert.Equal([copiedChild, copy], h.spares[copiedChild]); // the stack keeps its top
        Assert.Contains("child", h.names);
        Assert.Same(copiedChild, h.pool.Single());
        (object, object)[] shared = [(t.items, h.items), (t.fixedItems, h.fixedItems), (t.byName, h.byName),
            (t.spares[t.child!], h.spares[copiedChild]), (t.names, h.names), (t.pool, h.pool)];
        // Equal content is not enough: a collection shared by both would let a change in the copy
        // alter the template.
        Assert.All(shared, pair => Assert.NotSame(pair.Item1, pair.Item2));
        Assert.False(copy.activeSelf);
    }

    /// <summary>
    /// Offers one field for each shape the copy has to handle: a plain reference, lists with and
    /// without readonly, object references as keys and as values, nested collections, comparers
    /// other than the default, and an array.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public GameObject? child;
        public List<GameObject> items = new();
        public readonly List<GameObject> fixedItems = new();
        public readonly Dictionary<string, GameObject?> byName = new(StringComparer.OrdinalIgnoreCase);
        public readonly Dictionary<GameObject, Stack<GameObject>> spares = new();
        public readonly HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        public GameObject[] pool = [];
    }
}
