using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Rendering;

internal static class TransformMatrix
{
    /// <summary>The object's local space to the world, through the whole parent chain.</summary>
    public static Matrix4x4 LocalToWorld(Transform transform)
    {
        var local = Matrix4x4.TRS(transform.localPosition, transform.localRotation, transform.localScale);
        return transform.parent is { } parent ? LocalToWorld(parent) * local : local;
    }
}
