/*
 * Pins down how materials store properties, how they are copied, and what the shader name decides.
 * A renderer's material property gives it a private copy on first read, while sharedMaterial reads
 * whatever is assigned without copying. Properties such as color, mainTexture and mainTextureScale
 * are views of named shader properties, so a value set one way can be read the other.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Engine static state")]
public sealed class MaterialTests : EngineFixture
{
    [Fact]
    public void Reading_material_gives_the_renderer_its_own_copy_once()
    {
        var shared = new Material("Standard") { color = Color.red };
        var a = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // This read makes the copy and puts it in the renderer, so a.sharedMaterial returns the
        // copy from here on. Reading again gives the same object; a fresh copy each time would
        // lose the changes made below.
        var own = a.material!;
        own.SetColor("_EmissionColor", Color.blue);
        own.color = Color.green;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        // False although HasProperty is true for this name on the Standard shader: TryGetColor
        // reports whether a value was set, HasProperty whether the shader knows the name.
        Assert.False(shared.TryGetColor("_EmissionColor", out _));

        // A later change to the shared material reaches b, which still uses it, but not a, which
        // has left it.
        shared.color = Color.yellow;
        Assert.Equal(Color.yellow, b.sharedMaterial!.color);
        Assert.Equal(Color.green, a.sharedMaterial!.color);
    }

    [Fact]
    public void A_copied_material_keeps_every_property_and_is_independent()
    {
        var texture = new Texture2D(2, 2);
        var source = new Material("Particles/Additive") { renderQueue = 4001 };
        source.SetColor("_TintColor", new Color(0.5f, 0.5f, 0.5f, 0.25f));
        source.SetFloat("_Glossiness", 0.7f);
        source.mainTexture = texture;
        source.SetTextureScale("_MainTex", new Vector2(0.25f, 0.5f));

        var copy = new Material(source);
        // The source changes after the copy is made, so a copy that still shared its property
        // storage would show the new values and fail below.
        source.SetTextureScale("_MainTex", Vector2.one);
        source.SetColor("_TintColor", Color.white);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), copy.GetColor("_TintColor"));
        Assert.Equal(0.7f, copy.GetFloat("_Glossiness"));
        Assert.Same(texture, copy.mainTexture);
        Assert.Equal(new Vector2(0.25f, 0.5f), copy.mainTextureScale);
        Assert.Equal(4001, copy.renderQueue);
        Assert.Equal(BlendMode.Additive, copy.blendMode);
    }

    [Fact]
    public void Main_texture_offset_and_scale_are_the_main_tex_properties()
    {
        var material = new Material("Unlit/Transparent");
        Assert.Equal(Vector2.zero, material.mainTextureOffset);
        Assert.Equal(Vector2.one, material.mainTextureScale);

        // A 4 x 2 flip-book sheet, frame 6: column 2 of the top row.
        material.SetTextureScale("_MainTex", new Vector2(0.25f, 0.5f));
        // Frame 6 of 4 columns is row 1, column 2, since 6 = 1 · 4 + 2. The offset is 2 · 0.25
        // across and 1 · 0.5 up, which is (0.5, 0.5).
        material.mainTextureOffset = new Vector2(0.5f, 0.5f);

        Assert.Equal(new Vector2(0.25f, 0.5f), material.mainTextureScale);
        Assert.Equal(new Vector2(0.5f, 0.5f), material.GetTextureOffset("_MainTex"));
        // A texture name that was not given an offset reads as zero, and is not affected by the
        // main texture's.
        Assert.Equal(Vector2.zero, material.GetTextureOffset("_DetailTex"));
    }

    [Theory]
    [InlineData("Standard", BlendMode.Opaque, true, 2000)]
    [InlineData("Mobile/Diffuse", BlendMode.Opaque, true, 2000)]
    [InlineData("Unlit/Texture", BlendMode.Opaque, false, 2000)]
    [InlineData("Unlit/Transparent", BlendMode.Alpha, false, 3000)]
    [InlineData("Particles/Alpha Blended", BlendMode.Alpha, false, 3000)]
    [InlineData("Particles/Additive", BlendMode.Additive, false, 3000)]
    [InlineData("Sprites/Default", BlendMode.Alpha, false, 3000)]
    public void The_shader_name_sets_blending_lighting_and_queue(string shader, BlendMode blend, bool lit, int queue)
    {
        var material = new Material(shader);
        Assert.Equal(blend, material.blendMode);
        Assert.Equal(lit, material.lit);
        Assert.Equal(queue, material.renderQueue);

        material.renderQueue = 4000;
        Assert.Equal(4000, material.renderQueue);
        // A queue of -1 drops the override, so the shader's own value comes back.
        material.renderQueue = -1;
        Assert.Equal(queue, material.renderQueue);
    }

    [Theory]
    [InlineData("Standard", "_Color", true)]
    [InlineData("Standard", "_MainTex", true)]
    [InlineData("Standard", "_EmissionColor", true)]
    [InlineData("Standard", "_TintColor", false)]
    [InlineData("Particles/Additive", "_TintColor", true)]
    [InlineData("Particles/Additive", "_EmissionColor", false)]
    [InlineData("Unlit/Texture", "_Glossiness", false)]
    public void Has_property_follows_the_shader(string shader, string property, bool expected) =>
        Assert.Equal(expected, new Material(shader).HasProperty(property));

    /// <summary>
    /// Channels multiply one by one, alpha included: (1, 0.5, 1, 1) times (0.5, 1, 1, 0.5) is (0.5,
    /// 0.5, 1, 0.5). Until a tint is set it counts as white, so the first assertion sees the plain
    /// colour.
    /// </summary>
    [Fact]
    public void Surface_colour_is_colour_times_tint()
    {
        var material = new Material("Particles/Alpha Blended") { color = new Color(1f, 0.5f, 1f, 1f) };
        Assert.Equal(new Color(1f, 0.5f, 1f, 1f), material.SurfaceColor());
        material.SetColor("_TintColor", new Color(0.5f, 1f, 1f, 0.5f));
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), material.SurfaceColor());
    }
}
