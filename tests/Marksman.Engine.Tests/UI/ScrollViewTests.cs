/*
 * Checks how a vertical UIScrollView moves its content when it is dragged, released, scrolled to a
 * fraction or centred on a child. Each test builds a fresh list with List; the drag tests then
 * send press, drag and release messages through Drag and run frames to let the motion play out.
 * Results are read from the view's local position or from ContentTopInRegion, and both grow as the
 * content moves up. Engine statics such as Time.timeScale are shared, so the class belongs to a
 * named collection.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

[Collection("Engine static state")]
public sealed class ScrollViewTests : EngineFixture
{
    /// <summary>A vertical list of ten 100-unit rows (y 0 down to -1000) in a 200-unit-high region whose top is at y 50.</summary>
    private static UIScrollView List()
    {
        var panel = UiBuild.Panel("list", 0);
        panel.clipping = UIClipping.SoftClip;
        // Centre (0, -50) and size 300 by 200, so the region spans y -150 to 50. Row 0 is centred
        // on y 0 and spans -50 to 50, which puts the content top flush with the region top at
        // rest.
        panel.baseClipRegion = new Vector4(0f, -50f, 300f, 200f);
        var view = panel.gameObject.AddComponent<UIScrollView>();
        view.movement = UIScrollMovement.Vertical;
        for (var i = 0; i < 10; i++)
            UiBuild.Widget<UIWidget>("row" + i, panel.transform, 0f, -i * 100f, 300, 100);
        return view;
    }

    /// <summary>
    /// Zero when the two tops are flush, positive once content is hidden above the region, negative
    /// when a gap has opened there.
    /// </summary>
    private static float ContentTopInRegion(UIScrollView view) => view.contentBounds!.Value.yMax - view.panel.clipRegion.yMax;

    /// <summary>
    /// Runs one frame per step but none after the release, so the caller reads the position before
    /// any spring or glide frame. The constant 7 sideways lets a test prove that a vertical view
    /// drops the x part.
    /// </summary>
    private static void Drag(UIScrollView view, params float[] steps)
    {
        Messaging.CallOnComponent(view, "OnPress", new MessageArgument(true));
        foreach (var dy in steps)
        {
            Messaging.CallOnComponent(view, "OnDrag", new MessageArgument(new Vector2(7f, dy)));
            EngineLoop.Frame(1f / 60f);
        }
        Messaging.CallOnComponent(view, "OnPress", new MessageArgument(false));
    }

    [Fact]
    public void DraggedPastTheTopSpringsBackOverFrames()
    {
        var view = List();
        Assert.Equal(0f, ContentTopInRegion(view), 3);
        Drag(view, -40f, -40f);
        // The first step reaches past the end in full; beyond it the content follows at half speed.
        // The horizontal part of the drag is ignored.
        Assert.Equal(-60f, ContentTopInRegion(view), 3);
        Assert.Equal(0f, view.transform.localPosition.x);
        var previous = ContentTopInRegion(view);
        for (var i = 0; i < 5; i++)
        {
            Step();
            var now = ContentTopInRegion(view);
            Assert.True(now > previous, "each frame moves back towards the top");
            previous = now;
        }
        Step(60);
        Assert.Equal(0f, ContentTopInRegion(view), 3);
    }

    [Fact]
    public void ContentUnderAScaledParentFollowsTheFinger()
    {
        var view = List();
        var frame = new GameObject("frame");
        frame.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        view.transform.SetParent(frame.transform, worldPositionStays: false);
        Drag(view, 30f);
        // 30 UI units of finger are 60 units in the half-size frame, so on screen the rows moved 30.
        Assert.Equal(60f, view.transform.localPosition.y, 3);
        Assert.Equal(30f, view.transform.position.y, 3);
    }

    [Fact]
    public void ReleasedContentGlidesAndStopsInsideItsEnds()
    {
        var view = List();
        Drag(view, 60f, 60f, 60f);
        var afterDrag = view.transform.localPosition.y;
        Step();
        Assert.True(view.transform.localPosition.y > afterDrag, "the release keeps the content moving");
        Step(600);
        Assert.Equal(Vector2.zero, view.currentMomentum);
        // However far it glided, it stopped with the region inside the content.
        var bounds = view.contentBounds!.Value;
        var region = view.panel.clipRegion;
        Assert.True(bounds.yMax >= region.yMax - 0.001f && bounds.yMin <= region.yMin + 0.001f);
    }

    [Fact]
    public void GlideRunsWhileTheGameIsPaused()
    {
        var view = List();
        // With scaled time at zero, movement after the release has to come from a clock that the
        // pause does not stop.
        Time.timeScale = 0f;
        Drag(view, 60f, 60f);
        var afterDrag = view.transform.localPosition.y;
        Step(5);
        Assert.True(view.transform.localPosition.y > afterDrag);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 800f)] // content 1000 high, region 200: the bottom end is 800 further
    [InlineData(0.5f, 400f)]
    [InlineData(3f, 800f)]
    public void DragAmountScrollsToAFractionOfTheRange(float amount, float expectedOffset)
    {
        var view = List();
        var moves = 0;
        view.onDragMove = () => moves++;
        view.SetDragAmount(0f, amount);
        Assert.Equal(expectedOffset, view.transform.localPosition.y, 3);
        // The clip offset mirrors the content's shift, which keeps the window still on screen
        // while the rows pass behind it.
        Assert.Equal(-expectedOffset, view.panel.clipOffset.y, 3);
        // An amount of 0 asks for the place the list already has, so no move is reported; 3 is
        // held to the same 800 as 1.
        Assert.Equal(expectedOffset == 0f ? 0 : 1, moves);
        view.ResetPosition();
        Assert.Equal(0f, ContentTopInRegion(view), 3);
    }

    [Fact]
    public void CenterOnBringsAChildToTheMiddle()
    {
        var view = List();
        var row = view.transform.Find("row5")!;
        view.CenterOn(row);
        Step(90);
        // Row 5 keeps its local y of -500; the region's centre travels from -50 to meet it, an
        // offset of -450.
        var local = view.transform.InverseTransformPoint(row.position);
        Assert.Equal(view.panel.clipRegion.center.y, local.y, 1);
    }
}
