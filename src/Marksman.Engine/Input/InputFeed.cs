using Marksman.Engine.Maths;

namespace Marksman.Engine.Input;

/// <summary>
/// Where the window backend (or a test) reports the raw device state before each frame. The
/// engine latches it at the start of the frame, so "down this frame" and "up this frame" hold
/// for exactly one frame whatever the feed does in between. Button changes are queued in the
/// order reported, so a click or a key tap that starts and ends between two frames is not lost.
/// </summary>
public static class InputFeed
{
    internal static readonly HashSet<KeyCode> KeysHeld = new();
    internal static readonly bool[] ButtonsHeld = new bool[3];
    internal static readonly Queue<ButtonEdge> ButtonEdges = new();
    internal static readonly Queue<KeyEdge> KeyEdges = new();
    internal static readonly System.Text.StringBuilder Typed = new();

    /// <summary>Pointer position in pixels from the bottom-left corner of the window.</summary>
    internal static Vector2 Pointer { get; private set; }

    internal static Vector2 Scroll { get; private set; }

    public static void SetPointer(Vector2 positionFromBottomLeft) => Pointer = positionFromBottomLeft;

    /// <summary>Pointer position given from the top-left corner, as windows report it.</summary>
    public static void SetPointerFromTopLeft(float x, float y, int windowHeight) => Pointer = new Vector2(x, windowHeight - y);

    public static void SetButton(int button, bool down)
    {
        if ((uint)button >= (uint)ButtonsHeld.Length || ButtonsHeld[button] == down)
            return;
        ButtonsHeld[button] = down;
        ButtonEdges.Enqueue(new ButtonEdge(button, down));
    }

    public static void SetKey(KeyCode key, bool down)
    {
        if (key == KeyCode.None)
            return;
        if (down ? KeysHeld.Add(key) : KeysHeld.Remove(key))
            KeyEdges.Enqueue(new KeyEdge(key, down));
    }

    /// <summary>Characters typed since the last frame (for text input fields).</summary>
    public static void AddText(string text) => Typed.Append(text);

    public static void SetScroll(Vector2 delta) => Scroll = delta;

    /// <summary>A click that starts and ends between two frames: down in the next frame, up in the one after.</summary>
    public static void Tap(int button = 0)
    {
        SetButton(button, true);
        SetButton(button, false);
    }

    internal static void ClearEdges()
    {
        Typed.Clear();
        Scroll = Vector2.zero;
    }

    internal static void ResetForTests()
    {
        KeysHeld.Clear();
        Array.Clear(ButtonsHeld);
        ButtonEdges.Clear();
        KeyEdges.Clear();
        ClearEdges();
        Pointer = Vector2.zero;
    }
}
