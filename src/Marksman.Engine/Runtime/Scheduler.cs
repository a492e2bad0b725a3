using System.Collections;
using Marksman.Engine.Logging;

namespace Marksman.Engine.Runtime;

/// <summary>
/// Resumes routines in the frame phases their waits name. All running routines sit in one list;
/// each phase walks the routines that existed when it began, so a routine started or re-yielded
/// during a phase is not resumed twice in it. Resuming a routine on a cached wait allocates nothing.
/// </summary>
internal static class Scheduler
{
    private static readonly List<Coroutine> Running = new(256);
    // Handles nobody holds, back from finished routines, for the next routine started without a handle.
    private static readonly Stack<Coroutine> SpareHandles = new();
    private static bool hasFinished;
    private static long fixedSerial;
    private static long endOfFrameSerial;

    public static int RunningCount => Running.Count;

    public static void Start(Coroutine routine)
    {
        Running.Add(routine);
        Advance(routine);
    }

    /// <summary>A pooled handle for a routine whose starter keeps none.</summary>
    public static Coroutine RentHandle(Objects.MonoBehaviour host, IEnumerator root)
    {
        if (!SpareHandles.TryPop(out var handle))
            return new Coroutine(host, root, pooled: true);
        handle.Reuse(host, root);
        return handle;
    }

    public static int SpareHandleCount => SpareHandles.Count;

    public static void MarkFinished() => hasFinished = true;

    /// <summary>Runs the routine up to its next wait, following waits that are already over at once.</summary>
    public static void Advance(Coroutine routine)
    {
        while (true)
        {
            if (routine.isDone)
                return;
            bool moved;
            routine.IsRunningNow = true;
            try
            {
                moved = routine.Root.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Routine on {routine.Host.GetType().Name} \"{routine.Host.name}\"");
                moved = false;
            }
            finally
            {
                routine.IsRunningNow = false;
            }
            if (!moved || routine.StopRequested)
            {
                routine.Finish();
                return;
            }
            if (!BeginWait(routine))
                return;
        }
    }

    /// <summary>Records what the routine waits for. Returns true when the wait is already over.</summary>
    private static bool BeginWait(Coroutine routine)
    {
        var yielded = routine.Root.Current;
        routine.YieldSerial = Time.frameCount;
        switch (yielded)
        {
            case null:
                routine.Kind = WaitKind.NextFrame;
                return false;
            case WaitForSeconds wait:
                routine.Kind = WaitKind.ScaledSeconds;
                routine.ResumeAt = Time.timeAsDouble + wait.seconds;
                return false;
            case WaitForSecondsRealtime wait:
                routine.Kind = WaitKind.RealSeconds;
                routine.ResumeAt = Time.realtimeSinceStartupAsDouble + wait.waitTime;
                return false;
            case WaitForFixedUpdate:
                routine.Kind = WaitKind.FixedStep;
                routine.YieldSerial = fixedSerial;
                return false;
            case WaitForEndOfFrame:
                routine.Kind = WaitKind.EndOfFrame;
                routine.YieldSerial = endOfFrameSerial;
                return false;
            case CustomYieldInstruction custom:
                if (!custom.keepWaiting)
                    return true;
                routine.Kind = WaitKind.Custom;
                routine.Custom = custom;
                return false;
            case AsyncOperation operation:
                if (operation.isDone)
                    return true;
                routine.Kind = WaitKind.Operation;
                routine.Operation = operation;
                return false;
            case Coroutine other:
                return WaitForRoutine(routine, other);
            case IEnumerator nested:
                var child = routine.Host.StartCoroutine(nested);
                return child is null || WaitForRoutine(routine, child);
            default:
                routine.Kind = WaitKind.NextFrame;
                return false;
        }
    }

    private static bool WaitForRoutine(Coroutine routine, Coroutine other)
    {
        if (other.isDone)
            return true;
        routine.Kind = WaitKind.Routine;
        other.AddWaiter(routine);
        return false;
    }

    /// <summary>The resume pass after Update: next-frame, timed, custom and operation waits.</summary>
    public static void RunFramePhase()
    {
        var frame = Time.frameCount;
        var now = Time.timeAsDouble;
        var realNow = Time.realtimeSinceStartupAsDouble;
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = Running[i];
            if (routine.isDone || routine.YieldSerial >= frame)
                continue;
            var due = routine.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.ScaledSeconds => now >= routine.ResumeAt,
                WaitKind.RealSeconds => realNow >= routine.ResumeAt,
                WaitKind.Custom => IsCustomOver(routine),
                WaitKind.Operation => routine.Operation!.isDone,
                _ => false,
            };
            if (due)
                Resume(routine);
        }
    }

    /// <summary>The resume pass after each fixed step's FixedUpdate calls.</summary>
    public static void RunFixedPhase() => RunPassPhase(WaitKind.FixedStep, ++fixedSerial);

    /// <summary>The resume pass after the frame has been drawn.</summary>
    public static void RunEndOfFramePhase() => RunPassPhase(WaitKind.EndOfFrame, ++endOfFrameSerial);

    /// <summary>Resumes the routines of one wait kind that began waiting before this pass.</summary>
    private static void RunPassPhase(WaitKind kind, long serial)
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = Running[i];
            if (!routine.isDone && routine.Kind == kind && routine.YieldSerial < serial)
                Resume(routine);
        }
    }

    private static bool IsCustomOver(Coroutine routine)
    {
        try
        {
            return !routine.Custom!.keepWaiting;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Wait condition of a routine on \"{routine.Host.name}\"");
            routine.Finish();
            return false;
        }
    }

    private static void Resume(Coroutine routine)
    {
        routine.Kind = WaitKind.None;
        routine.Custom = null;
        routine.Operation = null;
        Advance(routine);
    }

    /// <summary>Drops finished routines from the list; called once at the end of a frame.</summary>
    public static void Compact()
    {
        if (!hasFinished)
            return;
        hasFinished = false;
        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var routine = Running[i];
            if (!routine.isDone)
            {
                Running[kept++] = routine;
            }
            else if (routine.IsPooled)
            {
                routine.Release();
                SpareHandles.Push(routine);
            }
        }
        Running.RemoveRange(kept, Running.Count - kept);
    }

    public static void ResetForTests()
    {
        Running.Clear();
        SpareHandles.Clear();
        hasFinished = false;
        fixedSerial = 0;
        endOfFrameSerial = 0;
    }
}
