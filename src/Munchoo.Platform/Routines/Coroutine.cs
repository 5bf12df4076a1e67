/*
 * Holds the state of one running routine: a stack of nested enumerators, whose top is stepped
 * next, and the wait that RoutineScheduler sets and tests before stepping it again.
 */
using System.Collections;

namespace Munchoo.Platform;

/// <summary>A running routine. Yielding the handle from another routine waits for it to finish.</summary>
public sealed class Coroutine
{
    internal enum WaitKind { None, Frame, GameTime, RealTime, EndOfFrame, FixedStep, Routine, Condition }

    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind wait;
    internal double until;
    internal long frameQueued;
    internal Coroutine? awaited;
    internal Func<bool>? condition;

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        this.owner = owner;
        this.root = root;
        stack.Push(root);
    }

    internal Behaviour owner { get; }
    internal IEnumerator root { get; }

    public bool isDone { get; private set; }

    public void Stop() => Finish();

    /// <summary>
    /// Leaves the scheduler's list alone, so it can be called while that list is walked; Resume
    /// drops finished handles afterwards.
    /// </summary>
    internal void Finish()
    {
        isDone = true;
        stack.Clear();
    }
}
