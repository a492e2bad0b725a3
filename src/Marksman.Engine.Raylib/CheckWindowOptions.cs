namespace Marksman.Engine.Raylib;

/// <summary>How a <see cref="CheckWindow"/> steps and draws its frames.</summary>
public sealed record CheckWindowOptions
{
    /// <summary>The time each engine frame advances the clock by, in seconds.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Draw the interface between the cameras and the objects queued over it, as the game does.</summary>
    public bool DrawInterface { get; init; } = true;

    /// <summary>A colour to clear the screen with before the cameras draw, or null to leave that to the cameras.</summary>
    public Maths.Color? Backdrop { get; init; }

    /// <summary>
    /// Wait for the game's frame rate between frames, as the game does. Benchmarks turn it off to
    /// time the drawing alone.
    /// </summary>
    public bool Paced { get; init; } = true;
}
