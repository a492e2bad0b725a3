using System;
using System.IO;
using System.Linq;
using Marksman.Engine.Input;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.UI;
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
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Marksman.PlayScripts;

namespace Marksman.MatchCheck;

/// <summary>
/// Plays one scripted shot of a stage in its map scene with the mouse as the touch and saves
/// pictures of each moment: the range before the rifle comes up, the ready flash over the
/// interface, the scope view zoomed in, the bullet camera mid-flight, the hit with its points, the
/// hole in the board, the help items' buy offer, both help items in use and a bonus box coming down.
/// Pictures go into the folder given as the first argument; the second names the stage ("Stage_1" by default),
/// or is --lobby followed by a language to draw the lobby's views instead, --promotion followed by a
/// language to draw the lobby's promotion screens, --turns for a turn match from the rival lobby, or
/// --settings followed by languages to draw the settings in each.
/// With "--pause" the screens around the shot are drawn: the warnings, the notices and the exit dialog over the match.
/// A time race, the mini game or a stake-match template is played in its own mode; a stake match
/// gives one picture, the match as it opens. With "--results" the result screens are drawn instead.
/// </summary>
internal static class Program
{
    private const string DefaultStage = "Stage_1";
    private const float Frame = 1f / 60f;

    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : ".";
        var stageName = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal) ? args[1] : DefaultStage;
        var results = Array.IndexOf(args, "--results") > 0;
        var pause = Array.IndexOf(args, "--pause") > 0;
        Directory.CreateDirectory(folder);
        Log.AddSink(new StandardErrorSink());
        var option = args.Length > 1 ? args[1] : string.Empty;
        if (option == "--lobby")
            return LobbyPictures.Run(folder, args.Length > 2 ? args[2] : "English");
        if (option == "--promotion")
            return PromotionPictures.Run(folder, args.Length > 2 ? args[2] : "English");
        if (option == "--settings")
            return SettingsPictures.Run(folder, args.Length > 2 ? args[2..] : ["English", "Thai", "Japanese"]);
        if (option == "--turns")
            return TurnPictures.Run(folder);
        return CheckWindow.Run("Marksman match check", new CheckWindowOptions { FrameTime = Frame }, window =>
        {
            Prefs.Initialize();
            var data = GameDataBase.GetInstance();
            data.LoadData();
            GamePrefabs.RegisterAll(data);
            GameScenes.RegisterAll();
            var record = new UserInfo { currentStageIndex = 5, currentRiffleIndex = 3, currentScopeIndex = 2, currentArmIndex = 1, noWindItemCount = 3 };
            Array.Fill(record.riffleDurability, 100);
            Common.mainUserInfo = record;
            var stage = RangeCheck.StageChoice.Find(data, stageName);
            if (stage is null)
            {
                Log.Error($"The stage data has no stage \"{stageName}\".");
                return 2;
            }
            var mode = ModeChoice.Apply(data, stage);
            Common.nowStageData = stage;
            SceneManager.LoadScene(stage.mapSceneName);
            window.Frames(2);

            var manager = InGameManager.Current!;
            if (mode >= GamePlayMode.Multi_1)
            {
                // The turns are not played here: the turn bar as the match opens is the picture.
                window.Frames(30, Path.Combine(folder, "1-turn-match-at-set-up.png"));
                return 0;
            }
            Until(window, () => manager.mainPlayer is { isPlayerControl: true }, 600);
            if (results)
                return ResultMoments.Run(window, manager, record, mode, folder);
            if (pause)
                return PausePictures.Run(window, manager, record, folder);
            var player = manager.mainPlayer!;
            window.Frames(20, Path.Combine(folder, "1-range-before-raise.png"));

            var board = EngineObject.FindObjectsOfType<TargetBoardBase>().OrderBy(b => b.transform.position.z).First();
            var centre = board.transform.position + (board.transform.up * BoardGeometry.CentreHeight);
            InputFeed.SetPointer(new Vector2(Screen.width / 2f, Screen.height / 4f));
            InputFeed.SetButton(0, true);
            Until(window, () => player.playerState == PlayerActionState.FireReady, 900);
            Aim(manager, player, centre);
            window.Frames(4, Path.Combine(folder, "2-ready-flash-over-the-interface.png"));
            Aim(manager, player, centre);
            window.Frames(60, Path.Combine(folder, "3-scope-view-zoomed-in.png"));

            Aim(manager, player, centre);
            InputFeed.SetButton(0, false);
            window.Frames(1);
            var bullet = EngineObject.FindObjectsOfType<BulletController>().First();
            Until(window, () => bullet == null || bullet.transform.position.z > centre.z * 0.5f, 900);
            window.Frames(1, Path.Combine(folder, "4-bullet-camera-mid-flight.png"));
            Until(window, () => bullet == null || bullet.isReachedToTarget, 1800);
            window.Frames(20, Path.Combine(folder, "5-bullet-camera-at-the-hit.png"));
            foreach (var landing in manager.Landings)
                Console.WriteLine("landed: " + landing.Score.ToString(System.Globalization.CultureInfo.InvariantCulture) + " on " + (landing.HitObject?.name ?? "nothing"));

            // Back on the firing line, a close look at the hole through a narrow view.
            Until(window, () => manager.gameFlowState == InGameFlowState.Wait, 600);
            window.Frames(5);
            var camera = player.playerCamera!;
            camera.transform.LookAt(centre);
            camera.fieldOfView = 2f * MathF.Atan(0.7f / Vector3.Distance(camera.transform.position, centre)) * Mathf.Rad2Deg;
            window.Frames(2, Path.Combine(folder, "6-hole-in-the-board.png"));

            // The help items: with none left the buy offer, then both used on the next shot.
            player.SetWaitPosition();
            manager.OnUseZoomItem();
            window.Frames(30, Path.Combine(folder, "7-help-item-buy-offer.png"));
            PopupDialogController.Current?.OnCancel();
            window.Frames(5);
            record.zoomItemCount = 1;
            manager.OnUseZoomItem();
            manager.OnUseNoWindItem();
            window.Frames(12, Path.Combine(folder, "8-help-items-used.png"));
            // A bonus box sinking over the range under its parachute, seen through a narrow view.
            var box = EngineObject.Instantiate(Common.ResourceLoad<GameObject>(BonusBoxPrefabs.CoinBoxPath)!, new Vector3(-2.6f, 0f, 21f), Quaternion.identity, manager.stageController!.transform);
            manager.bonusTargetObject = box;
            window.Frames(90);
            var payload = box.GetComponent<ParachuteBoxTarget>()!.payload!.position + (Vector3.up * 0.3f);
            camera.transform.LookAt(payload);
            camera.fieldOfView = 2f * MathF.Atan(0.9f / Vector3.Distance(camera.transform.position, payload)) * Mathf.Rad2Deg;
            window.Frames(2, Path.Combine(folder, "9-bonus-box-under-its-parachute.png"));

            // The equipment view over the match, from its button and from the help items' offer, each closed back to play.
            EngineObject.Destroy(box);
            player.SetWaitPosition();
            EventDelegate.Execute(manager.changeWeaponButton!.GetComponent<UIButton>()!.onClick);
            window.Frames(20, Path.Combine(folder, "10-equipment-popup.png"));
            manager.EquipmentView!.OnClose();
            window.Frames(5);
            manager.OnViewBuyHelpItem();
            window.Frames(20, Path.Combine(folder, "11-equipment-popup-help-items.png"));
            manager.EquipmentView!.OnClose();
            window.Frames(5, Path.Combine(folder, "12-back-to-play.png"));
            if (!player.isPlayerControl)
                Log.Error("The shooter did not get control back when the equipment view closed.");
            return 0;
        });
    }

    private static void Aim(InGameManager manager, PlayerManager player, Vector3 point)
    {
        player.transform.LookAt(point);
        player.playerControlRotateValue = player.transform.rotation;
        manager.windVector = Vector3.zero;
    }

    private static void Until(CheckWindow window, Func<bool> condition, int limit)
    {
        for (var frame = 0; frame < limit && !condition(); frame++)
            window.Frames(1);
        if (!condition())
            Log.Error("The scripted match did not reach its next moment in " + limit.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames.");
    }
}
