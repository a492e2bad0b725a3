/*
 * Checks how UIDrawList turns panels and widgets into a flat list of coloured, clipped quads. A
 * test builds a small scene with UiBuild, calls UIDrawList.Build and examines order, colour,
 * corners, texture coordinates or clip rectangle, with no rendering involved. Atlas and Sprite
 * supply sprites of known size and border, so quad counts and areas can be worked out by hand.
 * PolygonArea and Centroid measure quads that are not upright rectangles, as radial fills produce.
 * The last test reads an atlas from a folder instead of building one in memory.
 */
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

[Collection("Engine static state")]
public sealed class DrawListTests : EngineFixture
{
    private const string TwoByTwoPng = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8DwHwyBNAg0AABJSQl4KKDbdwAAAABJRU5ErkJggg==";

    private static UIAtlas Atlas()
    {
        var atlas = UIAtlas.Create("test");
        // A 30 by 30 sprite with 10 units of border on each side leaves a centre of 10 by 10, so a
        // border takes up a third of the texture.
        atlas.AddSprite("box", new Texture2D(30, 30), new Vector4(10f, 10f, 10f, 10f));
        atlas.AddSprite("dot", new Texture2D(10, 20));
        return atlas;
    }

    private static UISprite Sprite(string name, UISpriteType type, int width, int height, UIAtlas atlas, string spriteName = "box")
    {
        var sprite = UiBuild.Widget<UISprite>(name, null, 0f, 0f, width, height);
        sprite.atlas = atlas;
        sprite.spriteName = spriteName;
        sprite.type = type;
        return sprite;
    }

    /// <summary>
    /// Panel depth outranks widget depth: b at depth 9 in the back panel comes before c at depth 0
    /// in the front one, and d at -5 still comes last because its panel is deepest in order.
    /// </summary>
    [Fact]
    public void QuadsComeInPanelThenWidgetDepthOrderWithPanelAlphaMultiplied()
    {
        var back = UiBuild.Panel("back", 0);
        var front = UiBuild.Panel("front", 2);
        front.alpha = 0.5f;
        var nested = UiBuild.Panel("nested", 3, front.transform);
        nested.alpha = 0.5f;
        UiBuild.Widget<PlainImage>("c", front.transform, 0f, 0f, 10, 10, depth: 0).color = new Color(0f, 0f, 1f, 1f);
        UiBuild.Widget<PlainImage>("b", back.transform, 0f, 0f, 10, 10, depth: 9).color = new Color(0f, 1f, 0f, 1f);
        UiBuild.Widget<PlainImage>("a", back.transform, 0f, 0f, 10, 10, depth: 1).color = new Color(1f, 0f, 0f, 1f);
        UiBuild.Widget<PlainImage>("d", nested.transform, 0f, 0f, 10, 10, depth: -5).color = new Color(1f, 1f, 1f, 0.8f);
        var hidden = UiBuild.Widget<PlainImage>("hidden", back.transform, 0f, 0f, 10, 10, depth: 5);
        hidden.gameObject.SetActive(false);

        var quads = UIDrawList.Build().Quads.ToArray();
        // Four of the five widgets: the one on an inactive object yields no quad.
        Assert.Equal(4, quads.Length);
        Assert.Equal([Color.red, Color.green], quads.Take(2).Select(q => q.Color));
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), quads[2].Color);
        // A nested panel multiplies its alpha with its parent's: 0.5 * 0.5 = 0.25, on top of the
        // widget's own 0.8.
        Assert.Equal(0.8f * 0.25f, quads[3].Color.a, 5);
    }

    /// <summary>
    /// Builds the list repeatedly over one scene that changes in between. An order remembered from
    /// an earlier build would fail here unless depth changes, new widgets and switching on or off
    /// all renew it.
    /// </summary>
    [Fact]
    public void OrderFollowsDepthChangesAndNewWidgetsBetweenFrames()
    {
        var panel = UiBuild.Panel("panel", 0);
        var a = UiBuild.Widget<PlainImage>("a", panel.transform, 0f, 0f, 10, 10, depth: 1);
        var b = UiBuild.Widget<PlainImage>("b", panel.transform, 0f, 0f, 10, 10, depth: 2);
        a.color = Color.red;
        b.color = Color.green;
        // Spells the drawing order as letters, telling the widgets apart by colour: red is a,
        // green is b, anything else is c.
        string Order() => string.Concat(UIDrawList.Build().Quads.ToArray().Select(q => q.Color == Color.red ? "a" : q.Color == Color.green ? "b" : "c"));
        Assert.Equal("ab", Order());
        a.depth = 3;
        Assert.Equal("ba", Order());
        UiBuild.Widget<PlainImage>("c", panel.transform, 0f, 0f, 10, 10, depth: 0).color = Color.blue;
        Assert.Equal("cba", Order());
        b.gameObject.SetActive(false);
        Assert.Equal("ca", Order());
        b.gameObject.SetActive(true);
        // With a single panel its depth cannot alter the order, and b has returned to its place
        // between c and a.
        panel.depth = -1;
        Assert.Equal("cba", Order());
    }

    [Fact]
    public void ClippedPanelCutsByItsOwnAndItsParentsRegion()
    {
        var outer = UiBuild.Panel("outer", 0);
        outer.clipping = UIClipping.SoftClip;
        // The region is centre x, centre y, width and height, so this one spans -100 to 100 both
        // ways.
        outer.baseClipRegion = new Vector4(0f, 0f, 200f, 200f);
        var inner = UiBuild.Panel("inner", 1, outer.transform);
        inner.clipping = UIClipping.SoftClip;
        // On its own this spans 0 to 200 across and -25 to 25 up. Cut by the parent it ends at
        // 100.
        inner.baseClipRegion = new Vector4(100f, 0f, 200f, 50f);
        UiBuild.Widget<PlainImage>("a", inner.transform, 0f, 0f, 10, 10);
        UiBuild.Widget<PlainImage>("b", outer.transform, 0f, 0f, 10, 10);

        var list = UIDrawList.Build();
        // A quad holds an index into the list's clips. The outer panel has the lower depth, so its
        // quad comes first although its widget was made second.
        var clips = list.Quads.ToArray().Select(q => list.Clips[q.Clip].Rect).ToArray();
        Assert.Equal(Rect.MinMaxRect(-100f, -100f, 100f, 100f), clips[0]);
        Assert.Equal(Rect.MinMaxRect(0f, -25f, 100f, 25f), clips[1]);
    }

    [Fact]
    public void WidgetGeometryFollowsPivotRotationAndScale()
    {
        var widget = UiBuild.Widget<PlainImage>("w", null, 10f, 20f, 100, 50);
        // The pivot is the point of the widget that sits at its position. With the bottom-left
        // there, P0 is (10, 20), and at double scale P2 lies 200 by 100 further on.
        widget.pivot = UIPivot.BottomLeft;
        widget.transform.localScale = new Vector3(2f, 2f, 1f);
        var quad = UIDrawList.Build().Quads[0];
        Assert.Equal(new Vector2(10f, 20f), quad.P0);
        Assert.Equal(new Vector2(210f, 120f), quad.P2);

        // Changing the pivot leaves the position at (10, 20). The bottom-left corner is then (-50,
        // -25) from it, and a quarter turn makes that (25, -50), hence (35, -30).
        widget.pivot = UIPivot.Center;
        widget.transform.localScale = Vector3.one;
        widget.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        quad = UIDrawList.Build().Quads[0];
        // Turned a quarter about its centre: the bottom-left corner goes to the bottom-right.
        Assert.Equal(35f, quad.P0.x, 3);
        Assert.Equal(-30f, quad.P0.y, 3);
    }

    [Theory]
    [InlineData(UISpriteType.Simple, 100, 100, 1)]
    [InlineData(UISpriteType.Sliced, 100, 60, 9)]
    [InlineData(UISpriteType.Sliced, 15, 60, 6)] // too narrow for the borders: the middle column vanishes
    [InlineData(UISpriteType.Tiled, 95, 50, 8)] // 30-unit tiles: 4 columns by 2 rows, the last of each cut short
    public void SpriteTypesCutTheirQuads(UISpriteType type, int width, int height, int expectedQuads)
    {
        Sprite("s", type, width, height, Atlas());
        var quads = UIDrawList.Build().Quads.ToArray();
        Assert.Equal(expectedQuads, quads.Length);
        // Together the pieces cover the widget exactly.
        var area = quads.Sum(q => (q.P2.x - q.P0.x) * (q.P2.y - q.P0.y));
        Assert.Equal(width * height, area, 1);
    }

    [Fact]
    public void SlicedCornersKeepTheirPixelSize()
    {
        Sprite("s", UISpriteType.Sliced, 100, 60, Atlas());
        var quads = UIDrawList.Build().Quads.ToArray();
        var corner = quads[0];
        Assert.Equal(10f, corner.P2.x - corner.P0.x, 3);
        Assert.Equal(10f, corner.P2.y - corner.P0.y, 3);
        // The corner's 10 units are a third of the 30-unit texture, so it is drawn without
        // stretching.
        Assert.Equal(1f / 3f, corner.Uv2.x, 3);
        // Index 4 is the centre of the three by three pieces, and it takes the width left between
        // the borders: 100 - 20 = 80.
        var middle = quads[4];
        Assert.Equal(80f, middle.P2.x - middle.P0.x, 3);
    }

    /// <summary>
    /// A radial fill goes by angle, not by area: 0.125 is 45 degrees and covers 200 units here,
    /// while an eighth of the sprite would be 500.
    /// </summary>
    [Theory]
    [InlineData(UIFillDirection.Horizontal, 0.25f, 25f * 40f)]
    [InlineData(UIFillDirection.Vertical, 0.5f, 100f * 20f)]
    [InlineData(UIFillDirection.Radial360, 0.125f, 20f * 20f / 2f)] // by angle: the 45° ray meets the top edge 20 units right of the centre
    [InlineData(UIFillDirection.Radial360, 0.5f, 100f * 40f / 2f)]
    [InlineData(UIFillDirection.Radial360, 1f, 100f * 40f)]
    [InlineData(UIFillDirection.Radial360, 0f, 0f)]
    public void FilledSpritesCoverTheirFraction(UIFillDirection direction, float amount, float expectedArea)
    {
        var sprite = Sprite("s", UISpriteType.Filled, 100, 40, Atlas());
        sprite.pivot = UIPivot.BottomLeft;
        sprite.fillDirection = direction;
        sprite.fillAmount = amount;
        var quads = UIDrawList.Build().Quads.ToArray();
        Assert.Equal(expectedArea, quads.Sum(PolygonArea), 1);
    }

    [Fact]
    public void RadialFillStartsAtTheTopAndTurnsEitherWay()
    {
        // fillDirection is not set, so the test relies on the radial fill being the default. With
        // the pivot at the bottom-left the sprite's middle is at x = 50.
        var sprite = Sprite("s", UISpriteType.Filled, 100, 100, Atlas());
        sprite.pivot = UIPivot.BottomLeft;
        sprite.fillAmount = 0.25f;
        var clockwise = UIDrawList.Build().Quads[0];
        Assert.True(Centroid(clockwise).x > 50f, "a clockwise quarter from the top fills the right-hand top");
        sprite.fillClockwise = false;
        var counter = UIDrawList.Build().Quads[0];
        Assert.True(Centroid(counter).x < 50f);
    }

    [Fact]
    public void MissingSpriteDrawsMagentaAndLogsOnce()
    {
        var atlas = Atlas();
        using var log = Log.Capture();
        Sprite("a", UISpriteType.Simple, 20, 20, atlas, "nothere");
        Sprite("b", UISpriteType.Sliced, 20, 20, atlas, "nothere");
        UIDrawList.Build();
        var quads = UIDrawList.Build().Quads.ToArray();
        // Red and blue full, green zero and no texture; alpha is not compared.
        Assert.All(quads, q => Assert.Equal((null, 1f, 0f, 1f), (q.Texture, q.Color.r, q.Color.g, q.Color.b)));
        // Two widgets of different types ask for the same absent name over two builds, and the
        // error still appears once, so it is not repeated every frame.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void AtlasFolderReadsSpritesAndBorders()
    {
        using var folder = new TemporaryFolder();
        var atlasFolder = Path.Combine(folder.Path, "Atlas", "Test");
        Directory.CreateDirectory(atlasFolder);
        File.WriteAllBytes(Path.Combine(atlasFolder, "panel.png"), Convert.FromBase64String(TwoByTwoPng));
        // The four border numbers differ, so a swapped order would show up in the comparison
        // below. The key is the image's file name without its extension.
        File.WriteAllText(Path.Combine(atlasFolder, "atlas.json"), "{ \"sprites\": { \"panel\": { \"border\": [4, 3, 2, 1] } } }");
        Marksman.Engine.Assets.Resources.RootPath = folder.Path;
        var atlas = UIAtlas.Load("Atlas/Test");
        // Loading the same path again returns the atlas already loaded, not a second copy.
        Assert.Same(atlas, UIAtlas.Load("Atlas/Test"));
        var sprite = atlas.GetSprite("panel")!;
        Assert.Equal((2, 2, new Vector4(4f, 3f, 2f, 1f)), (sprite.width, sprite.height, sprite.border));
        // An unknown name gives null instead of throwing, which leaves the caller to handle it.
        Assert.Null(atlas.GetSprite("absent"));
    }

    /// <summary>
    /// Adds up the cross products of neighbouring corners, wrapping from the last to the first, and
    /// halves the result. The absolute value makes the winding irrelevant, and a quad with two
    /// equal corners measures as a triangle. The corners must follow the outline in order.
    /// </summary>
    private static float PolygonArea(UIQuad q)
    {
        Span<Vector2> p = [q.P0, q.P1, q.P2, q.P3];
        var sum = 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % 4];
            sum += (a.x * b.y) - (b.x * a.y);
        }
        return MathF.Abs(sum) / 2f;
    }

    /// <summary>
    /// The mean of the corners, not the true centre of area for uneven shapes, but enough to tell
    /// which side of the middle a quad lies on.
    /// </summary>
    private static Vector2 Centroid(UIQuad q) => (q.P0 + q.P1 + q.P2 + q.P3) / 4f;
}
