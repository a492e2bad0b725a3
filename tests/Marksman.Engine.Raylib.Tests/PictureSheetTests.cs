/*
 * Checks composed picture sheets by reading back the written PNG and looking at chosen pixels.
 * Solid writes one-colour source pictures into a temporary folder, PictureSheet.Compose builds the
 * sheet, and Read loads it again. Centre, Backdrop and Pixel then turn cell positions into
 * colours. Gap and Caption repeat the composer's layout, so a change of its margins has to be made
 * here too.
 */
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Raylib.Tests;

/// <summary>Sheets composed from pictures on disk: each picture in its own cell, in order, its shape kept, a missing one marked.</summary>
public sealed class PictureSheetTests : IDisposable
{
    // The layout's fixed margins: the gap around cells and the caption band under each.
    private const int Gap = 8;
    private const int Caption = 30;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-sheet-" + Guid.NewGuid().ToString("N"));

    public PictureSheetTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Pictures_fill_the_cells_row_by_row_and_a_missing_one_leaves_its_cell_marked()
    {
        // The pictures are 20x40, the same proportions as the 10x20 cells, so they fill their
        // cells completely.
        var red = Solid("red.png", 20, 40, 255, 0, 0);
        var blue = Solid("blue.png", 20, 40, 0, 0, 255);
        var green = Solid("green.png", 20, 40, 0, 255, 0);
        using var log = Log.Capture();

        var written = PictureSheet.Compose(
            [new SheetCell(red, "Red"), new SheetCell(blue, "Blue"), new SheetCell(Path.Combine(folder, "none.png"), "None"), new SheetCell(green, "Green")],
            columns: 2, cellWidth: 10, cellHeight: 20, Path.Combine(folder, "sheet.png"));

        Assert.True(written);
        var sheet = Read("sheet.png");
        // The gap stands before the first cell and after each one: the width is 8 + 2 * 18 = 44
        // and the height 8 + 2 * 58 = 124.
        Assert.Equal((Gap + (2 * (10 + Gap)), Gap + (2 * (20 + Caption + Gap))), (sheet.width, sheet.height));
        Assert.Equal((255, 0, 0), Centre(sheet, 0, 0));
        Assert.Equal((0, 0, 255), Centre(sheet, 1, 0));
        Assert.Equal((0, 255, 0), Centre(sheet, 1, 1));
        var missing = Centre(sheet, 0, 1);
        // The look of the mark is left open; it just has to differ from the bare sheet. The
        // missing picture is logged as an error, yet Compose still returns true.
        Assert.NotEqual(Backdrop(sheet), missing);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("none.png", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wide_picture_keeps_its_shape_in_a_tall_cell()
    {
        var wide = Solid("wide.png", 40, 10, 255, 255, 255);

        Assert.True(PictureSheet.Compose([new SheetCell(wide, "Wide")], columns: 1, cellWidth: 20, cellHeight: 40, Path.Combine(folder, "sheet.png")));

        var sheet = Read("sheet.png");
        // 40x10 fitted into 20x40 is 20x5 in the middle of the cell: white there, the backdrop above it.
        Assert.Equal((255, 255, 255), Pixel(sheet, Gap + 10, Gap + 20));
        // The picture covers roughly rows 17 to 23 of the cell, so row 5 lies well above it.
        Assert.Equal(Backdrop(sheet), Pixel(sheet, Gap + 10, Gap + 5));
    }

    [Fact]
    public void A_sheet_that_cannot_be_written_is_reported_as_not_written()
    {
        var red = Solid("red.png", 4, 4, 255, 0, 0);
        // A plain file named taken blocks the creation of a folder with that name, which makes the
        // write fail on any platform.
        File.WriteAllText(Path.Combine(folder, "taken"), "a file where the sheet's folder should be");
        using var log = Log.Capture();

        var written = PictureSheet.Compose([new SheetCell(red, "Red")], 1, 4, 4, Path.Combine(folder, "taken", "sheet.png"));

        Assert.False(written);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error);
    }

    private string Solid(string name, int width, int height, byte r, byte g, byte b)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            // Four bytes per pixel in the order red, green, blue, alpha; full alpha keeps the
            // backdrop from mixing into the tested colour.
            pixels[i + 3] = 255;
        }
        var path = Path.Combine(folder, name);
        RaylibScreenshot.WriteAtomically(path, pixels, width, height);
        return path;
    }

    private Texture2D Read(string name)
    {
        // The 1x1 size is a placeholder: LoadImage replaces it with the size of the file.
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(File.ReadAllBytes(Path.Combine(folder, name))));
        return texture;
    }

    /// <summary>
    /// Valid for 10x20 cells alone, since 5 and 10 are half of those sizes. Column 1, row 1 gives x
    /// = 8 + 18 + 5 = 31 and y = 8 + 58 + 10 = 76.
    /// </summary>
    private static (int, int, int) Centre(Texture2D sheet, int column, int row) =>
        Pixel(sheet, Gap + (column * (10 + Gap)) + 5, Gap + (row * (20 + Caption + Gap)) + 10);

    /// <summary>
    /// Point (1, 1) lies inside the 8 pixel gap at the corner, where no cell can cover it.
    /// </summary>
    private static (int, int, int) Backdrop(Texture2D sheet) => Pixel(sheet, 1, 1);

    /// <summary>A pixel counted from the top left, as the picture is seen.</summary>
    private static (int, int, int) Pixel(Texture2D sheet, int x, int y)
    {
        // Texture rows count from the bottom, so y is flipped: y = 0 reads row height - 1.
        Color32 p = sheet.GetPixel32(x, sheet.height - 1 - y);
        return (p.r, p.g, p.b);
    }
}
