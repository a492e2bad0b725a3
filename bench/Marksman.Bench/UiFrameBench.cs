using BenchmarkDotNet.Attributes;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Bench;

/// <summary>
/// One engine frame plus building the interface's draw list, for 300 sprites (sliced, filled,
/// simple; a sixth of them buttons under the pointer's hit testing) and 100 labels whose texts do
/// not change, over three panels (one clipping). The steady state should shape nothing and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private const int SpriteCount = 300;
    private const int LabelCount = 100;

    [GlobalSetup]
    public void Setup()
    {
        EngineState.ResetForTests();
        UiScene.Build(SpriteCount, LabelCount);
        for (var i = 0; i < 10; i++)
        {
            EngineLoop.Frame(1f / 60f);
            UIDrawList.Build();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => EngineState.ResetForTests();

    [Benchmark]
    public int Frame()
    {
        EngineLoop.Frame(1f / 60f);
        return UIDrawList.Build().Count;
    }

    /// <summary>The draw list alone, without the engine frame (and so without hit testing).</summary>
    [Benchmark]
    public int DrawListOnly() => UIDrawList.Build().Count;
}
