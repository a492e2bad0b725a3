/*
 * Keeps raylib copies of engine meshes and textures in two dictionaries keyed by the engine
 * object, each entry holding the uploaded version and the frame it was last asked for. TryGetMesh
 * and Texture return a copy whose version still matches, or unload it and build another through
 * the Upload methods. UploadPreloads goes through the same two lookups, so a preloaded item counts
 * as used in that frame. EndFrame advances the frame counter and periodically sweeps out old
 * copies. The calls reach the GPU, so they need raylib's window to be open.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Marksman.Engine.Rendering.Mesh;
using EngineTexture = Marksman.Engine.Rendering.Texture2D;

namespace Marksman.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes and textures, uploaded when first drawn and again when their
/// version changes. Copies not drawn for a while are released.
/// </summary>
internal sealed class RaylibGpuCache : IDisposable
{
    /// <summary>
    /// Serves as both the sweep interval and the age limit, so an unused copy lives 300 to 599
    /// frames. One last used at frame 0 goes in the sweep at 300; one last used at frame 1 is 299
    /// old then and stays until 600.
    /// </summary>
    private const int UnusedFramesBeforeRelease = 300;

    private readonly Dictionary<EngineMesh, (Raylib_cs.Mesh Gpu, int Version, int LastUsed)> meshes = new();
    private readonly Dictionary<EngineTexture, (Raylib_cs.Texture2D Gpu, int Version, int LastUsed)> textures = new();
    private readonly List<EngineMesh> staleMeshes = new();
    private readonly List<EngineTexture> staleTextures = new();
    /// <summary>
    /// Meshes whose size error has been logged, so that a mesh asked for frame after frame reports
    /// it once. Being listed does not block an upload: the vertex count is checked again on each
    /// attempt.
    /// </summary>
    private readonly HashSet<EngineMesh> refused = new();
    private readonly List<EngineTexture> preloadTextures = new();
    private readonly List<EngineMesh> preloadMeshes = new();
    private int frame;

    /// <summary>
    /// Wraps the id of rlgl's built-in white texel. It is not entered in the textures dictionary,
    /// so neither the sweep nor Dispose unloads it.
    /// </summary>
    public Raylib_cs.Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public bool TryGetMesh(EngineMesh mesh, out Raylib_cs.Mesh gpu)
    {
        if (meshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            // Stamping the entry with the current frame is what keeps a mesh in use out of the
            // sweep.
            meshes[mesh] = (entry.Gpu, entry.Version, frame);
            gpu = entry.Gpu;
            return true;
        }
        // The outdated copy leaves the dictionary before the new upload is tried, so a refused
        // mesh leaves no entry pointing at freed buffers.
        if (meshes.Remove(mesh, out var stale))
            Rl.UnloadMesh(stale.Gpu);
        if (!Upload(mesh, out gpu))
            return false;
        meshes[mesh] = (gpu, mesh.Version, frame);
        return true;
    }

    public Raylib_cs.Texture2D Texture(EngineTexture? texture)
    {
        // Null and destroyed textures draw as plain white, leaving the vertex colours unchanged.
        // The copy of a destroyed texture stays cached until the next sweep.
        if (texture is null || texture.IsDestroyed)
            return WhiteTexture;
        if (textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            textures[texture] = (entry.Gpu, entry.Version, frame);
            return entry.Gpu;
        }
        if (textures.Remove(texture, out var stale))
            Rl.UnloadTexture(stale.Gpu);
        var gpu = Upload(texture);
        textures[texture] = (gpu, texture.Version, frame);
        return gpu;
    }

    /// <summary>Uploads what the scene named for preloading since the last frame, so its first draw finds it on the GPU.</summary>
    public void UploadPreloads()
    {
        GpuPreload.TakePending(preloadTextures, preloadMeshes);
        foreach (var texture in preloadTextures)
            Texture(texture);
        foreach (var mesh in preloadMeshes)
        {
            // Texture handles destroyed objects itself, but TryGetMesh does not, so they are
            // filtered out here.
            if (!mesh.IsDestroyed)
                TryGetMesh(mesh, out _);
        }
        preloadTextures.Clear();
        preloadMeshes.Clear();
    }

    /// <summary>Once per frame: releases copies of meshes and textures no longer drawn (those kept for the scene stay while they live).</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0)
            return;
        // The stale entries are listed first and dropped after, so the sweep allocates nothing.
        foreach (var (mesh, entry) in meshes)
        {
            // Destruction overrides both age and the preload's keep mark: a destroyed mesh goes at
            // the next sweep even if it was used this frame.
            if (mesh.IsDestroyed || (frame - entry.LastUsed >= UnusedFramesBeforeRelease && !GpuPreload.IsKept(mesh)))
                staleMeshes.Add(mesh);
        }
        foreach (var mesh in staleMeshes)
        {
            Rl.UnloadMesh(meshes[mesh].Gpu);
            meshes.Remove(mesh);
        }
        staleMeshes.Clear();
        foreach (var (texture, entry) in textures)
        {
            if (texture.IsDestroyed || (frame - entry.LastUsed >= UnusedFramesBeforeRelease && !GpuPreload.IsKept(texture)))
                staleTextures.Add(texture);
        }
        foreach (var texture in staleTextures)
        {
            Rl.UnloadTexture(textures[texture].Gpu);
            textures.Remove(texture);
        }
        staleTextures.Clear();
        refused.RemoveWhere(static m => m.IsDestroyed);
    }

    public void Dispose()
    {
        // Clearing the dictionaries afterwards means a second call finds nothing left to unload.
        foreach (var entry in meshes.Values)
            Rl.UnloadMesh(entry.Gpu);
        foreach (var entry in textures.Values)
            Rl.UnloadTexture(entry.Gpu);
        meshes.Clear();
        textures.Clear();
    }

    /// <summary>
    /// Fills a raylib mesh from the engine's spans, converting positions and normals to the
    /// renderer's space. Returns false with a default mesh when there are too many vertices.
    /// </summary>
    private unsafe bool Upload(EngineMesh mesh, out Raylib_cs.Mesh gpu)
    {
        gpu = default;
        var vertices = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        // Indices are 16-bit, so they reach vertices 0 to 65535: 65536 vertices fit, 65537 are
        // refused.
        if (vertices.Length > ushort.MaxValue + 1)
        {
            if (refused.Add(mesh))
                Log.Error($"Mesh \"{mesh.name}\" has {vertices.Length} vertices; at most {ushort.MaxValue + 1} can be drawn.");
            return false;
        }
        var normals = mesh.NormalSpan;
        var uvs = mesh.UvSpan;
        var colours = mesh.ColorSpan;
        // The counts must be set before the Alloc calls, which size their buffers from them. Three
        // indices make one triangle, so 36 indices give 12.
        gpu = new Raylib_cs.Mesh(vertices.Length, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        var positionOut = gpu.VerticesAs<float>();
        var normalOut = gpu.NormalsAs<float>();
        var uvOut = gpu.TexCoordsAs<float>();
        var colourOut = gpu.ColorsAs<byte>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = RendererSpace.Point(vertices[i]);
            positionOut[(i * 3) + 0] = p.x;
            positionOut[(i * 3) + 1] = p.y;
            positionOut[(i * 3) + 2] = p.z;
            // Normals, UVs and colours may be shorter than the vertices; the rest get an up
            // normal, a zero UV and white.
            var n = i < normals.Length ? RendererSpace.Direction(normals[i]) : Maths.Vector3.up;
            normalOut[(i * 3) + 0] = n.x;
            normalOut[(i * 3) + 1] = n.y;
            normalOut[(i * 3) + 2] = n.z;
            var uv = i < uvs.Length ? uvs[i] : Maths.Vector2.zero;
            uvOut[(i * 2) + 0] = uv.x;
            uvOut[(i * 2) + 1] = uv.y;
            Maths.Color32 c = i < colours.Length ? colours[i] : Maths.Color.white;
            colourOut[(i * 4) + 0] = c.r;
            colourOut[(i * 4) + 1] = c.g;
            colourOut[(i * 4) + 2] = c.b;
            colourOut[(i * 4) + 3] = c.a;
        }
        var mirrored = new int[triangles.Length];
        // The winding is reversed to match the converted positions; without it, triangles would
        // face the wrong way and back-face culling would hide the wrong side.
        RendererSpace.ReverseWinding(triangles, mirrored);
        var indexOut = gpu.IndicesAs<ushort>();
        // The cast loses nothing for indices that name an existing vertex, because the check above
        // caps the count at 65536.
        for (var i = 0; i < mirrored.Length; i++)
            indexOut[i] = (ushort)mirrored[i];
        // False asks for static buffers: a changed mesh is uploaded afresh under its new version,
        // not updated in place.
        Rl.UploadMesh(ref gpu, false);
        return true;
    }

    private static unsafe Raylib_cs.Texture2D Upload(EngineTexture texture)
    {
        var pixels = texture.TopDownPixels;
        var image = new Image
        {
            Width = texture.width,
            Height = texture.height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib_cs.Texture2D gpu;
        // The pixels are managed memory, pinned just while raylib copies them to the GPU. The
        // image borrows that pointer, so it must not be passed to UnloadImage.
        fixed (byte* data = pixels)
        {
            image.Data = data;
            gpu = Rl.LoadTextureFromImage(image);
        }
        // Mipmapped textures get trilinear filtering whatever their filterMode says; Point is
        // honoured only without mipmaps.
        if (texture.mipmaps)
        {
            Rl.GenTextureMipmaps(ref gpu);
            Rl.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
        {
            Rl.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        // Wrap modes other than Repeat end up as clamp.
        Rl.SetTextureWrap(gpu, texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }
}
