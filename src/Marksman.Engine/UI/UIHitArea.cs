using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>
/// Makes an object take pointer events. The area is the rectangle of the widget on the same
/// object; an object without a widget uses <see cref="center"/> and <see cref="size"/>.
/// </summary>
public sealed class UIHitArea : MonoBehaviour
{
    private UIWidget? widget;
    private bool widgetLooked;

    public Vector2 center;
    public Vector2 size = new(100f, 100f);

    /// <summary>Order of enabling, from the same counter as the widgets'; ranks an area that has no widget.</summary>
    internal int Order { get; private set; }

    internal UIWidget? Widget
    {
        get
        {
            if (!widgetLooked || (widget is not null && !widget))
            {
                widget = GetComponent<UIWidget>();
                widgetLooked = true;
            }
            return widget;
        }
    }

    /// <summary>Whether the UI-space point lies inside the area (rotation and scale included).</summary>
    public bool Contains(Vector2 point)
    {
        var local = (Vector2)transform.InverseTransformPoint(new Vector3(point.x, point.y, 0f));
        var rect = Widget is { } w ? w.localRect : new Rect(center - (size / 2f), size);
        return rect.Contains(local);
    }

    internal override void InvokeEnable()
    {
        Order = UIRegistry.Add(this);
        widgetLooked = false;
        base.InvokeEnable();
    }

    internal override void InvokeDisable()
    {
        UIRegistry.Remove(this);
        base.InvokeDisable();
    }

    internal override void InvokeDestroy()
    {
        UIRegistry.Remove(this);
        base.InvokeDestroy();
    }
}
