using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The lobby scene: the range behind a dark shade, the player bar at the top, the main menu in the
/// middle, the four main buttons at the bottom, the views between them, the settings and shop
/// windows, the promotion banner and the loading overlay above everything.
/// </summary>
internal static class LobbyScene
{
    private const string Background = ResourcePath.StageBackgroundPath + "/OutDoorStadiumMap";

    public static void Build()
    {
        var root = new GameObject("UI Root");
        var uiRoot = root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();

        var host = new GameObject("MainLobbyController");
        host.SetActive(false);
        var lobby = host.AddComponent<MainLobbyController>();
        lobby.uiRoot = uiRoot;

        var screen = UiKit.Panel(root, "LobbyPanel", 0).gameObject;
        var backdrop = UiKit.Child(screen, "BG").AddComponent<UITexture>();
        backdrop.mainTexture = Resources.Load<Texture2D>(Background);
        backdrop.SetDimensions(UIRoot.VirtualWidth, UIRoot.VirtualHeight);
        var shade = UiKit.Sprite(screen, "Shade", "white", 0f, 0f, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 1);
        shade.color = new Color(UiKit.DeepBackground.r, UiKit.DeepBackground.g, UiKit.DeepBackground.b, 0.55f);

        LobbyPlayerBar.Build(screen, lobby);
        LobbyMainMenu.Build(screen, lobby);
        LobbyPlaces.Build(root, screen, lobby);
        LobbyOverlays.Build(root, lobby);

        host.SetActive(true);
    }
}
