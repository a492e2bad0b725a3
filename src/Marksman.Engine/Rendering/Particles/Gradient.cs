/*
 * Evaluates colour and alpha over time from two separate key lists, which may differ in length and
 * timing. The setters sort their keys by time, and the shared Blend search relies on that order.
 * Evaluate runs Blend once per list and joins the results.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering.Particles;

/// <summary>Colour and alpha keys over 0..1, blended linearly (white and opaque without keys).</summary>
public sealed class Gradient
{
    private GradientColorKey[] colors = { new(Color.white, 0f), new(Color.white, 1f) };
    private GradientAlphaKey[] alphas = { new(1f, 0f), new(1f, 1f) };

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])colors.Clone();
        // The sort is stable, so keys with equal times keep their given order. Null is taken as no
        // keys.
        set => colors = (value ?? Array.Empty<GradientColorKey>()).OrderBy(k => k.time).ToArray();
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphas.Clone();
        set => alphas = (value ?? Array.Empty<GradientAlphaKey>()).OrderBy(k => k.time).ToArray();
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    /// <summary>A gradient from one colour (with its alpha) to another.</summary>
    public static Gradient Between(Color from, Color to)
    {
        var gradient = new Gradient();
        gradient.SetKeys(new[] { new GradientColorKey(from, 0f), new GradientColorKey(to, 1f) }, new[] { new GradientAlphaKey(from.a, 0f), new GradientAlphaKey(to.a, 1f) });
        return gradient;
    }

    public Color Evaluate(float time)
    {
        // Only red, green and blue are used from this result; alpha stored in the colour keys is
        // ignored.
        var rgb = Blend(colors, time, static k => k.time, static k => k.color, Color.white, Color.LerpUnclamped);
        var alpha = Blend(alphas, time, static k => k.time, static k => k.alpha, 1f, Mathf.LerpUnclamped);
        return new Color(rgb.r, rgb.g, rgb.b, alpha);
    }

    private static TValue Blend<TKey, TValue>(TKey[] keys, float time, Func<TKey, float> timeOf, Func<TKey, TValue> valueOf, TValue none, Func<TValue, TValue, float, TValue> lerp)
    {
        if (keys.Length == 0)
            return none;
        // Times before the first key hold its value, just as times after the last key hold the
        // last one.
        if (time <= timeOf(keys[0]))
            return valueOf(keys[0]);
        for (var i = 1; i < keys.Length; i++)
        {
            var right = timeOf(keys[i]);
            if (time <= right)
            {
                var left = timeOf(keys[i - 1]);
                // With keys at 0.2 and 0.6, time 0.3 gives (0.3 - 0.2) / 0.4 = 0.25.
                var t = right > left ? (time - left) / (right - left) : 1f;
                return lerp(valueOf(keys[i - 1]), valueOf(keys[i]), t);
            }
        }
        return valueOf(keys[^1]);
    }
}
