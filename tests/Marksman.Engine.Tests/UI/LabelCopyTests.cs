/*
 * Checks that a label's text and laid-out glyphs belong to that label alone, and that a pooled
 * copy can take its first text without allocating. One test copies a label after UIDrawList.Build
 * has laid it out, changes the copy and compares the original with figures saved before. The other
 * warms up on one pooled copy, then measures a second from the text assignment to the end of the
 * build.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

/// <summary>Copies of labels: their own text buffers, and parked copies that lay out their first text without allocating.</summary>
[Collection("Engine static state")]
public sealed class LabelCopyTests : EngineFixture
{
    [Fact]
    public void A_copy_of_a_label_already_laid_out_lays_out_its_own_text_and_leaves_the_original_as_it_was()
    {
        var original = UiBuild.Widget<UILabel>("points", null, 0f, 0f, 300, 60);
        original.overflowMethod = UILabelOverflow.ResizeFreely;
        original.text = "Wide original text";
        UIDrawList.Build();
        // Both figures are saved before the copy exists, so any layout the copy writes into the
        // original's buffers shows up as a difference.
        var size = original.printedSize;
        var glyphs = original.Placed.GlyphCount;

        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<UILabel>()!;
        copy.text = "7";
        UIDrawList.Build();

        Assert.NotSame(original.Placed, copy.Placed);
        Assert.Equal(size, original.printedSize);
        Assert.Equal(glyphs, original.Placed.GlyphCount);
        Assert.True(copy.printedSize.x < size.x / 3f, "the copy shows its own, shorter text");
        Assert.Equal(1, copy.Placed.GlyphCount);
    }

    [Fact]
    public void A_parked_copy_placed_and_given_its_text_lays_it_out_without_allocating()
    {
        Prefabs.Register("Prefabs/UI/Points", () =>
        {
            var root = new GameObject("Points");
            var label = root.AddComponent<UILabel>();
            label.SetDimensions(200, 60);
            label.effectStyle = UILabelEffect.Shadow;
            return root;
        });
        var template = Resources.Load<GameObject>("Prefabs/UI/Points")!;
        SpawnPool.Prewarm(template, 2);
        // The first copy brings the glyphs into the atlas and the code through its first run.
        SpawnPool.Spawn(template, null).GetComponent<UILabel>()!.text = "10";
        EngineLoop.Frame(Frame60);
        UIDrawList.Build();

        // Two copies were prewarmed and one is in use, so this spawn takes the second. It comes
        // before the first byte reading, which keeps the cost of spawning out of the result.
        var second = SpawnPool.Spawn(template, null).GetComponent<UILabel>()!;
        var start = GC.GetAllocatedBytesForCurrentThread();
        second.text = "10";
        UIDrawList.Build();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(0, bytes);
        // Two glyphs for "10" show that the layout really ran; without this, zero bytes could also
        // mean that nothing was done.
        Assert.Equal(2, second.Placed.GlyphCount);
    }
}
