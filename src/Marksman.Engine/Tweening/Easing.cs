/*
 * Turns 0..1 progress into eased progress through curves kept in one table. PathTween looks a
 * curve up by name with Find and keeps the delegate, while UITweener calls BounceOut directly for
 * its bounce methods. The curves hold no state. The back curves leave 0..1 on the way, so whatever
 * uses the result must cope with values slightly outside the range.
 */
namespace Marksman.Engine.Tweening;

/// <summary>Easing functions by name, mapping 0..1 progress to 0..1 (some overshoot on the way).</summary>
public static class Easing
{
    /// <summary>
    /// Lookup ignores case. The expo curves test their ends explicitly because the power alone
    /// never reaches them: 2^-10 is about 0.001, not 0.
    /// </summary>
    private static readonly Dictionary<string, Func<float, float>> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["linear"] = Linear,
        ["easeInQuad"] = t => t * t,
        ["easeOutQuad"] = t => -t * (t - 2f),
        ["easeInOutQuad"] = t => t < 0.5f ? 2f * t * t : -1f + ((4f - (2f * t)) * t),
        ["easeInCubic"] = t => t * t * t,
        ["easeOutCubic"] = t => 1f + MathF.Pow(t - 1f, 3f),
        ["easeInOutCubic"] = t => t < 0.5f ? 4f * t * t * t : 1f + (4f * MathF.Pow(t - 1f, 3f)),
        ["easeInSine"] = t => 1f - MathF.Cos(t * MathF.PI / 2f),
        ["easeOutSine"] = t => MathF.Sin(t * MathF.PI / 2f),
        ["easeInOutSine"] = t => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        ["easeInExpo"] = t => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        ["easeOutExpo"] = t => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        ["easeInOutExpo"] = t => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
        ["easeInBack"] = t => (2.70158f * t * t * t) - (1.70158f * t * t),
        ["easeOutBack"] = t => 1f + (2.70158f * MathF.Pow(t - 1f, 3f)) + (1.70158f * MathF.Pow(t - 1f, 2f)),
        ["easeInOutBack"] = EaseInOutBack,
        ["easeInBounce"] = t => 1f - BounceOut(1f - t),
        ["easeOutBounce"] = BounceOut,
        ["easeInOutBounce"] = t => t < 0.5f ? (1f - BounceOut(1f - (2f * t))) / 2f : (1f + BounceOut((2f * t) - 1f)) / 2f,
        ["spring"] = Spring,
    };

    public static float Linear(float t) => t;

    /// <summary>The function of that name ("linear", "easeInOutSine", "easeOutBack"...), or null.</summary>
    public static Func<float, float>? Find(string name) => Named.GetValueOrDefault(name.Trim());

    /// <summary>
    /// Four parabolas that each meet 1 where they join. At t 0.5 the second applies: t becomes
    /// about -0.045 and the result is 0.7656.
    /// </summary>
    public static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    private static float EaseInOutBack(float t)
    {
        // Sets how far the curve overshoots: t 0.25 gives about -0.1 and t 0.75 about 1.1.
        const float c = 1.70158f * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2f * t, 2f) * (((c + 1f) * 2f * t) - c) / 2f
            : ((MathF.Pow((2f * t) - 2f, 2f) * (((c + 1f) * ((t * 2f) - 2f)) + c)) + 2f) / 2f;
    }

    private static float Spring(float t)
    {
        // Above 1 the base of the power below would be negative and give NaN.
        t = Math.Clamp(t, 0f, 1f);
        return (MathF.Sin(t * MathF.PI * (0.2f + (2.5f * t * t * t))) * MathF.Pow(1f - t, 2.2f)) + t;
    }
}
