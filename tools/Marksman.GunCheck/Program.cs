using System;
using System.Collections.Generic;
using System.IO;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tests.Rendering;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Player;
using Marksman.Game.Prefabs;
using EngineObject = Marksman.Engine.Objects.Object;
using Rl = Raylib_cs.Raylib;

namespace Marksman.GunCheck;

/// <summary>
/// Opens a window and saves pictures of the item templates into the folder given as the first
/// argument: every rifle, sight, glove, bullet and the shell casing side by side; a mounted gun
/// firing; the bullet camera following a bullet down a range; an effect drawn over the interface.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : ".";
        Directory.CreateDirectory(folder);
        RaylibLogBridge.Install();
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.Msaa4xHint);
        Rl.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "Marksman gun check");
        if (!Rl.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened (is a display available?).");
            return 1;
        }
        Screen.Backend = new RaylibScreenBackend();
        RaylibDrawHooks.DrawUi = RaylibUiRenderer.DrawUi;
        var composer = new RaylibFrameComposer();
        try
        {
            Application.persistentDataPath = DataFolders.Resolve(Path.Combine(Path.GetTempPath(), "marksman-guncheck"));
            Prefs.Initialize();
            GameDataBase.GetInstance().LoadData();
            GunPrefabs.RegisterAll((bullet, _) => bullet.AddComponent<StagedFlight>());
            AddSun();

            Shoot(composer, ItemShelf.BuildRifles(), 2, Path.Combine(folder, "items-rifles.png"));
            Shoot(composer, ItemShelf.BuildGear(), 2, Path.Combine(folder, "items-gear.png"));
            Shoot(composer, ItemShelf.BuildSmallItems(), 2, Path.Combine(folder, "items-small.png"));

            var (rig, gun) = MountedGun.Build();
            DrawFrames(composer, 2, null);
            gun.Initialize(5);
            gun.OnShoot(Vector3.zero);
            DrawFrames(composer, 2, Path.Combine(folder, "gun-fire.png"));
            // Close to the receiver as the bolt throws out the case.
            var closeUp = rig[1].transform;
            closeUp.position = new Vector3(0.45f, 0.12f, 0.3f);
            closeUp.LookAt(new Vector3(0.08f, 0.02f, 0f));
            DrawFrames(composer, 10, Path.Combine(folder, "gun-casing.png"));
            Clear(composer, rig);

            var stage = BulletCameraStage.Build();
            DrawFrames(composer, 4, Path.Combine(folder, "bullet-camera-muzzle.png"));
            Shoot(composer, stage, 18, Path.Combine(folder, "bullet-camera.png"));
            Shoot(composer, OverlayStage.Build(), 3, Path.Combine(folder, "effect-over-ui.png"));
            return Marksman.Engine.Logging.Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            composer.Dispose();
            RaylibUiRenderer.Release();
            Screen.Backend = null;
            Rl.CloseWindow();
        }
    }

    /// <summary>A staged record: the shooter owns the item it shows.</summary>
    internal static UserInfo Record(int rifle, int scope, int arm, int bullet)
    {
        var record = new UserInfo();
        Array.Fill(record.riffleDurability, 100);
        record.currentRiffleIndex = rifle;
        record.currentScopeIndex = scope;
        record.currentArmIndex = arm;
        record.currentBulletIndex = bullet;
        return record;
    }

    private static void AddSun()
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.55f, 1f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 0.85f;
        sun.transform.rotation = Quaternion.Euler(40f, -60f, 0f);
        EngineObject.DontDestroyOnLoad(sun.gameObject);
    }

    private static void Shoot(RaylibFrameComposer composer, IReadOnlyList<GameObject> stage, int frames, string path)
    {
        DrawFrames(composer, frames, path);
        Clear(composer, stage);
    }

    private static void Clear(RaylibFrameComposer composer, IReadOnlyList<GameObject> stage)
    {
        foreach (var root in stage)
            EngineObject.Destroy(root);
        DrawFrames(composer, 1, null);
    }

    private static void DrawFrames(RaylibFrameComposer composer, int frames, string? screenshotPath)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var last = frame == frames - 1;
            EngineLoop.Frame(1f / 30f, () =>
            {
                Rl.BeginDrawing();
                Rl.ClearBackground(new Raylib_cs.Color(30, 42, 50, 255));
                composer.Draw();
                if (last && screenshotPath is not null)
                    RaylibScreenshot.Capture(screenshotPath);
                Rl.EndDrawing();
            });
        }
    }
}
