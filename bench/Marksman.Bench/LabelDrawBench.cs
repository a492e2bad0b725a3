/*
 * Measures label frames with both the engine's logic and the Raylib drawing in each timed call.
 * Each benchmark has its own setup, which opens a window, builds its labels and runs a few frames
 * before measuring starts. OpenWindow sets hasWindow only on success, and the benchmarks and
 * Cleanup return at once while it is false.
 */
using System;
using BenchmarkDotNet.Attributes;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Marksman.Bench;

/// <summary>
/// The label frames of <see cref="LabelFrameBench"/> drawn through the Raylib interface renderer
/// into a window, so the backend's share (texture uploads, quads) is measured too. Needs a display
/// (run under xvfb-run); without one the benchmarks do nothing and say so.
/// </summary>
[MemoryDiagnoser]
public class LabelDrawBench
{
    private const int ScreenLabels = 1000;

    private string[] clockTexts = [];
    private UILabel? clock;
    private int tick;
    private bool hasWindow;

    [GlobalSetup(Target = nameof(ClockFrameDrawn))]
    public void SetupClock()
    {
        if (!OpenWindow())
            return;
        clockTexts = LabelScene.ClockTexts();
        clock = LabelScene.Clock();
        // These frames advance tick, so warm-up shows 99.99 down to 99.90 and measuring starts at
        // 99.89.
        for (var i = 0; i < 10; i++)
            ClockFrameDrawn();
    }

    [GlobalSetup(Target = nameof(ScreenOf1000LabelsDrawn))]
    public void SetupScreen()
    {
        if (!OpenWindow())
            return;
        LabelScene.Screen(ScreenLabels);
        for (var i = 0; i < 3; i++)
            ScreenOf1000LabelsDrawn();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (!hasWindow)
            return;
        // Runs while the window is still open, because CloseWindow destroys the graphics context
        // that raylib's unload calls need.
        RaylibUiRenderer.Release();
        Screen.Backend = null;
        Rl.CloseWindow();
        EngineState.ResetForTests();
    }

    [Benchmark]
    public void ClockFrameDrawn()
    {
        if (!hasWindow)
            return;
        // The hasWindow check also guards clock, which SetupClock assigns only after the window
        // opens.
        clock!.text = clockTexts[tick++ % clockTexts.Length];
        Draw();
    }

    [Benchmark]
    public void ScreenOf1000LabelsDrawn()
    {
        if (!hasWindow)
            return;
        Draw();
    }

    private static void Draw()
    {
        // The static lambda captures nothing, so its delegate is created once and adds no
        // allocation per frame to the memory figures.
        EngineLoop.Frame(1f / 60f, static () =>
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(new Color(30, 42, 50, 255));
            RaylibUiRenderer.DrawUi();
            Rl.EndDrawing();
        });
    }

    private bool OpenWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine("LabelDrawBench: no display; run it under xvfb-run. Skipped.");
            return false;
        }
        EngineState.ResetForTests();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "label draw bench");
        if (!Rl.IsWindowReady())
        {
            Console.WriteLine("LabelDrawBench: the window did not open. Skipped.");
            return false;
        }
        hasWindow = true;
        // Zero removes the frame cap, so EndDrawing does not sleep to hold a rate and inflate the
        // timings.
        Rl.SetTargetFPS(0);
        Screen.Backend = new RaylibScreenBackend();
        return true;
    }
}
