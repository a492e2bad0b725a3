using System;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Lobby;

public sealed partial class MainLobbyController
{
    /// <summary>The stage map's build or refresh, called by name on its view.</summary>
    public const string ResetViewContainerFunction = "ResetViewContainer";

    /// <summary>The equipment view's tab selection, called by name with the tab's object.</summary>
    public const string SelectedMainTabFunction = "OnSelectedMainTab";

    /// <summary>
    /// The four main buttons: opens the view the button's name gives. Opening the stage map, the time
    /// race or the equipment again rebuilds it; the rival view opens once until another view is chosen.
    /// </summary>
    public void SelectedMainLobbyButton(GameObject button)
    {
        if (!EnumUtil<SelectedLobbyType>.TryParse(button.name, out var type))
            return;
        if (type >= SelectedLobbyType.Size)
            return;
        if (!stageListReset && type == selectedLobbyType)
            return;
        selectedLobbyType = type;
        UIHelper.ResetReverseTweener(mainLobbyButtons[(int)type], isChild: false);
        SetShown(currentViewTab, false);

        switch (type)
        {
            case SelectedLobbyType.Stage:
                OpenView(lobbyViewContainer);
                // The view's behaviour sits on its scroll view, under the object the lobby shows.
                lobbyViewContainer?.BroadcastMessage(ResetViewContainerFunction);
                selectedLobbyType = SelectedLobbyType.Null;
                CloseMenuButtons();
                SetShown(breakButton, true);
                break;
            case SelectedLobbyType.TimeRace:
                OpenView(timeRaceViewContainer);
                selectedLobbyType = SelectedLobbyType.Null;
                CloseMenuButtons();
                SetShown(breakButton, true);
                break;
            case SelectedLobbyType.Multi:
                OpenView(multiViewContainer);
                // The back button belongs to the stage map and the time races; it would go back from nothing here.
                SetShown(breakButton, false);
                break;
            case SelectedLobbyType.Equipment:
                ShowInterstitial();
                OpenView(equipmentViewContainer);
                selectedLobbyType = SelectedLobbyType.Null;
                CloseMenuButtons();
                SetShown(breakButton, false);
                SelectRifleTab();
                break;
        }

        if (IsShown(currentViewTab))
            UIHelper.ResetForwardTweener(currentViewTab, isChild: true);
        stageListReset = false;
    }

    /// <summary>The break button: back from the stage map or the time race to the main menu.</summary>
    public void BreakMainUI()
    {
        SetShown(currentViewTab, false);
        ShowMenuButtons();
        SetShown(breakButton, false);
    }

    public void ShowMenuButtons()
    {
        foreach (var item in menuButtons)
            SetShown(item, true);
        SetShown(breakButton, false);
    }

    public void CloseMenuButtons()
    {
        foreach (var item in menuButtons)
            SetShown(item, false);
    }

    /// <summary>The charge buttons, named after the shop tab they open ("_Dia" or "_Gold").</summary>
    public void OnChargeButton(GameObject button)
    {
        if (!EnumUtil<ShopData.ChargeType>.TryParse(button.name, out var type))
            return;
        OpenChargeShop(type);
    }

    /// <summary>The settings button: the settings panel opens with the lobby's busy overlay, then an interstitial.</summary>
    public void OnClickSetting()
    {
        if (SettingPanel() is { } settings)
            settings.Initialize(loadingTopPanel);
        else
            OpenWindow(settingContainer);
        ShowInterstitial();
    }

    private Settings.SettingContainer? SettingPanel() =>
        settingContainer != null ? settingContainer.GetComponent<Settings.SettingContainer>() : null;

    /// <summary>Opens the view of <paramref name="name"/> as its main button would.</summary>
    private void SelectByName(string name)
    {
        var carrier = new GameObject(name);
        try
        {
            SelectedMainLobbyButton(carrier);
        }
        finally
        {
            Destroy(carrier);
        }
    }

    private void OpenView(GameObject? view)
    {
        if (view == null)
            LogMissing("view for " + selectedLobbyType);
        currentViewTab = view;
        SetShown(view, true);
    }

    private static void OpenWindow(GameObject? window)
    {
        SetShown(window, true);
        UIHelper.ResetForwardTweener(window, isChild: true);
    }

    private void SelectRifleTab()
    {
        if (equipmentViewContainer == null)
            return;
        var rifle = GameObject.Find(RifleTabName);
        if (rifle != null)
        {
            equipmentViewContainer.BroadcastMessage(SelectedMainTabFunction, rifle);
            return;
        }
        var carrier = new GameObject(RifleTabName);
        // The view's behaviour may sit on an object inside its place, as the stage map's does.
        equipmentViewContainer.BroadcastMessage(SelectedMainTabFunction, carrier);
        Destroy(carrier);
    }
}
