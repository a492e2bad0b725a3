using System.Text;
using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Reports the window's mouse, keys and typed characters to the engine's input feed once per
/// frame, before the engine latches it. The left button is the primary touch; every button change
/// the window reported since the last frame is passed on in order.
/// </summary>
internal static class RaylibInput
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeyTable();
    private static readonly HashSet<KeyboardKey> TappedKeys = new();
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>Starts taking button changes from the window as they happen; call once the window is open.</summary>
    public static void Attach() => GlfwButtonEvents.Install();

    /// <summary>Stops before the window closes.</summary>
    public static void Detach() => GlfwButtonEvents.Uninstall();

    public static void Poll()
    {
        var mouse = Rl.GetMousePosition();
        InputFeed.SetPointerFromTopLeft(mouse.X, mouse.Y, Rl.GetScreenHeight());
        if (GlfwButtonEvents.IsInstalled)
            GlfwButtonEvents.ReportTo(InputFeed.SetButton);
        else
            ReportButtonStates();
        TakeTappedKeys();
        foreach (var (key, raylibKey) in Keys)
        {
            var tapped = TappedKeys.Contains(raylibKey);
            if (Rl.IsKeyPressed(raylibKey) || tapped)
                InputFeed.SetKey(key, true);
            if (Rl.IsKeyReleased(raylibKey) || (tapped && !Rl.IsKeyDown(raylibKey)))
                InputFeed.SetKey(key, false);
        }
        int codepoint;
        while ((codepoint = Rl.GetCharPressed()) > 0)
        {
            if (Rune.IsValid(codepoint))
                InputFeed.AddText(char.ConvertFromUtf32(codepoint));
        }
        var wheel = Rl.GetMouseWheelMoveV();
        InputFeed.SetScroll(new Vector2(wheel.X, wheel.Y));
    }

    /// <summary>
    /// Raylib queues every key press it saw since the last poll, while its key state shows only the
    /// state at the poll: a key pressed and released in between is found in the queue alone.
    /// </summary>
    private static void TakeTappedKeys()
    {
        TappedKeys.Clear();
        int pressed;
        while ((pressed = Rl.GetKeyPressed()) > 0)
            TappedKeys.Add((KeyboardKey)pressed);
    }

    /// <summary>Without the window's own changes: raylib's state at this poll, which misses a click that came and went since the last.</summary>
    private static void ReportButtonStates()
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Rl.IsMouseButtonPressed(Buttons[i]))
                InputFeed.SetButton(i, true);
            if (Rl.IsMouseButtonReleased(Buttons[i]))
                InputFeed.SetButton(i, false);
            else
                InputFeed.SetButton(i, Rl.IsMouseButtonDown(Buttons[i]));
        }
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown), (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
        };
        for (var i = 0; i < 10; i++)
            table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 26; i++)
            table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 12; i++)
            table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return table.ToArray();
    }
}
