/*
 * Turns the frame's keyboard input into edits of a stored string and mirrors that string in a
 * label. While the field's object is the one selected in UICamera, Update builds the new text and
 * passes it through the value setter, which cleans it, stores it, refreshes the label and runs
 * onChange. Return then runs onSubmit. Assignments from other code take the same setter path,
 * selected or not.
 */
using Marksman.Engine.Objects;
using EngineInput = Marksman.Engine.Input.Input;
using KeyCode = Marksman.Engine.Input.KeyCode;

namespace Marksman.Engine.UI;

/// <summary>
/// A single-line text field: while selected (clicked) it takes typed text, backspace, paste
/// (Ctrl+V through <see cref="GetClipboard"/>) and submits on Return. The label shows the value.
/// </summary>
public class UIInput : MonoBehaviour
{
    /// <summary>Reads the system clipboard; set by the backend.</summary>
    public static Func<string?>? GetClipboard;

    /// <summary>The field whose handlers are running.</summary>
    public static UIInput? current;

    private string valueField = string.Empty;

    public UILabel? label;

    /// <summary>Most characters kept; 0 = no limit.</summary>
    public int characterLimit;

    /// <summary>Shown while the value is empty and the field is not selected.</summary>
    public string defaultText = string.Empty;

    public readonly List<EventDelegate> onSubmit = new();
    public readonly List<EventDelegate> onChange = new();

    public string value
    {
        get => valueField;
        set
        {
            // Line breaks go before the limit is applied, so they use none of it: with a limit of
            // 3, "a\nbcd" becomes "abc".
            var text = Limit((value ?? string.Empty).Replace("\n", string.Empty, StringComparison.Ordinal).Replace("\r", string.Empty, StringComparison.Ordinal));
            if (text == valueField)
                return;
            // Stored before the handlers run, so they read the new text, and one that assigns the
            // same text again ends at the comparison above.
            valueField = text;
            UpdateLabel();
            Run(onChange);
        }
    }

    public bool isSelected
    {
        // Selection is kept only in UICamera, so selecting another object deselects this field.
        get => ReferenceEquals(UICamera.selectedObject, gameObject);
        set
        {
            if (value)
                UICamera.selectedObject = gameObject;
            else if (isSelected)
                UICamera.selectedObject = null;
            UpdateLabel();
        }
    }

    protected override void Start() => UpdateLabel();

    protected override void Update()
    {
        if (!isSelected)
            return;
        var typed = EngineInput.inputString;
        // Edits gather in a local, so several characters in one frame raise onChange at most once.
        var text = valueField;
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                if (text.Length > 0)
                    text = text[..^1];
            }
            else if (c is '\n' or '\r')
            {
                continue;
            }
            else if (!char.IsControl(c))
            {
                text += c;
            }
        }
        // Used only when no characters arrived, so a backspace already handled as '\b' does not
        // delete twice.
        if (typed.Length == 0 && EngineInput.GetKeyDown(KeyCode.Backspace) && text.Length > 0)
            text = text[..^1];
        if ((EngineInput.GetKey(KeyCode.LeftControl) || EngineInput.GetKey(KeyCode.RightControl)) && EngineInput.GetKeyDown(KeyCode.V))
            text += GetClipboard?.Invoke() ?? string.Empty;
        // Assigned before the submit check, so onSubmit handlers read this frame's typing.
        value = text;
        if (EngineInput.GetKeyDown(KeyCode.Return) || EngineInput.GetKeyDown(KeyCode.KeypadEnter))
            Run(onSubmit);
    }

    private void OnSelect(bool selected) => UpdateLabel();

    private string Limit(string text) => characterLimit > 0 && text.Length > characterLimit ? text[..characterLimit] : text;

    private void UpdateLabel()
    {
        if (label is null)
            return;
        label.text = valueField.Length == 0 && !isSelected ? defaultText : valueField;
    }

    private void Run(List<EventDelegate> handlers)
    {
        using var sender = new CurrentSender<UIInput>(ref current, this);
        EventDelegate.Execute(handlers);
    }

    internal static void ResetForTests()
    {
        GetClipboard = null;
        current = null;
    }
}
