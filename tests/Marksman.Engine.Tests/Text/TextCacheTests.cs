using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Text;

namespace Marksman.Engine.Tests.Text;

[Collection("Engine static state")]
public sealed class TextCacheTests : EngineFixture
{
    [Fact]
    public void An_equal_request_returns_the_cached_layout_and_texture_without_shaping()
    {
        var first = new TextLayoutRequest { Text = "Score [FFD700]120[-]", FontSize = 56 };
        var layout = TextEngine.Layout(first);
        var texture = TextEngine.Render(first);
        var shaped = TextEngine.ShapeCalls;

        var again = first with { };
        Assert.NotSame(first, again);
        Assert.Same(layout, TextEngine.Layout(again));
        Assert.Same(texture, TextEngine.Render(again));
        Assert.Equal(shaped, TextEngine.ShapeCalls);

        Assert.NotSame(layout, TextEngine.Layout(first with { FontSize = 40 }));
        Assert.True(TextEngine.ShapeCalls > shaped);
    }

    [Fact]
    public void Shadow_and_outline_passes_share_the_layout_and_draw_their_own_texture()
    {
        var label = new TextLayoutRequest { Text = "[FFD700]Gold[-] 500", FontSize = 28 };
        var layout = TextEngine.Layout(label);
        var texture = TextEngine.Render(label);
        var shaped = TextEngine.ShapeCalls;

        var shadow = label with { ColorOverride = Color.black };
        Assert.Same(layout, TextEngine.Layout(shadow));
        var shadowTexture = TextEngine.Render(shadow);
        Assert.NotSame(texture, shadowTexture);
        Assert.Equal(shaped, TextEngine.ShapeCalls);
    }

    [Fact]
    public void The_least_recently_used_entries_are_dropped_beyond_the_capacity_and_their_textures_destroyed()
    {
        var oldest = new TextLayoutRequest { Text = "oldest" };
        var kept = new TextLayoutRequest { Text = "kept" };
        var oldestTexture = TextEngine.Render(oldest);
        var keptTexture = TextEngine.Render(kept);
        for (var i = 0; i < TextEngine.CacheCapacity - 1; i++)
        {
            TextEngine.Layout(new TextLayoutRequest { Text = $"label {i}" });
            if (i == 10)
                TextEngine.Render(kept);
        }

        Assert.Equal(TextEngine.CacheCapacity, TextEngine.CachedCount);
        Assert.False(oldestTexture.IsAlive);
        Assert.True(keptTexture.IsAlive);
        Assert.Same(keptTexture, TextEngine.Render(kept));
        Assert.NotSame(oldestTexture, TextEngine.Render(oldest));
    }

    [Fact]
    public void An_unknown_font_logs_one_error_and_falls_back_to_the_chain()
    {
        using var log = Log.Capture();
        var unknown = TextEngine.Layout(new TextLayoutRequest { Text = "Tiếng Việt ไทย", Font = "NoSuchFace" });
        TextEngine.Layout(new TextLayoutRequest { Text = "again", Font = "NoSuchFace" });
        var chain = TextEngine.Layout(new TextLayoutRequest { Text = "Tiếng Việt ไทย" });

        Assert.Single(log.Errors, e => e.Message.Contains("NoSuchFace", StringComparison.Ordinal));
        Assert.Equal(chain.PrintedSize.x, unknown.PrintedSize.x);
    }

    [Fact]
    public void A_face_named_as_the_font_draws_before_the_rest_of_the_chain()
    {
        // The Hangul face also has Latin letters, so putting it first changes their advances.
        var hangulFirst = TextEngine.Layout(new TextLayoutRequest { Text = "Marksman", Font = "NanumGothic" });
        var chain = TextEngine.Layout(new TextLayoutRequest { Text = "Marksman" });
        Assert.NotEqual(chain.PrintedSize.x, hangulFirst.PrintedSize.x);
        Assert.True(TextEngine.HasGlyph('훈', "DroidSansFallbackFull"));
    }
}
