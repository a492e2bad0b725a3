/*
 * Checks how layouts and rendered pictures are cached and how the font named in a request is
 * chosen. Most tests go through TextEngine and compare its ShapeCalls counter before and after,
 * since an unchanged counter proves that a result came from the cache. The eviction test uses a
 * small TextCache of its own, so that its capacity is known and the engine's cache is not
 * disturbed. The font tests compare printed widths, which change with the face that supplies the
 * glyphs.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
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

        // An empty "with" makes a copy that is equal but not the same object, so the lookup has to
        // go by value.
        var again = first with { };
        Assert.NotSame(first, again);
        Assert.Same(layout, TextEngine.Layout(again));
        Assert.Same(texture, TextEngine.Render(again));
        Assert.Equal(shaped, TextEngine.ShapeCalls);

        // The font size is part of the key, so this request has to be shaped anew.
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

        // An override changes only the painting, not the positions, so the layout is shared while
        // the picture needs an entry of its own.
        var shadow = label with { ColorOverride = Color.black };
        Assert.Same(layout, TextEngine.Layout(shadow));
        var shadowTexture = TextEngine.Render(shadow);
        Assert.NotSame(texture, shadowTexture);
        Assert.Equal(shaped, TextEngine.ShapeCalls);
    }

    [Fact]
    public void More_distinct_texts_than_any_count_of_entries_stay_cached_while_their_bytes_fit()
    {
        var requests = Enumerable.Range(0, 1000).Select(i => new TextLayoutRequest { Text = $"label {i}", FontSize = 12 }).ToArray();
        foreach (var request in requests)
            TextEngine.Render(request);
        var shaped = TextEngine.ShapeCalls;

        foreach (var request in requests)
            TextEngine.Render(request);

        Assert.Equal(shaped, TextEngine.ShapeCalls);
        // The exact count also requires that the cache was empty when the test began.
        Assert.Equal(1000, TextEngine.CachedCount);
        Assert.InRange(TextEngine.CachedBytes, 1, TextEngine.CacheCapacityBytes);
    }

    [Fact]
    public void Beyond_its_bytes_the_cache_drops_the_least_recently_used_pictures_then_entries()
    {
        // A picture takes 4 bytes per pixel, so 64 x 256 is 65,536 bytes and four of them are
        // 262,144, which leaves under 38,000 for the entries themselves.
        var cache = new TextCache(capacityBytes: 300_000);
        // Builds the layout directly instead of through TextEngine, then attaches the picture as a
        // second step, as pictures and layouts are dropped separately.
        TextCache.Entry Add(string text, int pictureWidth)
        {
            var request = new TextLayoutRequest { Text = text };
            var entry = cache.Add(request, TextLayoutBuilder.Build(request));
            if (pictureWidth > 0)
                cache.SetTexture(entry, new Texture2D(pictureWidth, 256));
            return entry;
        }

        // Four pictures of 64 KB each, well inside the capacity; the first used again.
        var entries = Enumerable.Range(0, 4).Select(i => Add($"entry {i}", 64)).ToList();
        // The textures are held here because a dropped picture is also cleared from its entry, and
        // IsAlive could then no longer be asked.
        var textures = entries.Select(e => e.Texture!).ToList();
        Assert.Same(entries[0], cache.Find(entries[0].Request));

        // 128 KB more: the pictures used longest ago go until the rest fit; their layouts stay.
        var big = Add("big", 128);
        // 262,144 + 131,072 = 393,216 bytes is over the limit by more than one small picture, so
        // two have to go. Entry 0 was just found again, which makes entries 1 and 2 the oldest.
        Assert.InRange(cache.Bytes, 1, cache.CapacityBytes);
        Assert.Equal(5, cache.Count);
        Assert.False(textures[1].IsAlive);
        Assert.False(textures[2].IsAlive);
        Assert.Null(cache.Find(entries[1].Request)!.Texture);
        Assert.True(textures[0].IsAlive && textures[3].IsAlive && big.Texture!.IsAlive);

        // One picture larger than the whole capacity stays (it was just asked for): every other
        // picture goes, then the entries used longest ago.
        var huge = Add("huge", 1024);
        Assert.Same(huge, cache.Find(huge.Request));
        // The huge picture takes 1,048,576 bytes, so dropping the other pictures is not enough and
        // their layouts go as well.
        Assert.Equal(1, cache.Count);
        Assert.False(textures[0].IsAlive || textures[3].IsAlive);
    }

    [Fact]
    public void An_unknown_font_logs_one_error_and_falls_back_to_the_chain()
    {
        using var log = Log.Capture();
        var unknown = TextEngine.Layout(new TextLayoutRequest { Text = "Tiếng Việt ไทย", Font = "NoSuchFace" });
        // A different text cannot be answered from the cache, so the unknown name is met a second
        // time and still logs nothing new.
        TextEngine.Layout(new TextLayoutRequest { Text = "again", Font = "NoSuchFace" });
        var chain = TextEngine.Layout(new TextLayoutRequest { Text = "Tiếng Việt ไทย" });

        Assert.Single(log.Errors, e => e.Message.Contains("NoSuchFace", StringComparison.Ordinal));
        // Equal widths show that the fallback picks the same faces as a request that names no
        // font.
        Assert.Equal(chain.PrintedSize.x, unknown.PrintedSize.x);
    }

    [Fact]
    public void A_face_named_as_the_font_draws_before_the_rest_of_the_chain()
    {
        // The Hangul face also has Latin letters, so putting it first changes their advances.
        var hangulFirst = TextEngine.Layout(new TextLayoutRequest { Text = "Marksman", Font = "NanumGothic" });
        var chain = TextEngine.Layout(new TextLayoutRequest { Text = "Marksman" });
        Assert.NotEqual(chain.PrintedSize.x, hangulFirst.PrintedSize.x);
        // Naming a face only puts it first; a Hangul syllable is still found with another face in
        // front.
        Assert.True(TextEngine.HasGlyph('훈', "DroidSansFallbackFull"));
    }
}
