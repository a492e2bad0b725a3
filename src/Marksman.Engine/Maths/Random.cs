namespace Marksman.Engine.Maths;

/// <summary>
/// The shared random generator. Every member forwards to <see cref="Source"/>; code that needs its
/// own reproducible sequence takes a <see cref="RandomSource"/> instead.
/// </summary>
public static class Random
{
    /// <summary>The seed tests start from.</summary>
    internal const int TestSeed = 12345;

    private static RandomSource source = new(Environment.TickCount);

    /// <summary>The generator behind the static members; may be replaced with a seeded one.</summary>
    public static RandomSource Source
    {
        get => source;
        set => source = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static RandomState state
    {
        get => source.state;
        set => source.state = value;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => source.value;

    public static Vector2 insideUnitCircle => source.insideUnitCircle;

    public static Vector3 insideUnitSphere => source.insideUnitSphere;

    public static Vector3 onUnitSphere => source.onUnitSphere;

    public static Quaternion rotation => source.rotation;

    public static void InitState(int seed) => source.InitState(seed);

    /// <summary>A float between min and max, both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => source.Range(minInclusive, maxInclusive);

    /// <summary>An integer from min up to but not including max; min when max is not above min.</summary>
    public static int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);

    public static Color ColorHSV(
        float hueMin = 0f,
        float hueMax = 1f,
        float saturationMin = 0f,
        float saturationMax = 1f,
        float valueMin = 0f,
        float valueMax = 1f,
        float alphaMin = 1f,
        float alphaMax = 1f) =>
        source.ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, alphaMin, alphaMax);

    /// <summary>Puts back a fresh generator seeded with <see cref="TestSeed"/>.</summary>
    internal static void ResetForTests() => source = new RandomSource(TestSeed);
}
