namespace Marksman.Engine.Runtime;

/// <summary>Keeps a requested window size and position inside the monitor's area.</summary>
public static class WindowFit
{
    /// <summary>
    /// Scales a size down, keeping its aspect ratio, until it fits the area; a size that fits is kept.
    /// Keeping the ratio keeps the portrait layout portrait on a short screen.
    /// </summary>
    public static (int Width, int Height) FitSize(int width, int height, int areaWidth, int areaHeight)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (areaWidth <= 0 || areaHeight <= 0 || (width <= areaWidth && height <= areaHeight))
            return (width, height);
        var scale = Math.Min((double)areaWidth / width, (double)areaHeight / height);
        return (
            Math.Clamp((int)Math.Floor(width * scale), 1, areaWidth),
            Math.Clamp((int)Math.Floor(height * scale), 1, areaHeight));
    }

    /// <summary>Moves one coordinate so that [position, position + size) lies inside the area, the start edge winning.</summary>
    public static int KeepInside(int position, int size, int areaStart, int areaSize)
    {
        var last = areaStart + areaSize - size;
        return Math.Max(areaStart, Math.Min(position, last));
    }
}
