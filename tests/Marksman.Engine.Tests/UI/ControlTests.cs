/*
 * Checks the interactive controls: buttons, progress bars, sliders, toggles, text input and the
 * event listener. Many tests send a control its message directly through Messaging, skipping
 * pointer input, while the slider and listener tests feed a pointer through InputFeed and need a
 * UICamera in the scene. Results are read from the control, from the widget that displays it, or
 * from lists filled by handlers. Handlers are attached through EventDelegate, either as a target
 * with a method name and optional parameter or as a plain delegate. Several hooks are static, such
 * as the click sound and the clipboard, so the class shares the engine's test collection.
 */
using Marksman.Engine.Audio;
using Marksman.Engine.Input;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

[Collection("Engine static state")]
public sealed class ControlTests : EngineFixture
{
    /// <summary>
    /// Records the calls in order, with the parameter in the text, so a single list comparison
    /// checks which handlers ran, in what sequence and with what argument.
    /// </summary>
    private sealed class Handlers : MonoBehaviour
    {
        public List<string> Calls { get; } = new();

        public void Plain() => Calls.Add("Plain");

        public void WithLevel(int level) => Calls.Add("Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void WithName(string name) => Calls.Add("Name " + name);
    }

    /// <summary>
    /// Sends the click message straight to the button, so neither a camera, a pointer nor a
    /// hittable area is needed.
    /// </summary>
    private static void Click(UIButton button) => Messaging.CallOnComponent(button, "OnClick", MessageArgument.None);

    [Fact]
    public void ButtonHandlersByNameCarryTheirParameterAndCanBeRemoved()
    {
        var button = new GameObject("button").AddComponent<UIButton>();
        var handlers = new GameObject("handlers").AddComponent<Handlers>();
        EventDelegate.Add(button.onClick, handlers, "Plain");
        EventDelegate.Add(button.onClick, new EventDelegate(handlers, "WithLevel", 3));
        EventDelegate.Add(button.onClick, new EventDelegate(handlers, "WithName", "gold"));
        // The same target and method with the same parameter is not added twice.
        EventDelegate.Add(button.onClick, handlers, "Plain");
        Click(button);
        Assert.Equal(["Plain", "Level 3", "Name gold"], handlers.Calls);

        // Removal by target and method name does not ask for the parameter: the entry holding 3
        // goes, and the second attempt returns false because nothing matches any more.
        Assert.True(EventDelegate.Remove(button.onClick, handlers, "WithLevel"));
        Assert.False(EventDelegate.Remove(button.onClick, handlers, "WithLevel"));

        // Replacing a handler by the one returned when it was added leaves exactly one.
        var first = EventDelegate.Add(button.onClick, new EventDelegate(handlers, "WithName", "silver"));
        Assert.True(EventDelegate.Remove(button.onClick, first));
        EventDelegate.Add(button.onClick, new EventDelegate(handlers, "WithName", "silver"));
        // The parameter is held as an object, so Equals compares the text, where == would compare
        // references.
        Assert.Single(button.onClick, d => Equals(d.parameter, "silver"));
        // Takes out the silver entry by the instance found in the list; the gold one, with the
        // same method, has to survive, as the final click shows.
        EventDelegate.Remove(button.onClick, button.onClick.Single(d => Equals(d.parameter, "silver")));
        handlers.Calls.Clear();
        Click(button);
        Assert.Equal(["Plain", "Name gold"], handlers.Calls);
    }

    /// <summary>
    /// The button's handlers point at a component on its own parent and at one elsewhere in the
    /// scene. Copying the parent must redirect the first kind to the copy's component, keeping
    /// parameters such as 7, and leave the second kind pointing at the same object.
    /// </summary>
    [Fact]
    public void ACopiedButtonRunsTheHandlersOfTheCopiedTargetsAndKeepsOutsideOnes()
    {
        var original = new GameObject("box");
        var inner = original.AddComponent<Handlers>();
        var buttonObject = new GameObject("button");
        buttonObject.transform.SetParent(original.transform, false);
        var button = buttonObject.AddComponent<UIButton>();
        var outside = new GameObject("outside").AddComponent<Handlers>();
        EventDelegate.Add(button.onClick, inner, "Plain");
        EventDelegate.Add(button.onClick, new EventDelegate(inner, "WithLevel", 7));
        EventDelegate.Add(button.onClick, outside, "Plain");

        var copy = Marksman.Engine.Objects.Object.Instantiate(original);
        Click(copy.transform.Find("button")!.GetComponent<UIButton>()!);

        Assert.Equal(["Plain", "Level 7"], copy.GetComponent<Handlers>()!.Calls);
        // If the copy still referred to the original's component, the calls would turn up here.
        Assert.Empty(inner.Calls);
        Assert.Equal(["Plain"], outside.Calls);
    }

    [Fact]
    public void HandlersOfADestroyedTargetAreSkippedAndAMissingMethodIsAnError()
    {
        var button = new GameObject("button").AddComponent<UIButton>();
        var gone = new GameObject("gone").AddComponent<Handlers>();
        var alive = new GameObject("alive").AddComponent<Handlers>();
        EventDelegate.Add(button.onClick, gone, "Plain");
        EventDelegate.Add(button.onClick, alive, "NoSuchMethod");
        Marksman.Engine.Objects.Object.DestroyImmediate(gone.gameObject);
        // Capture starts after the handlers were added, so the error counted below arises from the
        // click and not from registering an unknown name.
        using var log = Log.Capture();
        Click(button);
        // Exactly one error: the destroyed target is passed over silently, and the living one
        // without the method is reported by name.
        Assert.Single(log.Errors);
        Assert.Contains("NoSuchMethod", log.Errors.Single().Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second row shows that the hook is still called once when the resulting volume is 0;
    /// silence is not a reason to skip the call.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 0f)]
    public void ClickSoundPlaysThroughTheHookAtTheGlobalVolume(float globalVolume, float clipVolume)
    {
        var played = new List<(AudioClip Clip, float Volume)>();
        // The hook takes the place of real playback and is static, as is soundVolume, so both
        // apply to all buttons.
        UIButton.PlayClickSound = (clip, volume) => played.Add((clip, volume));
        UIButton.soundVolume = globalVolume;
        var button = new GameObject("button").AddComponent<UIButton>();
        button.clickSound = AudioClip.Create("click", 10, 1, 44100);
        button.clickVolume = clipVolume;
        Click(button);
        var (clip, volume) = Assert.Single(played);
        Assert.Same(button.clickSound, clip);
        // The volume passed on is the product of the global and the button's own volume, 0.5 * 1 =
        // 0.5 in the first row.
        Assert.Equal(globalVolume * clipVolume, volume);
    }

    [Fact]
    public void ButtonStatesShowTheirColourAndSprite()
    {
        var sprite = UiBuild.Widget<UISprite>("button", null, 0f, 0f, 100, 40);
        // No normal sprite is set on the button, so "btn" must be picked up from the widget and
        // put back after a press or a disabled spell.
        sprite.spriteName = "btn";
        var button = sprite.gameObject.AddComponent<UIButton>();
        button.pressedSprite = "btn_down";
        button.disabledSprite = "btn_off";
        var edges = new List<string>();
        EventDelegate.Add(button.onPress, () => edges.Add("press"));
        EventDelegate.Add(button.onRelease, () => edges.Add("release"));
        Messaging.CallOnComponent(button, "OnPress", new MessageArgument(true));
        Assert.Equal(("btn_down", button.pressed), (sprite.spriteName, sprite.color));
        Messaging.CallOnComponent(button, "OnPress", new MessageArgument(false));
        Assert.Equal(("btn", Color.white), (sprite.spriteName, sprite.color));
        Assert.Equal(["press", "release"], edges);
        button.isEnabled = false;
        Assert.Equal(("btn_off", button.disabledColor), (sprite.spriteName, sprite.color));
        // A disabled button ignores the press: the list of edges stays as it was.
        Messaging.CallOnComponent(button, "OnPress", new MessageArgument(true));
        Assert.Equal(["press", "release"], edges);
        button.isEnabled = true;
        Assert.Equal(("btn", Color.white), (sprite.spriteName, sprite.color));
    }

    /// <summary>
    /// The button finds no widget when it is added, so it has to look for one later. It must also
    /// take the cyan set afterwards as its normal colour, or enabling it again would restore the
    /// wrong one.
    /// </summary>
    [Fact]
    public void AButtonAddedBeforeItsSpriteStillShowsItsStates()
    {
        var go = new GameObject("button");
        var button = go.AddComponent<UIButton>();
        var sprite = go.AddComponent<UISprite>();
        sprite.color = Color.cyan;
        button.isEnabled = false;
        Assert.Equal(button.disabledColor, sprite.color);
        button.isEnabled = true;
        Assert.Equal(Color.cyan, sprite.color);
    }

    /// <summary>
    /// Values outside 0 to 1 go to the nearer end. NaN needs its own care because it compares false
    /// with both bounds, so a plain range check would let it through to the fill.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void ProgressValueIsClampedAndShownByTheFill(float set, float expected)
    {
        var bar = new GameObject("bar").AddComponent<UIProgressBar>();
        var fill = UiBuild.Widget<UISprite>("fill", bar.transform, 0f, 0f, 200, 20);
        fill.type = UISpriteType.Filled;
        fill.fillDirection = UIFillDirection.Horizontal;
        bar.foregroundWidget = fill;
        bar.value = set;
        Assert.Equal(expected, bar.value);
        // The fill is up to date as soon as value is set, with no Step between.
        Assert.Equal(expected, fill.fillAmount);
    }

    /// <summary>
    /// The track is 400 wide and centred on 0, so it runs from -200 to 200 and the value is (x +
    /// 200) / 400: -100 gives 0.25. The last two rows of positions lie off the track and are held
    /// at its ends.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0.25f)]
    [InlineData(0f, 0.5f)]
    [InlineData(500f, 1f)]
    [InlineData(-900f, 0f)]
    public void SliderTakesItsValueFromThePointer(float pointerX, float expected)
    {
        new GameObject("camera").AddComponent<UICamera>();
        var track = UiBuild.Hittable("slider", null, 0f, 0f, 400, 40);
        var slider = track.gameObject.AddComponent<UISlider>();
        var changes = 0;
        EventDelegate.Add(slider.onChange, () => changes++);
        // The press starts on the track's centre. The later move may leave the track, and the
        // slider must keep following the pointer while the button is held.
        InputFeed.SetPointer(UIRoot.UiToScreen(Vector2.zero));
        InputFeed.SetButton(0, true);
        Step();
        InputFeed.SetPointer(UIRoot.UiToScreen(new Vector2(pointerX, 0f)));
        Step();
        InputFeed.SetButton(0, false);
        Step();
        Assert.Equal(expected, slider.value, 3);
        Assert.True(changes >= 1);
    }

    /// <summary>
    /// UIButton.current and UIProgressBar.current are separate statics that name the control whose
    /// handlers are running. A nested call has to save the earlier value and put it back, not just
    /// clear it, or the outer handler would see null after the inner click.
    /// </summary>
    [Fact]
    public void HandlersSeeTheirControlAsCurrentAndNestedCallsPutTheOuterOneBack()
    {
        var outer = new GameObject("outer").AddComponent<UIButton>();
        var inner = new GameObject("inner").AddComponent<UIButton>();
        var bar = new GameObject("bar").AddComponent<UIProgressBar>();
        var seen = new List<string>();
        // Writes both statics after the place name, with a dash for null: "bar:inner/bar" means
        // that the inner button's handler is still running while the bar reports its change.
        void See(string where) => seen.Add($"{where}:{UIButton.current?.name ?? "-"}/{UIProgressBar.current?.name ?? "-"}");
        EventDelegate.Add(outer.onClick, () =>
        {
            See("outer");
            Click(inner);
            See("outer again");
        });
        EventDelegate.Add(inner.onClick, () =>
        {
            See("inner");
            bar.value = 0.5f;
            See("inner again");
        });
        EventDelegate.Add(bar.onChange, () => See("bar"));

        Click(outer);

        Assert.Equal(["outer:outer/-", "inner:inner/-", "bar:inner/bar", "inner again:inner/-", "outer again:outer/-"], seen);
        Assert.Null(UIButton.current);

        // A handler that throws still leaves no control current behind it.
        EventDelegate.Add(bar.onChange, () => throw new InvalidOperationException("handler failed"));
        // The exception reaches whoever set the value, so the static has to be restored on the way
        // out even when a handler fails. 0.75 differs from the 0.5 set earlier, so there is a
        // change to report.
        Assert.Throws<InvalidOperationException>(() => bar.value = 0.75f);
        Assert.Null(UIProgressBar.current);
    }

    [Fact]
    public void TogglesOfAGroupAreExclusive()
    {
        // The object is inactive while the toggle is set up, so that activation already sees its
        // group and starting state. Adding the toggle to an active object would run its start-up
        // before those fields were set.
        UIToggle Make(string name, bool on)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            var toggle = go.AddComponent<UIToggle>();
            toggle.group = 4;
            toggle.startsActive = on;
            toggle.activeSprite = UiBuild.Widget<UIWidget>(name + "Mark", go.transform, 0f, 0f, 10, 10);
            go.SetActive(true);
            return toggle;
        }

        var a = Make("a", on: true);
        var b = Make("b", on: false);
        var solo = new GameObject("solo").AddComponent<UIToggle>();
        // No Step has run yet, so the starting state must take effect on activation.
        Assert.Same(a, UIToggle.GetActiveToggle(4));
        Messaging.CallOnComponent(b, "OnClick", MessageArgument.None);
        // Turning b on turns a off in the same call, and each mark's alpha follows its toggle.
        Assert.Equal((false, true, 0f, 1f), (a.value, b.value, a.activeSprite!.alpha, b.activeSprite!.alpha));
        // Clicking the one that is on keeps it on: a group always has one.
        Messaging.CallOnComponent(b, "OnClick", MessageArgument.None);
        Assert.True(b.value);
        // The toggle without a group can be switched off again by a second click, unlike b, and
        // does not disturb group 4.
        Messaging.CallOnComponent(solo, "OnClick", MessageArgument.None);
        Messaging.CallOnComponent(solo, "OnClick", MessageArgument.None);
        Assert.False(solo.value);
        Assert.True(b.value);
    }

    [Fact]
    public void InputFieldTypesDeletesPastesAndSubmits()
    {
        var field = new GameObject("field").AddComponent<UIInput>();
        field.label = UiBuild.Widget<UILabel>("text", field.transform, 0f, 0f, 300, 40);
        field.characterLimit = 8;
        field.defaultText = "Name";
        // The clipboard is read through a static hook. The line break at the end of its text must
        // not enter the field.
        UIInput.GetClipboard = () => "Zed\n";
        var submitted = new List<string>();
        EventDelegate.Add(field.onSubmit, () => submitted.Add(field.value));
        Step();
        // With no value yet, the label shows the default text.
        Assert.Equal("Name", field.label.text);

        field.isSelected = true;
        InputFeed.AddText("Abc");
        Step();
        // The typed text is a stream of characters in which a backspace deletes: "Abc" becomes
        // "Ab", and the paste then makes it "AbZed".
        InputFeed.AddText("\b");
        Step();
        InputFeed.SetKey(KeyCode.LeftControl, true);
        InputFeed.SetKey(KeyCode.V, true);
        Step();
        InputFeed.SetKey(KeyCode.V, false);
        InputFeed.SetKey(KeyCode.LeftControl, false);
        // Five of the eight places are taken, so "12345" is cut to "123". The keys are released
        // first so that these characters arrive as ordinary typing.
        InputFeed.AddText("12345");
        Step();
        Assert.Equal("AbZed123", field.value);
        Assert.Equal("AbZed123", field.label.text);
        InputFeed.SetKey(KeyCode.Return, true);
        Step();
        // The handler reads field.value while it runs, so the value is complete by the time the
        // submit is reported.
        Assert.Equal(["AbZed123"], submitted);

        field.isSelected = false;
        InputFeed.AddText("x");
        Step();
        Assert.Equal("AbZed123", field.value);
    }

    [Fact]
    public void EventListenerReceivesClicksPressesAndDrags()
    {
        new GameObject("camera").AddComponent<UICamera>();
        var target = UiBuild.Hittable("target", null, 0f, 0f, 300, 300);
        var seen = new List<string>();
        var listener = UIEventListener.Get(target.gameObject);
        // Get adds a listener on first use and returns that same one afterwards, so handlers set
        // through either reference end up on one component.
        Assert.Same(listener, UIEventListener.Get(target.gameObject));
        listener.onClick = go => seen.Add("click " + go.name);
        listener.onPress = (_, down) => seen.Add(down ? "down" : "up");
        listener.onDrag = (_, delta) => seen.Add("drag " + delta.x.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Pointer and button change before the same Step, and this first placement must count as a
        // press and not as a drag.
        InputFeed.SetPointer(UIRoot.UiToScreen(Vector2.zero));
        InputFeed.SetButton(0, true);
        Step();
        InputFeed.SetPointer(UIRoot.UiToScreen(new Vector2(4f, 0f)));
        Step();
        InputFeed.SetButton(0, false);
        Step();
        // Release is reported before the click, and a drag of 4 units that ends on the same target
        // does not cancel the click.
        Assert.Equal(["down", "drag 4", "up", "click target"], seen);
    }
}
