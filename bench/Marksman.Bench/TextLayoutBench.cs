using System;
using BenchmarkDotNet.Attributes;
using Marksman.Engine.Runtime;
using Marksman.Engine.Text;

namespace Marksman.Bench;

/// <summary>
/// Text cost: a steady-state frame that asks for the layouts of 100 or 1,000 unchanged requests
/// (no shaping, no allocation; their pictures were drawn too, and the cache holds them by bytes),
/// and the cold layout and drawing of a typical label. Labels themselves use none of this: see
/// <see cref="LabelFrameBench"/>.
/// </summary>
[MemoryDiagnoser]
public class TextLayoutBench
{
    private static readonly string[] Samples =
    [
        "Reach level [FFD700]10[-] to enter the Pro Room.",
        "ปืนไรเฟิลฝึกซ้อม",
        "प्रशिक्षण राइफल",
        "训练步枪",
        "훈련용 소총",
        "Súng trường tập bắn",
        "Учебная винтовка",
        "訓練用ライフル",
    ];

    private TextLayoutRequest[] labels = [];
    private readonly TextLayoutRequest typical = new() { Text = "Reach level [FFD700]10[-] to enter the Pro Room.", FontSize = 24, MaxWidth = 300 };
    private readonly TextLayoutRequest typicalThai = new() { Text = "ถึงเลเวล 10 เพื่อเข้าห้องมืออาชีพ", FontSize = 24, MaxWidth = 300 };
    private readonly GlyphAtlas coldAtlas = new(pageSize: 256);
    private TextLayout? typicalLayout;
    private long shapedBefore;

    [Params(100, 1000)]
    public int LabelCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineState.ResetForTests();
        labels = new TextLayoutRequest[LabelCount];
        for (var i = 0; i < LabelCount; i++)
        {
            labels[i] = new TextLayoutRequest
            {
                Text = $"{Samples[i % Samples.Length]} {i}",
                FontSize = (i % 3) switch { 0 => 24, 1 => 28, _ => 40 },
                MaxWidth = i % 2 == 0 ? 0 : 320,
            };
            TextEngine.Render(labels[i]);
        }
        typicalLayout = TextEngine.Layout(typical);
        shapedBefore = TextEngine.ShapeCalls;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        coldAtlas.Dispose();
        EngineState.ResetForTests();
    }

    /// <summary>Every request asks for its layout (printed size), as code measuring texts each frame does.</summary>
    [Benchmark]
    public int FrameOfUnchangedRequests()
    {
        var sum = 0;
        foreach (var label in labels)
            sum += TextEngine.Layout(label).LineCount;
        if (TextEngine.ShapeCalls != shapedBefore)
            throw new InvalidOperationException("An unchanged label was shaped again.");
        return sum;
    }

    [Benchmark]
    public TextLayout ColdLayoutOfATypicalLabel() => TextLayoutBuilder.Build(typical);

    [Benchmark]
    public TextLayout ColdLayoutOfAThaiLabel() => TextLayoutBuilder.Build(typicalThai);

    /// <summary>Every glyph of the label rasterised anew (into a small atlas started over), then the picture composed.</summary>
    [Benchmark]
    public int ColdDrawingOfATypicalLabel()
    {
        coldAtlas.StartOver();
        return TextRasterizer.Draw(typicalLayout!, coldAtlas, null).Pixels.Length;
    }
}
