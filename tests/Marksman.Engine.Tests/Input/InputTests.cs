/*
 * Feeds raw pointer, button, key and text changes through InputFeed and checks what the Input
 * class reports frame by frame. Changes are gathered between frames and become visible at the next
 * Step, so each test feeds first, steps, then reads. When one button or key changes several times
 * between frames, the changes are spread over the following frames so that each press and release
 * is seen. The input state is static, so the fixture resets it around each test.
 */
using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Engine.Tests.Input;

[Collection("Engine static state")]
public sealed class InputTests : EngineFixture
{
    [Fact]
    public void Pointer_positions_are_measured_from_the_bottom_left_corner()
    {
        // Only the y axis is flipped: 960 - 60 gives 900, while x stays 100.
        InputFeed.SetPointerFromTopLeft(100, 60, windowHeight: 960);
        Step();
        Assert.True(EngineInput.mousePosition == new Vector3(100, 900, 0));
    }

    [Fact]
    public void The_left_button_is_the_primary_touch_through_its_phases()
    {
        var phases = new List<string>();
        // Steps one frame and records the touch phase. The count is checked first, so that no
        // touch is asked for when there is none.
        void Frame()
        {
            Step();
            phases.Add(EngineInput.touchCount == 0 ? "-" : EngineInput.GetTouch(0).phase.ToString());
        }

        // Moving the pointer with no button held makes no touch, hence the leading "-".
        InputFeed.SetPointer(new Vector2(10, 10));
        Frame();
        InputFeed.SetButton(0, true);
        Frame();
        Frame();
        InputFeed.SetPointer(new Vector2(20, 15));
        Frame();
        // The touch lives one frame longer than the press: the release frame still reports it as
        // Ended, and the frame after has none.
        InputFeed.SetButton(0, false);
        Frame();
        Frame();

        Assert.Equal(new[] { "-", "Began", "Stationary", "Moved", "Ended", "-" }, phases);
    }

    [Fact]
    public void Down_and_up_last_exactly_one_frame_even_for_a_press_between_frames()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void Frame()
        {
            Step();
            seen.Add((EngineInput.GetMouseButtonDown(0), EngineInput.GetMouseButton(0), EngineInput.GetMouseButtonUp(0)));
        }

        // The press and release both arrive before the first frame. They are shown as down and
        // held in one frame and up in the next, so a fast tap is not lost.
        InputFeed.Tap();
        // Escape stays held over two frames, which shows that down is reported only in the first
        // while held goes on.
        InputFeed.SetKey(KeyCode.Escape, true);
        Frame();
        Assert.True(EngineInput.GetKeyDown(KeyCode.Escape));
        Assert.True(EngineInput.GetKeyDown("escape"));
        Frame();
        Assert.False(EngineInput.GetKeyDown(KeyCode.Escape));
        Assert.True(EngineInput.GetKey(KeyCode.Escape));
        InputFeed.SetKey(KeyCode.Escape, false);
        Frame();
        Assert.True(EngineInput.GetKeyUp(KeyCode.Escape));

        Assert.Equal(new[] { (true, true, false), (false, false, true), (false, false, false) }, seen);
    }

    /// <summary>
    /// Button changes reported in one poll (before the first frame, or after holding the left button
    /// for a frame), and what each following frame shows: per button "D" down, "U" up, "H" held,
    /// "-" nothing; then the primary touch's phase.
    /// </summary>
    [Theory]
    [InlineData(false, "0+ 0-", "D- Began|U- Ended|-- -")]
    [InlineData(true, "0- 0+", "U- Ended|D- Began|H- Stationary")]
    [InlineData(false, "0+ 0- 0+ 0-", "D- Began|U- Ended|D- Began|U- Ended|-- -")]
    [InlineData(false, "0+ 1+", "DD Began|HH Stationary")]
    [InlineData(false, "0+ 0- 1+", "D- Began|UD Ended|-H -")]
    [InlineData(false, "1+ 1- 0+", "-D -|DU Began|H- Stationary")]
    [InlineData(true, "0+ 0+ 0-", "U- Ended|-- -")]
    public void Button_changes_in_one_poll_are_each_seen_in_order(bool leftHeldBefore, string poll, string expected)
    {
        if (leftHeldBefore)
        {
            InputFeed.SetButton(0, true);
            // The first frame reports the press and the second a plain hold, so the case starts
            // with no change left over.
            Step(2);
        }
        // Each change is a button digit and a sign, '+' for press and '-' for release. A second
        // change to the same button waits for the next frame, and later changes wait behind it:
        // "0+ 0- 1+" shows 0 down, then 0 up together with 1 down. Pressing a button that is
        // already held adds no frame.
        foreach (var change in poll.Split(' '))
            InputFeed.SetButton(change[0] - '0', change[1] == '+');

        var frames = new List<string>();
        foreach (var _ in expected.Split('|'))
        {
            Step();
            // Down is tested before held because a button reads as both in its press frame; the
            // other order would show "H" there.
            var buttons = string.Concat(Enumerable.Range(0, 2).Select(b =>
                EngineInput.GetMouseButtonDown(b) ? "D" : EngineInput.GetMouseButtonUp(b) ? "U" : EngineInput.GetMouseButton(b) ? "H" : "-"));
            frames.Add(buttons + " " + (EngineInput.touchCount == 0 ? "-" : EngineInput.GetTouch(0).phase.ToString()));
        }
        Assert.Equal(expected, string.Join("|", frames));
    }

    /// <summary>Key changes reported in one poll, and each following frame: per key "D" down, "U" up, "H" held, "-" nothing.</summary>
    [Theory]
    [InlineData("S+ S-", "D-|U-|--")]
    [InlineData("S+ S- S+ S-", "D-|U-|D-|U-|--")]
    [InlineData("S+ E+ E-", "DD|HU|H-")]
    [InlineData("E+ E- S+", "-D|DU|H-")]
    public void Key_changes_in_one_poll_are_each_seen_in_order(string poll, string expected)
    {
        static KeyCode KeyOf(char c) => c == 'S' ? KeyCode.Space : KeyCode.Escape;
        // As with buttons, a repeated change to one key moves on to the next frame: "S+ E+ E-"
        // gives both keys down, then Escape up while Space is held.
        foreach (var change in poll.Split(' '))
            InputFeed.SetKey(KeyOf(change[0]), change[1] == '+');

        var frames = new List<string>();
        foreach (var _ in expected.Split('|'))
        {
            Step();
            // The columns have a fixed order, Space then Escape, whatever order the keys changed
            // in.
            frames.Add(string.Concat("SE".Select(c => KeyOf(c)).Select(k =>
                EngineInput.GetKeyDown(k) ? "D" : EngineInput.GetKeyUp(k) ? "U" : EngineInput.GetKey(k) ? "H" : "-")));
        }
        Assert.Equal(expected, string.Join("|", frames));
    }

    [Theory]
    [InlineData("space", KeyCode.Space)]
    [InlineData("Escape", KeyCode.Escape)]
    [InlineData("back", KeyCode.Escape)]
    [InlineData("enter", KeyCode.Return)]
    [InlineData("1", KeyCode.Alpha1)]
    [InlineData("a", KeyCode.A)]
    [InlineData("left shift", KeyCode.LeftShift)]
    public void Keys_are_found_by_name(string name, KeyCode key)
    {
        // The cases show that letter case does not matter and that a key can have more than one
        // name: "Escape" and "back" both find KeyCode.Escape.
        InputFeed.SetKey(key, true);
        Step();
        Assert.True(EngineInput.GetKey(name));
    }

    /// <summary>
    /// An unknown name throws instead of reading as not pressed, so a misspelt key shows up at
    /// once. "12" is refused although "1" is a key name.
    /// </summary>
    [Theory]
    [InlineData("nonsense")]
    [InlineData("12")]
    [InlineData("")]
    public void An_unknown_key_name_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => EngineInput.GetKey(name));

    [Fact]
    public void Typed_text_is_seen_for_one_frame()
    {
        // Text added in several calls before one frame is joined in order, and the next frame
        // starts empty again.
        InputFeed.AddText("ab");
        InputFeed.AddText("ç");
        Step();
        Assert.Equal("abç", EngineInput.inputString);
        Step();
        Assert.Equal(string.Empty, EngineInput.inputString);
        Assert.Equal(2, Time.frameCount);
    }
}
