using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering.Particles;

/// <summary>One live particle, as the renderer draws it: a billboard at a world position.</summary>
public struct Particle
{
    /// <summary>World position (kept up to date for local simulation when read through the system).</summary>
    public Vector3 position { get; internal set; }

    /// <summary>Own velocity in the simulation space (without the velocity-over-lifetime drift).</summary>
    public Vector3 velocity { get; internal set; }

    public float size { get; internal set; }

    public Color color { get; internal set; }

    /// <summary>Billboard rotation in degrees.</summary>
    public float rotation { get; internal set; }

    public float startLifetime { get; internal set; }

    public float remainingLifetime { get; internal set; }

    internal Vector3 SimulationPosition { get; set; }

    internal float StartSize { get; set; }

    internal Color StartColor { get; set; }

    /// <summary>This particle's pick between two constants of the per-life settings.</summary>
    internal float Pick { get; set; }

    /// <summary>0 at birth, 1 at the end of its life.</summary>
    internal readonly float Age01 => startLifetime > 0f ? 1f - (remainingLifetime / startLifetime) : 1f;
}
