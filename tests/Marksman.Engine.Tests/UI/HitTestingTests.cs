using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

[Collection("Engine static state")]
public sealed class HitTestingTests : EngineFixture
{
    /// <summary>
    /// Panel "base" (depth 0): "low" (depth 0) and "high" (depth 5) overlap around the origin;
    /// "under" lies below a disabled button of a higher panel; "visibleBelow" lies below an inactive object.
    /// Panel "front" (depth 1): "front" overlaps both base widgets at x -110..-10.
    /// Panel "clip" (depth 10) clips to y 250..350; "clipped" reaches from y 310 to 410.
    /// </summary>
    private static void BuildScene()
    {
        var basePanel = UiBuild.Panel("base", 0);
        UiBuild.Hittable("low", basePanel.transform, 0f, 0f, 200, 200, depth: 0);
        UiBuild.Hittable("high", basePanel.transform, 50f, 0f, 200, 200, depth: 5);
        UiBuild.Hittable("under", basePanel.transform, 0f, -300f, 100, 100);
        UiBuild.Hittable("visibleBelow", basePanel.transform, 0f, 300f, 100, 100);

        var front = UiBuild.Panel("frontPanel", 1);
        UiBuild.Hittable("front", front.transform, -60f, 0f, 100, 100);
        var disabled = UiBuild.Hittable("disabled", front.transform, 0f, -300f, 100, 100, depth: 3);
        disabled.gameObject.AddComponent<UIButton>().isEnabled = false;
        var hidden = UiBuild.Hittable("hidden", front.transform, 0f, 300f, 100, 100, depth: 3);
        hidden.gameObject.SetActive(false);

        var clip = UiBuild.Panel("clipPanel", 10);
        clip.clipping = UIClipping.SoftClip;
        clip.baseClipRegion = new Vector4(200f, 300f, 100f, 100f);
        UiBuild.Hittable("clipped", clip.transform, 200f, 360f, 100, 100);
    }

    [Theory]
    [InlineData(0f, 0f, "high")] // same panel: the higher widget depth wins
    [InlineData(-80f, -80f, "low")] // only the lower widget is there
    [InlineData(-30f, 0f, "front")] // a higher panel beats any widget depth of a lower one
    [InlineData(200f, 330f, "clipped")] // inside the widget and its panel's clip
    [InlineData(200f, 380f, null)] // inside the widget but clipped away
    [InlineData(0f, -300f, "under")] // a disabled button takes no hits
    [InlineData(0f, 300f, "visibleBelow")] // an inactive object takes no hits
    [InlineData(300f, -500f, null)]
    public void TopMostHitAreaUnderThePoint(float x, float y, string? expected)
    {
        BuildScene();
        Assert.Equal(expected, UICamera.RaycastUi(new Vector2(x, y))?.name);
        Assert.Equal(expected, UICamera.Raycast(UIRoot.UiToScreen(new Vector2(x, y)))?.name);
    }

    /// <summary>
    /// Objects on one spot, in one panel, at one depth, created in the order given: "w" a drawn
    /// widget that takes hits, "a" a bare hit area. Later ones lie on top, for the draw list and the
    /// hit test alike, however the two kinds are interleaved.
    /// </summary>
    [Theory]
    [InlineData("aw")]
    [InlineData("wa")]
    [InlineData("waw")]
    [InlineData("awwa")]
    [InlineData("wwaa")]
    public void WidgetsAndBareHitAreasStackInCreationOrderForDrawingAndHits(string kinds)
    {
        var panel = UiBuild.Panel("panel", 0);
        var objects = new List<GameObject>();
        var drawn = new List<Color>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (kinds[i] == 'w')
            {
                var widget = UiBuild.Widget<PlainImage>(name, panel.transform, 0f, 0f, 100, 100);
                widget.color = new Color(i / 10f, 0f, 0f, 1f);
                widget.gameObject.AddComponent<UIHitArea>();
                drawn.Add(widget.color);
                objects.Add(widget.gameObject);
            }
            else
            {
                var bare = new GameObject(name);
                bare.transform.SetParent(panel.transform, worldPositionStays: false);
                bare.AddComponent<UIHitArea>();
                objects.Add(bare);
            }
        }

        Assert.Equal(drawn, UIDrawList.Build().Quads.ToArray().Select(q => q.Color));
        // Peel the stack from the top: each hit must find the newest object still there.
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            Assert.Same(objects[i], UICamera.RaycastUi(Vector2.zero));
            objects[i].SetActive(false);
        }
        Assert.Null(UICamera.RaycastUi(Vector2.zero));
    }

    [Theory]
    [InlineData(540, 960, 0.75f, 720f)] // the portrait shape: the whole layout shows
    [InlineData(1920, 1080, 0.84375f, 720f)] // wider: the layout keeps its width, bars at the sides
    [InlineData(480, 1280, 1f, 480f)] // narrower: the sides of the layout are cut
    public void LayoutFitsTheWindowHeight(int windowWidth, int windowHeight, float expectedScale, float expectedContentWidth)
    {
        Marksman.Engine.Runtime.Screen.SetResolution(windowWidth, windowHeight, fullScreen: false);
        Assert.Equal(expectedScale, UIRoot.pixelScale, 4);
        Assert.Equal(new Rect(-expectedContentWidth / 2f, -640f, expectedContentWidth, 1280f), UIRoot.contentRect);
        // The window's top-right corner is half the window away from the middle, in UI units.
        var ui = UIRoot.ScreenToUi(new Vector2(windowWidth, windowHeight));
        Assert.Equal(windowWidth / 2f / expectedScale, ui.x, 2);
        Assert.Equal(640f, ui.y, 2);
        Assert.Equal(new Vector2(windowWidth, windowHeight), UIRoot.UiToScreen(ui));
    }

    private sealed class Recorder : MonoBehaviour
    {
        public List<string> Events { get; } = new();

        private void OnPress(bool down) => Events.Add(down ? "press" : "release");

        private void OnClick() => Events.Add("click");

        private void OnHover(bool over) => Events.Add(over ? "hover" : "unhover");

        private void OnDrag(Vector2 delta) => Events.Add("drag");
    }

    private static void PointAt(float x, float y) => InputFeed.SetPointer(UIRoot.UiToScreen(new Vector2(x, y)));

    [Theory]
    [InlineData(5f, "hover,press,drag,release,click")] // a small wobble still clicks
    [InlineData(80f, "hover,press,drag,release")] // a drag past the threshold does not
    public void PressDragAndReleaseSendEventsByName(float travel, string expected)
    {
        // Two interface roots, each with a camera: the pointer still counts once.
        new GameObject("camera").AddComponent<UICamera>();
        new GameObject("popupCamera").AddComponent<UICamera>();
        var target = UiBuild.Hittable("target", null, 0f, 0f, 300, 300);
        var recorder = target.gameObject.AddComponent<Recorder>();
        PointAt(0f, 0f);
        Step();
        InputFeed.SetButton(0, true);
        Step();
        PointAt(travel, 0f);
        Step();
        InputFeed.SetButton(0, false);
        Step();
        Assert.Equal(expected, string.Join(",", recorder.Events));
    }

    [Fact]
    public void PressAndReleaseBetweenTwoFramesStillClick()
    {
        new GameObject("camera").AddComponent<UICamera>();
        var target = UiBuild.Hittable("button", null, 0f, 0f, 300, 300);
        var recorder = target.gameObject.AddComponent<Recorder>();
        var button = target.gameObject.AddComponent<UIButton>();
        var handlers = new List<string>();
        EventDelegate.Add(button.onPress, () => handlers.Add("onPress"));
        EventDelegate.Add(button.onRelease, () => handlers.Add("onRelease"));
        EventDelegate.Add(button.onClick, () => handlers.Add("onClick"));
        PointAt(0f, 0f);
        Step();

        // Both changes reach the feed in one poll of the window.
        InputFeed.SetButton(0, true);
        InputFeed.SetButton(0, false);
        Step();
        Assert.Equal("hover,press", string.Join(",", recorder.Events));
        Assert.Equal(UIButtonState.Pressed, button.state);
        Step();
        Assert.Equal("hover,press,release,click", string.Join(",", recorder.Events));
        Assert.Equal("onPress,onRelease,onClick", string.Join(",", handlers));
        Assert.Equal(UIButtonState.Hover, button.state);
    }

    [Fact]
    public void ClickOnADisabledButtonRunsNoHandler()
    {
        new GameObject("camera").AddComponent<UICamera>();
        var target = UiBuild.Hittable("button", null, 0f, 0f, 300, 300);
        var button = target.gameObject.AddComponent<UIButton>();
        var clicks = 0;
        EventDelegate.Add(button.onClick, () => clicks++);
        PointAt(0f, 0f);
        Step();
        InputFeed.Tap();
        Step(2);
        Assert.Equal(1, clicks);

        button.isEnabled = false;
        InputFeed.Tap();
        Step(2);
        Assert.Equal(1, clicks);
        Assert.Equal(UIButtonState.Disabled, button.state);
        Assert.Equal(button.disabledColor, target.color);
    }
}
