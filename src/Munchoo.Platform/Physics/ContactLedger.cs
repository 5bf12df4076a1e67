namespace Munchoo.Platform;

/// <summary>
/// Which collider pairs touch (solid contacts) or overlap (triggers), and the begin and end calls that follow
/// from changes. Every begin gets exactly one end: when the pair stops touching, when either collider stops
/// taking part (hidden, disabled, destroyed), or when contacts are reset. Calls go out in the order the
/// changes happened; a call that changes the scene (hides an object) has its own ends queued behind it.
/// </summary>
internal sealed class ContactLedger
{
    private HashSet<ContactPair> touching = new();
    private HashSet<ContactPair> seen = new();
    private readonly List<ContactPair> changed = new();
    private readonly Queue<(ContactPair pair, bool begin)> pending = new();
    private readonly List<Behaviour> recipients = new();
    private bool dispatching;

    internal void BeginStep() => seen.Clear();

    internal void See(Collider a, Collider b, bool trigger) => seen.Add(ContactPair.Of(a, b, trigger));

    /// <summary>Compares what this step saw with what touched before, and sends the begins and ends.</summary>
    internal void EndStep()
    {
        foreach (var pair in touching)
            if (!seen.Contains(pair)) pending.Enqueue((pair, false));
        foreach (var pair in seen)
            if (!touching.Contains(pair)) pending.Enqueue((pair, true));
        (touching, seen) = (seen, touching);
        Dispatch();
    }

    /// <summary>Ends every pair of a collider that no longer takes part.</summary>
    internal void EndAllOf(Collider c)
    {
        changed.Clear();
        foreach (var pair in touching)
            if (pair.Has(c)) changed.Add(pair);
        EndPairs();
    }

    internal void EndAll()
    {
        changed.Clear();
        changed.AddRange(touching);
        EndPairs();
    }

    private void EndPairs()
    {
        if (changed.Count == 0) return;
        foreach (var pair in changed)
        {
            touching.Remove(pair);
            pending.Enqueue((pair, false));
        }
        changed.Clear();
        Dispatch();
    }

    private void Dispatch()
    {
        if (dispatching) return;
        dispatching = true;
        try
        {
            while (pending.TryDequeue(out var e))
            {
                Deliver(e.pair.a, e.pair.b, e.pair.trigger, e.begin);
                Deliver(e.pair.b, e.pair.a, e.pair.trigger, e.begin);
            }
        }
        finally { dispatching = false; }
    }

    /// <summary>
    /// Calls one side: the behaviours of the collider's object and, when the collider belongs to a rigidbody
    /// further up, of the rigidbody's object. Every awoken behaviour hears it, enabled or not, so an end
    /// reaches whoever heard the begin even when its object was hidden in between.
    /// </summary>
    private void Deliver(Collider self, Collider other, bool trigger, bool begin)
    {
        recipients.Clear();
        var own = self.gameObject;
        Collect(own);
        var bodyObject = self.attachedRigidbody?.gameObject;
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own)) Collect(bodyObject);
        if (recipients.Count == 0) return;
        var collision = trigger ? null : new Collision { gameObject = other.attachedRigidbody?.gameObject ?? other.gameObject, collider = other };
        foreach (var b in recipients)
        {
            if (b.isDestroyed) continue;
            if (trigger && begin) b.RunOnTriggerEnter(other);
            else if (trigger) b.RunOnTriggerExit(other);
            else if (begin) b.RunOnCollisionEnter(collision!);
            else b.RunOnCollisionExit(collision!);
        }
        recipients.Clear();
    }

    private void Collect(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Behaviour { awoken: true, isDestroyed: false } b) recipients.Add(b);
    }
}

/// <summary>Two colliders in a fixed order (by their physics id), so either side finds the same pair.</summary>
internal readonly record struct ContactPair(Collider a, Collider b, bool trigger)
{
    public static ContactPair Of(Collider x, Collider y, bool trigger) =>
        x.link.id < y.link.id ? new(x, y, trigger) : new(y, x, trigger);

    public bool Has(Collider c) => ReferenceEquals(a, c) || ReferenceEquals(b, c);
}
