using Marksman.Engine.Maths;

namespace Marksman.Engine.Animation;

/// <summary>
/// Keys joined by cubic Hermite segments. Before the first and after the last key the curve
/// follows its wrap modes (clamp by default).
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keyframes;

    public AnimationCurve(params Keyframe[] keys)
    {
        keyframes = Sorted(keys ?? Array.Empty<Keyframe>());
    }

    public WrapMode preWrapMode { get; set; } = WrapMode.ClampForever;

    public WrapMode postWrapMode { get; set; } = WrapMode.ClampForever;

    /// <summary>A copy of the keys, sorted by time. Assigning replaces them.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])keyframes.Clone();
        set => keyframes = Sorted(value ?? Array.Empty<Keyframe>());
    }

    public int length => keyframes.Length;

    public Keyframe this[int index] => keyframes[index];

    /// <summary>Time of the last key (0 without keys).</summary>
    internal float EndTime => keyframes.Length == 0 ? 0f : keyframes[^1].time;

    internal float StartTime => keyframes.Length == 0 ? 0f : keyframes[0].time;

    /// <summary>A straight line between two points, held flat outside them.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-shaped ease between two points (flat tangents at both ends).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The same value over the whole range.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Straight segments through the points (x = time, y = value).</summary>
    public static AnimationCurve LinearThrough(params Vector2[] points)
    {
        var curve = new AnimationCurve(points.Select(p => new Keyframe(p.x, p.y)).ToArray());
        curve.SetLinearTangents();
        return curve;
    }

    /// <summary>A smooth curve through the points with automatic tangents.</summary>
    public static AnimationCurve SmoothThrough(params Vector2[] points)
    {
        var curve = new AnimationCurve(points.Select(p => new Keyframe(p.x, p.y)).ToArray());
        curve.SetSmoothTangents();
        return curve;
    }

    /// <summary>Holds each key's value until the next key (for on/off values).</summary>
    public static AnimationCurve Steps(params Vector2[] points) =>
        new(points.Select(p => new Keyframe(p.x, p.y, float.PositiveInfinity, float.PositiveInfinity)).ToArray());

    /// <summary>Adds a key with automatic tangents and returns its index (-1 when a key already has that time).</summary>
    public int AddKey(float time, float value)
    {
        if (keyframes.Any(k => k.time == time))
            return -1;
        keyframes = Sorted(keyframes.Append(new Keyframe(time, value)).ToArray());
        var index = Array.FindIndex(keyframes, k => k.time == time);
        SmoothTangentsAt(index);
        return index;
    }

    /// <summary>Sets every tangent to the slope of its segment, so the curve is a polyline.</summary>
    public void SetLinearTangents()
    {
        for (var i = 0; i < keyframes.Length; i++)
        {
            keyframes[i].inTangent = i > 0 ? Slope(keyframes[i - 1], keyframes[i]) : 0f;
            keyframes[i].outTangent = i < keyframes.Length - 1 ? Slope(keyframes[i], keyframes[i + 1]) : 0f;
        }
    }

    /// <summary>Automatic tangents: the mean of the neighbouring slopes, flat at the ends and at turning points.</summary>
    public void SetSmoothTangents()
    {
        for (var i = 0; i < keyframes.Length; i++)
            SmoothTangentsAt(i);
    }

    public float Evaluate(float time)
    {
        if (keyframes.Length == 0)
            return 0f;
        if (keyframes.Length == 1)
            return keyframes[0].value;
        var start = keyframes[0].time;
        var end = keyframes[^1].time;
        var span = end - start;
        if (time < start)
            time = Wrap(time, start, span, preWrapMode);
        else if (time > end)
            time = Wrap(time, start, span, postWrapMode);
        if (time <= start)
            return keyframes[0].value;
        if (time >= end)
            return keyframes[^1].value;
        var right = 1;
        while (keyframes[right].time < time)
            right++;
        return Segment(keyframes[right - 1], keyframes[right], time);
    }

    private static float Wrap(float time, float start, float span, WrapMode mode)
    {
        if (span <= 0f)
            return start;
        return mode switch
        {
            WrapMode.Loop => start + Mathf.Repeat(time - start, span),
            WrapMode.PingPong => start + Mathf.PingPong(time - start, span),
            _ => Mathf.Clamp(time, start, start + span),
        };
    }

    private static float Segment(Keyframe left, Keyframe right, float time)
    {
        if (float.IsInfinity(left.outTangent) || float.IsInfinity(right.inTangent))
            return left.value;
        var dt = right.time - left.time;
        var t = (time - left.time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2f * t3) - (3f * t2) + 1f;
        var h10 = t3 - (2f * t2) + t;
        var h01 = (-2f * t3) + (3f * t2);
        var h11 = t3 - t2;
        return (h00 * left.value) + (h10 * dt * left.outTangent) + (h01 * right.value) + (h11 * dt * right.inTangent);
    }

    private void SmoothTangentsAt(int i)
    {
        var n = keyframes.Length;
        float tangent;
        if (n < 2 || i == 0 || i == n - 1)
        {
            tangent = n < 2 ? 0f : i == 0 ? Slope(keyframes[0], keyframes[1]) : Slope(keyframes[n - 2], keyframes[n - 1]);
        }
        else
        {
            var before = Slope(keyframes[i - 1], keyframes[i]);
            var after = Slope(keyframes[i], keyframes[i + 1]);
            // A key that is a peak or a valley gets a flat tangent so the curve does not overshoot it.
            tangent = before * after <= 0f ? 0f : (before + after) * 0.5f;
        }
        keyframes[i].inTangent = tangent;
        keyframes[i].outTangent = tangent;
    }

    private static float Slope(Keyframe a, Keyframe b) => b.time == a.time ? 0f : (b.value - a.value) / (b.time - a.time);

    private static Keyframe[] Sorted(Keyframe[] keys) => keys.OrderBy(k => k.time).ToArray();
}
