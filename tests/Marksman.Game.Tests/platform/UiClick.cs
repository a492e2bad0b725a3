using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Game.Tests.Platform;

/// <summary>A player's click without a scene: the pointer goes to the middle of a widget, down and up, through the interface's hit test.</summary>
internal static class UiClick
{
    public static void On(GameObject target, float frame)
    {
        var widget = target.GetComponent<UIWidget>() ?? throw new ArgumentException(target.name + " is not a widget.", nameof(target));
        var corners = widget.worldCorners;
        var middle = new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
        InputFeed.SetPointer(UIRoot.UiToScreen(middle));
        EngineLoop.Frame(frame);
        InputFeed.SetButton(0, true);
        EngineLoop.Frame(frame);
        InputFeed.SetButton(0, false);
        EngineLoop.Frame(frame);
    }
}
