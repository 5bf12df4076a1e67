using System.Collections;

namespace Munchoo.Platform;

/// <summary>
/// Base of every component with logic.
///
/// Start-up: when a scene loads, every behaviour of the scene takes <see cref="Awake"/> (then
/// <see cref="OnEnable"/>) before any takes <see cref="Start"/>. A behaviour added later awakes at once; its
/// Start runs before the next frame's fixed steps. A behaviour on an inactive object awakes when the object is
/// first shown. Hidden objects and disabled behaviours get no per-frame calls and no touches; hiding an object
/// stops its routines (delayed calls go on). <see cref="OnDestroy"/> runs for behaviours that had awoken.
///
/// One frame (see <see cref="World.Frame"/>): input → fixed steps (<see cref="FixedUpdate"/>, physics,
/// contacts, fixed-step waits) → touch-down dispatch → <see cref="Update"/> → routines waiting on a frame or
/// on seconds → due delayed calls → animation → <see cref="LateUpdate"/> → draw → end-of-frame waits →
/// destroys of this frame → a requested scene load.
/// </summary>
public abstract class Behaviour : Component
{
    private bool isEnabled = true;

    internal bool awoken;
    internal bool started;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value || isDestroyed) return;
            isEnabled = value;
            if (!awoken || !gameObject.activeInHierarchy) return;
            if (value) { OnEnable(); gameObject.world.QueueStart(this); }
            else OnDisable();
        }
    }

    /// <summary>Enabled, awake and on an object that is shown: gets per-frame calls.</summary>
    public bool isActiveAndEnabled => isEnabled && awoken && !isDestroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The primary touch went down on this object's touch volume (a collider of this object).</summary>
    protected internal virtual void OnTouchDown() { }

    /// <summary>The primary touch, having gone down on this object, was released.</summary>
    protected internal virtual void OnTouchUp() { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // ---- routines ----

    /// <summary>Runs the routine at once up to its first wait; returns null (and warns) on a hidden or destroyed object.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        if (isDestroyed || !gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine on '{name}' not started: the object is not active.");
            return null;
        }
        return gameObject.world.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null) gameObject.world.Routines.Stop(this, routine);
    }

    public void StopAllCoroutines()
    {
        if (!isDestroyed) gameObject.world.Routines.StopAll(this);
    }

    // ---- delayed calls by operation name ----

    public void Invoke(string method, float delay) => gameObject.world.Invokes.Add(this, method, delay, -1f);

    public void InvokeRepeating(string method, float delay, float rate) =>
        gameObject.world.Invokes.Add(this, method, delay, Math.Max(rate, 0.0001f));

    public void CancelInvoke() => gameObject.world.Invokes.Cancel(this, null);

    public void CancelInvoke(string method) => gameObject.world.Invokes.Cancel(this, method);

    public bool IsInvoking() => gameObject.world.Invokes.IsInvoking(this, null);

    public bool IsInvoking(string method) => gameObject.world.Invokes.IsInvoking(this, method);
}
