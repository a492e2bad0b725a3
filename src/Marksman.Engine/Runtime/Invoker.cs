/*
 * Keeps delayed and repeating calls in one list, in the order they were scheduled, and makes those
 * that are due when EngineLoop.Frame calls RunDue, after the routines' frame pass. The calls go by
 * name through Messaging.CallOnComponent. Cancel only marks an entry; the end of RunDue takes
 * marked entries out and moves them to the spare stack, from which Schedule fills its next entry.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>Delayed and repeating calls by name (Invoke, InvokeRepeating) in scaled time.</summary>
internal static class Invoker
{
    private sealed class Entry
    {
        public MonoBehaviour? Target { get; set; }

        public string MethodName { get; set; } = "";

        public double Due { get; set; }

        /// <summary>
        /// Seconds between repeats; zero or below makes the entry a single call.
        /// </summary>
        public float RepeatRate { get; set; }

        public bool Cancelled { get; set; }
    }

    private static readonly List<Entry> Entries = new();
    // Entries that are over, kept for the next Invoke: a call scheduled each shot makes no new entry.
    private static readonly Stack<Entry> Spare = new();

    public static void Schedule(MonoBehaviour target, string methodName, float delay, float repeatRate)
    {
        if (string.IsNullOrEmpty(methodName))
        {
            Log.Warning($"Invoke on \"{target.name}\" without a method name.");
            return;
        }
        var entry = Spare.TryPop(out var spare) ? spare : new Entry();
        entry.Target = target;
        entry.MethodName = methodName;
        // A negative delay counts as zero, which makes the call due at the next RunDue.
        entry.Due = Time.timeAsDouble + Math.Max(0f, delay);
        entry.RepeatRate = repeatRate;
        entry.Cancelled = false;
        Entries.Add(entry);
    }

    public static void Cancel(MonoBehaviour target, string? methodName)
    {
        // Entries are marked, not removed, because this may run inside a call made by RunDue,
        // whose loop relies on stable indexes. An entry that loop has not reached yet is then
        // skipped in the same pass.
        foreach (var entry in Entries)
        {
            if (ReferenceEquals(entry.Target, target) && (methodName is null || entry.MethodName == methodName))
                entry.Cancelled = true;
        }
    }

    public static bool IsInvoking(MonoBehaviour target, string? methodName)
    {
        foreach (var e in Entries)
        {
            // Cancelled entries stay in the list until RunDue clears them, so they must be passed
            // over here.
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && (methodName is null || e.MethodName == methodName))
                return true;
        }
        return false;
    }

    /// <summary>Makes the calls that are due; runs after the routines' frame pass.</summary>
    public static void RunDue()
    {
        if (Entries.Count == 0)
            return;
        var now = Time.timeAsDouble;
        // The count is taken before any call, so what a called method schedules is appended beyond
        // it and waits for the next pass.
        var count = Entries.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = Entries[i];
            if (entry.Cancelled || now < entry.Due)
                continue;
            var target = entry.Target!;
            if (target.IsDestroyed)
            {
                entry.Cancelled = true;
                continue;
            }
            // The entry is settled before the call, so a Cancel made inside the method holds. The
            // next time counts from the old due time, not from now: due 1.0, rate 0.5 and now 2.2
            // give one call and a new due time of 1.5, so a late entry catches up by one call a
            // pass.
            if (entry.RepeatRate > 0f)
                entry.Due += entry.RepeatRate;
            else
                entry.Cancelled = true;
            if (!Messaging.CallOnComponent(target, entry.MethodName, MessageArgument.None))
                Log.Warning($"Invoke could not call \"{entry.MethodName}\" on {target.GetType().Name} \"{target.name}\": no such method.");
        }
        RemoveCancelled();
    }

    public static void ResetForTests()
    {
        Entries.Clear();
        Spare.Clear();
    }

    private static void RemoveCancelled()
    {
        // Closes the gaps in place and keeps the order: of A, B (cancelled), C, entry C moves to
        // index 1 and the last slot is cut off.
        var kept = 0;
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            if (entry.Cancelled)
            {
                // A spare entry must not keep its behaviour alive.
                entry.Target = null;
                Spare.Push(entry);
            }
            else
            {
                Entries[kept++] = entry;
            }
        }
        Entries.RemoveRange(kept, Entries.Count - kept);
    }
}
