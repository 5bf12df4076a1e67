using System.Collections.Concurrent;
using System.Reflection;

namespace Munchoo.Platform;

/// <summary>
/// The behaviours that have code of their own for one per-frame step (Update, LateUpdate or FixedUpdate), in the
/// order they were added. Most behaviours leave every step empty, and a frame should not pay for visiting them.
/// </summary>
internal sealed class StepList(string step, Action<Behaviour> call)
{
    // Shared by every world: which types have the step depends only on the type.
    private static readonly ConcurrentDictionary<(Type type, string step), bool> HasStep = new();

    private readonly List<Behaviour> members = new();
    private Behaviour[] live = new Behaviour[16];

    internal void Add(Behaviour b)
    {
        if (HasStep.GetOrAdd((b.GetType(), step), static key => Overrides(key.type, key.step))) members.Add(b);
    }

    internal void Remove(Behaviour b)
    {
        if (HasStep.TryGetValue((b.GetType(), step), out var has) && has) members.Remove(b);
    }

    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
            is not { } method || method.DeclaringType != typeof(Behaviour);

    /// <summary>
    /// Calls every started, live member. Who takes part is settled first, so a call may add or remove objects;
    /// those added take their calls from the next frame on.
    /// </summary>
    internal void Run()
    {
        var count = 0;
        foreach (var b in members)
        {
            if (!b.started || !b.isActiveAndEnabled) continue;
            if (count == live.Length) Array.Resize(ref live, count * 2);
            live[count++] = b;
        }
        for (var i = 0; i < count; i++)
        {
            var b = live[i];
            live[i] = null!;
            if (b.isActiveAndEnabled) call(b);
        }
    }
}
