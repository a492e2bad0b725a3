using Marksman.Engine.Input;
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby.StageMap;
using Marksman.Game.Services.CrossPromotion;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Game.Lobby;

public sealed partial class MainLobbyController
{
    protected override void Update()
    {
        if (!EngineInput.GetKeyDown(KeyCode.Escape) || IsShown(loadingTopPanel))
            return;
        // A lobby that could not load only has its error box to answer.
        if (loadFailed)
            PopupDialogController.Current?.AndroidBackKey();
        else
            OnBackKey();
    }

    /// <summary>
    /// The back key closes the topmost thing open: a message box, the more-games window, the promotion
    /// banner, the settings, the currency shop, the stage map's popup; with nothing open it asks
    /// whether to quit. The views themselves stay open.
    /// </summary>
    private void OnBackKey()
    {
        if (PopupDialogController.Current is { } box)
        {
            box.AndroidBackKey();
            return;
        }
        if (FindObjectOfType<MoreGameContainer>() is { } moreGames)
        {
            PlayBackSound();
            moreGames.OnClose();
            return;
        }
        if (crossPromotionBannerPanel != null && crossPromotionBannerPanel.gameObject.activeInHierarchy)
        {
            PlayBackSound();
            OnClickCrossPromotionBannerClose();
            return;
        }
        if (IsShown(settingContainer))
        {
            PlayBackSound();
            CloseSettingsStep();
            return;
        }
        if (IsShown(chargeShopContainer))
        {
            PlayBackSound();
            CloseChargeShop();
            return;
        }
        if (StageMapView() is { stageInfoPopup: { } popup } map && popup.activeInHierarchy)
        {
            PlayBackSound();
            map.OnCloseStagePopup();
            return;
        }
        if (multiViewContainer != null && multiViewContainer.GetComponent<Rival.LobbyMultiViewContainer>() is { leaveRoomButton: { } leave } rivals && leave.activeInHierarchy)
        {
            PlayBackSound();
            rivals.OnLeaveRoom();
            return;
        }
        PlayBackSound();
        PopupDialogController.Create(
            StringDatabase.GetString("UI_ApplicationQuitTitle"),
            StringDatabase.GetString("UI_ApplicationQuitMsg"),
            PopupType.MB_OKCancle,
            gameObject,
            nameof(OnConfirmApplicationQuit),
            string.Empty,
            string.Empty,
            exitGame: true);
    }

    private LobbyStageViewContainer? StageMapView() =>
        lobbyViewContainer != null ? lobbyViewContainer.GetComponentInChildren<LobbyStageViewContainer>(includeInactive: true) : null;

    /// <summary>The close buttons of the settings window and the currency shop.</summary>
    public void OnCloseWindow()
    {
        if (SettingPanel() is { } settings)
            settings.OnClickCloseSetting();
        else
            SetShown(settingContainer, false);
        CloseChargeShop();
    }

    /// <summary>In the settings the key closes the consent panel first (its closing question before it), the language list, then the settings.</summary>
    private void CloseSettingsStep()
    {
        var settings = SettingPanel();
        if (settings?.gdprController is { } consent)
        {
            if (IsShown(consent.settingGDPRAppCloseObject))
            {
                consent.OnClickCloseAppQuit();
                return;
            }
            if (IsShown(consent.settingGDPRCheckObject))
            {
                consent.OnCloseSettingGDPRCheckObject();
                return;
            }
        }
        if (settings != null && IsShown(settings.languageListWindow))
        {
            settings.OnCloseLanguageTypeSelect();
            return;
        }
        if (settings != null)
            settings.OnClickCloseSetting();
        else
            SetShown(settingContainer, false);
    }
}
