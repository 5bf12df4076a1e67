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
/// When each per-frame step runs within a frame is written once, at <see cref="World.Frame"/>.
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

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The primary touch went down on this object's touch volume (a collider of this object).</summary>
    protected virtual void OnTouchDown() { }

    /// <summary>The primary touch, having gone down on this object, was released.</summary>
    protected virtual void OnTouchUp() { }

    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    // The world runs the steps through these entry points, so that a component's steps stay its own.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnTouchDown() => OnTouchDown();
    internal void RunOnTouchUp() => OnTouchUp();
    internal void RunOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void RunOnCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void RunOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunOnTriggerExit(Collider other) => OnTriggerExit(other);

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
