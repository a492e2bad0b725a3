using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>
/// Conversion from our left-handed world (x right, y up, z forward) to the backend's right-handed
/// one, by mirroring z. Meshes are mirrored at upload with their triangles' winding reversed, so
/// faces stay front faces; a pose maps to the mirrored position and the mirrored rotation.
/// </summary>
internal static class RendererSpace
{
    public static Vector3 Point(Vector3 point) => new(point.x, point.y, -point.z);

    public static Vector3 Direction(Vector3 direction) => new(direction.x, direction.y, -direction.z);

    /// <summary>The rotation that, in mirrored space, does what <paramref name="rotation"/> does in ours.</summary>
    public static Quaternion Rotation(Quaternion rotation) => new(-rotation.x, -rotation.y, rotation.z, rotation.w);

    /// <summary>M * m * M with M the z mirror: the same transform expressed in the backend's space.</summary>
    public static Matrix4x4 Matrix(Matrix4x4 m)
    {
        m.m02 = -m.m02;
        m.m12 = -m.m12;
        m.m32 = -m.m32;
        m.m20 = -m.m20;
        m.m21 = -m.m21;
        m.m23 = -m.m23;
        return m;
    }

    /// <summary>The backend's view matrix: from its world to view space looking down -z.</summary>
    public static Matrix4x4 View(Vector3 cameraPosition, Quaternion cameraRotation) =>
        Matrix4x4.TRS(Point(cameraPosition), Rotation(cameraRotation), Vector3.one).inverse;

    /// <summary>Triangle indices with each triangle's winding reversed, as mirroring needs.</summary>
    public static void ReverseWinding(ReadOnlySpan<int> triangles, Span<int> into)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            into[i] = triangles[i];
            into[i + 1] = triangles[i + 2];
            into[i + 2] = triangles[i + 1];
        }
    }
}
