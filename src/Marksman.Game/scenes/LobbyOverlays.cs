/*
 * Builds two full-screen layers, stores them in the lobby's fields and leaves both switched off
 * until they are needed. The loading overlay has depth 50 against the banner's 40, so it covers a
 * banner that is still open. It also gives the lobby its iPhoneXPanel object.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>The promotion banner and the loading overlay, above the views and windows.</summary>
internal static class LobbyOverlays
{
    public static void Build(GameObject root, MainLobbyController lobby)
    {
        var banner = UiKit.Panel(root, "CrossPromotionBanner", 40);
        var dim = UiKit.Sprite(banner.gameObject, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        // The hit area makes the dim layer take presses that miss the picture and the close
        // button, so they do not reach the lobby behind.
        dim.gameObject.AddComponent<UIHitArea>();
        var picture = UiKit.Child(banner.gameObject, "Picture").AddComponent<UITexture>();
        picture.SetDimensions(600, 600);
        picture.depth = 1;
        LobbyPlayerBar.Bind(picture.gameObject, lobby, nameof(MainLobbyController.OnClickCrossPromotionBanner));
        var close = UiKit.Sprite(banner.gameObject, "CloseButton", "btn_secondary", 268f, 268f, 88, 88, 2);
        LobbyPlayerBar.Bind(close.gameObject, lobby, nameof(MainLobbyController.OnClickCrossPromotionBannerClose));
        UiKit.Sprite(close.gameObject, "Icon", "icon_close", 0f, 0f, 56, 56, 3, sliced: false);
        lobby.crossPromotionBannerPanel = banner;
        lobby.crossPromotionBannerTexture = picture;
        banner.gameObject.SetActive(false);

        var overlay = UiKit.Panel(root, "LoadingTopPanel", 50).gameObject;
        overlay.AddComponent<LoadingTopPanel>();
        var shade = UiKit.Sprite(overlay, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        shade.color = new Color(0f, 0f, 0f, 0.45f);
        shade.gameObject.AddComponent<UIHitArea>();
        UiKit.Sprite(overlay, "Spinner", "icon_clock", 0f, 0f, 96, 96, 1, sliced: false);
        lobby.loadingTopPanel = overlay;
        overlay.SetActive(false);

        // An empty object without a panel or widgets; it just fills the lobby's field and, unlike
        // the two layers, stays active.
        var notch = UiKit.Child(root, "iPhoneXPanel");
        lobby.iPhoneXPanel = notch;
    }
}
