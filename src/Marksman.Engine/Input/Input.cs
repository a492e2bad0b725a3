using Marksman.Engine.Maths;

namespace Marksman.Engine.Input;

/// <summary>
/// The input the game reads during a frame: mouse as the primary touch (positions from the
/// bottom-left corner), keys by name, typed text. Latched from <see cref="InputFeed"/> at the
/// start of every frame.
/// </summary>
public static class Input
{
    private static readonly HashSet<KeyCode> Held = new();
    private static readonly HashSet<KeyCode> Down = new();
    private static readonly HashSet<KeyCode> Up = new();
    private static readonly bool[] ButtonHeld = new bool[3];
    private static readonly bool[] ButtonDown = new bool[3];
    private static readonly bool[] ButtonUp = new bool[3];
    private static Touch[] touchList = [];
    private static Vector2 lastPointer;

    public static Vector3 mousePosition { get; private set; }

    public static Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Text typed during the last frame.</summary>
    public static string inputString { get; private set; } = string.Empty;

    /// <summary>Accepted for the game's sake; the mouse gives one touch at most.</summary>
    public static bool multiTouchEnabled { get; set; } = true;

    public static bool touchSupported => false;

    public static int touchCount => touchList.Length;

    public static Touch[] touches => (Touch[])touchList.Clone();

    public static bool anyKey => Held.Count > 0 || ButtonHeld.Any(b => b);

    public static bool anyKeyDown => Down.Count > 0 || ButtonDown.Any(b => b);

    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchList.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touchList.Length} touches this frame.");
        return touchList[index];
    }

    public static bool GetMouseButton(int button) => (uint)button < 3 && ButtonHeld[button];

    public static bool GetMouseButtonDown(int button) => (uint)button < 3 && ButtonDown[button];

    public static bool GetMouseButtonUp(int button) => (uint)button < 3 && ButtonUp[button];

    public static bool GetKey(KeyCode key) => MouseKey(key, ButtonHeld) ?? Held.Contains(key);

    public static bool GetKeyDown(KeyCode key) => MouseKey(key, ButtonDown) ?? Down.Contains(key);

    public static bool GetKeyUp(KeyCode key) => MouseKey(key, ButtonUp) ?? Up.Contains(key);

    public static bool GetKey(string name) => GetKey(Parse(name));

    public static bool GetKeyDown(string name) => GetKeyDown(Parse(name));

    public static bool GetKeyUp(string name) => GetKeyUp(Parse(name));

    private static bool? MouseKey(KeyCode key, bool[] buttons) => key switch
    {
        KeyCode.Mouse0 => buttons[0],
        KeyCode.Mouse1 => buttons[1],
        KeyCode.Mouse2 => buttons[2],
        _ => null,
    };

    /// <summary>Key names as the game writes them: "escape", "space", "a", "1", "return", "backspace"...</summary>
    private static KeyCode Parse(string name)
    {
        var trimmed = name.Trim();
        if (trimmed.Length == 1 && char.IsAsciiDigit(trimmed[0]))
            return KeyCode.Alpha0 + (trimmed[0] - '0');
        var compact = trimmed.Replace(" ", string.Empty, StringComparison.Ordinal);
        if (compact.Equals("enter", StringComparison.OrdinalIgnoreCase))
            return KeyCode.Return;
        if (compact.Equals("back", StringComparison.OrdinalIgnoreCase))
            return KeyCode.Escape;
        if (Enum.TryParse<KeyCode>(compact, ignoreCase: true, out var key) && Enum.IsDefined(key) && !char.IsAsciiDigit(compact[0]))
            return key;
        throw new ArgumentException($"\"{name}\" is not a key name.", nameof(name));
    }

    /// <summary>Latches the feed for this frame; called by the engine loop before anything else.</summary>
    internal static void NewFrame()
    {
        TakeKeyEdges();
        TakeButtonEdges();
        var pointer = InputFeed.Pointer;
        mousePosition = new Vector3(pointer.x, pointer.y, 0f);
        mouseScrollDelta = InputFeed.Scroll;
        inputString = InputFeed.Typed.ToString();
        touchList = PrimaryTouch(pointer);
        lastPointer = pointer;
        InputFeed.ClearEdges();
    }

    /// <summary>As for buttons: a key tapped between two frames is down in one frame and up in the next.</summary>
    private static void TakeKeyEdges()
    {
        Down.Clear();
        Up.Clear();
        while (InputFeed.KeyEdges.TryPeek(out var edge) && !Down.Contains(edge.Key) && !Up.Contains(edge.Key))
        {
            InputFeed.KeyEdges.Dequeue();
            if (edge.Down)
            {
                Down.Add(edge.Key);
                Held.Add(edge.Key);
            }
            else
            {
                Up.Add(edge.Key);
                Held.Remove(edge.Key);
            }
        }
    }

    /// <summary>
    /// Takes the queued button changes in order, at most one per button per frame: a press and release
    /// between two frames become a press now and a release next frame, so game code sees the button
    /// down, then up, and the touch begin, then end. Later changes wait behind the first that must.
    /// </summary>
    private static void TakeButtonEdges()
    {
        Array.Clear(ButtonDown);
        Array.Clear(ButtonUp);
        while (InputFeed.ButtonEdges.TryPeek(out var edge) && !ButtonDown[edge.Button] && !ButtonUp[edge.Button])
        {
            InputFeed.ButtonEdges.Dequeue();
            (edge.Down ? ButtonDown : ButtonUp)[edge.Button] = true;
            ButtonHeld[edge.Button] = edge.Down;
        }
    }

    /// <summary>The one touch of a held button, rewritten each frame; callers only ever see copies.</summary>
    private static readonly Touch[] OneTouch = new Touch[1];

    private static Touch[] PrimaryTouch(Vector2 pointer)
    {
        var delta = pointer - lastPointer;
        if (ButtonDown[0])
            OneTouch[0] = new Touch(0, pointer, Vector2.zero, TouchPhase.Began);
        else if (ButtonUp[0])
            OneTouch[0] = new Touch(0, pointer, delta, TouchPhase.Ended);
        else if (ButtonHeld[0])
            OneTouch[0] = new Touch(0, pointer, delta, delta.sqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary);
        else
            return [];
        return OneTouch;
    }

    internal static void ResetForTests()
    {
        InputFeed.ResetForTests();
        Held.Clear();
        Down.Clear();
        Up.Clear();
        Array.Clear(ButtonHeld);
        Array.Clear(ButtonDown);
        Array.Clear(ButtonUp);
        touchList = [];
        lastPointer = Vector2.zero;
        mousePosition = Vector3.zero;
        mouseScrollDelta = Vector2.zero;
        inputString = string.Empty;
        multiTouchEnabled = true;
    }
}
