/*
 * Draws sample texts with TextEngine and stacks the results on one dark sheet, saved as a PNG. The
 * strings come from the languageData table, and all blocks are rendered first because the sheet's
 * height depends on their sizes. Each block is then blended onto the bitmap pixel by pixel, and
 * the finished bitmap is encoded and written.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Marksman.Engine.Maths;
using Marksman.Engine.Text;
using SkiaSharp;

// Renders one block per interface language (its own name, then sample strings from the game data)
// into one PNG, to look at shaping by eye: Thai marks, Devanagari conjuncts, CJK, Vietnamese marks.
var output = args.Length > 0 ? args[0] : "text-sheet.png";
// The data is looked up beside the program, while a relative output path is resolved against the
// working directory.
var dataPath = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Data", "data.json");
using var document = JsonDocument.Parse(File.ReadAllText(dataPath));
var rows = document.RootElement.GetProperty("languageData").EnumerateArray().ToList();
// Takes the first row with the key and throws if the key or the language is absent. The
// two-character marker becomes a real line break here because the texts are read straight from the
// table.
string Text(string key, string language) =>
    rows.First(r => r.GetProperty("StrKey").GetString() == key).GetProperty(language).GetString()!.Replace("\\n", "\n", StringComparison.Ordinal);

// The first row's field names decide which languages are drawn and in what order, so each sampled
// row must have the same fields.
var languages = rows.First().EnumerateObject().Select(p => p.Name).Where(n => n != "StrKey").ToList();
const int Width = 1200;
const int Margin = 16;
var blocks = new List<(Color32[] Pixels, int Width, int Height)>();
foreach (var language in languages)
{
    // Needs a UI_LanguageType_ row for each language name. The {0} is filled by hand, as the text
    // does not pass through a formatter.
    var sample = $"[FFD700]{Text("UI_LanguageType_" + language, language)}[-]  {Text("RIFLE_0", language)} · {Text("HELP_DESC_5", language)}\n"
        + Text("UI_gameRewardSuccessDesc", language).Replace("{0}", "250", StringComparison.Ordinal);
    var request = new TextLayoutRequest { Text = sample, FontSize = 28, MaxWidth = Width - (2 * Margin) };
    var texture = TextEngine.Render(request);
    blocks.Add((texture.GetPixels32(), texture.width, texture.height));
}

// Thai without spaces in a narrow box wraps between clusters; a big number at the score size.
foreach (var extra in new[]
{
    new TextLayoutRequest { Text = Text("HELP_DESC_5", "Thai"), FontSize = 28, MaxWidth = 260, Alignment = TextAlignment.Center },
    new TextLayoutRequest { Text = "[F5C542]10.9[-]  Tiếng Việt ẤẦẨẪẬ  हिन्दी", FontSize = 56 },
})
{
    var texture = TextEngine.Render(extra);
    blocks.Add((texture.GetPixels32(), texture.width, texture.height));
}

// One margin follows each block and one more stands above the first: heights 40 and 60 give 56 +
// 76 + 16 = 148.
var height = blocks.Sum(b => b.Height + Margin) + Margin;
using var sheet = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
// The canvas is needed only for the background; the blocks are written straight into the bitmap
// afterwards.
using (var canvas = new SKCanvas(sheet))
    canvas.Clear(new SKColor(0x1E, 0x28, 0x32));
var top = Margin;
foreach (var (pixels, width, blockHeight) in blocks)
{
    for (var y = 0; y < blockHeight; y++)
    {
        for (var x = 0; x < width; x++)
        {
            // The block's rows are read from last to first while the sheet is filled downward, so
            // with a height of 40, y = 0 reads row 39. Without the flip the text would stand
            // upside down.
            var p = pixels[((blockHeight - 1 - y) * width) + x];
            if (p.a == 0)
                continue;
            var under = sheet.GetPixel(Margin + x, top + y);
            var a = p.a / 255f;
            // Mixes the text over what is already there by its alpha: red 255 at alpha 128 over 30
            // gives 142 after truncation. The three-part colour is opaque, so the sheet stays
            // opaque.
            sheet.SetPixel(Margin + x, top + y, new SKColor(
                (byte)((p.r * a) + (under.Red * (1 - a))),
                (byte)((p.g * a) + (under.Green * (1 - a))),
                (byte)((p.b * a) + (under.Blue * (1 - a)))));
        }
    }
    top += blockHeight + Margin;
}
using var image = SKImage.FromBitmap(sheet);
using var png = image.Encode(SKEncodedImageFormat.Png, 100);
File.WriteAllBytes(output, png.ToArray());
Console.WriteLine($"Wrote {output} ({Width}x{height}, {blocks.Count} blocks).");
