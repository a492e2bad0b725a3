using Marksman.Engine.Animation;
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    public static TheoryData<string, float, float> Points => new()
    {
        // Straight segments through (0,0) (1,2) (3,0): exact on and between the keys.
        { "linear", 0.5f, 1f },
        { "linear", 1f, 2f },
        { "linear", 2f, 1f },
        { "linear", 2.75f, 0.25f },
        // Clamped before the first and after the last key.
        { "linear", -4f, 0f },
        { "linear", 9f, 0f },
        // An ease is flat at both ends: symmetric about the middle, slower than a line near the start.
        { "ease", 0.5f, 0.5f },
        { "ease", 0.1f, 0.028f },
        { "ease", 0.9f, 0.972f },
        // A smooth curve through a peak does not overshoot it and keeps its keys.
        { "smooth", 1f, 2f },
        { "smooth", 0.5f, 1.25f },
        { "steps", 0.99f, 1f },
        { "steps", 1f, 0f },
        { "loop", 1.25f, 0.5f },
        { "pingpong", 1.25f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Evaluate_follows_keys_tangents_and_wrap(string kind, float time, float expected)
    {
        var curve = kind switch
        {
            "linear" => AnimationCurve.LinearThrough(new Vector2(0f, 0f), new Vector2(1f, 2f), new Vector2(3f, 0f)),
            "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
            "smooth" => AnimationCurve.SmoothThrough(new Vector2(0f, 0f), new Vector2(1f, 2f), new Vector2(2f, 0f)),
            "steps" => AnimationCurve.Steps(new Vector2(0f, 1f), new Vector2(1f, 0f)),
            "loop" => Wrapped(WrapMode.Loop),
            "pingpong" => Wrapped(WrapMode.PingPong),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void Smooth_curve_stays_within_its_peak()
    {
        var curve = AnimationCurve.SmoothThrough(new Vector2(0f, 0f), new Vector2(1f, 2f), new Vector2(2f, 0f));
        for (var t = 0f; t <= 2f; t += 0.05f)
            Assert.InRange(curve.Evaluate(t), -1e-4f, 2f + 1e-4f);
    }

    [Fact]
    public void AddKey_keeps_keys_sorted_and_rejects_a_duplicate_time()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        Assert.Equal(1, curve.AddKey(1f, 5f));
        Assert.Equal(-1, curve.AddKey(1f, 7f));
        Assert.Equal(new[] { 0f, 1f, 2f }, curve.keys.Select(k => k.time));
        Assert.Equal(5f, curve.Evaluate(1f), 4);
    }

    private static AnimationCurve Wrapped(WrapMode mode)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        curve.postWrapMode = mode;
        return curve;
    }
}
