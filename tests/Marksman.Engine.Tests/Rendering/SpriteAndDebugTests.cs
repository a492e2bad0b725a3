/*
 * Tests what a SpriteRenderer gives the drawing code, and how long debug lines live. The sprite
 * tests look at DrawMesh: its identity, since quads are shared between renderers, and its corners
 * and texture coordinates. The debug test steps the engine between TakeFrame calls, each of which
 * replaces the list with the lines due at that moment.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tests.Maths;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Engine static state")]
public sealed class SpriteAndDebugTests : EngineFixture
{
    [Fact]
    public void Renderers_showing_a_sprite_share_its_quad_so_changing_sprites_makes_no_new_mesh()
    {
        var texture = new Texture2D(16, 16);
        var star = Sprite.Create(texture, new Rect(0f, 0f, 16f, 16f), new Vector2(0.5f, 0.5f));
        var flame = Sprite.Create(texture, new Rect(0f, 0f, 16f, 8f), new Vector2(0f, 0.5f));
        var first = new GameObject("flash").AddComponent<SpriteRenderer>();
        var second = new GameObject("side flash").AddComponent<SpriteRenderer>();
        first.sprite = star;
        second.sprite = star;
        var starQuad = first.DrawMesh;

        Assert.Same(starQuad, second.DrawMesh);
        first.sprite = flame;
        Assert.NotSame(starQuad, first.DrawMesh);
        // Going back to the star must find the earlier quad again, so a quad outlives the moment
        // its renderer shows something else.
        first.sprite = star;
        Assert.Same(starQuad, first.DrawMesh);
        // A flip changes the texture coordinates, so it needs a quad of its own; second stays
        // unflipped and its clone still gets the shared one.
        first.flipX = true;
        Assert.NotSame(starQuad, first.DrawMesh);
        Assert.Same(starQuad, EngineObject.Instantiate(second.gameObject).GetComponent<SpriteRenderer>()!.DrawMesh);
    }

    /// <summary>
    /// The rect spans x 16 to 48 of 64 and y 16 to 32 of 32, giving u 0.25 to 0.75 and v 0.5 to 1.
    /// A flip swaps the two ends of its axis, while the corner positions stay the same in all four
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.25f, 0.5f, 0.75f, 1f)]
    [InlineData(true, false, 0.75f, 0.5f, 0.25f, 1f)]
    [InlineData(false, true, 0.25f, 1f, 0.75f, 0.5f)]
    [InlineData(true, true, 0.75f, 1f, 0.25f, 0.5f)]
    public void A_sprite_quad_maps_its_rect_flips_and_sizes_by_pixels_per_unit(bool flipX, bool flipY, float u0, float v0, float u1, float v1)
    {
        var texture = new Texture2D(64, 32);
        // At 16 pixels per unit the 32 by 16 rect is 2 by 1 units. The pivot at the middle of the
        // bottom edge puts x from -1 to 1 and y from 0 to 1.
        var sprite = Sprite.Create(texture, new Rect(16f, 16f, 32f, 16f), new Vector2(0.5f, 0f), pixelsPerUnit: 16f);
        var renderer = new GameObject("sprite").AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.flipX = flipX;
        renderer.flipY = flipY;

        var mesh = renderer.DrawMesh!;
        var vertices = mesh.vertices;
        var uv = mesh.uv;
        // Corners are found by position, so the test does not depend on vertex order.
        var bottomLeft = Array.FindIndex(vertices, v => v.x < 0f && v.y < 0.5f);
        var topRight = Array.FindIndex(vertices, v => v.x > 0f && v.y > 0.5f);

        MathAssert.Near(new Vector3(-1f, 0f, 0f), vertices[bottomLeft]);
        MathAssert.Near(new Vector3(1f, 1f, 0f), vertices[topRight]);
        MathAssert.Near(new Vector2(u0, v0), uv[bottomLeft]);
        MathAssert.Near(new Vector2(u1, v1), uv[topRight]);
        Assert.Equal(new Vector2(16f, 0f), sprite.pivot);
        Assert.Same(texture, renderer.DrawTexture);
        Assert.Equal(BlendMode.Alpha, renderer.sharedMaterial!.blendMode);
    }

    [Fact]
    public void Debug_lines_last_their_duration_in_real_time_and_only_in_development_builds()
    {
        var lines = new List<DebugLine>();
        // With the game clock stopped, the timed line can expire only by real time.
        Time.timeScale = 0f;
        DebugDraw.Line(Vector3.zero, Vector3.one, Color.red, 1f);
        DebugDraw.TakeFrame(lines);
        Assert.Empty(lines);

        Application.isDevelopmentBuild = true;
        DebugDraw.Line(Vector3.zero, Vector3.one, Color.red, 0.5f);
        // The second argument is an offset, so the ray ends at start plus (0, 0, 2).
        DebugDraw.Ray(Vector3.zero, Vector3.forward * 2f, Color.green);
        DebugDraw.TakeFrame(lines);
        Assert.Equal(2, lines.Count);
        Assert.Equal(new Vector3(0f, 0f, 2f), lines[1].End);

        // The one-frame ray has been drawn; the timed line survives a paused game clock.
        Step(20, 0.02f);
        DebugDraw.TakeFrame(lines);
        Assert.Single(lines);
        // The earlier 20 steps made 0.4 s, inside the 0.5 s duration; these six bring it to 0.52
        // s.
        Step(6, 0.02f);
        DebugDraw.TakeFrame(lines);
        Assert.Empty(lines);
    }
}
