using SkiaSharp;

namespace Marksman.PictureTool;

internal static class PathExtensions
{
    /// <summary>Lets a path be extended inline where it is built.</summary>
    public static SKPath Also(this SKPath path, Action<SKPath> more)
    {
        more(path);
        return path;
    }
}
