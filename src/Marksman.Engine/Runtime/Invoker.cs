using Marksman.Engine.Logging;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>Delayed and repeating calls by name (Invoke, InvokeRepeating) in scaled time.</summary>
internal static class Invoker
{
    private sealed class Entry
    {
        public required MonoBehaviour Target { get; init; }

        public required string MethodName { get; init; }

        public double Due { get; set; }

        public float RepeatRate { get; init; }

        public bool Cancelled { get; set; }
    }

    private static readonly List<Entry> Entries = new();

    public static void Schedule(MonoBehaviour target, string methodName, float delay, float repeatRate)
    {
        if (string.IsNullOrEmpty(methodName))
        {
            Log.Warning($"Invoke on \"{target.name}\" without a method name.");
            return;
        }
        Entries.Add(new Entry
        {
            Target = target,
            MethodName = methodName,
            Due = Time.timeAsDouble + Math.Max(0f, delay),
            RepeatRate = repeatRate,
        });
    }

    public static void Cancel(MonoBehaviour target, string? methodName)
    {
        foreach (var entry in Entries)
        {
            if (ReferenceEquals(entry.Target, target) && (methodName is null || entry.MethodName == methodName))
                entry.Cancelled = true;
        }
    }

    public static bool IsInvoking(MonoBehaviour target, string? methodName) =>
        Entries.Any(e => !e.Cancelled && ReferenceEquals(e.Target, target) && (methodName is null || e.MethodName == methodName));

    /// <summary>Makes the calls that are due; runs after the routines' frame pass.</summary>
    public static void RunDue()
    {
        if (Entries.Count == 0)
            return;
        var now = Time.timeAsDouble;
        var count = Entries.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = Entries[i];
            if (entry.Cancelled || now < entry.Due)
                continue;
            if (entry.Target.IsDestroyed)
            {
                entry.Cancelled = true;
                continue;
            }
            if (entry.RepeatRate > 0f)
                entry.Due += entry.RepeatRate;
            else
                entry.Cancelled = true;
            if (!Messaging.CallOnComponent(entry.Target, entry.MethodName, MessageArgument.None))
                Log.Warning($"Invoke could not call \"{entry.MethodName}\" on {entry.Target.GetType().Name} \"{entry.Target.name}\": no such method.");
        }
        Entries.RemoveAll(static e => e.Cancelled);
    }

    public static void ResetForTests() => Entries.Clear();
}
