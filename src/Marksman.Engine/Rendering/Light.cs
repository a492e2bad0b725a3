using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Rendering;

/// <summary>A directional light (the sun: only its rotation matters) or a point light with a range.</summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded to nothing.</summary>
    public float range { get; set; } = 10f;

    internal override void InvokeEnable() => RenderWorld.Add(this);

    internal override void InvokeDisable() => RenderWorld.Remove(this);
}
