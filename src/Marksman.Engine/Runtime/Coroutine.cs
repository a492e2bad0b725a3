using System.Collections;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>
/// A running routine and the handle its starter gets back. Another routine can yield it to wait
/// for its end. It lives on its host behaviour and stops with it.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private Coroutine[]? waiters;
    private int waiterCount;

    internal Coroutine(MonoBehaviour host, IEnumerator root)
    {
        Host = host;
        Root = root;
    }

    internal MonoBehaviour Host { get; }

    internal IEnumerator Root { get; }

    internal WaitKind Kind { get; set; }

    /// <summary>Frame, fixed-step or end-of-frame pass in which the current wait began.</summary>
    internal long YieldSerial { get; set; }

    internal double ResumeAt { get; set; }

    internal CustomYieldInstruction? Custom { get; set; }

    internal AsyncOperation? Operation { get; set; }

    internal bool IsRunningNow { get; set; }

    internal bool StopRequested { get; set; }

    public bool isDone { get; private set; }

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
            if (!waiter.isDone && waiter.Kind == WaitKind.Routine)
                Scheduler.Advance(waiter);
        }
    }
}
