using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Text;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>One picture of a sheet and the caption written under it; a missing file leaves a marked empty cell.</summary>
public sealed record SheetCell(string PicturePath, string Caption);

/// <summary>
/// Lays saved pictures out in a grid, each scaled into a cell of a fixed size with its caption under
/// it, and saves the grid as one PNG. It works on pictures in memory only, so no window is needed.
/// </summary>
public static class PictureSheet
{
    private const int Gap = 8;
    private const int CaptionHeight = 30;
    private const int CaptionSize = 20;

    private static readonly Raylib_cs.Color Backdrop = new(24, 28, 34, 255);
    private static readonly Raylib_cs.Color MissingCell = new(120, 30, 30, 255);

    /// <summary>
    /// Composes <paramref name="cells"/> row by row, <paramref name="columns"/> to a row, each picture
    /// fitted into <paramref name="cellWidth"/> x <paramref name="cellHeight"/> keeping its shape.
    /// Returns false when the sheet could not be written; an unreadable picture is logged and its cell marked.
    /// </summary>
    public static bool Compose(IReadOnlyList<SheetCell> cells, int columns, int cellWidth, int cellHeight, string outputPath)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        // Each picture read would print raylib's load notes; only its warnings are worth seeing here.
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        var width = Gap + (columns * (cellWidth + Gap));
        var height = Gap + (rows * (cellHeight + CaptionHeight + Gap));
        var sheet = Rl.GenImageColor(width, height, Backdrop);
        try
        {
            for (var i = 0; i < cells.Count; i++)
            {
                var left = Gap + (i % columns * (cellWidth + Gap));
                var top = Gap + (i / columns * (cellHeight + CaptionHeight + Gap));
                DrawPicture(ref sheet, cells[i].PicturePath, new Rectangle(left, top, cellWidth, cellHeight));
                DrawCaption(ref sheet, cells[i].Caption, left, top + cellHeight, cellWidth);
            }
            RaylibScreenshot.WriteAtomically(Path.GetFullPath(outputPath), Pixels(sheet), width, height);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sheet could not be saved to {outputPath}: {exception.Message}");
            return false;
        }
        finally
        {
            Rl.UnloadImage(sheet);
        }
    }

    private static void DrawPicture(ref Image sheet, string path, Rectangle cell)
    {
        var picture = File.Exists(path) ? Rl.LoadImage(path) : default;
        if (!Rl.IsImageValid(picture))
        {
            Log.Error($"The picture {path} could not be read; its cell is left marked.");
            Rl.ImageDrawRectangleRec(ref sheet, cell, MissingCell);
            return;
        }
        try
        {
            var scale = MathF.Min(cell.Width / picture.Width, cell.Height / picture.Height);
            var fitted = new Rectangle(
                cell.X + ((cell.Width - (picture.Width * scale)) / 2f),
                cell.Y + ((cell.Height - (picture.Height * scale)) / 2f),
                picture.Width * scale,
                picture.Height * scale);
            Rl.ImageResize(ref picture, (int)fitted.Width, (int)fitted.Height);
            Rl.ImageDraw(ref sheet, picture, new Rectangle(0, 0, picture.Width, picture.Height), fitted, Raylib_cs.Color.White);
        }
        finally
        {
            Rl.UnloadImage(picture);
        }
    }

    /// <summary>The caption goes through the game's own text engine, so any script's name prints without a window's font.</summary>
    private static unsafe void DrawCaption(ref Image sheet, string caption, int left, int top, int width)
    {
        var texture = TextEngine.Render(new TextLayoutRequest { Text = caption, FontSize = CaptionSize, MaxWidth = width, MaxLines = 1, ParseColorTags = false });
        var pixels = texture.GetPixels32();
        var w = Math.Min(texture.width, width);
        var h = Math.Min(texture.height, CaptionHeight);
        if (w <= 0 || h <= 0)
            return;
        var text = Rl.GenImageColor(w, h, Raylib_cs.Color.Blank);
        try
        {
            var target = (byte*)text.Data;
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    // The texture's rows run from the bottom up; the image's from the top down.
                    var p = pixels[((texture.height - 1 - y) * texture.width) + x];
                    var i = ((y * w) + x) * 4;
                    target[i] = p.r;
                    target[i + 1] = p.g;
                    target[i + 2] = p.b;
                    target[i + 3] = p.a;
                }
            }
            var at = new Rectangle(left + ((width - w) / 2), top + ((CaptionHeight - h) / 2), w, h);
            Rl.ImageDraw(ref sheet, text, new Rectangle(0, 0, w, h), at, Raylib_cs.Color.White);
        }
        finally
        {
            Rl.UnloadImage(text);
        }
    }

    private static unsafe byte[] Pixels(Image image) =>
        new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
}
