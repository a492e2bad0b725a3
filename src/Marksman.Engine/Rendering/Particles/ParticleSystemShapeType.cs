namespace Marksman.Engine.Rendering.Particles;

public enum ParticleSystemShapeType
{
    /// <summary>From a disc of the radius, spreading by the angle around the emitter's forward axis.</summary>
    Cone,

    /// <summary>From inside a sphere of the radius, outwards.</summary>
    Sphere,

    /// <summary>The forward half of <see cref="Sphere"/>.</summary>
    Hemisphere,

    /// <summary>From inside a box of the shape's scale, along the forward axis.</summary>
    Box,
}
