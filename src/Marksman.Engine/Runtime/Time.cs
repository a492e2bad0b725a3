namespace Marksman.Engine.Runtime;

/// <summary>
/// The engine clock. Advanced only by <see cref="EngineLoop"/>, never read from the wall clock,
/// so tests step it by hand. Inside a fixed step, deltaTime and time report the fixed clock.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private static float frameDeltaTime;
    private static float scale = 1f;
    private static float fixedStep = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since the last frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => inFixedTimeStep ? fixedStep : frameDeltaTime;

    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (the fixed clock inside FixedUpdate).</summary>
    public static float time => (float)(inFixedTimeStep ? fixedTimeAsDouble : timeAsDouble);

    public static double timeAsDouble { get; private set; }

    public static float unscaledTime => (float)unscaledTimeAsDouble;

    public static double unscaledTimeAsDouble { get; private set; }

    public static float fixedTime => (float)fixedTimeAsDouble;

    public static double fixedTimeAsDouble { get; private set; }

    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;

    public static double realtimeSinceStartupAsDouble { get; private set; }

    public static float timeScale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is zero or more.");
            scale = value;
        }
    }

    public static float fixedDeltaTime
    {
        get => fixedStep;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step is above zero.");
            fixedStep = value;
        }
    }

    /// <summary>The longest real frame time the clock accepts; longer frames count as this long.</summary>
    public static float maximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int frameCount { get; private set; }

    public static bool inFixedTimeStep { get; internal set; }

    internal static void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f)
            realDelta = 0f;
        frameCount++;
        unscaledDeltaTime = realDelta;
        unscaledTimeAsDouble += realDelta;
        realtimeSinceStartupAsDouble += realDelta;
        frameDeltaTime = Math.Min(realDelta, maximumDeltaTime) * scale;
        timeAsDouble += frameDeltaTime;
    }

    internal static void AdvanceFixed() => fixedTimeAsDouble += fixedStep;

    internal static void ResetForTests()
    {
        frameDeltaTime = 0f;
        scale = 1f;
        fixedStep = DefaultFixedDeltaTime;
        maximumDeltaTime = DefaultMaximumDeltaTime;
        unscaledDeltaTime = 0f;
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
        fixedTimeAsDouble = 0;
        realtimeSinceStartupAsDouble = 0;
        frameCount = 0;
        inFixedTimeStep = false;
    }
}
