using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using Marksman.Engine.Input;
using Marksman.Engine.Raylib;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Raylib_cs;
using EngineVector2 = Marksman.Engine.Maths.Vector2;
using EngineVector3 = Marksman.Engine.Maths.Vector3;
using Rl = Raylib_cs.Raylib;

namespace Marksman.Bench;

/// <summary>
/// A real match on the outdoor range at 540×960 in a window opened as the game opens it, shot by
/// shot as a player plays it: waiting before the raise, the rifle raised, the scope view, the
/// bullet's flight behind the bullet camera, the pause after the hit; the first shot warms up and
/// the shots after it are measured. Each frame of ours (the
/// engine's whole frame, logic and drawing) is followed by the same picture drawn by bare raylib
/// calls from a copy of what that frame drew (<see cref="BareMatchFrame"/>). The pause after the hit
/// counts until the stage ends; the result screen's opening after the last shot is not steady play,
/// so its frames are reported on a line of their own. Needs a display (xvfb-run).
/// </summary>
internal sealed class MatchFrameBench
{
    private const float Frame = 1f / 60f;

    private static readonly string[] PhaseNames = ["idle", "raised", "scoped", "flight", "after-hit", "result-open"];

    private const int AfterHit = 4;
    private const int ResultOpen = 5;

    private readonly PhaseTimes[] phases = PhaseNames.Select(_ => new PhaseTimes()).ToArray();
    private readonly List<double> allFrames = new();
    private readonly List<(double Ms, int Phase, int Shot)> frameLog = new();
    private int shotNumber;
    private readonly Dictionary<Marksman.Engine.Rendering.Texture2D, Raylib_cs.Texture2D> bareTextures = new();
    private RaylibFrameComposer? composer;
    private RaylibGpuCache? gpu;
    private BareMatchFrame? bare;
    private Shader shader;
    private Raylib_cs.Material material;
    private StageData? stage;
    private readonly string dataFolder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "marksman-match-bench-" + Guid.NewGuid().ToString("N"));

    /// <summary>Plays <paramref name="shots"/> shots (fewer when the stage has fewer bullets), holding each waiting phase for <paramref name="holdFrames"/> frames.</summary>
    public static void RunInterleaved(int shots, int holdFrames = 90)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("MatchFrameBench: no display; run it under xvfb-run. Skipped.");
            return;
        }
        var bench = new MatchFrameBench();
        try
        {
            bench.Setup();
            bench.Play(shots, holdFrames);
        }
        finally
        {
            bench.Cleanup();
        }
        bench.Print();
    }

    private void Setup()
    {
        EngineState.ResetForTests();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibWindow.Open("match frame bench");
        Rl.SetTargetFPS(0);
        Screen.Backend = new RaylibScreenBackend();
        RaylibAudio.Open();
        // The record's saves on each shot write a real preference file the way the game writes it.
        System.IO.Directory.CreateDirectory(dataFolder);
        Marksman.Engine.Storage.PlayerPrefs.Open(dataFolder);
        Marksman.Engine.Storage.PlayerPrefs.WritesInBackground = true;
        Prefs.Initialize();
        var data = GameDataBase.GetInstance();
        data.LoadData();
        GameScenes.RegisterAll();
        var record = new UserInfo { currentStageIndex = 30 };
        Array.Fill(record.riffleDurability, 100);
        Common.mainUserInfo = record;
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Stage;
        stage = data.stageDatase.Values.First(r => r.limitTime == 0 && !r.isRushMode && r.limitBullet >= 5 && r.mapSceneName == MapScenes.OutDoor);
        Common.nowStageData = stage;
        SceneManager.LoadScene(stage.mapSceneName);
        RaylibDrawHooks.DrawUi = RaylibUiRenderer.DrawUi;
        composer = new RaylibFrameComposer();
        gpu = new RaylibGpuCache();
        shader = Rl.LoadShaderFromMemory(RaylibShaderSource.Vertex, RaylibShaderSource.Fragment);
        material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        bare = new BareMatchFrame(shader, material, bareTextures);
        // The opening, until the shooter has control, as a player sees it; not measured.
        for (var i = 0; i < 900 && InGameManager.Current?.mainPlayer is not { isPlayerControl: true }; i++)
            Ours();
    }

    private void Play(int shots, int holdFrames)
    {
        var manager = InGameManager.Current ?? throw new InvalidOperationException("The match did not start.");
        var player = manager.mainPlayer!;
        var board = EngineObject.FindObjectsOfType<TargetBoardBase>().OrderBy(b => b.transform.position.z).First();
        var centre = board.transform.position + (board.transform.up * BoardGeometry.CentreHeight);
        // One shot more than measured: the first is the warm-up (first digits into the glyph atlas,
        // first saves growing their buffers), reported on its own line; the rest is steady play.
        shots = Math.Min(shots, stage!.limitBullet - 1);
        for (var shot = 0; shot <= shots; shot++)
        {
            shotNumber = shot;
            for (var i = 0; i < holdFrames; i++)
                Measure(0);
            InputFeed.SetPointer(new EngineVector2(Screen.width / 2f, Screen.height / 4f));
            InputFeed.SetButton(0, true);
            Until(() => player.playerState == PlayerActionState.FireReady, 900, 1);
            for (var i = 0; i < holdFrames && player.playerState == PlayerActionState.FireReady; i++)
            {
                Aim(manager, player, centre);
                Measure(2);
            }
            Aim(manager, player, centre);
            InputFeed.SetButton(0, false);
            Measure(3);
            Until(() => EngineObject.FindObjectsOfType<BulletController>().All(b => b.isReachedToTarget), 1800, 3);
            Until(() => manager.gameFlowState != InGameFlowState.ReachedBullet && player.isPlayerControl || manager.gameFlowState == InGameFlowState.End, 900, AfterHit);
            if (manager.gameFlowState == InGameFlowState.End)
            {
                for (var i = 0; i < holdFrames; i++)
                    Measure(ResultOpen);
                break;
            }
        }
    }

    private static void Aim(InGameManager manager, PlayerManager player, EngineVector3 point)
    {
        player.transform.LookAt(point);
        player.playerControlRotateValue = player.transform.rotation;
        manager.windVector = EngineVector3.zero;
    }

    private void Until(Func<bool> condition, int limit, int phase)
    {
        for (var i = 0; i < limit && !condition(); i++)
            Measure(phase);
        if (!condition())
            throw new InvalidOperationException($"The match did not leave the {PhaseNames[phase]} phase within {limit} frames.");
    }

    /// <summary>
    /// One frame of ours, then, once the phase's bare copy is taken, one bare frame. A frame of the
    /// pause after the hit that ended the stage (the result screen built) counts as the result's opening.
    /// </summary>
    private void Measure(int phase)
    {
        if (shotNumber == 0)
        {
            WarmUp(phase);
            return;
        }
        var made = EngineObject.MadeCount;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Ours();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (phase == AfterHit && InGameManager.Current?.gameFlowState == InGameFlowState.End)
            phase = ResultOpen;
        var times = phases[phase];
        // Steady play allocates nothing, so each frame that does is named, to be found again headless.
        if (bytes != 0 && phase != ResultOpen)
            Console.WriteLine(FormattableString.Invariant($"  allocating frame: {PhaseNames[phase]} of shot {shotNumber}, frame {times.Ours.Count}, {bytes} B ({lastDrawAllocated} B drawing), flow state {InGameManager.Current?.gameFlowState}"));
        times.AllocatedBytes += bytes;
        times.Allocations.Add(bytes);
        if (EngineObject.MadeCount == made)
        {
            times.SteadyFrames++;
            times.SteadyAllocatedBytes += bytes;
        }
        times.DrawAllocatedBytes += lastDrawAllocated;
        times.Ours.Add(ms);
        times.Logic.Add(ms - lastDrawMs - lastPresentMs);
        times.Present.Add(lastPresentMs);
        allFrames.Add(ms);
        frameLog.Add((ms, phase, shotNumber));
        // What ours just drew, copied untimed (uploads included), then drawn bare.
        bare!.Capture(gpu!);
        times.Meshes = Math.Max(times.Meshes, bare.MeshCount);
        times.Quads = Math.Max(times.Quads, bare.QuadCount);
        start = Stopwatch.GetTimestamp();
        Rl.BeginDrawing();
        bare.Draw();
        var drawn = Stopwatch.GetTimestamp();
        Rl.EndDrawing();
        times.BareTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        times.BareDraw.Add(Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds);
    }

    private readonly long[] warmUpBytes = new long[PhaseNames.Length];
    private readonly int[] warmUpFrames = new int[PhaseNames.Length];

    /// <summary>A frame of the warm-up shot: drawn as any other, only its allocation kept.</summary>
    private void WarmUp(int phase)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Ours();
        warmUpBytes[phase] += GC.GetAllocatedBytesForCurrentThread() - allocated;
        warmUpFrames[phase]++;
    }

    private double lastDrawMs;
    private double lastPresentMs;
    private long lastDrawAllocated;

    private Action? draw;

    // One drawing delegate made once, so a frame counts what the game allocates and not the bench's own closure.
    private void Ours() => EngineLoop.Frame(Frame, draw ??= Draw);

    private void Draw()
    {
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Rl.BeginDrawing();
        composer!.Draw();
        lastDrawAllocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var drawn = Stopwatch.GetTimestamp();
        Rl.EndDrawing();
        lastDrawMs = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds;
        lastPresentMs = Stopwatch.GetElapsedTime(drawn).TotalMilliseconds;
    }

    private void Print()
    {
        Console.WriteLine(FormattableString.Invariant($"Match on the outdoor range with {stage?.stagePrefName}, a window with 4x multisampling as the game opens it; ours is the whole frame, logic included."));
        foreach (var (times, name) in phases.Zip(PhaseNames))
        {
            if (times.Ours.Count == 0)
                continue;
            Console.WriteLine(FormattableString.Invariant(
                $"  {name}: {times.Ours.Count} frames, longest {times.Ours.Max():0.000} ms; median logic {Median(times.Logic):0.000} ms and present {Median(times.Present):0.000} ms; median {Median(times.Allocations):0} bytes allocated a frame, {times.DrawAllocatedBytes / times.Ours.Count} a frame on average drawing; bare draw {Median(times.BareDraw):0.000} ms of {times.Meshes} meshes and {times.Quads} interface quads"));
        }
        Console.WriteLine("  longest frames: " + string.Join(", ", frameLog.OrderByDescending(f => f.Ms).Take(8)
            .Select(f => FormattableString.Invariant($"{PhaseNames[f.Phase]} of shot {f.Shot} {f.Ms:0.0} ms"))));
        Console.WriteLine("  warm-up shot (not measured), bytes a frame: " + string.Join(", ", PhaseNames.Select((name, i) => (name, i))
            .Where(p => warmUpFrames[p.i] > 0).Select(p => FormattableString.Invariant($"{p.name} {warmUpBytes[p.i] / warmUpFrames[p.i]}"))));
        var median = Median(allFrames);
        Console.WriteLine(FormattableString.Invariant($"match steady frames={allFrames.Count} median={median:0.000} longest={allFrames.Max():0.000} longest/median={allFrames.Max() / median:0.00}"));
        var measured = phases.Zip(PhaseNames).Where(p => p.First.Ours.Count > 0 && p.First.BareTimes.Count > 0).ToList();
        // First what tells the game's stalls from the machine's: p99/median beside the bare frames'
        // own; steady-alloc over the frames that made no engine object (no bullet, case, hole or
        // popup); zero-frames counts the frames that allocated nothing.
        foreach (var (times, name) in measured)
        {
            var ours = Median(times.Ours);
            var bare = Median(times.BareTimes);
            Console.WriteLine(FormattableString.Invariant(
                $"  {name}: p99/median={Percentile(times.Ours, 0.99) / ours:0.00} bare-p99/median={Percentile(times.BareTimes, 0.99) / bare:0.00} steady-alloc={times.SteadyAllocatedBytes / Math.Max(1, times.SteadyFrames)} zero-frames={times.Allocations.Count(b => b == 0)}/{times.Allocations.Count}"));
        }
        // Then the last lines, one a phase; alloc is the mean bytes over every frame of the phase.
        foreach (var (times, name) in measured)
        {
            var ours = Median(times.Ours);
            var bare = Median(times.BareTimes);
            Console.WriteLine(FormattableString.Invariant(
                $"match phase={name} ours={ours:0.000} bare={bare:0.000} ratio={ours / bare:0.00} alloc={times.AllocatedBytes / times.Ours.Count} p99={Percentile(times.Ours, 0.99):0.000}"));
        }
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
    }

    private void Cleanup()
    {
        bare?.Dispose();
        composer?.Dispose();
        gpu?.Dispose();
        foreach (var texture in bareTextures.Values)
            Rl.UnloadTexture(texture);
        RaylibUiRenderer.Release();
        if (shader.Id != 0)
            Rl.UnloadShader(shader);
        RaylibAudio.Close();
        Screen.Backend = null;
        if (Rl.IsWindowReady())
            Rl.CloseWindow();
        EngineState.ResetForTests();
        if (System.IO.Directory.Exists(dataFolder))
            System.IO.Directory.Delete(dataFolder, recursive: true);
    }

    private sealed class PhaseTimes
    {
        public List<double> Ours { get; } = new();

        public List<double> BareTimes { get; } = new();

        public List<double> Logic { get; } = new();

        public List<double> Present { get; } = new();

        public List<double> BareDraw { get; } = new();

        public long AllocatedBytes { get; set; }

        public List<double> Allocations { get; } = new();

        public long DrawAllocatedBytes { get; set; }

        public long SteadyAllocatedBytes { get; set; }

        public int SteadyFrames { get; set; }

        public int Meshes { get; set; }

        public int Quads { get; set; }
    }
}
