/*
 * Exercises the popup dialog: which handler a press runs, which sound it plays, which buttons and
 * labels show, and how boxes stack, fade in and close. The constructor prepares the scene first,
 * with prefabs, a UI root and the button strings. A case then calls PopupDialogController.Create,
 * presses through the controller or the button's click delegate, and steps frames so that a closed
 * box is really removed. Results are read from the Listener's Calls and from the static
 * PopupDialogController.Current. Because that state is static, the shared collection name keeps
 * these classes from running in parallel.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;
using Marksman.Game.Tests.Core.Sound;

namespace Marksman.Game.Tests.Lobby;

[Collection("Game static state")]
public sealed class PopupDialogControllerTests : SoundTestState
{
    /// <summary>
    /// Handlers are found by method name, so these names must match the strings passed to Create.
    /// Calls keeps order and repeats, which lets a case detect a handler that ran twice.
    /// </summary>
    private sealed class Listener : MonoBehaviour
    {
        public List<string> Calls { get; } = new();

        public void OnYes() => Calls.Add("yes");

        public void OnNo() => Calls.Add("no");

        /// <summary>
        /// Passed by name as a cancel handler in the stacking test, to open a box from inside
        /// another box's closing press. It adds nothing to Calls.
        /// </summary>
        public void OpenAnother() => PopupDialogController.Create("second", "text", PopupType.MB_OK);
    }

    /// <summary>A second behaviour on the listener object: a handler runs on every component that has it.</summary>
    private sealed class SecondListener : MonoBehaviour
    {
        public int Yes { get; private set; }

        public void OnYes() => Yes++;
    }

    public PopupDialogControllerTests()
    {
        GamePrefabs.RegisterAll();
        // Create needs a UI root in the scene; without one it returns null and logs an error,
        // which the last test provokes by destroying this object.
        new GameObject("UI Root").AddComponent<UIRoot>();
        // The button tests expect these exact texts, so a change here must be made in their rows
        // and assertions too.
        StringDatabase.Install(new Dictionary<string, string>
        {
            ["UI_DialogBox_Confirm"] = "OK",
            ["UI_DialogBox_Cancel"] = "Cancel",
            ["UI_Publisher_MoreGames"] = "More games",
        });
    }

    public enum Press
    {
        Ok,
        Cancel,
        Back,
    }

    [Theory]
    // A plain notice: OK and back close it and call nothing.
    [InlineData(PopupType.MB_OK, false, "OnYes", "OnNo", Press.Ok, "", "")]
    [InlineData(PopupType.MB_OK, false, "OnYes", "OnNo", Press.Back, "", "sys_back_button")]
    // A notice with a follow-up: the back key confirms, with the confirm sound.
    [InlineData(PopupType.MB_OK, true, "OnYes", "OnNo", Press.Ok, "yes", "")]
    [InlineData(PopupType.MB_OK, true, "OnYes", "OnNo", Press.Back, "yes", "sys_button")]
    // A notice whose confirm name is empty takes the cancel path on the back key.
    [InlineData(PopupType.MB_OK, true, "", "OnNo", Press.Back, "no", "sys_back_button")]
    [InlineData(PopupType.MB_OK, true, "", "OnNo", Press.Ok, "", "")]
    // A question: the back key is Cancel, never OK.
    [InlineData(PopupType.MB_OKCancle, true, "OnYes", "OnNo", Press.Back, "no", "sys_back_button")]
    [InlineData(PopupType.MB_OKCancle, true, "OnYes", "", Press.Back, "", "sys_back_button")]
    [InlineData(PopupType.MB_OKCancle, true, "OnYes", "OnNo", Press.Cancel, "no", "")]
    [InlineData(PopupType.MB_OKCancle, true, "OnYes", "OnNo", Press.Ok, "yes", "")]
    // A listener without the named method gets nothing; the box still closes.
    [InlineData(PopupType.MB_OKCancle, true, "OnMissing", "OnNo", Press.Ok, "", "")]
    public void Each_press_runs_its_handler_on_the_listener_then_closes_the_box(
        PopupType type, bool withListener, string confirm, string cancel, Press press, string expectedCall, string expectedSound)
    {
        // Both listeners exist even when the row passes no listener to Create. In those rows their
        // empty records show that the handler names alone reach nobody.
        var listener = new GameObject("Caller").AddComponent<Listener>();
        var second = listener.gameObject.AddComponent<SecondListener>();
        var box = PopupDialogController.Create("Title", "Text", type, withListener ? listener.gameObject : null, confirm, cancel)!;
        var controller = box.GetComponent<PopupDialogController>()!;

        switch (press)
        {
            case Press.Ok:
                controller.OnConfirm();
                break;
            case Press.Cancel:
                controller.OnCancel();
                break;
            default:
                controller.AndroidBackKey();
                break;
        }
        // The press only starts the closing; the box object is gone after a frame has run.
        Step(1, 0.02f);

        // The whole list is compared, so a second run of the same handler fails as well as a wrong
        // one.
        Assert.Equal(expectedCall.Length == 0 ? [] : new[] { expectedCall }, listener.Calls);
        // SecondListener has OnYes but no OnNo, so a confirm must raise its count to 1 and a
        // cancel must leave it at 0.
        Assert.Equal(expectedCall == "yes" ? 1 : 0, second.Yes);
        // OnConfirm and OnCancel called directly play neither sound; the rows expect one only for
        // the back key, which has no button click behind it.
        Assert.Equal(expectedSound == "sys_button" ? 1 : 0, PlaysOf("sys_button"));
        Assert.Equal(expectedSound == "sys_back_button" ? 1 : 0, PlaysOf("sys_back_button"));
        // The local still holds the reference used above, so this is true only through the
        // engine's own equality, which treats a removed object as null. Assert.Null would test the
        // bare reference and fail.
        Assert.True(box == null);
        Assert.Null(PopupDialogController.Current);
    }

    [Theory]
    [InlineData(PopupType.MB_OK, false, "", true, false, false, "OK")]
    [InlineData(PopupType.MB_OKCancle, false, "", true, true, false, "OK")]
    [InlineData(PopupType.MB_OKCancle, true, "1,500", true, true, true, "1,500")]
    [InlineData(PopupType.MB_OK, true, "Retry", true, false, true, "Retry")]
    public void The_type_and_the_quit_flag_choose_the_buttons_and_an_empty_button_name_takes_the_localised_label(
        PopupType type, bool exitGame, string confirmButtonName, bool confirmShown, bool cancelShown, bool moreShown, string confirmText)
    {
        var box = PopupDialogController.Create("Quit?", "[FFCC00]Really[-] quit?", type, null, "OnYes", "OnNo", confirmButtonName, exitGame)!;
        var buttons = box.GetComponent<PopupDialogController>()!.dialogButtons!.transform;

        // Find also returns inactive children, so a button that should be hidden can still be
        // looked up and its activeSelf read.
        Assert.Equal(confirmShown, buttons.Find(PopupDialogController.ConfirmButtonName)!.gameObject.activeSelf);
        Assert.Equal(cancelShown, buttons.Find(PopupDialogController.CancelButtonName)!.gameObject.activeSelf);
        Assert.Equal(moreShown, buttons.Find(PopupDialogController.MoreGameButtonName)!.gameObject.activeSelf);
        Assert.Equal(confirmText, buttons.Find(PopupDialogController.ConfirmButtonName)!.GetComponentInChildren<UILabel>()!.text);
        // The cancel button is hidden in the MB_OK rows, so the search has to include inactive
        // objects; the label is filled in even then.
        Assert.Equal("Cancel", buttons.Find(PopupDialogController.CancelButtonName)!.GetComponentInChildren<UILabel>(true)!.text);
        var controller = box.GetComponent<PopupDialogController>()!;
        // The colour markup stays in the label's text as it was passed in; nothing strips it on
        // the way.
        Assert.Equal(("Quit?", "[FFCC00]Really[-] quit?"), (controller.titleLabel!.text, controller.contextLabel!.text));
        Assert.Equal(Vector3Of(1f), box.transform.localScale);
    }

    [Theory]
    [InlineData(PopupType.MB_OK, false)]
    [InlineData(PopupType.MB_OKCancle, false)]
    [InlineData(PopupType.MB_OK, true)]
    [InlineData(PopupType.MB_OKCancle, true)]
    public void Every_shown_button_lies_inside_the_window_apart_from_the_others_and_the_more_games_one_says_so(PopupType type, bool exitGame)
    {
        var box = PopupDialogController.Create("Quit?", "Really quit?", type, null, "OnYes", "OnNo", string.Empty, exitGame)!;
        var controller = box.GetComponent<PopupDialogController>()!;
        var plate = Bounds(controller.windowBackground!);
        // Hidden buttons are left out, since only what the player sees must not overlap.
        // ToDictionary throws on a repeated name, so shown buttons need distinct names.
        var shown = controller.dialogButtons!.transform.Cast<Engine.Objects.Transform>()
            .Where(t => t.gameObject.activeSelf)
            .ToDictionary(t => t.name, t => Bounds(t.GetComponent<UIWidget>()!));

        foreach (var (name, rect) in shown)
        {
            Assert.True(plate.xMin <= rect.xMin && rect.xMax <= plate.xMax && plate.yMin <= rect.yMin && rect.yMax <= plate.yMax, name + " leaves the window");
            Assert.All(shown.Where(other => other.Key != name), other => Assert.False(rect.Overlaps(other.Value), name + " overlaps " + other.Key));
        }
        if (exitGame)
        {
            var more = controller.dialogButtons.transform.Find(PopupDialogController.MoreGameButtonName)!;
            Assert.Equal("More games", more.GetComponentInChildren<UILabel>()!.text);
            // World y grows upwards, so a row lies below another when its yMax is smaller than the
            // other's yMin.
            Assert.True(shown[PopupDialogController.MoreGameButtonName].yMax < shown[PopupDialogController.ConfirmButtonName].yMin, "the more-games row lies under OK");
            Assert.True(Bounds(controller.contextLabel!).yMin >= shown[PopupDialogController.ConfirmButtonName].yMax, "the text stays above the buttons");
        }
    }

    private static Engine.Maths.Rect Bounds(UIWidget widget)
    {
        // Corners 0 and 2 are diagonal opposites, the lowest and the highest x and y, which is
        // enough to build the rectangle of an unrotated widget.
        var corners = widget.worldCorners;
        return Engine.Maths.Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    [Fact]
    public void A_click_on_the_ok_button_reaches_the_box_made_from_the_template_not_the_template()
    {
        var listener = new GameObject("Caller").AddComponent<Listener>();
        var box = PopupDialogController.Create("Title", "Text", PopupType.MB_OK, listener.gameObject, "OnYes")!;
        var ok = box.GetComponent<PopupDialogController>()!.dialogButtons!.transform.Find(PopupDialogController.ConfirmButtonName)!.GetComponent<UIButton>()!;

        // Runs the button's own delegates instead of calling the controller. If the copied button
        // still pointed at the template, the listener would stay silent and this box would stay
        // open.
        EventDelegate.Execute(ok.onClick);
        Step(1, 0.02f);

        Assert.Equal(["yes"], listener.Calls);
        Assert.True(box == null);
    }

    [Fact]
    public void Boxes_stack_and_the_back_key_goes_to_the_newest_one_still_open()
    {
        var listener = new GameObject("Caller").AddComponent<Listener>();
        var first = PopupDialogController.Create("first", "text", PopupType.MB_OKCancle, listener.gameObject, "OnYes", "OnNo")!;
        // The cancel name is OpenAnother, so the back key on this box opens a third one in the
        // middle of its own closing.
        var second = PopupDialogController.Create("second", "text", PopupType.MB_OKCancle, listener.gameObject, "OnYes", "OpenAnother")!;
        Assert.True(second.GetComponent<UIPanel>()!.depth > first.GetComponent<UIPanel>()!.depth);

        // The newest box answers; its handler opens a third box while the second is still being removed.
        PopupDialogController.Current!.AndroidBackKey();
        // No frame has run since the press, so the second box may still exist here; Current must
        // already be the new one.
        var third = PopupDialogController.Current!.gameObject;
        Assert.Equal("second", third.GetComponent<PopupDialogController>()!.titleLabel!.text);
        // Both boxes carry the title "second", so the title check alone cannot tell them apart.
        Assert.NotSame(second, third);
        Step(1, 0.02f);
        Assert.True(second == null);

        // The third box is a plain notice without a listener, so back closes it silently. Current
        // must fall back to the first box at once, without a frame in between.
        PopupDialogController.Current!.AndroidBackKey();
        Assert.Same(first, PopupDialogController.Current!.gameObject);
        PopupDialogController.Current!.AndroidBackKey();
        Step(1, 0.02f);

        Assert.Equal(["no"], listener.Calls);
        Assert.Null(PopupDialogController.Current);
        Assert.Empty(Engine.Objects.Object.FindObjectsOfType<PopupDialogController>());
    }

    [Fact]
    public void A_closing_box_takes_no_second_press_and_the_more_games_button_outside_the_lobby_leaves_it_open()
    {
        var listener = new GameObject("Caller").AddComponent<Listener>();
        // Asks for the exit variant, because that is the one that shows the more-games button.
        var box = PopupDialogController.Create("Quit?", "text", PopupType.MB_OKCancle, listener.gameObject, "OnYes", "OnNo", exitGame: true)!;
        var controller = box.GetComponent<PopupDialogController>()!;

        controller.OnMoreGame();
        Step(1, 0.02f);
        Assert.True(box != null);

        // The three presses come without a frame between them, while the box is closing but not
        // yet removed. Only the first may count, so Calls holds one "yes" and no "no".
        controller.OnConfirm();
        controller.AndroidBackKey();
        controller.OnCancel();
        Step(1, 0.02f);
        Assert.Equal(["yes"], listener.Calls);
        Assert.True(box == null);
    }

    [Fact]
    public void The_box_fades_in_from_a_transparent_panel()
    {
        var box = PopupDialogController.Create("Title", "Text", PopupType.MB_OK)!;
        var panel = box.GetComponent<UIPanel>()!;
        // Read before any frame runs, because the first step would already raise the alpha.
        Assert.Equal(0f, panel.alpha);

        // 20 steps of 0.02 s are 0.4 s, so the fade and the window's scaling must both be finished
        // within that time.
        Step(20, 0.02f);

        Assert.Equal(1f, panel.alpha);
        Assert.Equal(Vector3Of(1f), box.transform.Find("Window")!.localScale);
    }

    [Fact]
    public void A_scene_without_a_ui_root_gets_no_box_and_an_error_line()
    {
        // Destroyed immediately rather than at the end of a frame, so that Create cannot find the
        // root in the same frame.
        Engine.Objects.Object.DestroyImmediate(Engine.Objects.Object.FindObjectOfType<UIRoot>()!.gameObject);
        using var log = Log.Capture();

        Assert.Null(PopupDialogController.Create("Title", "Text", PopupType.MB_OK));
        Assert.Contains(log.Errors, e => e.Message.Contains("no UI root", StringComparison.Ordinal));
    }

    private static Engine.Maths.Vector3 Vector3Of(float v) => new(v, v, v);
}
