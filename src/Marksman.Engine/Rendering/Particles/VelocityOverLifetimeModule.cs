namespace Marksman.Engine.Rendering.Particles;

/// <summary>A velocity added to every particle's own (a drift such as wind), in the module's space.</summary>
public sealed class VelocityOverLifetimeModule
{
    public bool enabled { get; set; }

    public MinMaxCurve x { get; set; } = 0f;

    public MinMaxCurve y { get; set; } = 0f;

    public MinMaxCurve z { get; set; } = 0f;

    /// <summary>Local: along the emitter's axes; World: along the world's.</summary>
    public ParticleSystemSimulationSpace space { get; set; } = ParticleSystemSimulationSpace.Local;

    internal VelocityOverLifetimeModule Copy() => (VelocityOverLifetimeModule)MemberwiseClone();
}
