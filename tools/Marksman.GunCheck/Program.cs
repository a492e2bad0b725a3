using System;
using System.Collections.Generic;
using System.IO;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Player;
using Marksman.Game.Prefabs;

namespace Marksman.GunCheck;

/// <summary>
/// Opens a window and saves pictures of the item templates into the folder given as the first
/// argument: every rifle, sight, glove, bullet and the shell casing side by side; a mounted gun
/// firing; the bullet camera following a bullet down a range; an effect drawn over the interface.
/// </summary>
internal static class Program
{
    private static readonly CheckWindowOptions Options = new()
    {
        FrameTime = 1f / 30f,
        Backdrop = new Color(30f / 255f, 42f / 255f, 50f / 255f, 1f),
    };

    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : ".";
        Directory.CreateDirectory(folder);
        return CheckWindow.Run("Marksman gun check", Options, window =>
        {
            Application.persistentDataPath = DataFolders.Resolve(Path.Combine(Path.GetTempPath(), "marksman-guncheck"));
            Prefs.Initialize();
            GameDataBase.GetInstance().LoadData();
            GunPrefabs.RegisterAll((bullet, _) => bullet.AddComponent<StagedFlight>());
            AddSun();

            Shoot(window, ItemShelf.BuildRifles(), 2, Path.Combine(folder, "items-rifles.png"));
            Shoot(window, ItemShelf.BuildGear(), 2, Path.Combine(folder, "items-gear.png"));
            Shoot(window, ItemShelf.BuildSmallItems(), 2, Path.Combine(folder, "items-small.png"));

            var (rig, gun) = MountedGun.Build();
            window.Frames(2);
            gun.Initialize(5);
            gun.OnShoot(Vector3.zero);
            window.Frames(2, Path.Combine(folder, "gun-fire.png"));
            // Close to the receiver as the bolt throws out the case.
            var closeUp = rig[1].transform;
            closeUp.position = new Vector3(0.45f, 0.12f, 0.3f);
            closeUp.LookAt(new Vector3(0.08f, 0.02f, 0f));
            window.Frames(10, Path.Combine(folder, "gun-casing.png"));
            Clear(window, rig);

            var stage = BulletCameraStage.Build();
            window.Frames(4, Path.Combine(folder, "bullet-camera-muzzle.png"));
            Shoot(window, stage, 18, Path.Combine(folder, "bullet-camera.png"));
            Shoot(window, OverlayStage.Build(), 3, Path.Combine(folder, "effect-over-ui.png"));
            return 0;
        });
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

    private static void Shoot(CheckWindow window, IReadOnlyList<GameObject> stage, int frames, string path)
    {
        window.Frames(frames, path);
        Clear(window, stage);
    }

    private static void Clear(CheckWindow window, IReadOnlyList<GameObject> stage)
    {
        foreach (var root in stage)
            EngineObject.Destroy(root);
        window.Frames(1);
    }
}
