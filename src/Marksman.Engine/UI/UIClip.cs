using Marksman.Engine.Maths;

namespace Marksman.Engine.UI;

/// <summary>A clip rectangle in UI space with the width of its fading border.</summary>
internal readonly record struct UIClip(Rect Rect, Vector2 Softness)
{
    public bool Contains(Vector2 point) => Rect.Contains(point);
}
