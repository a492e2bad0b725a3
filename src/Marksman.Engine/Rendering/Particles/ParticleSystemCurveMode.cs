namespace Marksman.Engine.Rendering.Particles;

public enum ParticleSystemCurveMode
{
    Constant,
    Curve,

    /// <summary>A value picked per particle between two constants.</summary>
    TwoConstants,
}
