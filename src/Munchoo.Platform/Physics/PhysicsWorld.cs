using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Munchoo.Platform;

/// <summary>
/// Rigid bodies, contacts, triggers, ray casts and world touches of one game world, over the Jitter2 library.
/// Scene changes (colliders shown, hidden, resized, reparented; transforms moved by code) are taken on lazily,
/// just before the next step or query, so a scene built in one go costs one rebuild.
/// Each fixed step: follow the transforms → forces → the library's step (single-threaded) → dynamic poses
/// written back → contact and trigger begins and ends.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World world;
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> members = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly ContactLedger ledger = new();
    private readonly TriggerScan triggers;
    private readonly TouchDispatch touches = new();
    private readonly RayQuery rays;
    /// <summary>Per layer, the layers whose colliders it passes through (bit n for layer n).</summary>
    private readonly int[] ignoredLayers = new int[32];
    private JitterWorld? engine;
    private bool structureDirty;
    private int nextId;
    private bool disposed;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        triggers = new TriggerScan(this);
        rays = new RayQuery(this);
    }

    /// <summary>Made on first use: a scene without physics never pays for the library's buffers.</summary>
    internal JitterWorld Engine => engine ??= new JitterWorld { BroadPhaseFilter = triggers };

    internal void Step(float dt)
    {
        if (disposed || members.Count == 0 && bodies.Count == 0) return;
        Sync();
        var jitter = Engine;
        foreach (var b in bodies) b.BeforeStep(dt);
        if (Simulates(jitter)) jitter.Step(dt, false);
        foreach (var b in bodies) b.AfterStep();
        ledger.BeginStep();
        SeeContacts(jitter);
        triggers.Scan(jitter.DynamicTree, members, ledger);
        ledger.EndStep();
    }

    /// <summary>
    /// Whether the library's step can change anything: a dynamic body to move, or a contact to carry on or end.
    /// Static and kinematic bodies stay where code put them (a move reaches the library's tree at once, so touches
    /// and rays see it) and never touch each other, so a board of touch volumes and kinematic characters skips
    /// the step, which otherwise walks a pair table of fixed size, most of a headless frame.
    /// </summary>
    private bool Simulates(JitterWorld jitter)
    {
        if (jitter.RawData.Contacts.Length > 0) return true;
        foreach (var b in bodies)
            if (b.isDynamic) return true;
        return false;
    }

    private void SeeContacts(JitterWorld jitter)
    {
        foreach (ref var contact in jitter.RawData.Contacts)
        {
            if ((contact.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (ColliderOf(contact.Key.Key1) is { } a && ColliderOf(contact.Key.Key2) is { } b) ledger.See(a, b, false);
        }
    }

    /// <summary>Ends every contact still open (a scene load), forgets the pressed object and the scene's ignored layer pairs.</summary>
    internal void ResetContacts()
    {
        ledger.EndAll();
        touches.Reset();
        Array.Clear(ignoredLayers);
    }

    /// <summary>Colliders of layers <paramref name="a"/> and <paramref name="b"/> pass through each other (no contacts, no triggers), or touch again.</summary>
    internal void IgnoreLayers(int a, int b, bool ignore)
    {
        if ((uint)a >= 32 || (uint)b >= 32) return;
        if (ignore)
        {
            ignoredLayers[a] |= 1 << b;
            ignoredLayers[b] |= 1 << a;
        }
        else
        {
            ignoredLayers[a] &= ~(1 << b);
            ignoredLayers[b] &= ~(1 << a);
        }
    }

    internal bool Ignores(Collider a, Collider b) => (ignoredLayers[a.gameObject.layer & 31] & (1 << (b.gameObject.layer & 31))) != 0;

    /// <summary>Sends touch-down and touch-up to the nearest touch volume under the pointer (when the UI did not take it).</summary>
    internal void DispatchTouch()
    {
        if (!disposed) touches.Dispatch(world, this);
    }

    internal bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        if (disposed || members.Count == 0) return false;
        Sync();
        return rays.Cast(Engine.DynamicTree, ray, maxDistance, layerMask, out hit);
    }

    // ---- membership: what takes part ----

    internal void SetTakingPart(Collider c, bool on)
    {
        if (disposed || c.link.takingPart == on) return;
        c.link.takingPart = on;
        if (on)
        {
            c.link.id = ++nextId;
            members.Add(c);
            structureDirty = true;
            return;
        }
        members.Remove(c);
        Detach(c);
        ledger.EndAllOf(c);
    }

    internal void SetBodyActive(Rigidbody rb, bool on)
    {
        if (disposed || (rb.body is not null) == on) return;
        structureDirty = true;
        if (on)
        {
            rb.body = new PhysicsBody(this, rb.transform, rb);
            bodies.Add(rb.body);
            return;
        }
        var body = rb.body!;
        rb.body = null;
        bodies.Remove(body);
        body.Destroy();
    }

    /// <summary>An object moved to another parent: its colliders may now belong to another body.</summary>
    internal void OnReparented() => structureDirty = true;

    private void Detach(Collider c)
    {
        if (c.link.owner is not { } owner) return;
        owner.Remove(c);
        if (!owner.isStatic) return;
        bodies.Remove(owner);
        owner.Destroy();
    }

    /// <summary>Takes on every scene change since the last step or query.</summary>
    private void Sync()
    {
        if (structureDirty) AssignOwners();
        foreach (var b in bodies) b.Follow();
    }

    /// <summary>Brings one body up to date (a rigidbody call between steps).</summary>
    internal void CatchUp(PhysicsBody body)
    {
        if (structureDirty) AssignOwners();
        body.Follow();
    }

    /// <summary>Each collider goes to the body of its nearest rigidbody, else to a static body of its own.</summary>
    private void AssignOwners()
    {
        structureDirty = false;
        foreach (var c in members)
        {
            var wanted = c.attachedRigidbody?.body;
            var current = c.link.owner;
            if (wanted is null ? current is { isStatic: true } : ReferenceEquals(current, wanted)) continue;
            Detach(c);
            if (wanted is null)
            {
                wanted = new PhysicsBody(this, c.transform, null);
                bodies.Add(wanted);
            }
            wanted.Add(c);
        }
    }

    // ---- shapes back to colliders ----

    internal void Index(RigidBodyShape shape, Collider c) => shapeOwners[shape.ShapeId] = c;

    internal void Unindex(RigidBodyShape shape) => shapeOwners.Remove(shape.ShapeId);

    internal Collider? ColliderOf(ulong shapeId) =>
        shapeOwners.TryGetValue(shapeId, out var c) && c.link.takingPart ? c : null;

    internal Collider? ColliderOf(IDynamicTreeProxy proxy) => proxy is RigidBodyShape s ? ColliderOf(s.ShapeId) : null;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        engine?.Dispose();
        engine = null;
        bodies.Clear();
        members.Clear();
        shapeOwners.Clear();
    }
}
