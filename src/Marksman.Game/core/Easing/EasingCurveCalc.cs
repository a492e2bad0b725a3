/*
 * Turns a progress value into an eased number with pure functions that share only constants, so
 * calls may come in any order. The In curves put their slow or swinging part at the start and the
 * Out curves mirror it to the end. The InOut curves double the progress and switch branch at 0.5,
 * each branch covering half the distance. The bounce curves all go through one shared helper,
 * while punch takes an amplitude instead of two ends and returns to 0.
 */
using System;
using Marksman.Engine.Maths;

namespace Marksman.Game.Core.Easing;

/// <summary>
/// Easing curves: each gives the eased position between <c>start</c> and <c>end</c> at progress
/// <c>value</c> (0 to 1), in 32-bit floats. Only <see cref="linear"/> and <see cref="spring"/>
/// clamp the progress; the others extrapolate beyond 0..1.
/// </summary>
public static class EasingCurveCalc
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Each branch of easeInOutBack covers half the distance, so this larger factor (about 2.595)
    /// dips about 20 percent of that half, which is 10 percent of the whole, as in the single Back
    /// curves.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period of shift puts the sine at -1 when its time is 0, which is what makes the
    /// elastic curves meet their end, start or midpoint there.
    /// </summary>
    private const float ElasticShift = ElasticPeriod / 4f;
    private const float TwoPi = MathF.PI * 2f;

    public static float linear(float start, float end, float value) => Mathf.Lerp(start, end, value);

    /// <summary>Angles in degrees on a 0..360 circle, the short way round.</summary>
    public static float clerp(float start, float end, float value)
    {
        const float min = 0f, max = 360f;
        var half = MathF.Abs((max - min) / 2f);
        var diff = end - start;
        // Upwards through 360: from 350 to 10 the difference is -340, so the path is 360 - 350 +
        // 10 = 20 degrees and value 0.5 gives 360. The result is not wrapped back into the circle.
        if (diff < -half)
            return start + (max - start + end) * value;
        // Downwards through 0: from 10 to 350 the path is -20 degrees and ends at -10. A gap of
        // exactly 180 takes the direct path below.
        if (diff > half)
            return start - (max - end + start) * value;
        return start + diff * value;
    }

    public static float spring(float start, float end, float value)
    {
        // The clamp also keeps 1 - w from going negative, where the fractional power would give
        // NaN. The curve passes its end before settling: value 0.5 gives about 1.05 of the
        // distance.
        var w = Math.Clamp(value, 0f, 1f);
        w = (MathF.Sin(w * MathF.PI * (0.2f + 2.5f * w * w * w)) * MathF.Pow(1f - w, 2.2f) + w) * (1f + 1.2f * (1f - w));
        return start + (end - start) * w;
    }

    public static float easeInQuad(float start, float end, float value) => start + (end - start) * value * value;

    public static float easeOutQuad(float start, float end, float value) => start - (end - start) * value * (value - 2f);

    public static float easeInOutQuad(float start, float end, float value)
    {
        var u = value * 2f;
        var half = (end - start) / 2f;
        if (u < 1f)
            return start + half * u * u;
        // Restarts the second branch at 0, where it yields start + half, the same point the first
        // branch reaches at u = 1.
        u -= 1f;
        return start - half * (u * (u - 2f) - 1f);
    }

    public static float easeInCubic(float start, float end, float value) => start + (end - start) * value * value * value;

    public static float easeOutCubic(float start, float end, float value)
    {
        var v = value - 1f;
        return start + (end - start) * (v * v * v + 1f);
    }

    public static float easeInOutCubic(float start, float end, float value)
    {
        var u = value * 2f;
        var half = (end - start) / 2f;
        if (u < 1f)
            return start + half * u * u * u;
        // Moves the second branch to -1..0 so the cube flattens out at the end: value 0.75 gives u
        // = -0.5 and 0.9375 of the distance.
        u -= 2f;
        return start + half * (u * u * u + 2f);
    }

    public static float easeInQuart(float start, float end, float value) => start + (end - start) * value * value * value * value;

    public static float easeOutQuart(float start, float end, float value)
    {
        var v = value - 1f;
        // An even power loses the sign of v, so the term runs from 0 down to -1 and is subtracted;
        // the odd powers are added instead.
        return start - (end - start) * (v * v * v * v - 1f);
    }

    public static float easeInOutQuart(float start, float end, float value)
    {
        var u = value * 2f;
        var half = (end - start) / 2f;
        if (u < 1f)
            return start + half * u * u * u * u;
        u -= 2f;
        return start - half * (u * u * u * u - 2f);
    }

    public static float easeInQuint(float start, float end, float value) => start + (end - start) * value * value * value * value * value;

    public static float easeOutQuint(float start, float end, float value)
    {
        var v = value - 1f;
        return start + (end - start) * (v * v * v * v * v + 1f);
    }

    public static float easeInOutQuint(float start, float end, float value)
    {
        var u = value * 2f;
        var half = (end - start) / 2f;
        if (u < 1f)
            return start + half * u * u * u * u * u;
        u -= 2f;
        return start + half * (u * u * u * u * u + 2f);
    }

    public static float easeInSine(float start, float end, float value) => start + (end - start) * (1f - MathF.Cos(value * (MathF.PI / 2f)));

    public static float easeOutSine(float start, float end, float value) => start + (end - start) * MathF.Sin(value * (MathF.PI / 2f));

    public static float easeInOutSine(float start, float end, float value) => start - (end - start) / 2f * (MathF.Cos(MathF.PI * value) - 1f);

    /// <summary>
    /// Value 0 gives 2^-10, so the curve begins 1/1024 of the distance past start; it meets end at
    /// 1.
    /// </summary>
    public static float easeInExpo(float start, float end, float value) => start + (end - start) * MathF.Pow(2f, 10f * (value - 1f));

    /// <summary>
    /// Meets start at 0 but stops 1/1024 of the distance short of end at value 1.
    /// </summary>
    public static float easeOutExpo(float start, float end, float value) => start + (end - start) * (1f - MathF.Pow(2f, -10f * value));

    public static float easeInOutExpo(float start, float end, float value)
    {
        var u = value * 2f;
        var half = (end - start) / 2f;
        if (u < 1f)
            return start + half * MathF.Pow(2f, 10f * (u - 1f));
        return start + half * (2f - MathF.Pow(2f, -10f * (u - 1f)));
    }

    /// <summary>
    /// The root needs a value within -1..1; beyond that the result is NaN.
    /// </summary>
    public static float easeInCirc(float start, float end, float value) => start - (end - start) * (MathF.Sqrt(1f - value * value) - 1f);

    public static float easeOutCirc(float start, float end, float value)
    {
        var v = value - 1f;
        return start + (end - start) * MathF.Sqrt(1f - v * v);
    }

    public static float easeInOutCirc(float start, float end, float value)
    {
        var u = value * 2f;
        var half = (end - start) / 2f;
        if (u < 1f)
            return start - half * (MathF.Sqrt(1f - u * u) - 1f);
        // Both branches together give a number only for values from -0.5 to 1.5, and NaN outside.
        u -= 2f;
        return start + half * (MathF.Sqrt(1f - u * u) + 1f);
    }

    public static float easeOutBounce(float start, float end, float value) => start + (end - start) * Bounce(value);

    /// <summary>
    /// Bounce run backwards in both time and height, so the small hops come first.
    /// </summary>
    public static float easeInBounce(float start, float end, float value) => start + (end - start) * (1f - Bounce(1f - value));

    public static float easeInOutBounce(float start, float end, float value)
    {
        var d = end - start;
        // At value 0.25 this takes 1 - Bounce(0.5) = 0.234375 and halves it to about 0.117 of the
        // distance.
        if (value < 0.5f)
            return start + d * (1f - Bounce(1f - value * 2f)) * 0.5f;
        return start + d * Bounce(value * 2f - 1f) * 0.5f + d * 0.5f;
    }

    /// <summary>
    /// The last factor is negative until value is about 0.63, so the curve first backs away from
    /// start, by about 10 percent of the distance at the deepest.
    /// </summary>
    public static float easeInBack(float start, float end, float value) =>
        start + (end - start) * value * value * ((BackOvershoot + 1f) * value - BackOvershoot);

    public static float easeOutBack(float start, float end, float value)
    {
        var v = value - 1f;
        return start + (end - start) * (v * v * ((BackOvershoot + 1f) * v + BackOvershoot) + 1f);
    }

    public static float easeInOutBack(float start, float end, float value)
    {
        var u = value * 2f;
        var half = (end - start) / 2f;
        if (u < 1f)
            return start + half * (u * u * ((BackOvershootInOut + 1f) * u - BackOvershootInOut));
        u -= 2f;
        return start + half * (u * u * ((BackOvershootInOut + 1f) * u + BackOvershootInOut) + 2f);
    }

    public static float easeInElastic(float start, float end, float value)
    {
        // Without this exit the wave would leave about 1/2048 of the distance at value 0.
        if (value == 0f)
            return start;
        if (value == 1f)
            return end;
        var d = end - start;
        var t = value - 1f;
        return start - d * MathF.Pow(2f, 10f * t) * MathF.Sin((t - ElasticShift) * TwoPi / ElasticPeriod);
    }

    public static float easeOutElastic(float start, float end, float value)
    {
        if (value == 0f)
            return start;
        // The decayed wave has not quite died out at 1, so the end is returned outright.
        if (value == 1f)
            return end;
        var d = end - start;
        return start + d + d * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticShift) * TwoPi / ElasticPeriod);
    }

    public static float easeInOutElastic(float start, float end, float value)
    {
        if (value == 0f)
            return start;
        var u = value * 2f;
        if (u == 2f)
            return end;
        var d = end - start;
        var t = u - 1f;
        // At t = 0 the wave is -1 and both branches give the midpoint, so they join without a
        // jump.
        var wave = MathF.Sin((t - ElasticShift) * TwoPi / ElasticPeriod);
        if (u < 1f)
            return start - 0.5f * d * MathF.Pow(2f, 10f * t) * wave;
        return start + d + 0.5f * d * MathF.Pow(2f, -10f * t) * wave;
    }

    /// <summary>A decaying shake around 0, for a kick of the given amplitude.</summary>
    public static float punch(float amplitude, float value)
    {
        if (value == 0f || value == 1f)
            return 0f;
        // The sine has no shift here, so the shake starts from 0. Decay has already set in at the
        // first crest: amplitude 10 gives about 5.9 at value 0.075.
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * TwoPi / ElasticPeriod);
    }

    private static float Bounce(float x)
    {
        // This is 2.75 squared, so the first parabola reaches 1 at x = 1 / 2.75. Each later arch
        // is centred on its own interval and also touches 1 at both edges, with low points of
        // 0.75, 0.9375 and 0.984375.
        const float k = 7.5625f;
        if (x < 1f / 2.75f)
            return k * x * x;
        if (x < 2f / 2.75f)
        {
            x -= 1.5f / 2.75f;
            return k * x * x + 0.75f;
        }
        // The third bound is compared in 64-bit precision, as the curve was first tuned.
        if (x < 2.5 / 2.75)
        {
            x -= 2.25f / 2.75f;
            return k * x * x + 0.9375f;
        }
        // No upper bound: x = 1 lands on 1 (0.015625 + 0.984375), and larger x keeps climbing.
        x -= 2.625f / 2.75f;
        return k * x * x + 0.984375f;
    }
}
