using Marksman.Engine.Maths;

namespace Marksman.Engine.UI;

/// <summary>A progress bar the player sets by pressing or dragging along it (needs a hit area on the same object).</summary>
public class UISlider : UIProgressBar
{
    /// <summary>Whether the bar runs bottom to top instead of left to right.</summary>
    public bool vertical;

    /// <summary>The value for a UI-space point: where it falls along the bar's widget.</summary>
    public float ValueAt(Vector2 point)
    {
        var widget = GetComponent<UIWidget>() ?? foregroundWidget;
        if (widget is null)
            return value;
        var local = widget.transform.InverseTransformPoint(new Vector3(point.x, point.y, 0f));
        var rect = widget.localRect;
        return vertical
            ? Mathf.InverseLerp(rect.yMin, rect.yMax, local.y)
            : Mathf.InverseLerp(rect.xMin, rect.xMax, local.x);
    }

    private void OnPress(bool isDown)
    {
        if (isDown)
            value = ValueAt(UICamera.lastTouchPosition);
    }

    private void OnDrag(Vector2 delta) => value = ValueAt(UICamera.lastTouchPosition);
}
