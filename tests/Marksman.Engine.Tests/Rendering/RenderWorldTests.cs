/*
 * Builds small scenes in the static render world and pins down which renderers RenderWorld.Visible
 * returns for a camera, in what order, and how CamerasByDepth sorts cameras. Tests place cubes
 * through Cube and mostly read the result through VisibleNames, which refills the shared items
 * list and turns it into object names. The expected lists are compared in order, so they state the
 * draw order as well as the selection. Because the world is shared static state, the class joins
 * the xunit collection whose classes do not run in parallel with one another.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Engine static state")]
public sealed class RenderWorldTests : EngineFixture
{
    /// <summary>
    /// Output buffer reused between calls within a test. Visible has to replace its contents: the
    /// second query in the first test expects three names, not those added to the earlier one.
    /// </summary>
    private readonly List<RenderItem> items = new();

    [Fact]
    public void Only_active_enabled_renderers_on_culled_layers_are_visible()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Clears bit 5 alone, so a cube moved to layer 5 fails the mask while the default layer
        // still passes.
        camera.cullingMask = ~(1 << 5);
        var shown = Cube("shown", 0f, 0f, 5f);
        var onUiLayer = Cube("ui layer", 0f, 0f, 6f);
        onUiLayer.layer = 5;
        var disabled = Cube("disabled", 0f, 0f, 7f);
        disabled.GetComponent<MeshRenderer>()!.enabled = false;
        var parent = new GameObject("hidden parent");
        var child = Cube("child of inactive", 0f, 0f, 8f);
        child.transform.SetParent(parent.transform);
        // The child stays active itself; it drops out because its parent is inactive.
        parent.SetActive(false);
        var destroyed = Cube("destroyed", 0f, 0f, 9f);
        EngineObject.DestroyImmediate(destroyed);
        var noMaterial = Cube("no material", 0f, 0f, 10f);
        noMaterial.GetComponent<MeshRenderer>()!.sharedMaterial = null;

        Assert.Equal(["shown"], VisibleNames(camera, overlay: false));

        // Two of the causes are undone: the parent is active and -1 sets every mask bit. The
        // disabled, destroyed and material-less cubes stay out, and the rest come at distances 5,
        // 6 and 8.
        parent.SetActive(true);
        camera.cullingMask = -1;
        Assert.Equal(["shown", "ui layer", "child of inactive"], VisibleNames(camera, overlay: false));
    }

    [Fact]
    public void Opaque_draws_near_to_far_then_blended_far_to_near_by_queue_and_overlay_apart()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // From z = -10 the opaque cubes lie 11, 40 and 5 units away. The one at 5 has the later
        // queue and still comes last, so queue outranks distance.
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var glass = new Material("Unlit/Transparent");
        var late = new Material("Standard") { renderQueue = 2450 };
        var over = new Material("Unlit/Transparent") { renderQueue = 4000 };
        Cube("far opaque", 0f, 0f, 30f);
        Cube("near opaque", 0f, 0f, 1f);
        Cube("mid opaque late queue", 0f, 0f, -5f).GetComponent<MeshRenderer>()!.sharedMaterial = late;
        Cube("near glass", 1f, 0f, 2f).GetComponent<MeshRenderer>()!.sharedMaterial = glass;
        Cube("far glass", -1f, 0f, 20f).GetComponent<MeshRenderer>()!.sharedMaterial = glass;
        Cube("scope lens", 0f, 0f, 0f).GetComponent<MeshRenderer>()!.sharedMaterial = over;

        Assert.Equal(["near opaque", "far opaque", "mid opaque late queue", "far glass", "near glass"], VisibleNames(camera, overlay: false));
        Assert.Equal(["scope lens"], VisibleNames(camera, overlay: true));
    }

    [Fact]
    public void Cameras_come_by_depth_keeping_enable_order_for_ties()
    {
        // Scope and bullet tie at depth 1, so the sort must be stable to keep scope, enabled
        // first, ahead.
        var scope = NewCamera("scope", 1f);
        var main = NewCamera("main", -1f);
        var bullet = NewCamera("bullet", 1f);
        var background = NewCamera("background", -5f);
        NewCamera("off", 0f).enabled = false;

        var ordered = new List<Camera>();
        RenderWorld.CamerasByDepth(ordered);

        Assert.Equal([background, main, scope, bullet], ordered);
    }

    [Fact]
    public void A_renderer_instantiated_from_a_template_is_drawn_with_its_own_object()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var template = Cube("board", 0f, 0f, 5f);
        var copy = EngineObject.Instantiate(template);
        copy.transform.position = new Vector3(0f, 0f, 9f);
        copy.name = "copy";

        RenderWorld.Visible(camera, overlay: false, items);

        Assert.Equal(2, items.Count);
        // The copy must be registered with its own transform: one still tied to the template would
        // map the origin to z = 5.
        Assert.Contains(items, i => i.Renderer.gameObject == copy && i.LocalToWorld.MultiplyPoint3x4(Vector3.zero) == new Vector3(0f, 0f, 9f));
    }

    private List<string> VisibleNames(Camera camera, bool overlay)
    {
        RenderWorld.Visible(camera, overlay, items);
        return items.Select(i => i.Renderer.name).ToList();
    }

    private static Camera NewCamera(string name, float depth)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    private static GameObject Cube(string name, float x, float y, float z)
    {
        var cube = Primitives.Create(PrimitiveType.Cube);
        cube.name = name;
        cube.transform.position = new Vector3(x, y, z);
        return cube;
    }
}
