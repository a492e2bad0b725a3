using System.Collections;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>
/// A running routine and the handle its starter gets back. Another routine can yield it to wait
/// for its end. It lives on its host behaviour and stops with it. A handle given to nobody (a
/// routine started with <see cref="MonoBehaviour.RunCoroutine"/>) comes from a pool and goes back
/// to it once the scheduler has dropped the finished routine; a handle that was given out is never reused.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private Coroutine[]? waiters;
    private int waiterCount;

    internal Coroutine(MonoBehaviour host, IEnumerator root, bool pooled)
    {
        Host = host;
        Root = root;
        IsPooled = pooled;
    }

    internal MonoBehaviour Host { get; private set; }

    internal IEnumerator Root { get; private set; }

    /// <summary>Nobody holds this handle: it returns to the pool when the scheduler drops it.</summary>
    internal bool IsPooled { get; }

    internal WaitKind Kind { get; set; }

    /// <summary>Frame, fixed-step or end-of-frame pass in which the current wait began.</summary>
    internal long YieldSerial { get; set; }

    internal double ResumeAt { get; set; }

    internal CustomYieldInstruction? Custom { get; set; }

    internal AsyncOperation? Operation { get; set; }

    /// <summary>The routine this one waits for, while it does.</summary>
    internal Coroutine? WaitingOn { get; set; }

    internal bool IsRunningNow { get; set; }

    internal bool StopRequested { get; set; }

    public bool isDone { get; private set; }

    /// <summary>Makes a pooled handle, back from the pool, a fresh one for <paramref name="root"/> on <paramref name="host"/>.</summary>
    internal void Reuse(MonoBehaviour host, IEnumerator root)
    {
        Host = host;
        Root = root;
        isDone = false;
        StopRequested = false;
        IsRunningNow = false;
        Kind = WaitKind.None;
        YieldSerial = 0;
        ResumeAt = 0;
    }

    /// <summary>Lets go of what a pooled handle refers to while it waits in the pool.</summary>
    internal void Release()
    {
        Host = null!;
        Root = null!;
    }

    internal void Stop()
    {
        if (isDone)
            return;
        if (IsRunningNow)
        {
            StopRequested = true;
            return;
        }
        Finish();
    }

    internal void AddWaiter(Coroutine waiter)
    {
        waiters ??= new Coroutine[1];
        if (waiterCount == waiters.Length)
            Array.Resize(ref waiters, waiterCount * 2);
        waiters[waiterCount++] = waiter;
        waiter.WaitingOn = this;
    }

    private void RemoveWaiter(Coroutine waiter)
    {
        for (var i = 0; i < waiterCount; i++)
        {
            if (!ReferenceEquals(waiters![i], waiter))
                continue;
            waiterCount--;
            Array.Copy(waiters, i + 1, waiters, i, waiterCount - i);
            waiters[waiterCount] = null!;
            return;
        }
    }

    /// <summary>Marks the routine done and resumes the routines that waited for it.</summary>
    internal void Finish()
    {
        if (isDone)
            return;
        isDone = true;
        Kind = WaitKind.None;
        Custom = null;
        Operation = null;
        // A routine stopped while it waited leaves the other's waiters, so a pooled handle reused
        // later is never resumed by the end of a routine it no longer waits for.
        if (WaitingOn is { } awaited)
        {
            awaited.RemoveWaiter(this);
            WaitingOn = null;
        }
        if (Root is ReusableRoutine reusable)
            reusable.EndRun();
        Host.ForgetRoutine(this);
        Scheduler.MarkFinished();
        if (waiterCount == 0)
            return;
        var toResume = waiters!;
        var count = waiterCount;
        waiters = null;
        waiterCount = 0;
        for (var i = 0; i < count; i++)
        {
            var waiter = toResume[i];
            if (!ReferenceEquals(waiter.WaitingOn, this))
                continue;
            waiter.WaitingOn = null;
            if (!waiter.isDone && waiter.Kind == WaitKind.Routine)
                Scheduler.Advance(waiter);
        }
    }
}
