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
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;

namespace Marksman.RangeCheck;

/// <summary>
/// Opens a window, builds each map scene with a stage of that map and saves a picture of it from
/// the firing line; then fires a few scripted bullets at a board and saves a close view of the
/// holes. Pictures go into the folder given as the first argument; a stage name as the second
/// draws only that stage, in its own map.
/// </summary>
internal static class Program
{
    /// <summary>A stage of each map, a stake match and the mini game.</summary>
    private static readonly string[] DefaultStages = ["Stage_7", "Stage_27", "Stage_47", "Stage_Multi_2", "Stage_MiniGame_0"];

    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : ".";
        var stages = args.Length > 1 ? args[1..2] : DefaultStages;
        Log.AddSink(new StandardErrorSink());
        // The view from the firing line, without the match's interface over it.
        return CheckWindow.Run("Marksman range check", new CheckWindowOptions { DrawInterface = false }, window =>
        {
            Prefs.Initialize();
            var data = GameDataBase.GetInstance();
            data.LoadData();
            GameScenes.RegisterAll();
            // A fresh player with every stage open, as when a match scene is started without the lobby.
            Common.mainUserInfo = new UserInfo { currentStageIndex = 300 };
            GameManager.Instance.gamePlayMode = GamePlayMode.Single_Stage;
            foreach (var stage in stages)
            {
                if (StageChoice.Find(data, stage) is not { } row)
                {
                    Log.Error($"There is no stage template \"{stage}\".");
                    return 2;
                }
                LoadStage(window, row);
                window.Frames(3, Path.Combine(folder, $"range-{row.mapSceneName}-{stage}.png"));
            }
            if (args.Length > 1)
                return 0;

            // A figure card up close, as the time races bring them in.
            var card = EngineObject.Instantiate(Marksman.Engine.Assets.Resources.Load<GameObject>(BoardPrefabs.PathOf(BoardStyle.Figure))!);
            card.transform.position = new Vector3(0f, 0f, 4f);
            window.Frames(2, Path.Combine(folder, "figure-card.png"));

            // A near board on the bright range, where the holes show best.
            LoadStage(window, StageChoice.Find(data, "Stage_1")!, MapScenes.OutDoor);
            ShootHoles(window);
            var camera = Camera.main!;
            var board = EngineObject.FindObjectsOfType<TargetBoardBase>().First();
            var centre = board.transform.position + new Vector3(0f, BoardGeometry.CentreHeight, 0f);
            camera.transform.LookAt(centre);
            camera.fieldOfView = 2f * MathF.Atan(0.8f / Vector3.Distance(camera.transform.position, centre)) * Mathf.Rad2Deg;
            window.Frames(2, Path.Combine(folder, "board-holes.png"));
            return 0;
        });
    }

    /// <summary>
    /// Starts a match of <paramref name="row"/>'s stage as the lobby would, in its own map or in
    /// <paramref name="map"/>, and looks down the range.
    /// </summary>
    private static void LoadStage(CheckWindow window, StageData row, string? map = null)
    {
        // The match builds the stage the lobby left here, so each view must set its own.
        Common.nowStageData = row;
        SceneManager.LoadScene(map ?? row.mapSceneName);
        window.Frames(2);
        var shown = InGameManager.Current?.stageController;
        if (shown == null || shown.name != row.stagePrefName)
            Log.Error($"The range shows stage \"{(shown == null ? "none" : shown.name)}\" instead of \"{row.stagePrefName}\".");
        var camera = Camera.main!;
        camera.transform.LookAt(camera.transform.position + new Vector3(0f, -0.03f, 1f));
        window.Frames(1);
    }

    /// <summary>Fires bullets one after another at points around the first board's centre and waits for each to land.</summary>
    private static void ShootHoles(CheckWindow window)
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
                window.Frames(1);
        }
        foreach (var hole in EngineObject.FindObjectsOfType<Transform>().Where(t => t.name.StartsWith("default_bullethole", StringComparison.Ordinal)))
            Console.WriteLine(FormattableString.Invariant($"hole at {hole.position} local {hole.localPosition} parent {hole.parent?.name} {hole.parent?.position}"));
        foreach (var landing in manager.Landings)
            Console.WriteLine(FormattableString.Invariant($"landed: {landing.Score} on {landing.HitObject?.name ?? "nothing"}"));
        window.Frames(30);
    }
}
