/*
 * Stores a mesh as parallel vertex arrays plus an index array, and counts changes so that an
 * uploaded copy can be recognised as stale. Public properties copy arrays both ways, whereas the
 * internal spans and SetAll work on the stored arrays directly. Vertices must be assigned before
 * the triangles that refer to them, because the indices are checked against the current vertex
 * count. Every path that replaces an array ends in Changed.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>
/// Triangles over shared vertices. Front faces wind clockwise as seen from the front, and uv
/// (0, 0) is the bottom-left of a texture. The backend re-uploads whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh : Objects.Object
{
    private Vector3[] vertexArray = [];
    private Vector3[] normalArray = [];
    private Vector2[] uvArray = [];
    private Color[] colorArray = [];
    private int[] triangleArray = [];

    public Mesh()
    {
    }

    public Mesh(string name) => this.name = name;

    /// <summary>
    /// Editing the returned array does not alter the mesh; assign it back to apply the edit.
    /// Assigning neither updates the bounds nor checks existing triangles against the new length.
    /// </summary>
    public Vector3[] vertices
    {
        get => (Vector3[])vertexArray.Clone();
        set
        {
            vertexArray = (Vector3[])value.Clone();
            Changed();
        }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalArray.Clone();
        set
        {
            normalArray = (Vector3[])value.Clone();
            Changed();
        }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvArray.Clone();
        set
        {
            uvArray = (Vector2[])value.Clone();
            Changed();
        }
    }

    public Color[] colors
    {
        get => (Color[])colorArray.Clone();
        set
        {
            colorArray = (Color[])value.Clone();
            Changed();
        }
    }

    /// <summary>Vertex indices, three per triangle. Setting them also recalculates <see cref="bounds"/>.</summary>
    public int[] triangles
    {
        get => (int[])triangleArray.Clone();
        set
        {
            if (value.Length % 3 != 0)
                throw new ArgumentException($"Triangles come in threes (got {value.Length} indices).", nameof(value));
            foreach (var index in value)
            {
                // All indices are checked before anything is stored, so a rejected array leaves
                // the mesh as it was.
                if (index < 0 || index >= vertexArray.Length)
                    throw new ArgumentException($"Triangle index {index} is outside the {vertexArray.Length} vertices.", nameof(value));
            }
            triangleArray = (int[])value.Clone();
            RecalculateBounds();
            Changed();
        }
    }

    public int vertexCount => vertexArray.Length;

    /// <summary>
    /// Setting this does not raise Version, and a value set by hand is lost at the next assignment
    /// of triangles.
    /// </summary>
    public Bounds bounds { get; set; }

    /// <summary>Rises on every change; the backend compares it with its uploaded copy.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// The spans view the stored arrays without copying, which spares an allocation on each read.
    /// </summary>
    internal ReadOnlySpan<Vector3> VertexSpan => vertexArray;

    internal ReadOnlySpan<Vector3> NormalSpan => normalArray;

    internal ReadOnlySpan<Vector2> UvSpan => uvArray;

    internal ReadOnlySpan<Color> ColorSpan => colorArray;

    internal ReadOnlySpan<int> TriangleSpan => triangleArray;

    public void Clear()
    {
        vertexArray = [];
        normalArray = [];
        uvArray = [];
        colorArray = [];
        triangleArray = [];
        bounds = default;
        Changed();
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertexArray.Length];
        for (var i = 0; i + 2 < triangleArray.Length; i += 3)
        {
            int a = triangleArray[i], b = triangleArray[i + 1], c = triangleArray[i + 2];
            // Left unnormalised so that size acts as weight: a triangle of area 2 adds a vector of
            // length 4, one of area 1 a vector of length 2.
            var face = FaceNormal(vertexArray[a], vertexArray[b], vertexArray[c]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (var i = 0; i < result.Length; i++)
            result[i] = result[i].normalized;
        normalArray = result;
        Changed();
    }

    public void RecalculateBounds()
    {
        // Without vertices there is no first element to start from, so the box is reset.
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }
        // Starting from a real vertex rather than zero keeps the origin out of the box when the
        // mesh lies away from it.
        var min = vertexArray[0];
        var max = vertexArray[0];
        foreach (var vertex in vertexArray)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        var box = new Bounds();
        box.SetMinMax(min, max);
        bounds = box;
    }

    /// <summary>The unnormalised normal of a clockwise front face (its length is twice the area).</summary>
    internal static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>
    /// Takes ownership of the arrays without copying or checking indices, so the caller must not go
    /// on changing them. Vertex colours are dropped; a caller that wants them sets colors
    /// afterwards.
    /// </summary>
    internal void SetAll(Vector3[] newVertices, Vector3[] newNormals, Vector2[] newUv, int[] newTriangles)
    {
        vertexArray = newVertices;
        normalArray = newNormals;
        uvArray = newUv;
        colorArray = [];
        triangleArray = newTriangles;
        RecalculateBounds();
        Changed();
    }

    private void Changed() => Version++;
}
