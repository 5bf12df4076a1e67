/*
 * Queues calls by method name and makes them once RunDue finds their game time reached. Cancelling
 * only flags an entry; RunDue skips flagged entries and removes them at its end. The calls go
 * through MessageTable with a null argument.
 */
namespace Munchoo.Platform;

/// <summary>Delayed and repeating calls of an operation by name, timed in game seconds.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Pending
    {
        public required Behaviour owner;
        public required string method;
        public double due;
        public float rate;
        public bool cancelled;
    }

    private readonly World world;
    private readonly List<Pending> pending = new();
    private readonly List<Pending> scratch = new();

    public InvokeScheduler(World world) => this.world = world;

    public void Add(Behaviour owner, string method, float delay, float rate)
    {
        if (owner.isDestroyed) return;
        if (!MessageTable.Has(owner.GetType(), method))
        {
            Log.Warning($"Trying to invoke {owner.GetType().Name}.{method}, which does not exist.");
            return;
        }
        // A negative delay counts as 0, so the call is due at the current time.
        pending.Add(new Pending { owner = owner, method = method, due = world.time.timeExact + Math.Max(delay, 0f), rate = rate });
    }

    public void Cancel(Behaviour owner, string? method)
    {
        foreach (var p in pending)
            if (ReferenceEquals(p.owner, owner) && (method is null || p.method == method)) p.cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string? method) =>
        pending.Exists(p => !p.cancelled && ReferenceEquals(p.owner, owner) && (method is null || p.method == method));

    public void CancelAllOf(GameObject go)
    {
        foreach (var p in pending)
            if (ReferenceEquals(p.owner.gameObject, go)) p.cancelled = true;
    }

    public void RunDue()
    {
        var now = world.time.timeExact;
        scratch.Clear();
        foreach (var p in pending)
            if (!p.cancelled && p.due <= now) scratch.Add(p);
        scratch.Sort(static (a, b) => a.due.CompareTo(b.due));
        // Walks the copy because a called method may add to pending; what it adds waits for a
        // later RunDue.
        foreach (var p in scratch)
        {
            if (p.cancelled || p.owner.isDestroyed) { p.cancelled = true; continue; }
            // Settled before the call, so a one-off no longer counts as pending inside its own
            // method. A repeat runs once per pass and steps from its due time: due 1.0, rate 0.5,
            // now 2.2 leaves 1.5.
            if (p.rate > 0) p.due += p.rate;
            else p.cancelled = true;
            MessageTable.Call(p.owner, p.method, null);
        }
        pending.RemoveAll(static p => p.cancelled);
    }
}
