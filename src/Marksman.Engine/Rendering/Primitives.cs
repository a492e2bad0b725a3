using Marksman.Engine.Objects;

namespace Marksman.Engine.Rendering;

/// <summary>Ready-made objects with a primitive mesh, a renderer and a matching collider.</summary>
public static class Primitives
{
    private static readonly Dictionary<PrimitiveType, Mesh> SharedMeshes = new();
    private static Material? defaultMaterial;

    /// <summary>
    /// Called for each created primitive so the physics side can add the matching collider. It is
    /// wiring set once at start-up, so the test reset leaves it in place.
    /// </summary>
    public static Action<GameObject, PrimitiveType>? ColliderFactory { get; set; } = Physics.PrimitiveColliders.Add;

    /// <summary>The lit white material primitives start with; shared by all of them.</summary>
    public static Material DefaultMaterial => defaultMaterial ??= new Material("Standard") { name = "Default-Material" };

    public static GameObject Create(PrimitiveType type)
    {
        var gameObject = new GameObject(type.ToString());
        if (!SharedMeshes.TryGetValue(type, out var mesh))
        {
            mesh = PrimitiveMeshes.Create(type);
            SharedMeshes[type] = mesh;
        }
        gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        gameObject.AddComponent<MeshRenderer>().sharedMaterial = DefaultMaterial;
        ColliderFactory?.Invoke(gameObject, type);
        return gameObject;
    }

    internal static void ResetForTests()
    {
        SharedMeshes.Clear();
        defaultMaterial = null;
    }
}
