namespace Marksman.Engine.Rendering.Particles;

public enum ParticleSystemGradientMode
{
    Color,
    Gradient,

    /// <summary>A colour picked per particle between two colours.</summary>
    TwoColors,
}
