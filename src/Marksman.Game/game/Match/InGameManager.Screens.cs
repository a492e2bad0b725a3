using System.Collections;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The controller's screen services by the names the states, the gun, the views and the buttons
/// call: the looping warning sounds, the exit dialog, the timed notices and the back key.
/// </summary>
public partial class InGameManager
{
    public const string HeartBeatSound = "ingame_heartbeat";
    public const string TimeTickSound = "std_ingame_timecount";
    public const string BackSound = "sys_back_button";

    internal ExitDialog Exit => field ??= new ExitDialog(this);

    internal MatchBackKey BackKey => field ??= new MatchBackKey(this);

    /// <summary>Starts the heartbeat loop, or stops it; a start while it plays does nothing.</summary>
    public void SetHeartHeatSound(bool on) => isHeartBeatSound = SetLoop(HeartBeatSound, isHeartBeatSound, on);

    /// <summary>Starts the clock's tick loop, or stops it; a start while it plays does nothing.</summary>
    public void SetTimeTickSound(bool on) => isTimeTickSound = SetLoop(TimeTickSound, isTimeTickSound, on);

    /// <summary>Both warning loops stop: a shot has left, the game has ended or the match is left.</summary>
    public void StopWarningSounds()
    {
        SetHeartHeatSound(false);
        SetTimeTickSound(false);
    }

    /// <summary>The exit button, the back key and a paused single game: asks whether to leave, with the game paused.</summary>
    public void OnExitButton() => Exit.Open();

    public void OnExitButtonCancel() => Exit.Cancel();

    /// <summary>The exit dialog's OK, and the connection-closed box's: out of the match to the lobby, as from its result.</summary>
    public void OnExitButtonConfirm() => Exit.Confirm();

    public IEnumerator RifleRepairNotice() => Screens.RifleRepairNotice();

    public IEnumerator RifleRepairCompleteNotice() => Screens.RifleRepairCompleteNotice();

    public IEnumerator ChangeDefaltBulletNotice() => Screens.ChangeDefaltBulletNotice();

    /// <summary>A stake match's result saved in the cloud: the overlay goes and a box says how it went. Nothing saves there yet.</summary>
    public void EndMultiResultCloudSave(string text)
    {
        SetShown(loadingTopPanel, false);
        PopupDialogController.Create(StringDatabase.GetString("UI_DialogTitleMessage"), text, PopupType.MB_OK, null, "OnConfirm", "OnCancel");
    }

    public void StartMultiResultCloudSave(bool isSave) { }

    private static bool SetLoop(string sound, bool playing, bool on)
    {
        if (on == playing)
            return playing;
        if (on)
            SoundManager.Instance.PlaySFX(sound, 0f, loop: true);
        else
            SoundManager.Instance.StopSFX(sound);
        return on;
    }
}
