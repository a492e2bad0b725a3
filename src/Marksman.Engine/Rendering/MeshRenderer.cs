/*
 * Supplies the base renderer with the mesh and bounds of a MeshFilter, which it looks up when
 * needed and remembers.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    internal override Mesh? DrawMesh
    {
        get
        {
            if (filter is null || filter.IsDestroyed)
                filter = GetComponent<MeshFilter>();
            return filter?.sharedMesh;
        }
    }

    internal override Bounds LocalBounds() => DrawMesh?.bounds ?? default;

    internal override void OnCloned(Func<Objects.Object?, Objects.Object?> remap)
    {
        base.OnCloned(remap);
        // Makes the clone look up its own filter instead of keeping the source's.
        filter = null;
    }
}
