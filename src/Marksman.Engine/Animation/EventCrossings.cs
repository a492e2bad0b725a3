namespace Marksman.Engine.Animation;

/// <summary>
/// Finds the clip events whose moments lie between two play times. Play time runs on from 0
/// without wrapping; an event at clip time e happens at e (once and clamped clips), at e + k·L
/// (looping) or at e + 2k·L and 2L − e + 2k·L (ping-pong, forward and back). Counting the
/// moments up to a play time and taking differences means consecutive steps telescope: every
/// moment fires exactly once however the steps fall, even under float rounding.
/// </summary>
internal static class EventCrossings
{
    public static void Collect(
        IReadOnlyList<AnimationEvent> events,
        float length,
        WrapMode wrap,
        double from,
        double to,
        bool includeStart,
        List<(double At, int Index)> found)
    {
        if (events.Count == 0 || from == to && !includeStart)
            return;
        var periodic = length > 0f && wrap is WrapMode.Loop or WrapMode.PingPong;
        for (var i = 0; i < events.Count; i++)
        {
            var e = Math.Clamp(events[i].time, 0f, Math.Max(length, 0f));
            if (!periodic)
            {
                AddSeries(found, i, e, 0d, from, to, includeStart);
            }
            else if (wrap == WrapMode.Loop)
            {
                AddSeries(found, i, e, length, from, to, includeStart);
            }
            else
            {
                AddSeries(found, i, e, 2d * length, from, to, includeStart);
                // The backward pass meets the event again, except at the two turning points.
                if (e > 0f && e < length)
                    AddSeries(found, i, (2d * length) - e, 2d * length, from, to, includeStart);
            }
        }
        found.Sort(static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Index.CompareTo(b.Index));
    }

    /// <summary>Moments offset + k·period (k ≥ 0; only k = 0 when period is 0) crossed from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void AddSeries(List<(double, int)> found, int index, double offset, double period, double from, double to, bool includeStart)
    {
        if (to >= from)
        {
            var first = CountBelow(offset, period, from, inclusive: !includeStart);
            var last = CountBelow(offset, period, to, inclusive: true);
            for (var k = first; k < last; k++)
                found.Add((offset + (k * period), index));
        }
        else
        {
            var first = CountBelow(offset, period, to, inclusive: false);
            var last = CountBelow(offset, period, from, inclusive: includeStart);
            for (var k = last - 1; k >= first; k--)
                found.Add((offset + (k * period), index));
        }
    }

    /// <summary>How many moments of the series lie below <paramref name="x"/> (or at it, when inclusive).</summary>
    private static long CountBelow(double offset, double period, double x, bool inclusive)
    {
        if (inclusive ? x < offset : x <= offset)
            return 0;
        if (period <= 0d)
            return 1;
        var q = (x - offset) / period;
        return inclusive ? (long)Math.Floor(q) + 1 : (long)Math.Ceiling(q);
    }
}
