using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;
using Marksman.Game.Services.CrossPromotion;

namespace Marksman.Game.Scenes;

/// <summary>
/// The small banner for another of the maker's games under the main menu (it comes and goes with
/// the menu, and shows a new game each time the lobby opens), and the centre anchor the
/// more-games window opens under.
/// </summary>
internal static class LobbyCrossPromotion
{
    public const string BannerName = "CrossMainBanner";
    public const string CenterAnchorName = "CenterAnchor";

    public static void Build(GameObject root, GameObject screen, MainLobbyController lobby)
    {
        var plate = UiKit.Sprite(screen, BannerName, "panel", 0f, -372f, 624, 128, 2);
        var banner = plate.gameObject.AddComponent<CrossMainBannerController>();
        banner.updateOnStart = true;
        banner.icon = UiKit.Sprite(plate.gameObject, "Icon", "cross_banner_icon_Dravmoor", -240f, 0f, 96, 96, 3, sliced: false);
        banner.titleLabel_1 = Title(plate.gameObject, "TitleLabel_1", 24f, UiKit.BodySize);
        banner.titleLabel_2 = Title(plate.gameObject, "TitleLabel_2", -22f, UiKit.LabelSize);
        banner.titleLabel_2.color = UiKit.SecondaryText;
        banner.titleLabel_3 = Title(plate.gameObject, "TitleLabel_3", 0f, UiKit.BodySize);
        banner.titleLabel_3.gameObject.SetActive(false);
        var go = UiKit.Sprite(plate.gameObject, "Arrow", "arrow_right", 256f, 0f, 56, 56, 3, sliced: false);
        go.color = UiKit.SecondaryText;
        var button = LobbyPlayerBar.Bind(plate.gameObject, null, null);
        EventDelegate.Add(button.onClick, banner, nameof(CrossMainBannerController.OnClickBanner));
        lobby.menuButtons = [.. lobby.menuButtons, plate.gameObject];

        lobby.centerAnchor = UiKit.Panel(root, CenterAnchorName, MoreGamePrefabs.PanelDepth).transform;
    }

    private static UILabel Title(GameObject parent, string name, float y, int size)
    {
        var label = UiKit.Label(parent, name, string.Empty, size, 20f, y, 400, 44, 3);
        label.alignment = Engine.Text.TextAlignment.Left;
        return label;
    }
}
