using System;
using System.IO;
using System.Linq;
using Marksman.Engine.Input;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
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
using EngineObject = Marksman.Engine.Objects.Object;
using Rl = Raylib_cs.Raylib;

namespace Marksman.MatchCheck;

/// <summary>
/// Plays one scripted shot of a stage in its map scene with the mouse as the touch and saves
/// pictures of each moment: the range before the rifle comes up, the ready flash over the
/// interface, the scope view zoomed in, the bullet camera mid-flight and the hole in the board.
/// Pictures go into the folder given as the first argument; the second names the stage ("Stage_1" by default).
/// </summary>
internal static class Program
{
    private const string DefaultStage = "Stage_1";
    private const float Frame = 1f / 60f;

    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : ".";
        var stageName = args.Length > 1 ? args[1] : DefaultStage;
        Directory.CreateDirectory(folder);
        RaylibLogBridge.Install();
        Log.AddSink(new StandardErrorSink());
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.Msaa4xHint);
        Rl.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "Marksman match check");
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
            Prefs.Initialize();
            var data = GameDataBase.GetInstance();
            data.LoadData();
            GamePrefabs.RegisterAll(data);
            GameScenes.RegisterAll();
            var record = new UserInfo { currentStageIndex = 5, currentRiffleIndex = 3, currentScopeIndex = 2, currentArmIndex = 1 };
            Array.Fill(record.riffleDurability, 100);
            Common.mainUserInfo = record;
            GameManager.Instance.gamePlayMode = GamePlayMode.Single_Stage;
            var stage = data.stageDatase.Values.First(r => r.stagePrefName == stageName);
            Common.nowStageData = stage;
            SceneManager.LoadScene(stage.mapSceneName);
            Draw(composer, 2, null);

            var manager = InGameManager.Current!;
            Until(composer, () => manager.mainPlayer is { isPlayerControl: true }, 600);
            var player = manager.mainPlayer!;
            Draw(composer, 20, Path.Combine(folder, "1-range-before-raise.png"));

            var board = EngineObject.FindObjectsOfType<TargetBoardBase>().OrderBy(b => b.transform.position.z).First();
            var centre = board.transform.position + (board.transform.up * BoardGeometry.CentreHeight);
            InputFeed.SetPointer(new Vector2(Screen.width / 2f, Screen.height / 4f));
            InputFeed.SetButton(0, true);
            Until(composer, () => player.playerState == PlayerActionState.FireReady, 900);
            Aim(manager, player, centre);
            Draw(composer, 4, Path.Combine(folder, "2-ready-flash-over-the-interface.png"));
            Aim(manager, player, centre);
            Draw(composer, 60, Path.Combine(folder, "3-scope-view-zoomed-in.png"));

            Aim(manager, player, centre);
            InputFeed.SetButton(0, false);
            Draw(composer, 1, null);
            var bullet = EngineObject.FindObjectsOfType<BulletController>().First();
            Until(composer, () => bullet == null || bullet.transform.position.z > centre.z * 0.5f, 900);
            Draw(composer, 1, Path.Combine(folder, "4-bullet-camera-mid-flight.png"));
            Until(composer, () => bullet == null || bullet.isReachedToTarget, 1800);
            Draw(composer, 20, Path.Combine(folder, "5-bullet-camera-at-the-hit.png"));
            foreach (var landing in manager.Landings)
                Console.WriteLine("landed: " + landing.Score.ToString(System.Globalization.CultureInfo.InvariantCulture) + " on " + (landing.HitObject?.name ?? "nothing"));

            // Back on the firing line, a close look at the hole through a narrow view.
            Until(composer, () => manager.gameFlowState == InGameFlowState.Wait, 600);
            Draw(composer, 5, null);
            var camera = player.playerCamera!;
            camera.transform.LookAt(centre);
            camera.fieldOfView = 2f * MathF.Atan(0.7f / Vector3.Distance(camera.transform.position, centre)) * Mathf.Rad2Deg;
            Draw(composer, 2, Path.Combine(folder, "6-hole-in-the-board.png"));
            return Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            composer.Dispose();
            Screen.Backend = null;
            Rl.CloseWindow();
        }
    }

    private static void Aim(InGameManager manager, PlayerManager player, Vector3 point)
    {
        player.transform.LookAt(point);
        player.playerControlRotateValue = player.transform.rotation;
        manager.windVectorValue = Vector3.zero;
    }

    private static void Until(RaylibFrameComposer composer, Func<bool> condition, int limit)
    {
        for (var frame = 0; frame < limit && !condition(); frame++)
            Draw(composer, 1, null);
        if (!condition())
            Log.Error("The scripted match did not reach its next moment in " + limit.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames.");
    }

    private static void Draw(RaylibFrameComposer composer, int frames, string? screenshotPath)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var last = frame == frames - 1;
            EngineLoop.Frame(Frame, () =>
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
