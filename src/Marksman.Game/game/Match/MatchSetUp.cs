using System.Collections.Generic;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Stage;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// Prepares the match scene once, when the controller starts: the data and stage a scene opened on
/// its own lacks, the interface hidden until the opening, the stage built from its template and the
/// players dressed from their records; and, at teardown, releases the models the gun cached.
/// </summary>
internal sealed class MatchSetUp
{
    private readonly InGameManager match;

    public MatchSetUp(InGameManager match) => this.match = match;

    /// <summary>False when the stage cannot be played (the way back to the lobby has begun, or there is nothing to play).</summary>
    public bool Run()
    {
        var placed = EngineObject.FindObjectOfType<StageControllerBase>();
        if (Common.nowStageData is null && placed == null)
        {
            // A bare range with no stage chosen and none placed: nothing to play, nothing to report.
            return false;
        }
        match.isGoMainLobby = false;
        match.isChangeDefaltBullet = false;
        match.isMultiPauseLeaveRoom = false;
        match.RegisterTurnReceivers();
        match.SetShown(match.emoticonButton, MatchMode.IsStakeMatch);
        match.SetShown(match.emoticonGroups, false);

        var data = GameDataBase.GetInstance();
        if (data.stageDatase.Count == 0)
            LoadMissingData(data);
        if (Common.nowStageData is null && placed != null)
            AdoptPlacedStage(data, placed);
        match.TopBars.HideAtSetUp();
        HideInterface();
        if (!CreateStage(placed))
            return false;
        SetUpPlayers();
        match.TopBars.ResetTurnTimer();
        MatchPreloader.Preload(Common.mainUserInfo);
        PreloadShotSound();
        match.rifleRepairDiaPrice = 0;
        match.rifleRepairGoldPrice = 0;
        match.emoticonTimer = 0f;
        match.emoticonWaitingTime = 5;
        return true;
    }

    /// <summary>The models of the equipped rifle, sight, bullet and gear, under the keys the gun cached them by.</summary>
    public static void ReleaseEquipmentModels(UserInfo record)
    {
        var data = GameDataBase.GetInstance();
        Common.ResourceUnload(GunBaseController.RifleFolder + data.GetRifleData(record.currentRiffleIndex).prefName);
        Common.ResourceUnload(GunBaseController.ScopeFolder + data.GetScopeData(record.currentScopeIndex).prefName);
        Common.ResourceUnload(GunBaseController.BulletFolder + data.GetBulletData(record.currentBulletIndex).prefName);
        Common.ResourceUnload(GunBaseController.ArmFolder + data.GetArmData(record.currentArmIndex).prefName);
    }

    /// <summary>The scene was opened without the start-up: the tables and a record of its own.</summary>
    private static void LoadMissingData(GameDataBase data)
    {
        Prefs.Initialize();
        data.LoadData();
        var user = new UserInfo();
        user.LoadData();
        user.currentStageIndex = 300;
        Common.mainUserInfo = user;
    }

    /// <summary>No stage was chosen: the one placed in the scene is played, found in the table by its name.</summary>
    private static void AdoptPlacedStage(GameDataBase data, StageControllerBase placed)
    {
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Stage;
        foreach (var key in SortedKeys(data.stageDatase))
        {
            if (data.stageDatase[key].stagePrefName == placed.name.Replace("(Clone)", string.Empty, System.StringComparison.Ordinal))
            {
                Common.nowStageData = data.stageDatase[key];
                break;
            }
        }
        if (Common.mainUserInfo is { } user)
        {
            user.currentStageIndex = 300;
            user.zoomItemCount = 99;
            user.noWindItemCount = 99;
        }
    }

    private void HideInterface()
    {
        foreach (var hidden in new[]
        {
            match.inGameTimmerObject, match.changeWeaponButton, match.disableWindUseItemButton, match.zoomUseItemButton,
            match.bulletRemainCountGroup, match.rifleRepairNoticeLabel, match.rifleRepairCompleteNoticeLabel, match.weaponRepairAlert,
            match.comboGroups, match.exitButton, match.stageSuccessResultGroup, match.stageFailResultGroup, match.rushResultGroup,
            match.startGroup, match.windContainer, match.remainScopeTimeGameZoomUI, match.warringAlertUI, match.levelupGroup,
            match.loadingTopPanel, match.tutorial_1_EquipRifle_Desc, match.tutorial_2_Aim_Desc, match.tutorial_3_Shot_Desc,
        })
        {
            match.SetShown(hidden, false);
        }
    }

    /// <summary>A fresh instance of the stage's template takes the place of any stage placed in the scene.</summary>
    private bool CreateStage(StageControllerBase? placed)
    {
        var created = StageTemplate.Create(Common.nowStageData);
        if (created == null)
        {
            ReturnToLobbyWithMessage();
            return false;
        }
        if (placed != null)
            EngineObject.DestroyImmediate(placed.gameObject);
        match.stageController = created;
        match.beforeStagePrefName = created.name;
        if (MatchMode.IsTutorial)
            match.SetShown(created.transform.Find("TutorialPointSphere")?.gameObject, false);
        return true;
    }

    private void ReturnToLobbyWithMessage()
    {
        match.isGoMainLobby = true;
        match.isGamePlaying = false;
        PopupDialogController.Create(LocalText("UI_Notice", "Notice"), LocalText("UI_NotFoundStage", InGameManager.MissingStageMessage), PopupType.MB_OK, match.gameObject, nameof(InGameManager.OnMissingStageConfirm));
    }

    private void SetUpPlayers()
    {
        var main = match.mainPlayer;
        if (main != null)
        {
            if (Common.mainUserInfo is { } record)
                main.userInfo = record;
            main.Initilaize();
            match.mainBulletFollowCamera = main.bulletFollowCamera;
            main.gameObject.SetActive(true);
        }
        if (MatchMode.IsOfflineBattle && match.offlineBattlePlayer2 != null)
        {
            if (match.rivalPlayer != null && match.rivalPlayer != match.offlineBattlePlayer2)
                match.rivalPlayer.gameObject.SetActive(false);
            match.rivalPlayer = match.offlineBattlePlayer2;
        }
        else if (match.offlineBattlePlayer2 != null)
        {
            match.offlineBattlePlayer2.gameObject.SetActive(false);
        }
        var rival = match.rivalPlayer;
        if (rival == null)
            return;
        if (MatchMode.IsTurnMode)
        {
            // A match opened without the lobby's rival record plays against a new player's equipment.
            Common.rivalUserInfo ??= new UserInfo();
            rival.userInfo = Common.rivalUserInfo;
            rival.Initilaize();
        }
        rival.gameObject.SetActive(false);
    }

    private static void PreloadShotSound()
    {
        if (Common.mainUserInfo is not { } record)
            return;
        var sound = record.GetEquipRifleData().shotSoundName;
        SoundManager.Instance.PreloadSFX(sound);
        Log.Info("Common.mainUserInfo.GetEquipRifleData().shotSoundName:" + sound);
    }

    private static string LocalText(string key, string fallback)
    {
        var text = Marksman.Game.Core.Strings.LocalStringDatabase.GetString(key);
        return string.IsNullOrEmpty(text) || text == key ? fallback : text;
    }

    private static List<int> SortedKeys(Dictionary<int, StageData> table)
    {
        var keys = new List<int>(table.Keys);
        keys.Sort();
        return keys;
    }
}
