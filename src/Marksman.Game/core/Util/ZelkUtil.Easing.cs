/*
 * Eases from start to end as value runs from 0 to 1. The public methods scale a curve by the
 * distance and add start. Nothing clamps value, so its range is the caller's duty.
 */
using System;

namespace Marksman.Game.Core.Util;

public static partial class ZelkUtil
{
    public static float GetEaseOutBounce(float start, float end, float value)
    {
        const float d = 2.75f;
        float b;
        // Neighbouring arcs meet at 1: at value 1/2.75 the first gives 1, the second 0.25 + 0.75.
        if (value < 1f / d)
            b = Bounce(value, 0f, 0f);
        else if (value < 2f / d)
            b = Bounce(value, 1.5f / d, 0.75f);
        else if (value < 2.5f / d)
            b = Bounce(value, 2.25f / d, 0.9375f);
        else
            b = Bounce(value, 2.625f / d, 0.984375f);
        return (end - start) * b + start;
    }

    private static float Bounce(float value, float centre, float lift)
    {
        var v = value - centre;
        return 7.5625f * v * v + lift;
    }

    public static float GetEaseInOutQuint(float start, float end, float value)
    {
        var v = value * 2f;
        var half = (end - start) / 2f;
        if (v < 1f)
            return half * v * v * v * v * v + start;
        // Moves v into -1 to 0 for the second half; value 0.75 gives v = -0.5.
        v -= 2f;
        return half * (v * v * v * v * v + 2f) + start;
    }

    public static float GetEaseOutCirc(float start, float end, float value)
    {
        var v = value - 1f;
        // For value below 0 or above 2 the root is NaN.
        return (end - start) * MathF.Sqrt(1f - v * v) + start;
    }

    public static float GetEaseOutCubic(float start, float end, float value)
    {
        var v = value - 1f;
        return (end - start) * (v * v * v + 1f) + start;
    }
}
