using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.UI;

/// <summary>
/// The top of the interface. The game lays out for a 720x1280 portrait screen; the layout is
/// scaled to the window height and centred, so a wider window shows bars at the sides.
/// UI space has its origin at the middle of the window, y up, one unit per virtual pixel.
/// </summary>
public sealed class UIRoot : MonoBehaviour
{
    public const int VirtualWidth = 720;
    public const int VirtualHeight = 1280;

    /// <summary>Window pixels per UI unit.</summary>
    public static float pixelScale => Math.Max(1, Screen.height) / (float)VirtualHeight;

    /// <summary>The part of UI space the game lays out in: full height, at most the virtual width.</summary>
    public static Rect contentRect
    {
        get
        {
            var visibleWidth = Screen.width / pixelScale;
            var width = Math.Min(visibleWidth, VirtualWidth);
            return new Rect(-width / 2f, -VirtualHeight / 2f, width, VirtualHeight);
        }
    }

    /// <summary>A window position (pixels from the bottom-left) in UI space.</summary>
    public static Vector2 ScreenToUi(Vector2 screen)
    {
        var scale = pixelScale;
        return new Vector2((screen.x - (Screen.width / 2f)) / scale, (screen.y - (Screen.height / 2f)) / scale);
    }

    /// <summary>A UI position in window pixels from the bottom-left.</summary>
    public static Vector2 UiToScreen(Vector2 ui)
    {
        var scale = pixelScale;
        return new Vector2((ui.x * scale) + (Screen.width / 2f), (ui.y * scale) + (Screen.height / 2f));
    }
}
