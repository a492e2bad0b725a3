namespace Marksman.Engine.Raylib;

/// <summary>A pixel rectangle measured from the bottom-left, as GL viewports are.</summary>
internal readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public static RectInt FromCamera(Rendering.Camera camera, int targetWidth, int targetHeight)
    {
        var r = camera.rect;
        var x = (int)MathF.Round(r.xMin * targetWidth);
        var y = (int)MathF.Round(r.yMin * targetHeight);
        return new RectInt(x, y, (int)MathF.Round(r.xMax * targetWidth) - x, (int)MathF.Round(r.yMax * targetHeight) - y);
    }
}
