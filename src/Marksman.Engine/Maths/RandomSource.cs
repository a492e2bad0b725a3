namespace Marksman.Engine.Maths;

/// <summary>
/// A seeded xorshift128 generator. The same seed yields the same sequence on every run and every
/// runtime version, so game code that takes one of these can be replayed in tests.
/// </summary>
public sealed class RandomSource
{
    // Largest 23-bit value: the float mantissa width, so every step of the unit mapping is exact.
    internal const uint UnitMask = 0x7FFFFF;

    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public RandomSource(int seed)
    {
        InitState(seed);
    }

    /// <summary>Saves or restores the position in the sequence.</summary>
    public RandomState state
    {
        get => new(s0, s1, s2, s3);
        set
        {
            if ((value.s0 | value.s1 | value.s2 | value.s3) == 0)
            {
                throw new ArgumentException("A random state cannot be all zeros.", nameof(value));
            }

            (s0, s1, s2, s3) = (value.s0, value.s1, value.s2, value.s3);
        }
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float value => ToUnitInclusive(NextUInt());

    /// <summary>A random point inside (or on) the circle of radius 1.</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            var angle = value * 2f * MathF.PI;
            var radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A random point on the sphere of radius 1, uniform over its surface.</summary>
    public Vector3 onUnitSphere
    {
        get
        {
            var z = (value * 2f) - 1f;
            var angle = value * 2f * MathF.PI;
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
            return new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z);
        }
    }

    /// <summary>A random point inside (or on) the sphere of radius 1, uniform over its volume.</summary>
    public Vector3 insideUnitSphere
    {
        get
        {
            var direction = onUnitSphere;
            return direction * MathF.Cbrt(value);
        }
    }

    /// <summary>A uniformly distributed random rotation.</summary>
    public Quaternion rotation
    {
        get
        {
            var u1 = value;
            var u2 = value * 2f * MathF.PI;
            var u3 = value * 2f * MathF.PI;
            var a = MathF.Sqrt(1f - u1);
            var b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)).normalized;
        }
    }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void InitState(int seed)
    {
        // Spread the seed over the four words with the classic 1812433253 multiplier; the second
        // word is never zero, so the state is always valid.
        s0 = unchecked((uint)seed);
        s1 = unchecked((s0 * 1812433253u) + 1u);
        s2 = unchecked((s1 * 1812433253u) + 1u);
        s3 = unchecked((s2 * 1812433253u) + 1u);
    }

    /// <summary>A float between min and max, both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive) => RangeAt(minInclusive, maxInclusive, value);

    /// <summary>An integer from min up to but not including max; min when max is not above min.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() % span));
    }

    /// <summary>An opaque colour from hue, saturation, value and alpha ranges (each in [0, 1]).</summary>
    public Color ColorHSV(
        float hueMin = 0f,
        float hueMax = 1f,
        float saturationMin = 0f,
        float saturationMax = 1f,
        float valueMin = 0f,
        float valueMax = 1f,
        float alphaMin = 1f,
        float alphaMax = 1f)
    {
        var hue = Range(hueMin, hueMax);
        var saturation = Range(saturationMin, saturationMax);
        var brightness = Range(valueMin, valueMax);
        var color = Color.HSVToRGB(hue, saturation, brightness, true);
        color.a = Range(alphaMin, alphaMax);
        return color;
    }

    /// <summary>The next raw 32-bit output.</summary>
    internal uint NextUInt()
    {
        var t = s0 ^ (s0 << 11);
        s0 = s1;
        s1 = s2;
        s2 = s3;
        s3 = s3 ^ (s3 >> 19) ^ t ^ (t >> 8);
        return s3;
    }

    /// <summary>
    /// Places t in [0, 1] between min and max. The blend form lands exactly on max at t = 1, where
    /// min + (max - min) * t can miss it by a rounding step.
    /// </summary>
    internal static float RangeAt(float min, float max, float t) => (max * t) + (min * (1f - t));

    /// <summary>Maps a raw output onto [0, 1]: the low 23 bits over their maximum, so all-ones gives exactly 1.</summary>
    internal static float ToUnitInclusive(uint raw) => (raw & UnitMask) / (float)UnitMask;
}
