using Marksman.Engine.Objects;

namespace Marksman.Engine.Rendering;

/// <summary>
/// Pictures and meshes a scene will draw later, named while it loads so that the backend sends
/// them to the GPU on the next frame it draws (a loading frame) rather than on the frame that
/// first shows them. The backend keeps the copies of kept items while they live, even when they
/// are not drawn for a while. Loading another scene forgets the list.
/// </summary>
public static class GpuPreload
{
    private static readonly HashSet<Texture2D> KeptTextures = new();
    private static readonly HashSet<Mesh> KeptMeshes = new();
    private static readonly List<Texture2D> PendingTextures = new();
    private static readonly List<Mesh> PendingMeshes = new();
    // The interface draws its pictures through a table of its own: they are named apart.
    private static readonly HashSet<Texture2D> KeptInterfaceTextures = new();
    private static readonly List<Texture2D> PendingInterfaceTextures = new();
    private static readonly List<Renderer> RendererScratch = new();
    private static readonly List<Particles.ParticleSystem> ParticleScratch = new();

    public static int KeptTextureCount => KeptTextures.Count;

    public static int KeptMeshCount => KeptMeshes.Count;

    public static void Keep(Texture2D? texture)
    {
        if (texture is not null && !texture.IsDestroyed && KeptTextures.Add(texture))
            PendingTextures.Add(texture);
    }

    public static void Keep(Mesh? mesh)
    {
        if (mesh is not null && !mesh.IsDestroyed && KeptMeshes.Add(mesh))
            PendingMeshes.Add(mesh);
    }

    /// <summary>A picture the interface will draw later (a hidden sprite's, a star lit only once a score is reached).</summary>
    public static void KeepForInterface(Texture2D? texture)
    {
        if (texture is not null && !texture.IsDestroyed && KeptInterfaceTextures.Add(texture))
            PendingInterfaceTextures.Add(texture);
    }

    /// <summary>A sprite's picture and its quad, for a sprite a renderer will be given later.</summary>
    public static void Keep(Sprite? sprite)
    {
        if (sprite is null || sprite.IsDestroyed)
            return;
        Keep(sprite.texture);
        Keep(SpriteRenderer.Quad(sprite, false, false));
    }

    /// <summary>Everything the renderers and particle systems under <paramref name="root"/> draw, inactive ones included.</summary>
    public static void Keep(GameObject? root)
    {
        if (root is null || root.IsDestroyed)
            return;
        root.GetComponentsInChildren(true, RendererScratch);
        foreach (var renderer in RendererScratch)
        {
            Keep(renderer.DrawMesh);
            Keep(renderer.DrawTexture);
            foreach (var material in renderer.SharedMaterialList)
            {
                if (material is null || material.IsDestroyed)
                    continue;
                foreach (var texture in material.TextureValues)
                    Keep(texture);
            }
        }
        RendererScratch.Clear();
        root.GetComponentsInChildren(true, ParticleScratch);
        foreach (var system in ParticleScratch)
            Keep(system.Texture);
        ParticleScratch.Clear();
    }

    /// <summary>Everything the open scene's objects draw, inactive ones included.</summary>
    public static void KeepScene()
    {
        foreach (var root in Runtime.World.SceneRoots())
            Keep(root);
    }

    internal static bool IsKept(Texture2D texture) => KeptTextures.Contains(texture);

    internal static bool IsKept(Mesh mesh) => KeptMeshes.Contains(mesh);

    internal static bool IsKeptForInterface(Texture2D texture) => KeptInterfaceTextures.Contains(texture);

    /// <summary>The items named since the last call, for the backend to upload; the lists are cleared first.</summary>
    internal static void TakePending(List<Texture2D> textures, List<Mesh> meshes)
    {
        textures.Clear();
        meshes.Clear();
        textures.AddRange(PendingTextures);
        meshes.AddRange(PendingMeshes);
        PendingTextures.Clear();
        PendingMeshes.Clear();
    }

    /// <summary>The interface's pictures named since the last call, for the backend to upload; the list is cleared first.</summary>
    internal static void TakePendingInterface(List<Texture2D> textures)
    {
        textures.Clear();
        textures.AddRange(PendingInterfaceTextures);
        PendingInterfaceTextures.Clear();
    }

    /// <summary>Called when a scene replaces the last one.</summary>
    internal static void Forget()
    {
        KeptInterfaceTextures.Clear();
        PendingInterfaceTextures.Clear();
        KeptTextures.Clear();
        KeptMeshes.Clear();
        PendingTextures.Clear();
        PendingMeshes.Clear();
    }

    internal static void ResetForTests() => Forget();
}
