/*
 * Guards the cost of an idle interface: once warmed up, frames and draw list builds must allocate
 * no managed memory and must leave each label's Request as it was. The test builds a clipped panel
 * of 60 sprites and 20 labels, runs five frames to fill caches, then measures twenty more.
 */
using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

[Collection("Engine static state")]
public sealed class SteadyFrameTests : EngineFixture
{
    [Fact]
    public void AnUnchangedInterfaceAllocatesNothingAndShapesNothing()
    {
        var labels = new List<UILabel>();
        var root = new Marksman.Engine.Objects.GameObject("root");
        root.AddComponent<UICamera>();
        var panel = UiBuild.Panel("panel", 0, root.transform);
        panel.clipping = UIClipping.SoftClip;
        panel.baseClipRegion = new Vector4(0f, 0f, 500f, 500f);
        var atlas = UIAtlas.Create("steady");
        atlas.AddSprite("box", new Marksman.Engine.Rendering.Texture2D(32, 32), new Vector4(8f, 8f, 8f, 8f));
        for (var i = 0; i < 60; i++)
        {
            var sprite = UiBuild.Widget<UISprite>("s" + i, panel.transform, i * 5f, 0f, 40, 40, depth: i % 4);
            sprite.atlas = atlas;
            sprite.spriteName = "box";
            sprite.type = i % 2 == 0 ? UISpriteType.Sliced : UISpriteType.Filled;
            if (i % 5 == 0)
                sprite.gameObject.AddComponent<UIHitArea>();
        }
        for (var i = 0; i < 20; i++)
        {
            var label = UiBuild.Widget<UILabel>("l" + i, panel.transform, 0f, i * 20f, 200, 30);
            label.text = i % 2 == 0 ? "[FF0000]Hit[-] " + i : "Plain " + i;
            label.effectStyle = UILabelEffect.Shadow;
            labels.Add(label);
        }
        // At x 10 the pointer lies over s0, which spans -20 to 20 and has a hit area, so pointer
        // handling is part of the measured work.
        InputFeed.SetPointer(UIRoot.UiToScreen(new Vector2(10f, 0f)));
        for (var i = 0; i < 5; i++)
        {
            EngineLoop.Frame(1f / 60f);
            UIDrawList.Build();
        }
        // Copied into an array before the byte count is read, so this query's own allocations stay
        // outside the measured window.
        var requests = labels.Select(l => l.Request).ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            EngineLoop.Frame(1f / 60f);
            UIDrawList.Build();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(requests, labels.Select(l => l.Request));
        // There are only 80 widgets, so a larger count shows that the measured frames still drew
        // them, some with several entries.
        Assert.True(UIDrawList.Current.Count > 80);
    }
}
