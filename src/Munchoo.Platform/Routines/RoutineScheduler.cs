using System.Collections;

namespace Munchoo.Platform;

/// <summary>
/// Runs routines. A routine runs at once up to its first wait; the frame resumes it at the phase its wait
/// belongs to. A routine never resumes twice in one phase, and one that waits on the next frame resumes on the
/// next frame even when it was started in this frame's routine phase.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> scratch = new();

    public RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        running.Add(c);
        Advance(c);
        return c;
    }

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var c in running)
            if (c.owner == owner && c.root == routine) c.Finish();
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var c in running)
            if (ReferenceEquals(c.owner, owner)) c.Finish();
    }

    public void StopAllOf(GameObject go)
    {
        foreach (var c in running)
            if (ReferenceEquals(c.owner.gameObject, go)) c.Finish();
    }

    /// <summary>Resumes the routines waiting on a frame, game seconds, real seconds, another routine or a condition.</summary>
    public void ResumeFrameWaits() => Resume(isFrameWaitDue ??= IsFrameWaitDue);

    public void ResumeEndOfFrame() => Resume(static (c, _) => c.wait == Coroutine.WaitKind.EndOfFrame);

    public void ResumeFixedStep() => Resume(static (c, _) => c.wait == Coroutine.WaitKind.FixedStep);

    // Kept once: a method group turned into a delegate every frame would allocate every frame.
    private Func<Coroutine, long, bool>? isFrameWaitDue;

    private bool IsFrameWaitDue(Coroutine c, long frame) => c.wait switch
    {
        Coroutine.WaitKind.Frame => c.frameQueued < frame,
        Coroutine.WaitKind.GameTime => c.frameQueued < frame && world.time.timeExact >= c.until,
        Coroutine.WaitKind.RealTime => c.frameQueued < frame && world.time.realtimeExact >= c.until,
        Coroutine.WaitKind.Routine => c.awaited!.isDone,
        Coroutine.WaitKind.Condition => c.frameQueued < frame && c.condition!(),
        _ => false,
    };

    private void Resume(Func<Coroutine, long, bool> due)
    {
        var frame = world.time.frameCount;
        scratch.Clear();
        foreach (var c in running)
            if (!c.isDone && c.frameQueued <= frame && due(c, frame)) scratch.Add(c);
        foreach (var c in scratch)
            if (!c.isDone) Advance(c);
        running.RemoveAll(static c => c.isDone);
    }

    private void Advance(Coroutine c)
    {
        while (c.stack.Count > 0 && !c.isDone)
        {
            var top = c.stack.Peek();
            if (!top.MoveNext())
            {
                // The step may have ended the routine itself (it hid its own object, or stopped its owner's routines).
                if (c.isDone) return;
                c.stack.Pop();
                continue;
            }
            if (c.isDone) return;
            if (top.Current is IEnumerator nested)
            {
                c.stack.Push(nested);
                continue;
            }
            SetWait(c, top.Current);
            return;
        }
        c.Finish();
    }

    private void SetWait(Coroutine c, object? yielded)
    {
        c.frameQueued = world.time.frameCount;
        c.wait = Coroutine.WaitKind.Frame;
        switch (yielded)
        {
            case WaitForSeconds w:
                c.wait = Coroutine.WaitKind.GameTime;
                c.until = world.time.timeExact + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                c.wait = Coroutine.WaitKind.RealTime;
                c.until = world.time.realtimeExact + w.seconds;
                break;
            case WaitForEndOfFrame:
                c.wait = Coroutine.WaitKind.EndOfFrame;
                c.frameQueued = long.MinValue;
                break;
            case WaitForFixedUpdate:
                c.wait = Coroutine.WaitKind.FixedStep;
                c.frameQueued = long.MinValue;
                break;
            case Coroutine other:
                c.wait = Coroutine.WaitKind.Routine;
                c.awaited = other;
                c.frameQueued = long.MinValue;
                break;
            case WaitUntil u:
                c.wait = Coroutine.WaitKind.Condition;
                c.condition = u.condition;
                break;
            case WaitWhile w:
                c.wait = Coroutine.WaitKind.Condition;
                c.condition = () => !w.condition();
                break;
        }
    }
}
