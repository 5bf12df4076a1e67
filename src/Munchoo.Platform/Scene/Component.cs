namespace Munchoo.Platform;

/// <summary>Something attached to a <see cref="GameObject"/>. Plain components carry data; logic derives from <see cref="Behaviour"/>.</summary>
public abstract class Component : SceneObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal void Attach(GameObject go)
    {
        owner = go;
        name = go.name;
    }

    /// <summary>Called once, right after the component is attached, before any start-up step.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called on a copy made from a template once the whole copy exists; engine handles are made anew here.</summary>
    internal virtual void OnCloned() { }

    /// <summary>Called when the object is taken away, after the behaviours' own clean-up.</summary>
    internal virtual void OnDetached() { }

    /// <summary>Called whenever the object's visibility in the hierarchy changes.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string value) => gameObject.tag == value;
    public void SendMessage(string method, object? arg = null) => gameObject.SendMessage(method, arg);
}
