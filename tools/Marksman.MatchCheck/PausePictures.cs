using System.IO;
using System.Linq;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Boards;
using Marksman.Game.Prefabs;
using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Raylib;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core.Player;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Lobby;

namespace Marksman.MatchCheck;

/// <summary>
/// The screens around the shot on a stage: the exit button while waiting with the repair alert and
/// a notice, the scope view with the scope time and the clock running low, the exit dialog over the
/// scoped match opened by the back key (the game paused under it), and play after it is cancelled.
/// </summary>
internal static class PausePictures
{
    public static int Run(CheckWindow window, InGameManager manager, UserInfo record, string folder)
    {
        var player = manager.mainPlayer!;
        // A worn rifle, a special bullet in the gun and a notice, as a game could begin.
        record.riffleDurability[record.currentRiffleIndex] = 0;
        record.currentBulletIndex = 1;
        record.bulletCount[1] = 12;
        manager.CheckWeaponRepairAlert();
        manager.RefreshBulletRemainCount();
        manager.StartCoroutine(manager.RifleRepairNotice());
        window.Frames(20, Path.Combine(folder, "pause-1-waiting-with-exit-button-alert-and-notice.png"));

        InputFeed.SetPointer(new Vector2(Screen.width / 2f, Screen.height / 4f));
        InputFeed.SetButton(0, true);
        for (var frame = 0; frame < 900 && player.playerState != PlayerActionState.FireReady; frame++)
            window.Frames(1);
        var board = EngineObject.FindObjectsOfType<TargetBoardBase>().OrderBy(b => b.transform.position.z).First();
        player.transform.LookAt(board.transform.position + (board.transform.up * BoardGeometry.CentreHeight));
        player.playerControlRotateValue = player.transform.rotation;
        // Past the ready flash that greets the scope.
        window.Frames(60);
        player.remainZoomTime = player.zoomTime * 0.4f;
        if (manager.stageController is { } stage)
            stage.remainTime = Mathf.Min(stage.remainTime, 8.5f);
        window.Frames(8, Path.Combine(folder, "pause-2-scope-time-and-clock-running-low.png"));
        player.remainZoomTime = player.zoomTime * 0.2f;
        window.Frames(8, Path.Combine(folder, "pause-3-scope-time-nearly-out.png"));

        InputFeed.SetKey(KeyCode.Escape, true);
        window.Frames(1);
        InputFeed.SetKey(KeyCode.Escape, false);
        window.Frames(30, Path.Combine(folder, "pause-4-exit-dialog-over-the-match.png"));
        if (manager.exitDialogObject == null || Time.timeScale != 0f)
            Marksman.Engine.Logging.Log.Error("The back key did not open the exit dialog with the game paused.");
        PopupDialogController.Current?.OnCancel();
        window.Frames(20, Path.Combine(folder, "pause-5-play-after-cancel.png"));
        if (!player.isPlayerControl || Time.timeScale != 1f)
            Marksman.Engine.Logging.Log.Error("Cancelling the exit dialog did not give play back.");
        InputFeed.SetButton(0, false);
        window.Frames(2);
        return 0;
    }
}
