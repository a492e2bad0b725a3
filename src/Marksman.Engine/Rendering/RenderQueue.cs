namespace Marksman.Engine.Rendering;

/// <summary>Draw-order bands of <see cref="Material.renderQueue"/>.</summary>
public static class RenderQueue
{
    public const int Geometry = 2000;

    /// <summary>Queues above this draw back to front, as blended surfaces need.</summary>
    public const int GeometryLast = 2500;

    public const int Transparent = 3000;

    /// <summary>From this queue on, objects draw after the interface, over it.</summary>
    public const int Overlay = 4000;
}
