/*
 * Lets a tester rewrite the player's level, stages, items and currency from the settings panel, or
 * set how long MultiAIManager waits. The record handlers pass a small edit to EditRecord, which
 * finds the current record, applies the edit, saves it and redraws the lobby, in that order.
 * OnAddHelpItem and SetRivalWait check the build themselves instead of going through EditRecord.
 */
using System;
using System.Linq;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.Lobby.Settings;

/// <summary>
/// Developer buttons that edit the player record. They exist for development builds only: outside
/// them each handler does nothing, so a player can never grant themselves currency or progress.
/// </summary>
public sealed partial class SettingContainer
{
    public const int DeveloperCurrency = 100000;

    private static bool DeveloperBuild => Debug.isDebugBuild;

    public void OnInitLevel() => EditRecord(record =>
    {
        record.level = 1;
        record.expValue = 0;
    });

    /// <summary>
    /// Takes the row whose key equals the row count, so the table's keys must run from 1 without
    /// gaps: with 50 rows it reads key 50. If that key is absent, the level stays as it was, though
    /// the record is still saved.
    /// </summary>
    public void OnMaxLevel() => EditRecord(record =>
    {
        var levels = GameDataBase.GetInstance().levelDatase;
        if (levels.TryGetValue(levels.Count, out var last))
        {
            record.level = last.level;
            record.expValue = last.exp;
        }
    });

    public void OnInitStage() => EditRecord(record =>
    {
        record.currentStageIndex = 0;
        Array.Fill(record.currentMedalTypes, MedalType.Size);
    });

    public void OnAllStageClear() => EditRecord(record =>
    {
        // The count is one past the last stage when stages are numbered from 0, as OnInitStage
        // does: with 60 stages this stores 60.
        record.currentStageIndex = GameDataBase.GetInstance().stageDatase.Count;
        Array.Fill(record.currentMedalTypes, MedalType.BronzeMedal);
    });

    public void OnAddCash() => EditRecord(record => record.SetUserCash(DeveloperCurrency, "DebugAddDia"));

    public void OnAddGold() => EditRecord(record => record.SetUserGold(DeveloperCurrency, "DebugAddGold"));

    public void OnInitItem() => EditRecord(record =>
    {
        record.currentRiffleIndex = 0;
        record.currentScopeIndex = 0;
        record.currentBulletIndex = 0;
        record.currentArmIndex = 0;
        for (var i = 0; i < Common.maxItemCount; i++)
        {
            // Index 0 is the starting gear that stays usable; it matches the four selected indices
            // set to 0 above. Other rifles get -1, while other bullets get 0.
            var first = i == 0;
            SetAt(record.riffleDurability, i, first ? 100 : -1);
            SetAt(record.scope, i, first);
            SetAt(record.bulletCount, i, first ? 100 : 0);
            SetAt(record.arm, i, first);
        }
    });

    /// <summary>Every item of the tables; indices past a table's rows are left as they are.</summary>
    public void OnAddAllItem() => EditRecord(record =>
    {
        var data = GameDataBase.GetInstance();
        for (var i = 0; i < Common.maxItemCount; i++)
        {
            if (i < data.rifleDatase.Count)
                SetAt(record.riffleDurability, i, 100);
            if (i < data.scopeDatase.Count)
                SetAt(record.scope, i, true);
            if (i < data.bulletDatase.Count)
                SetAt(record.bulletCount, i, 100);
            if (i < data.armDatase.Count)
                SetAt(record.arm, i, true);
        }
    });

    /// <summary>
    /// Changes the record directly, so unlike the EditRecord handlers it neither saves nor redraws
    /// the lobby itself.
    /// </summary>
    public void OnAddHelpItem()
    {
        if (!DeveloperBuild || Common.mainUserInfo is not { } record)
            return;
        record.zoomItemCount = 99;
        record.noWindItemCount = 99;
    }

    public void MultiAIWait1Sec() => SetRivalWait(1);

    public void MultiAIWait5Sec() => SetRivalWait(5);

    public void MultiAIWait10Sec() => SetRivalWait(10);

    public void MultiAIWait15Sec() => SetRivalWait(15);

    /// <summary>The lobby shows the edited record: its bar, and the stage map rebuilt.</summary>
    public void ResetMainLobyDebug()
    {
        if (MainLobbyController._instance is not { } lobby)
            return;
        lobby.UpdateUserInfo();
        // Must be set before the button is selected below, so that the selection sees the request
        // to rebuild.
        lobby.stageListReset = true;
        var stage = GameObject.Find(MainLobbyController.StageButtonName);
        // The lobby takes a button object and the buttons are known by name, so a temporary object
        // with the right name stands in when no stage button is found. It is destroyed once the
        // selection is made.
        var carrier = stage == null ? new GameObject(MainLobbyController.StageButtonName) : null;
        lobby.SelectedMainLobbyButton(stage ?? carrier!);
        if (carrier != null)
            Destroy(carrier);
    }

    private void EditRecord(Action<UserInfo> edit)
    {
        if (!DeveloperBuild || Common.mainUserInfo is not { } record)
            return;
        edit(record);
        record.SaveData();
        ResetMainLobyDebug();
    }

    private static void SetRivalWait(int seconds)
    {
        if (!DeveloperBuild)
            return;
        MultiAIManager.Instance.multiAIWaitingTime = seconds;
        PopupDialogController.Create(
            Core.Strings.StringDatabase.GetString("UI_DialogTitleMessage"),
            "Multi AI play wait time \n " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " second changed",
            PopupType.MB_OK);
    }

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison covers both ends.
    /// Callers can loop to Common.maxItemCount even when an array is shorter; the extra indices are
    /// skipped.
    /// </summary>
    private static void SetAt<T>(T[] values, int index, T value)
    {
        if ((uint)index < (uint)values.Length)
            values[index] = value;
    }
}
