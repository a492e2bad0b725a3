using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering.Particles;

/// <summary>The emitter's basic settings. Start values are picked per particle at its emission.</summary>
public sealed class MainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 5f;

    public bool loop { get; set; } = true;

    public MinMaxCurve startLifetime { get; set; } = 5f;

    public MinMaxCurve startSpeed { get; set; } = 5f;

    public MinMaxCurve startSize { get; set; } = 1f;

    public MinMaxGradient startColor { get; set; } = Color.white;

    /// <summary>Billboard rotation in degrees.</summary>
    public MinMaxCurve startRotation { get; set; } = 0f;

    /// <summary>Multiplies the downward pull of 9.81 m/s².</summary>
    public float gravityModifier { get; set; }

    public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    public int maxParticles { get; set; } = 1000;

    /// <summary>Starts playing when the object starts and each time it is re-enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    internal MainModule Copy() => (MainModule)MemberwiseClone();
}
