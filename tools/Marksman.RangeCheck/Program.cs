using System;
using System.IO;
using System.Linq;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core.Preferences;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Rl = Raylib_cs.Raylib;
using EngineObject = Marksman.Engine.Objects.Object;

namespace Marksman.RangeCheck;

/// <summary>
/// Opens a window, builds each map scene with a stage of that map and saves a picture of it from
/// the firing line; then fires a few scripted bullets at a board and saves a close view of the
/// holes. Pictures go into the folder given as the first argument.
/// </summary>
internal static class Program
{
    private static readonly (string Map, string Stage)[] Views =
    [
        (MapScenes.InDoor, "Stage_7"),
        (MapScenes.OutDoor, "Stage_27"),
        (MapScenes.NightCity, "Stage_47"),
        (MapScenes.OutDoor, "Stage_Multi_2"),
        (MapScenes.OutDoor, "Stage_MiniGame_0"),
    ];

    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : ".";
        RaylibLogBridge.Install();
        Log.AddSink(new StandardErrorSink());
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.Msaa4xHint);
        Rl.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "Marksman range check");
        if (!Rl.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened (is a display available?).");
            return 1;
        }
        Screen.Backend = new RaylibScreenBackend();
        var composer = new RaylibFrameComposer();
        try
        {
            Prefs.Initialize();
            GameScenes.RegisterAll();
            foreach (var (map, stage) in Views)
            {
                LoadStage(composer, map, stage);
                DrawFrames(composer, 3, Path.Combine(folder, $"range-{map}-{stage}.png"));
            }

            // A figure card up close, as the time races bring them in.
            var card = EngineObject.Instantiate(Marksman.Engine.Assets.Resources.Load<GameObject>(BoardPrefabs.PathOf(BoardStyle.Figure))!);
            card.transform.position = new Vector3(0f, 0f, 4f);
            DrawFrames(composer, 2, Path.Combine(folder, "figure-card.png"));

            LoadStage(composer, MapScenes.OutDoor, "Stage_1");
            ShootHoles(composer);
            var camera = Camera.main!;
            var board = EngineObject.FindObjectsOfType<TargetBoardBase>().First();
            var centre = board.transform.position + new Vector3(0f, BoardGeometry.CentreHeight, 0f);
            camera.transform.LookAt(centre);
            camera.fieldOfView = 2f * MathF.Atan(0.8f / Vector3.Distance(camera.transform.position, centre)) * Mathf.Rad2Deg;
            DrawFrames(composer, 2, Path.Combine(folder, "board-holes.png"));
            return Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            composer.Dispose();
            Screen.Backend = null;
            Rl.CloseWindow();
        }
    }

    private static void LoadStage(RaylibFrameComposer composer, string map, string stage)
    {
        SceneManager.LoadScene(map);
        DrawFrames(composer, 1, null);
        var template = Marksman.Engine.Assets.Resources.Load<GameObject>(StageTemplates.Folder + stage);
        if (template is null)
        {
            Log.Error($"No stage template \"{stage}\".");
            return;
        }
        EngineObject.Instantiate(template);
        var camera = Camera.main!;
        camera.transform.LookAt(camera.transform.position + new Vector3(0f, -0.03f, 1f));
        DrawFrames(composer, 2, null);
    }

    /// <summary>Fires bullets one after another at points around the first board's centre and waits for each to land.</summary>
    private static void ShootHoles(RaylibFrameComposer composer)
    {
        var manager = InGameManager.Current!;
        manager.isGamePlaying = true;
        var watcher = new GameObject("Bullet Camera").AddComponent<StillBulletCamera>();
        var board = EngineObject.FindObjectsOfType<TargetBoardBase>().First();
        var centre = board.transform.position + new Vector3(0f, BoardGeometry.CentreHeight, 0f);
        var offsets = new[] { new Vector2(0f, 0f), new Vector2(0.07f, 0.04f), new Vector2(-0.15f, 0.1f), new Vector2(0.2f, -0.22f), new Vector2(-0.05f, -0.33f) };
        foreach (var offset in offsets)
        {
            var muzzle = MapScenes.FiringPoint + new Vector3(0f, -0.1f, 0.8f);
            var aim = centre + new Vector3(offset.x, offset.y, 0f);
            var bullet = new GameObject("Bullet").AddComponent<BulletController>();
            bullet.transform.position = muzzle;
            bullet.transform.LookAt(aim);
            bullet.bulletFollowCamera = watcher;
            bullet.ShotBullet((aim - muzzle).normalized * 30f, 0.4f, Vector3.zero, false, Vector3.zero);
            for (var frame = 0; frame < 600 && !bullet.isReachedToTarget; frame++)
                DrawFrames(composer, 1, null);
        }
        foreach (var hole in EngineObject.FindObjectsOfType<Transform>().Where(t => t.name.StartsWith("default_bullethole", StringComparison.Ordinal)))
            Console.WriteLine(FormattableString.Invariant($"hole at {hole.position} local {hole.localPosition} parent {hole.parent?.name} {hole.parent?.position}"));
        foreach (var landing in manager.Landings)
            Console.WriteLine(FormattableString.Invariant($"landed: {landing.Score} on {landing.HitObject?.name ?? "nothing"}"));
        DrawFrames(composer, 30, null);
    }

    private static void DrawFrames(RaylibFrameComposer composer, int frames, string? screenshotPath)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var last = frame == frames - 1;
            EngineLoop.Frame(1f / 60f, () =>
            {
                Rl.BeginDrawing();
                composer.Draw();
                if (last && screenshotPath is not null)
                    RaylibScreenshot.Capture(screenshotPath);
                Rl.EndDrawing();
            });
        }
    }
}
