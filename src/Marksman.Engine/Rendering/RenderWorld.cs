using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Rendering;

/// <summary>
/// The registries the backend draws from: enabled cameras and lights, and every awake renderer.
/// Per camera it lists the visible items in draw order.
/// </summary>
internal static class RenderWorld
{
    private static readonly List<Camera> Cameras = new();
    private static readonly List<Light> Lights = new();
    private static readonly List<Renderer> Renderers = new();
    private static readonly List<Particles.ParticleSystem> ParticleSystems = new();
    private static readonly Comparison<RenderItem> DrawOrder = CompareDrawOrder;

    /// <summary>The enabled lights, as a view that a <c>foreach</c> walks without allocating.</summary>
    public static ReadOnlySpan<Light> EnabledLights => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Lights);

    public static void Add(Camera camera) => AddOnce(Cameras, camera);

    public static void Add(Particles.ParticleSystem system) => AddOnce(ParticleSystems, system);

    public static void Remove(Particles.ParticleSystem system) => ParticleSystems.Remove(system);

    /// <summary>The enabled particle systems the camera sees (by layer) that have live particles.</summary>
    public static void VisibleParticles(Camera camera, List<Particles.ParticleSystem> into)
    {
        into.Clear();
        var mask = camera.cullingMask;
        foreach (var system in ParticleSystems)
        {
            if (system.isActiveAndEnabled && system.particleCount > 0 && (mask & (1 << system.gameObject.layer)) != 0)
                into.Add(system);
        }
    }

    public static void Remove(Camera camera) => Cameras.Remove(camera);

    public static void Add(Light light) => AddOnce(Lights, light);

    public static void Remove(Light light) => Lights.Remove(light);

    public static void Add(Renderer renderer) => AddOnce(Renderers, renderer);

    public static void Remove(Renderer renderer) => Renderers.Remove(renderer);

    public static Camera? MainCamera()
    {
        foreach (var camera in Cameras)
        {
            if (camera.CompareTag(Camera.MainCameraTag))
                return camera;
        }
        return null;
    }

    public static Camera[] EnabledCameras() => Cameras.ToArray();

    /// <summary>Enabled cameras from the lowest depth up; equal depths keep their enabling order.</summary>
    public static void CamerasByDepth(List<Camera> into)
    {
        into.Clear();
        into.AddRange(Cameras);
        // A stable sort: List.Sort is not, so order by depth with the index as a tie-break.
        for (var i = 1; i < into.Count; i++)
        {
            var camera = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].depth > camera.depth)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = camera;
        }
    }

    /// <summary>The first enabled directional light, or null.</summary>
    public static Light? Sun()
    {
        foreach (var light in Lights)
        {
            if (light.type == LightType.Directional)
                return light;
        }
        return null;
    }

    /// <summary>
    /// The items the camera sees: active and enabled renderers on a layer in its culling mask,
    /// with a mesh and a material. Opaque queues come front to back, then blended ones back to
    /// front, each band in queue order. <paramref name="overlay"/> picks the queues from 4000 up
    /// (drawn after the interface) instead of those below.
    /// </summary>
    public static void Visible(Camera camera, bool overlay, List<RenderItem> into)
    {
        into.Clear();
        var eye = camera.transform.position;
        var mask = camera.cullingMask;
        foreach (var renderer in Renderers)
        {
            if (!renderer.enabled || renderer.IsDestroyed || !renderer.gameObject.activeInHierarchy)
                continue;
            if ((mask & (1 << renderer.gameObject.layer)) == 0)
                continue;
            var mesh = renderer.DrawMesh;
            if (mesh is null || mesh.IsDestroyed || mesh.TriangleSpan.Length == 0)
                continue;
            var materials = renderer.SharedMaterialList;
            Matrix4x4? localToWorld = null;
            foreach (var material in materials)
            {
                if (material is null || material.IsDestroyed)
                    continue;
                var queue = material.renderQueue;
                if ((queue >= RenderQueue.Overlay) != overlay)
                    continue;
                localToWorld ??= TransformMatrix.LocalToWorld(renderer.transform);
                var centre = localToWorld.Value.MultiplyPoint3x4(mesh.bounds.center);
                into.Add(new RenderItem(renderer, mesh, material, localToWorld.Value, (centre - eye).sqrMagnitude, queue, renderer.DrawTint, renderer.DrawTexture));
            }
        }
        into.Sort(DrawOrder);
    }

    public static void ResetForTests()
    {
        Cameras.Clear();
        Lights.Clear();
        Renderers.Clear();
        ParticleSystems.Clear();
    }

    private static int CompareDrawOrder(RenderItem a, RenderItem b)
    {
        if (a.Queue != b.Queue)
            return a.Queue.CompareTo(b.Queue);
        var blended = a.Queue > RenderQueue.GeometryLast;
        var byDistance = blended ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Renderer.GetInstanceID().CompareTo(b.Renderer.GetInstanceID());
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
