/*
 * Exercises the list of textures and meshes waiting for upload to the GPU: Keep adds what an
 * object, sprite or texture needs, TakePending hands over what is waiting, and IsKept still
 * answers true after that. Loading another scene empties both the waiting and the kept entries.
 * The list is static, so the tests share a collection that xUnit does not run in parallel with
 * itself.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Rendering.Particles;
using Marksman.Engine.Scenes;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Engine static state")]
public sealed class GpuPreloadTests : EngineFixture
{
    /// <summary>
    /// Passed to TakePending as output and reused between calls. A call replaces what the lists
    /// held, which is why they can be asserted empty after an earlier call filled them.
    /// </summary>
    private readonly List<Texture2D> textures = new();
    private readonly List<Mesh> meshes = new();

    [Fact]
    public void A_template_names_every_mesh_and_picture_below_it_inactive_parts_included_once_each()
    {
        var root = new GameObject("rifle");
        var body = Cube("body", root);
        var paint = new Texture2D(4, 4) { name = "paint" };
        var glow = new Texture2D(4, 4) { name = "glow" };
        var material = body.GetComponent<MeshRenderer>()!.material!;
        material.mainTexture = paint;
        material.SetTexture("_Glow", glow);
        var lens = Cube("hidden lens", root);
        // One part is switched off by itself and the whole root later on, so the walk through the
        // children must not skip inactive objects.
        lens.SetActive(false);
        var flash = new GameObject("flash");
        flash.transform.SetParent(root.transform);
        var star = new Texture2D(8, 8) { name = "star" };
        var sprite = flash.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(star, new Rect(0f, 0f, 8f, 8f), new Vector2(0.5f, 0.5f), pixelsPerUnit: 8f);
        var smoke = new Texture2D(2, 2) { name = "smoke" };
        var particles = new GameObject("smoke");
        particles.transform.SetParent(root.transform);
        particles.AddComponent<ParticleSystem>().billboardTexture = smoke;
        root.SetActive(false);

        // The root is kept twice and paint once more by itself, yet each must come out a single
        // time.
        GpuPreload.Keep(root);
        GpuPreload.Keep(root);
        GpuPreload.Keep(paint);

        GpuPreload.TakePending(textures, meshes);
        // Sorted by name, so the order in which the pictures were found doesn't matter. An exact
        // match with four names also rules out duplicates.
        Assert.Equal(["glow", "paint", "smoke", "star"], textures.Select(t => t.name).Order());
        Assert.Contains(body.GetComponent<MeshFilter>()!.sharedMesh!, meshes);
        Assert.Contains(lens.GetComponent<MeshFilter>()!.sharedMesh!, meshes);
        Assert.Contains(sprite.DrawMesh!, meshes);
        Assert.Equal(meshes.Count, meshes.Distinct().Count());
        Assert.All(textures, t => Assert.True(GpuPreload.IsKept(t)));

        // Taken once: the backend uploads each only once, but they stay kept.
        GpuPreload.TakePending(textures, meshes);
        Assert.Empty(textures);
        Assert.Empty(meshes);
        Assert.True(GpuPreload.IsKept(paint));
    }

    [Fact]
    public void A_sprite_given_later_keeps_its_picture_and_the_quad_its_renderer_then_draws()
    {
        var picture = new Texture2D(8, 8);
        var sprite = Sprite.Create(picture, new Rect(0f, 0f, 8f, 8f), new Vector2(0.5f, 0.5f));

        // Kept before a renderer exists. The quad named here must be the same mesh the renderer
        // later draws, or the upload would be spent on a mesh that is not used.
        GpuPreload.Keep(sprite);
        var renderer = new GameObject("flash").AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;

        GpuPreload.TakePending(textures, meshes);
        Assert.Equal([picture], textures);
        Assert.Equal([renderer.DrawMesh!], meshes);
    }

    [Fact]
    public void Nothing_destroyed_is_named_and_loading_another_scene_forgets_the_list()
    {
        var gone = new Texture2D(2, 2);
        EngineObject.DestroyImmediate(gone);
        GpuPreload.Keep(gone);
        // The cast picks the texture overload, since a bare null would not say which Keep is
        // meant.
        GpuPreload.Keep((Texture2D?)null);
        GpuPreload.TakePending(textures, meshes);
        Assert.Empty(textures);

        SceneManager.Register("Range", static () => { });
        SceneManager.Register("Lobby", static () => { });
        SceneManager.LoadScene("Range");
        Step();
        var kept = new Texture2D(2, 2);
        var waiting = new Texture2D(2, 2);
        GpuPreload.Keep(kept);
        // Taking here splits the two textures: kept has been handed over, while waiting is still
        // pending when the scene changes. The load has to forget both, so each state gets its own
        // assertion below.
        GpuPreload.TakePending(textures, meshes);
        GpuPreload.Keep(waiting);

        SceneManager.LoadScene("Lobby");
        Step();

        Assert.False(GpuPreload.IsKept(kept));
        GpuPreload.TakePending(textures, meshes);
        Assert.Empty(textures);
    }

    private static GameObject Cube(string name, GameObject parent)
    {
        var cube = Primitives.Create(PrimitiveType.Cube);
        cube.name = name;
        cube.transform.SetParent(parent.transform);
        return cube;
    }
}
