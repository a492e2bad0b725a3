/*
 * Lays out titled sections of thumbnails in a grid and saves them as one PNG. A first pass over
 * the sections adds up the height, because the bitmap needs its size before anything is drawn; a
 * second pass draws with the same arithmetic. A change to the title height, row height or column
 * count must be made in both passes, or the sheet is cut off or left with empty space.
 */
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>One overview picture of the generated sprites and textures, each with its name, for review.</summary>
internal static class ContactSheet
{
    private const int Width = 1800;
    private const int Cell = 150;
    private const int Thumb = 116;

    public static void Write(string path, IReadOnlyList<(string Title, IReadOnlyList<(string Name, SKBitmap Picture)> Items, int CellSize)> sections)
    {
        var height = 24;
        foreach (var s in sections)
        {
            // A CellSize of zero or less selects the default. It must not exceed Width, or perRow
            // becomes 0 and the division fails.
            var cell = s.CellSize > 0 ? s.CellSize : Cell;
            var perRow = Width / cell;
            // Rounds the rows up: 13 items at 12 per row take 2 rows, so 56 + 2 * 174 = 404
            // pixels.
            height += 56 + ((s.Items.Count + perRow - 1) / perRow * (cell + 24));
        }

        using var bitmap = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Palette.Deep);
        var y = 24f;
        using var checker = Shapes.Fill(Palette.Darken(Palette.PanelTop, 0.1f));
        using var font = Fonts.Bold(13);
        using var label = Shapes.Fill(Palette.TextSecondary);
        foreach (var (title, items, size) in sections)
        {
            var cell = size > 0 ? size : Cell;
            var thumb = size > 0 ? size - 20 : Thumb;
            var perRow = Width / cell;
            Fonts.Centered(canvas, title, Width / 2f, y + 18, 26, Palette.Primary);
            y += 56;
            for (var i = 0; i < items.Count; i++)
            {
                // Centres the columns: cells of 280 fit 6 times, and the 120 pixels left over give
                // a margin of 60.
                var x = (i % perRow * cell) + ((Width - (perRow * cell)) / 2f);
                var top = y + (i / perRow * (cell + 24));
                var box = new SKRect(x + 10, top, x + 10 + thumb, top + thumb);
                canvas.DrawRoundRect(box, 6, 6, checker);
                var picture = items[i].Picture;
                // Shrinks to fit but never enlarges: a 512x1024 picture in a 116 box becomes
                // 58x116.
                var scale = Math.Min(1f, Math.Min(thumb / (float)picture.Width, thumb / (float)picture.Height));
                var w = picture.Width * scale;
                var h = picture.Height * scale;
                using var image = SKImage.FromBitmap(picture);
                canvas.DrawImage(image, new SKRect(box.MidX - (w / 2), box.MidY - (h / 2), box.MidX + (w / 2), box.MidY + (h / 2)), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                var name = items[i].Name;
                // Each round drops two characters and adds the ellipsis, a net loss of one. The
                // length check ends the loop at four characters even if the name is still too
                // wide.
                while (font.MeasureText(name) > cell - 6 && name.Length > 4)
                    name = name[..^2] + "…";
                canvas.DrawText(name, box.MidX, top + thumb + 16, SKTextAlign.Center, font, label);
            }

            y += (items.Count + perRow - 1) / perRow * (cell + 24);
        }

        canvas.Flush();
        PngFile.Write(bitmap, path);
    }
}
