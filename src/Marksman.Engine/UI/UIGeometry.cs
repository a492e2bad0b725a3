using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.UI;

/// <summary>
/// Writes a widget's quads into the draw list. Positions are in the widget's own rectangle
/// (0,0 at its bottom-left corner, width,height at its top-right) and mapped to UI space through
/// the widget's transform, so rotation and scale carry over.
/// </summary>
internal sealed class UIGeometry
{
    private Vector2 origin;
    private Vector2 axisX;
    private Vector2 axisY;

    public UIDrawList List { get; private set; } = null!;

    /// <summary>The widget's colour with every panel alpha applied.</summary>
    public Color Tint { get; private set; }

    public int Clip { get; private set; }

    public void Begin(UIDrawList list, Vector2 bottomLeft, Vector2 unitX, Vector2 unitY, Color tint, int clip)
    {
        List = list;
        origin = bottomLeft;
        axisX = unitX;
        axisY = unitY;
        Tint = tint;
        Clip = clip;
    }

    public Vector2 Map(float x, float y) => origin + (axisX * x) + (axisY * y);

    public void AddRect(Texture2D? texture, Rect position, Rect uv) => AddRect(texture, position, uv, Tint);

    public void AddRect(Texture2D? texture, Rect position, Rect uv, Color color)
    {
        ref var quad = ref List.Add();
        quad.Texture = texture;
        // The mapping is affine: one corner and the two edges give the other three.
        var corner = Map(position.xMin, position.yMin);
        var across = axisX * position.width;
        var up = axisY * position.height;
        quad.P0 = corner;
        quad.P1 = corner + up;
        quad.P2 = corner + up + across;
        quad.P3 = corner + across;
        quad.Uv0 = new Vector2(uv.xMin, uv.yMin);
        quad.Uv1 = new Vector2(uv.xMin, uv.yMax);
        quad.Uv2 = new Vector2(uv.xMax, uv.yMax);
        quad.Uv3 = new Vector2(uv.xMax, uv.yMin);
        quad.Color = color;
        quad.Clip = Clip;
    }

    /// <summary>A convex four-cornered shape (a corner may repeat); uvs follow from <paramref name="uv"/> over the rectangle <paramref name="bounds"/>.</summary>
    public void AddPolygon(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect bounds, Rect uv)
    {
        ref var quad = ref List.Add();
        quad.Texture = texture;
        quad.P0 = Map(a.x, a.y);
        quad.P1 = Map(b.x, b.y);
        quad.P2 = Map(c.x, c.y);
        quad.P3 = Map(d.x, d.y);
        quad.Uv0 = UvOf(a, bounds, uv);
        quad.Uv1 = UvOf(b, bounds, uv);
        quad.Uv2 = UvOf(c, bounds, uv);
        quad.Uv3 = UvOf(d, bounds, uv);
        quad.Color = Tint;
        quad.Clip = Clip;
    }

    private static Vector2 UvOf(Vector2 point, Rect bounds, Rect uv)
    {
        var fx = bounds.width <= 0f ? 0f : (point.x - bounds.xMin) / bounds.width;
        var fy = bounds.height <= 0f ? 0f : (point.y - bounds.yMin) / bounds.height;
        return new Vector2(uv.xMin + (uv.width * fx), uv.yMin + (uv.height * fy));
    }
}
