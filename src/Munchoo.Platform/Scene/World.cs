namespace Munchoo.Platform;

/// <summary>
/// Everything one running game holds: its objects, clock, routines, delayed calls, physics, input, preference
/// store, randomness, data folder, log sink and shared meshes. One world is current per thread (tests run hosts
/// in parallel), and that is the runtime's only per-thread state: the static facades (<see cref="Time"/>,
/// <see cref="Input"/>, <see cref="Prefs"/>, <see cref="Rng"/>, <see cref="Log"/>, <see cref="AppPaths"/>,
/// <see cref="Primitives"/>, <see cref="GameObject.Find"/>) all read the current world.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? current;

    public static World Current => current ?? throw new InvalidOperationException("No game world is running on this thread.");
    public static bool HasCurrent => current is not null;
    internal static World? CurrentOrNone => current;

    internal readonly List<GameObject> objects = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<Component> awakeQueue = new();
    private readonly List<(SceneObject target, double due)> destroyQueue = new();
    private int deferAwake;

    internal readonly GameClock time = new();
    internal readonly Random random;
    internal readonly PreferenceStore prefs;
    internal readonly List<HapticEvent> haptics = new();
    internal float shake;
    internal int screenWidth = 1280;
    /// <summary>Whether the game asks to fill the monitor (see <see cref="Screen.fullScreen"/>).</summary>
    public bool fullScreen { get; set; }
    internal int screenHeight = 720;
    internal string? dataFolder;
    internal readonly Dictionary<string, Mesh> primitives = new();

    /// <summary>Where this world's log lines go; without one they go to standard error.</summary>
    public Action<LogLine>? logSink { get; }

    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }
    public PhysicsWorld physics { get; }
    public UiSystem ui { get; }
    public SceneTable scenes { get; }
    public AudioOutput audio { get; set; }
    public LinkOutput links { get; } = new();
    public ComponentRegistry registry { get; } = new();
    private readonly Dictionary<Type, object> services = new();
    private readonly Dictionary<Type, Task<object>> servicesAhead = new();

    /// <summary>A per-world object of the game's own (a recorder, a facade's state) that is not a scene object.</summary>
    public T Service<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var s)) services[typeof(T)] = s = TakeMadeAhead<T>() ?? new T();
        return (T)s;
    }

    /// <summary>
    /// Starts making service <typeparamref name="T"/> on a pool thread, for one that is costly to make and needs
    /// nothing of any world (painted pictures): the first <see cref="Service{T}"/> takes it, waiting for it if need be.
    /// </summary>
    public void MakeServiceAhead<T>() where T : class, new() => MakeServiceAhead(static () => new T());

    /// <summary>As <see cref="MakeServiceAhead{T}()"/>, made by <paramref name="make"/>, which must touch no world.</summary>
    public void MakeServiceAhead<T>(Func<T> make) where T : class
    {
        if (!services.ContainsKey(typeof(T))) servicesAhead.TryAdd(typeof(T), Task.Run<object>(make));
    }

    private T? TakeMadeAhead<T>() where T : class
    {
        if (!servicesAhead.Remove(typeof(T), out var made)) return null;
        try
        {
            return (T)made.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Made again on the world's thread, where a fault shows as it would have without the head start.
            return null;
        }
    }

    /// <param name="dataFolder">The folder of saves and settings; null keeps them in the usual place.</param>
    /// <param name="logSink">Where log lines go, from the first (a damaged settings file is reported while the world is made).</param>
    public World(int seed, string? dataFolder, SceneTable? scenes = null, Action<LogLine>? logSink = null)
    {
        current = this;
        this.logSink = logSink;
        this.dataFolder = dataFolder;
        random = new Random(seed);
        prefs = new PreferenceStore(dataFolder);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        physics = new PhysicsWorld(this);
        ui = new UiSystem(this);
        audio = new AudioOutput();
        this.scenes = scenes ?? new SceneTable();
    }

    public IReadOnlyList<HapticEvent> HapticEvents => haptics;
    public GameClock clock => time;

    public void SetScreenSize(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
    }

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The preferences are written on a pool thread from now on, and waited for when the world ends.</summary>
    public void WritePreferencesBehind() => prefs.WriteBehind();

    public void Dispose()
    {
        prefs.Save();
        prefs.Flush();
        physics.Dispose();
        if (!ReferenceEquals(current, this)) return;
        current = null;
    }

    // ---- registration and start-up ----

    internal void Register(GameObject go) => objects.Add(go);

    internal void OnComponentAdded(Component c)
    {
        if (c is Behaviour b) JoinSteps(b);
        if (deferAwake > 0) awakeQueue.Add(c);
        else if (c.gameObject.activeInHierarchy) Activate(c);
    }

    /// <summary>Creates objects whose behaviours all awake together once <paramref name="build"/> returns.</summary>
    internal void Batch(Action build)
    {
        deferAwake++;
        try { build(); }
        finally { deferAwake--; }
        if (deferAwake > 0) return;
        var pending = awakeQueue.ToArray();
        awakeQueue.Clear();
        foreach (var c in pending)
            if (!c.isDestroyed && c.gameObject.activeInHierarchy) Activate(c);
    }

    private void Activate(Component c)
    {
        c.OnHierarchyActiveChanged(true);
        if (c is not Behaviour b) return;
        if (!b.awoken)
        {
            b.awoken = true;
            b.RunAwake();
        }
        if (b.enabled && !b.isDestroyed && b.gameObject.activeInHierarchy)
        {
            b.RunOnEnable();
            QueueStart(b);
        }
    }

    internal void QueueStart(Behaviour b)
    {
        if (!b.started && !startQueue.Contains(b)) startQueue.Add(b);
    }

    internal void RunPendingStarts()
    {
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var b in batch)
            {
                if (b.started || !b.isActiveAndEnabled) continue;
                b.started = true;
                b.RunStart();
            }
        }
    }

    internal void PropagateActive(GameObject go, bool nowActive)
    {
        if (nowActive)
        {
            foreach (var c in go.Components.ToArray())
                if (!c.isDestroyed) Activate(c);
        }
        else
        {
            foreach (var c in go.Components.ToArray())
            {
                if (c is Behaviour { awoken: true, enabled: true } b) b.RunOnDisable();
                c.OnHierarchyActiveChanged(false);
            }
            Routines.StopAllOf(go);
        }
        foreach (var child in go.transform.Children.ToArray())
            if (child.gameObject.activeSelf) PropagateActive(child.gameObject, nowActive);
    }

    internal void OnReparented() => physics.OnReparented();

    // ---- destroying ----

    internal void QueueDestroy(SceneObject target, float delay)
    {
        if (target is GameObject go)
        {
            if (go.destroyQueued && delay <= 0f) return;
            if (delay <= 0f) go.destroyQueued = true;
        }
        destroyQueue.Add((target, time.timeExact + Math.Max(0f, delay)));
    }

    private void RunDestroys()
    {
        var now = time.timeExact;
        // Most frames nothing is due; a closure over the time would cost an allocation every frame.
        if (!AnyDestroyDue(now)) return;
        var due = new List<SceneObject>();
        for (var i = destroyQueue.Count - 1; i >= 0; i--)
        {
            if (destroyQueue[i].due > now) continue;
            due.Add(destroyQueue[i].target);
            destroyQueue.RemoveAt(i);
        }
        due.Reverse();
        foreach (var target in due) DestroyNow(target);
    }

    private bool AnyDestroyDue(double now)
    {
        foreach (var (_, due) in destroyQueue)
            if (due <= now) return true;
        return false;
    }

    internal void DestroyNow(SceneObject target)
    {
        switch (target)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c, true); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.isDestroyed) return;
        var wasActive = go.activeInHierarchy;
        if (wasActive) PropagateActive(go, false);
        DestroyTree(go);
        go.transform.DetachFromParent();
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var child in go.transform.Children.ToArray()) DestroyTree(child.gameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponent(c, false);
        go.isDestroyed = true;
        Routines.StopAllOf(go);
        Invokes.CancelAllOf(go);
        objects.Remove(go);
    }

    private void DestroyComponent(Component c, bool single)
    {
        if (c.isDestroyed) return;
        if (single && c is Transform) return;
        if (c is Behaviour b)
        {
            if (single && b.awoken && b.enabled && b.gameObject.activeInHierarchy) b.RunOnDisable();
            if (b.awoken) b.RunOnDestroy();
            Routines.StopAll(b);
            Invokes.Cancel(b, null);
            LeaveSteps(b);
            startQueue.Remove(b);
        }
        c.OnDetached();
        c.isDestroyed = true;
        if (single) c.gameObject.RemoveComponent(c);
    }

    /// <summary>Ends every object that does not live for the whole run (a scene unload).</summary>
    internal void UnloadScene()
    {
        foreach (var go in objects.Where(o => o.transform.parent is null && !o.runWide).ToArray())
            DestroyObject(go);
        destroyQueue.RemoveAll(d => d.target.isDestroyed);
    }

    // ---- lookups ----

    internal GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.TrimStart('/').Split('/', 2);
            var root = objects.FirstOrDefault(o => o.transform.parent is null && o.name == parts[0] && o.activeInHierarchy);
            var t = root?.transform.Find(parts[1]);
            return t is not null && t.gameObject.activeInHierarchy ? t.gameObject : null;
        }
        return objects.FirstOrDefault(o => o.name == name && o.activeInHierarchy);
    }

    internal GameObject? FindWithTag(string tag) => objects.FirstOrDefault(o => o.tag == tag && o.activeInHierarchy);

    internal GameObject[] FindAllWithTag(string tag) => objects.Where(o => o.tag == tag && o.activeInHierarchy).ToArray();

    internal List<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var go in objects)
            if (go.activeInHierarchy && go.GetComponent<T>() is { } component) found.Add(component);
        return found;
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in objects)
        {
            if (!go.activeInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }
}
