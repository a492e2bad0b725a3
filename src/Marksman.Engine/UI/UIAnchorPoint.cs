using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>
/// Where one edge of a widget sits: at <see cref="relative"/> across the target's rectangle
/// (0 = its left or bottom edge, 1 = its right or top edge) plus <see cref="absolute"/> units.
/// </summary>
public sealed class UIAnchorPoint
{
    public Transform? target;
    public float relative;
    public int absolute;

    public UIAnchorPoint(float relative) => this.relative = relative;

    public void Set(Transform? anchorTarget, float relativeAmount, int absoluteOffset)
    {
        target = anchorTarget;
        relative = relativeAmount;
        absolute = absoluteOffset;
    }
}
