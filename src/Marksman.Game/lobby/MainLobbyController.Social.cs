using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Game.Platform;
using Marksman.Game.Services;

namespace Marksman.Game.Lobby;

public sealed partial class MainLobbyController
{
    /// <summary>What the lobby says when the cloud step ends: the game has no cloud service.</summary>
    public const string CloudUnavailableKey = "UI_Lobby_CloudUnavailable";

    public void OnShowLeaderboard() => StartSocial(nameof(StartShowLeaderboard));

    public void OnShowAchievement() => StartSocial(nameof(StartShowAchievement));

    /// <summary>After the leaderboard's sign-in; the settings' sign-in button refreshes itself when it is there.</summary>
    public void StartShowLeaderboard() => settingContainer?.SendMessage("GoogleLoginButtonUpdate");

    public void StartShowAchievement() => settingContainer?.SendMessage("GoogleLoginButtonUpdate");

    /// <summary>The sign-in's follow-up: the cloud step, which has no service behind it and ends at once.</summary>
    public void StartSocialCloudSave()
    {
        SetShown(loadingTopPanel, true);
        EndSocialCloudSave(StringDatabase.GetString(CloudUnavailableKey));
    }

    /// <summary>Ends the cloud step: the overlay comes down and the result is reported, then the pending menu runs.</summary>
    public void EndSocialCloudSave(string text)
    {
        SetShown(loadingTopPanel, false);
        PopupDialogController.Create(StringDatabase.GetString("UI_DialogTitleMessage"), text, PopupType.MB_OK, gameObject, moveSocialMenu, PopupDialogController.DefaultCancelFunction);
    }

    /// <summary>The cloud-save button: asks first, with the network there.</summary>
    public void OnGameCloudSave()
    {
        if (!PlatformServices.NetworkReachability.IsReachable)
        {
            ShowNoNetwork();
            return;
        }
        PopupDialogController.Create(
            StringDatabase.GetString("UI_CloudGameSaveTitle"),
            StringDatabase.GetString("UI_CloudGameSaveDesc"),
            PopupType.MB_OKCancle,
            gameObject,
            nameof(StartGameCloudSave));
    }

    /// <summary>The cloud save itself, which has no service behind it: the step ends at once and the player is told.</summary>
    public void StartGameCloudSave()
    {
        SetShown(loadingTopPanel, false);
        PopupDialogController.Create(StringDatabase.GetString("UI_DialogTitleMessage"), StringDatabase.GetString(CloudUnavailableKey), PopupType.MB_OK);
    }

    /// <summary>Shows the promotion banner when the game manager holds a picture not shown yet.</summary>
    public void CrossPromotionBanner()
    {
        var manager = GameManager.Instance;
        var shown = manager.crossPromotionBannerImage != null && !manager.crossPromotionBannerShowed && !string.IsNullOrEmpty(manager.crossPromotionBannerImage_url);
        if (shown && crossPromotionBannerTexture != null)
            crossPromotionBannerTexture.mainTexture = manager.crossPromotionBannerImage;
        SetShown(crossPromotionBannerPanel != null ? crossPromotionBannerPanel.gameObject : null, shown);
    }

    public void OnClickCrossPromotionBanner()
    {
        // Store pages are not opened on a desktop; the link is logged.
        Log.Info("Lobby: the promotion banner links to " + GameManager.Instance.crossPromotionBannerLink_url + ".");
        OnClickCrossPromotionBannerClose();
    }

    public void OnClickCrossPromotionBannerClose()
    {
        SetShown(crossPromotionBannerPanel != null ? crossPromotionBannerPanel.gameObject : null, false);
        ForgetBanner();
    }

    /// <summary>
    /// Run when the lobby starts: the first start shows nothing; later ones show the promotion banner
    /// (there is no more-games window, so the list counts as empty).
    /// </summary>
    public void CheckFirstShowMoreGame()
    {
        var manager = GameManager.Instance;
        if (Prefs.GetBoolean(PrefsKeys.isFirstPlay, true))
        {
            manager.isFirstShowMoreGame = true;
            OnClickCrossPromotionBannerClose();
            return;
        }
        manager.isFirstShowMoreGame = true;
        CrossPromotionBanner();
    }

    public void OnCloseMoreGame() => GameManager.Instance.isFirstShowMoreGame = true;

    private void StartSocial(string menu)
    {
        if (!PlatformServices.NetworkReachability.IsReachable)
        {
            ShowNoNetwork();
            return;
        }
        moveSocialMenu = menu;
        LoginManager.Instance.LoginCheck(loadingTopPanel, gameObject, nameof(StartSocialCloudSave), false);
    }

    private void ShowNoNetwork() =>
        PopupDialogController.Create(StringDatabase.GetString("UI_DialogTitleMessage"), StringDatabase.GetString("SYSTEM_MSG_UnableConnectNetwork"), PopupType.MB_OK);

    private static void ForgetBanner()
    {
        var manager = GameManager.Instance;
        manager.crossPromotionBannerShowed = true;
        manager.crossPromotionBannerImage = null;
        manager.crossPromotionBannerImage_url = string.Empty;
        manager.crossPromotionBannerLink_url = string.Empty;
    }
}
