using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using BenchmarkDotNet.Attributes;
using Marksman.Engine.Assets;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Intro;
using Marksman.Game.Scenes;

namespace Marksman.Bench;

/// <summary>
/// Start-up: the intro scene from its first frame to the lobby's activation, headless with a fresh
/// data folder, the data and record loads and the preloads included. The fixed hold after the data
/// is loaded is skipped; the consent check's short waits only cost frames on the stepped clock.
/// </summary>
[MemoryDiagnoser]
public class IntroStartupBench
{
    private const int FrameLimit = 1000;

    private string folder = string.Empty;

    [GlobalSetup]
    public void Setup() => folder = Path.Combine(Path.GetTempPath(), "marksman-bench-intro");

    [Benchmark]
    public int IntroToLobby() => RunOnce(folder);

    /// <summary>
    /// One cold start in this process, timed from the process's own start: prints the milliseconds
    /// to the lobby's activation and the part of it spent in the intro's frames.
    /// </summary>
    public static void MeasureFromProcessStart()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var folder = Path.Combine(Path.GetTempPath(), "marksman-bench-intro-cold");
        var clock = Stopwatch.StartNew();
        var frames = RunOnce(folder);
        var intro = clock.Elapsed.TotalMilliseconds;
        var total = (DateTime.UtcNow - started).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Process start to lobby activation: {total:F0} ms ({intro:F0} ms in {frames} intro frames, the 3 s hold skipped)."));
    }

    private static int RunOnce(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        EngineState.ResetForTests();
        CoreStaticState.ResetForTests();
        Resources.RootPath = FindResourceRoot();
        PlayerPrefs.Open(folder);
        Application.persistentDataPath = folder;
        IntroLoading.dataHoldSeconds = 0f;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Intro);
        var frames = 0;
        while (SceneManager.activeSceneName != GameScenes.Lobby)
        {
            if (++frames > FrameLimit)
                throw new InvalidOperationException("The intro did not reach the lobby within " + FrameLimit.ToString(CultureInfo.InvariantCulture) + " frames.");
            EngineLoop.Frame(1f / Application.targetFrameRate);
        }
        return frames;
    }

    /// <summary>The repository's resource folder, found upwards from wherever the benchmark host runs.</summary>
    private static string FindResourceRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets", "Resources");
            if (File.Exists(Path.Combine(candidate, "Data", "data.json")))
                return candidate;
        }
        throw new DirectoryNotFoundException("assets/Resources was not found above " + AppContext.BaseDirectory);
    }
}
