using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using BenchmarkDotNet.Attributes;
using Marksman.Engine.Assets;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Strings;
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
    private const int ColdRuns = 5;
    private const string OnceArgument = "--startup-cold-once";

    /// <summary>What the intro did up to each step text, by the text's key ("Intro_Loading9" is the lobby's load figure).</summary>
    private static readonly (string Key, string Work)[] StepWork =
    [
        ("Intro_Loading2", "consent check, music decode started, first effect"),
        ("Intro_Loading3", "voice decode started, game data"),
        ("Intro_Loading5", "step text"),
        ("Intro_Loading4", "player record"),
        ("Intro_Loading6", "unlock memory, promotion check, hold"),
        ("Intro_Loading7", "step text"),
        ("Intro_Loading8", "bullet hole and hit templates"),
        ("Intro_Loading9", "voices taken, ready effect, rival, lobby load started"),
        ("Intro_Loading10", "lobby scene loaded"),
    ];

    private string folder = string.Empty;

    [GlobalSetup]
    public void Setup() => folder = Path.Combine(Path.GetTempPath(), "marksman-bench-intro");

    [Benchmark]
    public int IntroToLobby() => RunOnce(folder, null);

    public static bool IsOnceArgument(string argument) => argument == OnceArgument;

    /// <summary>
    /// Five cold starts, each a fresh process of this benchmark: prints each run's total, the median
    /// share of every start-up step, and last the median total from process start to the lobby's activation.
    /// </summary>
    public static void RunColdSeries()
    {
        var runs = new List<Dictionary<string, double>>();
        for (var i = 0; i < ColdRuns; i++)
        {
            var steps = RunChild();
            runs.Add(steps);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {i + 1}: {steps["total"]:F0} ms"));
        }
        var median = Median(runs.Select(r => r["total"]));
        Console.WriteLine("share of each step (median ms over the runs, % of the median total):");
        foreach (var step in runs[0].Keys.Where(k => k != "total"))
        {
            var ms = Median(runs.Select(r => r.GetValueOrDefault(step)));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {step,-58} {ms,7:F1} ms {ms / median * 100,5:F1} %"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup cold median={median:F0} runs={ColdRuns}"));
    }

    /// <summary>
    /// One cold start in this process, timed from the process's own start: prints one line per step,
    /// "step|NAME|MS", and "step|total|MS" from the process start to the lobby's activation.
    /// </summary>
    public static void MeasureOnceFromProcessStart()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var entered = DateTime.UtcNow;
        var marks = new List<(string Step, long At)>();
        var clock = Stopwatch.StartNew();
        var last = Stopwatch.GetTimestamp();
        RunOnce(Path.Combine(Path.GetTempPath(), "marksman-bench-intro-cold-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture)), marks);
        var total = (entered - started).TotalMilliseconds + clock.Elapsed.TotalMilliseconds;
        Report("runtime start to the benchmark's Main", (entered - started).TotalMilliseconds);
        foreach (var (step, at) in marks)
        {
            Report(step, Stopwatch.GetElapsedTime(last, at).TotalMilliseconds);
            last = at;
        }
        Report("total", total);
    }

    private static void Report(string step, double ms) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"step|{step}|{ms:F2}"));

    private static Dictionary<string, double> RunChild()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new InvalidOperationException("No path to this program."))
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(OnceArgument);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The cold-start run did not start.");
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException("A cold-start run failed (exit " + child.ExitCode.ToString(CultureInfo.InvariantCulture) + "):\n" + output);
        var steps = new Dictionary<string, double>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split('|');
            if (parts.Length == 3 && parts[0] == "step")
                steps[parts[1]] = steps.GetValueOrDefault(parts[1]) + double.Parse(parts[2], CultureInfo.InvariantCulture);
        }
        return steps.ContainsKey("total") ? steps : throw new InvalidOperationException("A cold-start run printed no total:\n" + output);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>Runs the intro to the lobby; with <paramref name="marks"/>, notes when each step ended.</summary>
    private static int RunOnce(string folder, List<(string Step, long At)>? marks)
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
        marks?.Add(("engine set-up, intro scene asked for", Stopwatch.GetTimestamp()));
        IntroLoading? watched = null;
        var frames = 0;
        while (SceneManager.activeSceneName != GameScenes.Lobby)
        {
            if (++frames > FrameLimit)
                throw new InvalidOperationException("The intro did not reach the lobby within " + FrameLimit.ToString(CultureInfo.InvariantCulture) + " frames.");
            EngineLoop.Frame(1f / Application.targetFrameRate);
            if (marks is not null && watched is null && Marksman.Engine.Objects.Object.FindObjectOfType<IntroLoading>() is { } intro)
            {
                watched = intro;
                marks.Add(("intro's first frame (scene built, services, texts)", Stopwatch.GetTimestamp()));
                intro.StepTextShown += text => MarkStep(marks, text);
            }
        }
        if (marks is not null)
        {
            marks.Add(("lobby activation", Stopwatch.GetTimestamp()));
            Directory.Delete(folder, recursive: true);
        }
        return frames;
    }

    /// <summary>Closes the step whose text just gave way; repeated progress figures fold into one step.</summary>
    private static void MarkStep(List<(string Step, long At)> marks, string text)
    {
        var key = StepWork.FirstOrDefault(s => Matches(s.Key, text));
        if (key.Key is null)
            return;
        var name = "until " + key.Key + ": " + key.Work;
        if (marks.Any(m => m.Step == name))
            return;
        marks.Add((name, Stopwatch.GetTimestamp()));
    }

    private static bool Matches(string key, string text)
    {
        var shown = LocalStringDatabase.GetString(key);
        var placeholder = shown.IndexOf("{0}", StringComparison.Ordinal);
        return placeholder >= 0 ? text.StartsWith(shown[..placeholder], StringComparison.Ordinal) : text == shown;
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
