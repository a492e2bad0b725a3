/*
 * Runs a Sprite's callback on a cleared bitmap of the sprite's size and saves the result, creating
 * the target folder and replacing an existing file.
 */
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Renders sprites to bitmaps and writes them as PNG (straight alpha, as the engine reads them).</summary>
internal static class PngFile
{
    /// <summary>
    /// The caller owns the bitmap and has to keep it for as long as the pixels are needed; Write
    /// disposes its own after saving.
    /// </summary>
    public static SKBitmap Render(Sprite sprite)
    {
        var bitmap = new SKBitmap(new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        sprite.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static void Write(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    public static void Write(Sprite sprite, string path)
    {
        using var bitmap = Render(sprite);
        Write(bitmap, path);
    }
}
