using Marksman.Engine.Logging;
using Raylib_cs;
using StbImageWriteSharp;

namespace Marksman.Engine.Raylib;

/// <summary>Saves what has been drawn so far into the back buffer as a PNG file.</summary>
internal static class RaylibScreenshot
{
    /// <summary>Call between BeginDrawing and EndDrawing, after the frame is drawn. Failures are logged, not thrown.</summary>
    public static bool Capture(string path)
    {
        try
        {
            var fullPath = System.IO.Path.GetFullPath(path);
            // Shapes and text wait in raylib's batch until EndDrawing; draw them first.
            Rlgl.DrawRenderBatchActive();
            var image = Rl.LoadImageFromScreen();
            byte[] pixels;
            try
            {
                pixels = ReadPixels(image);
            }
            finally
            {
                Rl.UnloadImage(image);
            }
            WriteAtomically(fullPath, pixels, image.Width, image.Height);
            Log.Info($"Screenshot saved to {fullPath} ({image.Width}x{image.Height}).");
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Screenshot could not be saved to {path}: {exception.Message}");
            return false;
        }
    }

    private static unsafe byte[] ReadPixels(Image image)
    {
        if (image.Data is null || image.Width <= 0 || image.Height <= 0)
            throw new InvalidOperationException("the screen could not be read");
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            throw new InvalidOperationException($"unexpected screen pixel format {image.Format}");
        return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
    }

    /// <summary>Writes RGBA pixels as a PNG through a temporary file, so a reader never sees half a picture.</summary>
    internal static void WriteAtomically(string path, byte[] pixels, int width, int height)
    {
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            System.IO.Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var stream = new System.IO.FileStream(temporary, System.IO.FileMode.Create, System.IO.FileAccess.Write))
        {
            new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream);
            stream.Flush(flushToDisk: true);
        }
        System.IO.File.Move(temporary, path, overwrite: true);
    }
}
