using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering.Particles;

/// <summary>Where particles start and which way they leave, in the emitter's own axes (forward is +z).</summary>
public sealed class ShapeModule
{
    /// <summary>Off: every particle starts at the emitter's centre heading forward.</summary>
    public bool enabled { get; set; } = true;

    public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;

    /// <summary>Cone half-angle in degrees.</summary>
    public float angle { get; set; } = 25f;

    public float radius { get; set; } = 1f;

    /// <summary>Size of the box shape.</summary>
    public Vector3 scale { get; set; } = Vector3.one;

    internal ShapeModule Copy() => (ShapeModule)MemberwiseClone();

    /// <summary>A start point and unit direction in emitter space.</summary>
    internal (Vector3 Position, Vector3 Direction) Sample(RandomSource random)
    {
        if (!enabled)
            return (Vector3.zero, Vector3.forward);
        switch (shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                {
                    var direction = random.onUnitSphere;
                    if (shapeType == ParticleSystemShapeType.Hemisphere && direction.z < 0f)
                        direction = new Vector3(direction.x, direction.y, -direction.z);
                    return (direction * (radius * MathF.Cbrt(random.value)), direction);
                }
            case ParticleSystemShapeType.Box:
                {
                    var size = scale;
                    var point = new Vector3((random.value - 0.5f) * size.x, (random.value - 0.5f) * size.y, (random.value - 0.5f) * size.z);
                    return (point, Vector3.forward);
                }
            default:
                {
                    // A point on the disc; its direction leans outwards in proportion to its distance from the axis.
                    var disc = random.insideUnitCircle;
                    var spread = MathF.Tan(Mathf.Clamp(angle, 0f, 89.9f) * Mathf.Deg2Rad);
                    var lean = radius > 0f ? disc : random.insideUnitCircle;
                    var direction = new Vector3(lean.x * spread, lean.y * spread, 1f).normalized;
                    return (new Vector3(disc.x * radius, disc.y * radius, 0f), direction);
                }
        }
    }
}
