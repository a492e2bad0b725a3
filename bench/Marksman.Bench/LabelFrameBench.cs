using BenchmarkDotNet.Attributes;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Bench;

/// <summary>
/// A headless engine frame plus the interface's draw list, for a match clock whose text changes
/// every frame, and for a screen of 1,000 unchanged labels with distinct texts (more than any
/// count of cached texts would hold).
/// </summary>
[MemoryDiagnoser]
public class LabelFrameBench
{
    private const int ScreenLabels = 1000;

    private string[] clockTexts = [];
    private UILabel? clock;
    private int tick;

    [GlobalSetup(Target = nameof(ClockFrame))]
    public void SetupClock()
    {
        EngineState.ResetForTests();
        clockTexts = LabelScene.ClockTexts();
        clock = LabelScene.Clock();
        for (var i = 0; i < 10; i++)
            ClockFrame();
    }

    [GlobalSetup(Target = nameof(ScreenOf1000LabelsFrame))]
    public void SetupScreen()
    {
        EngineState.ResetForTests();
        LabelScene.Screen(ScreenLabels);
        for (var i = 0; i < 3; i++)
            ScreenOf1000LabelsFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => EngineState.ResetForTests();

    /// <summary>The clock shows a new time every frame, as it does through a whole match.</summary>
    [Benchmark]
    public int ClockFrame()
    {
        clock!.text = clockTexts[tick++ % clockTexts.Length];
        EngineLoop.Frame(1f / 60f);
        return UIDrawList.Build().Count;
    }

    [Benchmark]
    public int ScreenOf1000LabelsFrame()
    {
        EngineLoop.Frame(1f / 60f);
        return UIDrawList.Build().Count;
    }
}
