namespace Munchoo.Platform;

/// <summary>
/// An object of the scene: a name, a tag, a layer, a transform and components. Creating one registers it in
/// the current host's world. See <see cref="World"/> for when the start-up steps and the destroys happen.
/// </summary>
public sealed class GameObject : SceneObject
{
    private readonly List<Component> components = new(4);
    private bool selfActive = true;

    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    /// <summary>The world the object was made in.</summary>
    public World world { get; }
    internal bool runWide { get; set; }
    internal bool destroyQueued { get; set; }
    internal IReadOnlyList<Component> Components => components;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        world = World.Current;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        world.Register(this);
        if (parent is not null) transform.SetParent(parent, false);
    }

    public bool activeSelf => selfActive;

    public bool activeInHierarchy => !isDestroyed && selfActive && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);

    public void SetActive(bool value)
    {
        if (isDestroyed || selfActive == value) return;
        var wasActive = activeInHierarchy;
        selfActive = value;
        if (wasActive != activeInHierarchy) world.PropagateActive(this, !wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        world.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class => components.OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t) found.Add(t);
        foreach (var child in transform.Children)
            child.gameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>Calls the named operation on every behaviour of this object that has it; no receiver is no error.</summary>
    public void SendMessage(string method, object? arg = null)
    {
        if (!activeInHierarchy) return;
        foreach (var c in components.ToArray())
            if (c is Behaviour b && !b.isDestroyed) MessageTable.Call(b, method, arg);
    }

    /// <summary>Like <see cref="SendMessage"/>, for this object and every active descendant.</summary>
    public void BroadcastMessage(string method, object? arg = null)
    {
        if (!activeInHierarchy) return;
        SendMessage(method, arg);
        foreach (var child in transform.Children.ToArray())
            child.gameObject.BroadcastMessage(method, arg);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Attaches a component copied from a template (see <see cref="Instantiate(GameObject, Transform?)"/>).</summary>
    internal void AdoptComponent(Component c)
    {
        c.isDestroyed = false;
        c.Attach(this);
        components.Add(c);
        c.OnAttached();
        world.OnComponentAdded(c);
    }

    // ---- statics, all against the current host's world ----

    /// <summary>The first active object with this name; a path "a/b" walks down from the root "a".</summary>
    public static GameObject? Find(string name) => World.Current.Find(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();

    /// <summary>Every component of type <typeparamref name="T"/> on an active object, in the order the objects were made.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>();

    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        World.Current.Clone(template, parent, null, null);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        World.Current.Clone(template, parent, position, rotation);

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component =>
        Instantiate(template.gameObject, parent).GetComponent<T>()!;

    /// <summary>Takes the object (or component) away at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static new void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.isDestroyed) return;
        World.Current.QueueDestroy(obj, delay);
    }

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static new void DontDestroyOnLoad(SceneObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        go.transform.root.gameObject.runWide = true;
    }
}
