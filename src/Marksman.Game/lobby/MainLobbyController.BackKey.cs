using Marksman.Engine.Input;
using Marksman.Game.Core.Strings;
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
    /// The back key closes the topmost thing open: a message box, the promotion banner, the settings,
    /// the currency shop; with nothing open it asks whether to quit. The views themselves stay open.
    /// </summary>
    private void OnBackKey()
    {
        if (PopupDialogController.Current is { } box)
        {
            box.AndroidBackKey();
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
            SetShown(settingContainer, false);
            return;
        }
        if (IsShown(chargeShopContainer))
        {
            PlayBackSound();
            SetShown(chargeShopContainer, false);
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

    /// <summary>The close buttons of the settings window and the currency shop.</summary>
    public void OnCloseWindow()
    {
        SetShown(settingContainer, false);
        SetShown(chargeShopContainer, false);
    }
}
