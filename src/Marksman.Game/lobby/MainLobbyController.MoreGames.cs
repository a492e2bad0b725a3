using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Services.CrossPromotion;
using Marksman.Game.Services.Publisher;

namespace Marksman.Game.Lobby;

public sealed partial class MainLobbyController
{
    /// <summary>Where the more-games window opens; the lobby's own child "CenterAnchor" when none is set.</summary>
    public Transform? centerAnchor;

    /// <summary>
    /// Run when the lobby starts: the first start shows nothing. Later starts show the promotion
    /// banner while there are no promoted games or their window was shown already; otherwise the
    /// banner is dropped and the window opens once its pictures have finished downloading.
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
        var moreGames = MoreGameManager.Instance;
        if (moreGames.moreGamePackages.Count == 0 || manager.isFirstShowMoreGame)
        {
            manager.isFirstShowMoreGame = true;
            CrossPromotionBanner();
            return;
        }
        ForgetBanner();
        if (!moreGames.isDownloadComplete)
            return;
        manager.isFirstShowMoreGame = true;
        OpenMoreGameWindow();
    }

    /// <summary>The more-games button of a message box (the quit question's): the publisher's promotion popup, when it has one to show.</summary>
    public void OnClickMoreGame() => MoreGames.Instance?.ShowLocalAd();

    /// <summary>Bound as the more-games window's close handler.</summary>
    public void OnCloseMoreGame() => GameManager.Instance.isFirstShowMoreGame = true;

    private void OpenMoreGameWindow()
    {
        var template = Resources.Load<GameObject>(MoreGameContainer.PrefabPath);
        if (template is null)
        {
            LogMissing("more-games window template");
            return;
        }
        var anchor = centerAnchor != null ? centerAnchor : transform.Find("CenterAnchor");
        var window = Instantiate(template, anchor);
        window.transform.localPosition = Vector3.zero;
        window.transform.localRotation = Quaternion.identity;
        window.transform.localScale = Vector3.one;
        window.GetComponent<MoreGameContainer>()?.SetMoreGame(gameObject, nameof(OnCloseMoreGame));
    }
}
