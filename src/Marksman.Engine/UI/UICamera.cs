using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Engine.UI;

/// <summary>
/// Turns the pointer into interface events. Each frame it finds the top-most hit area under the
/// pointer (highest panel depth, then widget depth) and sends "OnHover(bool)", "OnPress(bool)",
/// "OnDrag(Vector2)" (in UI units) and "OnClick()" to that object's components by name.
/// Disabled buttons, inactive objects and areas outside their panel's clip take no events.
/// </summary>
public sealed class UICamera : MonoBehaviour
{
    /// <summary>Pointer travel in UI units after which a press counts as a drag and no longer clicks.</summary>
    public static float dragThreshold = 12f;

    private static int processedFrame = -1;
    private static Vector2 lastPointer;
    private static Vector2 travelled;

    /// <summary>The object under the pointer.</summary>
    public static GameObject? hoveredObject { get; private set; }

    /// <summary>The object the pointer went down on, while it is held.</summary>
    public static GameObject? pressedObject { get; private set; }

    /// <summary>The object last pressed (an input field keeps typing while it is selected).</summary>
    public static GameObject? selectedObject { get; set; }

    /// <summary>The pointer in UI space this frame.</summary>
    public static Vector2 lastTouchPosition { get; private set; }

    /// <summary>Whether the held press has travelled beyond the drag threshold.</summary>
    public static bool isDragging { get; private set; }

    /// <summary>The top-most object with a hit area at a window position (pixels from the bottom-left), or null.</summary>
    public static GameObject? Raycast(Vector2 screenPosition) => RaycastUi(UIRoot.ScreenToUi(screenPosition));

    /// <summary>The top-most object with a hit area at a UI-space position, or null.</summary>
    public static GameObject? RaycastUi(Vector2 point)
    {
        var stamp = UIDrawList.NextStamp();
        UIHitArea? best = null;
        UIDrawList.Entry bestKey = default;
        foreach (var area in UIRegistry.HitAreas)
        {
            if (!area.isActiveAndEnabled)
                continue;
            var button = area.GetComponent<UIButton>();
            if (button is not null && !button.isEnabled)
                continue;
            var widget = area.Widget;
            if (widget is not null && !widget.isActiveAndEnabled)
                widget = null;
            var panel = area.GetComponentInParent<UIPanel>();
            if (panel is not null)
            {
                panel.Prepare(stamp);
                if (panel.FinalClip is { } clip && !clip.Contains(point))
                    continue;
            }
            if (!area.Contains(point))
                continue;
            var key = new UIDrawList.Entry(widget!, panel, panel?.depth ?? 0, panel?.GetInstanceID() ?? 0, widget?.depth ?? 0, widget?.Order ?? area.Order);
            if (best is null || UIDrawList.CompareEntries(key, bestKey) > 0)
            {
                best = area;
                bestKey = key;
            }
        }
        return best?.gameObject;
    }

    protected override void Update()
    {
        // Several roots may each carry a camera; the pointer is handled once per frame.
        if (processedFrame == Time.frameCount)
            return;
        processedFrame = Time.frameCount;
        var screen = (Vector2)EngineInput.mousePosition;
        var pointer = UIRoot.ScreenToUi(screen);
        lastTouchPosition = pointer;
        if (pressedObject is not null && !pressedObject)
            pressedObject = null;

        if (pressedObject is null)
            SetHovered(RaycastUi(pointer));

        if (EngineInput.GetMouseButtonDown(0))
        {
            var target = hoveredObject;
            pressedObject = target;
            travelled = Vector2.zero;
            isDragging = false;
            lastPointer = pointer;
            if (!ReferenceEquals(selectedObject, target))
            {
                var previous = selectedObject;
                selectedObject = target;
                if (previous)
                    Send(previous!, "OnSelect", new MessageArgument(false));
                if (target is not null)
                    Send(target, "OnSelect", new MessageArgument(true));
            }
            if (target is not null)
                Send(target, "OnPress", new MessageArgument(true));
        }
        else if (pressedObject is not null && EngineInput.GetMouseButton(0))
        {
            var delta = pointer - lastPointer;
            lastPointer = pointer;
            if (delta.x != 0f || delta.y != 0f)
            {
                travelled += new Vector2(MathF.Abs(delta.x), MathF.Abs(delta.y));
                if (travelled.magnitude > dragThreshold)
                    isDragging = true;
                Send(pressedObject, "OnDrag", new MessageArgument(delta));
            }
        }

        if (EngineInput.GetMouseButtonUp(0) && pressedObject is not null)
        {
            var released = pressedObject;
            pressedObject = null;
            Send(released, "OnPress", new MessageArgument(false));
            var over = RaycastUi(pointer);
            if (ReferenceEquals(over, released) && !isDragging && released)
                Send(released, "OnClick", MessageArgument.None);
            isDragging = false;
            SetHovered(over);
        }
    }

    private static void SetHovered(GameObject? target)
    {
        if (ReferenceEquals(hoveredObject, target))
            return;
        var previous = hoveredObject;
        hoveredObject = target;
        if (previous)
            Send(previous!, "OnHover", new MessageArgument(false));
        if (target is not null)
            Send(target, "OnHover", new MessageArgument(true));
    }

    private static void Send(GameObject target, string method, MessageArgument argument) =>
        Messaging.Send(target, method, argument, SendMessageOptions.DontRequireReceiver);

    internal static void ResetForTests()
    {
        hoveredObject = null;
        pressedObject = null;
        selectedObject = null;
        lastTouchPosition = Vector2.zero;
        isDragging = false;
        dragThreshold = 12f;
        processedFrame = -1;
        lastPointer = Vector2.zero;
        travelled = Vector2.zero;
    }
}
