/*
 * Builds the lobby's central menu and bottom tab row, and stores the objects in
 * MainLobbyController's fields so that the lobby can show, hide and update them. Build collects
 * the play card, the online buttons and the reward place into menuButtons, then adds the back
 * button and the tabs, which are kept in fields of their own. Clicks are bound by method name:
 * plain ones go straight to the lobby through LobbyPlayerBar.Bind or UiKit.Button, while the play
 * button and the tabs also pass their own object to SelectedMainLobbyButton.
 */
using System.Collections.Generic;
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The main menu in the middle (the play card, the online buttons, the free-coin and mini-game
/// place), the back button of the full views, and the four main buttons along the bottom.
/// </summary>
internal static class LobbyMainMenu
{
    /// <summary>
    /// Centre of the tab row; its plate is 136 high and so reaches from -620 to -484.
    /// </summary>
    private const float TabRow = -552f;

    public static void Build(GameObject screen, MainLobbyController lobby)
    {
        var menu = new List<GameObject?>
        {
            PlayCard(screen, lobby),
            OnlineButtons(screen, lobby),
            RewardPlace(screen, lobby),
        };
        // This replaces the whole array. LobbyCrossPromotion.Build appends its banner to the
        // existing entries, so it has to run after this method or the banner would drop out of the
        // menu.
        lobby.menuButtons = menu.ToArray();
        lobby.breakButton = BreakButton(screen, lobby);
        TabBar(screen, lobby);
    }

    /// <summary>The main action: a card with the map and the largest, warmest button, which opens the stage map.</summary>
    private static GameObject PlayCard(GameObject screen, MainLobbyController lobby)
    {
        var card = UiKit.Child(screen, "PlayCard", 0f, 136f);
        UiKit.Sprite(card, "Plate", "panel", 0f, 0f, 672, 440, 2);
        var picture = UiKit.Child(card, "Picture", 0f, 28f).AddComponent<UITexture>();
        picture.mainTexture = Resources.Load<Texture2D>(ResourcePath.StageBackgroundPath + "/OutDoorStadiumMap");
        // The middle band of the tall map picture.
        picture.uvRect = new Engine.Maths.Rect(0f, 0.4f, 1f, 0.19f);
        // The band is 0.19 of the picture's height, so at 624 by 212 it is undistorted for a
        // picture about 0.56 times as wide as it is tall (624 / 212 * 0.19). Change this size and
        // uvRect together; the frame below adds 4 on each side.
        picture.SetDimensions(624, 212);
        picture.depth = 3;
        UiKit.Sprite(card, "PictureFrame", "frame", 0f, 28f, 632, 220, 4);
        var title = LobbyPlayerBar.Text(card, "Title", "UI_Lobby_StageMapTitle", UiKit.TitleSize, 0f, 176f, 560, 56, 5);
        title.effectStyle = UILabelEffect.Outline;
        title.effectColor = UiKit.Outline;
        // The object is named Stage, just like the first tab, and both hand themselves to
        // SelectedMainLobbyButton. No handler is given here because the click must carry that
        // object, which is attached below.
        var play = UiKit.Button(card, nameof(SelectedLobbyType.Stage), primary: true, string.Empty, 0f, -150f, 560, 112, 5, null, null);
        play.GetComponentInChildren<UILabel>()!.fontSize = UiKit.TitleSize;
        play.GetComponentInChildren<UILabel>()!.gameObject.AddComponent<LobbyText>().key = "UI_Lobby_Play";
        UIHelper.AddOnClickEventForUI(lobby, play, nameof(MainLobbyController.SelectedMainLobbyButton), play.gameObject);
        return card;
    }

    /// <summary>Leaderboard, achievements and cloud save: the game has no online service, and they say so.</summary>
    private static GameObject OnlineButtons(GameObject screen, MainLobbyController lobby)
    {
        // Three buttons 88 wide at a spacing of 96 leave gaps of 8, and the group ends at x -52,
        // clear of the reward place that starts at 24.
        var group = UiKit.Child(screen, "OnlineButtons", -192f, -200f);
        IconButton(group, "LeaderboardButton", "trophy", -96f, lobby, nameof(MainLobbyController.OnShowLeaderboard));
        IconButton(group, "AchievementButton", "star", 0f, lobby, nameof(MainLobbyController.OnShowAchievement));
        IconButton(group, "CloudSaveButton", "arrow_up", 96f, lobby, nameof(MainLobbyController.OnGameCloudSave));
        return group;
    }

    /// <summary>One place for two buttons: the free-coin video when one can be shown, else the mini game with the wait.</summary>
    private static GameObject RewardPlace(GameObject screen, MainLobbyController lobby)
    {
        var place = UiKit.Child(screen, "RewardPlace", 168f, -200f);

        // Both buttons lie at the same spot and leave this method active, so the lobby must hide
        // one of them through freeCoinButton and miniGameButton or they overlap.
        var free = UiKit.Sprite(place, "FreeCoinButton", "btn_secondary", 0f, 0f, 288, 96, 3);
        LobbyPlayerBar.Bind(free.gameObject, lobby, nameof(MainLobbyController.ShowRewardedVideoAd)).pressedSprite = "btn_secondary_pressed";
        UiKit.Sprite(free.gameObject, "Icon", "icon_video", -100f, 0f, 56, 56, 4, sliced: false);
        // Name and first text come from the controller's constants, so both sides use the same
        // values. Unlike the mini-game label, this one has no LobbyText and takes nothing from the
        // string table.
        UiKit.Label(free.gameObject, MainLobbyController.FreeCoinLabelName, MainLobbyController.FreeCoinText, UiKit.BodySize, 36f, 0f, 196, 44, 4);
        lobby.freeCoinButton = free.gameObject;

        var mini = UiKit.Sprite(place, "MiniGameButton", "btn_secondary", 0f, 0f, 288, 96, 3);
        LobbyPlayerBar.Bind(mini.gameObject, lobby, nameof(MainLobbyController.OnStartMiniGame)).pressedSprite = "btn_secondary_pressed";
        UiKit.Sprite(mini.gameObject, "Icon", "icon_target", -100f, 0f, 56, 56, 4, sliced: false);
        LobbyPlayerBar.Text(mini.gameObject, "Label", "UI_Lobby_MiniGame", UiKit.BodySize, 36f, 0f, 196, 44, 4);
        lobby.miniGameButton = mini.gameObject;

        // The wait text hangs below the buttons, from -54 to -90, and stays hidden until it is
        // switched on through the lobby's field.
        var wait = UiKit.Label(place, "RewardVideoRemainTimeLabel", string.Empty, UiKit.LabelSize, 0f, -72f, 288, 36, 4, UiKit.SecondaryText);
        lobby.rewardVideoRemainTimeLabel = wait;
        wait.gameObject.SetActive(false);
        return place;
    }

    private static GameObject BreakButton(GameObject screen, MainLobbyController lobby)
    {
        var button = UiKit.Button(screen, "BreakButton", primary: false, string.Empty, -220f, 356f, 232, 88, 6, lobby, nameof(MainLobbyController.BreakMainUI));
        // The label moves 24 to the right and shrinks to 150, so it starts at -51 and leaves room
        // for the icon, which ends at -56.
        var label = button.GetComponentInChildren<UILabel>()!;
        label.transform.localPosition = new Engine.Maths.Vector3(24f, 4f, 0f);
        label.SetDimensions(150, 56);
        label.gameObject.AddComponent<LobbyText>().key = "UI_Lobby_Back";
        UiKit.Sprite(button.gameObject, "Icon", "icon_back", -80f, 0f, 48, 48, 7, sliced: false);
        return button.gameObject;
    }

    /// <summary>The four main buttons, always shown, each named after the view it opens.</summary>
    private static void TabBar(GameObject screen, MainLobbyController lobby)
    {
        var bar = UiKit.Child(screen, "MainLobbyButtons", 0f, TabRow);
        UiKit.Sprite(bar, "Plate", "panel_dark", 0f, 0f, 704, 136, 2);
        // The array's order is the order on screen from left to right; it need not match the
        // enum's values.
        var tabs = new (SelectedLobbyType Type, string Icon, string Key)[]
        {
            (SelectedLobbyType.Stage, "icon_target", "UI_Lobby_TabStage"),
            (SelectedLobbyType.TimeRace, "icon_clock", "UI_Lobby_TabTimeRace"),
            (SelectedLobbyType.Multi, "icon_rival", "UI_Lobby_TabMulti"),
            (SelectedLobbyType.Equipment, "icon_shop", "UI_Lobby_TabEquipment"),
        };
        for (var i = 0; i < tabs.Length; i++)
        {
            var (type, icon, key) = tabs[i];
            // Centres fall at -258, -86, 86 and 258, so tabs 164 wide leave gaps of 8 and stay
            // inside the 704 plate. A fifth tab would need a new start and step.
            var tab = UiKit.Sprite(bar, type.ToString(), "btn_secondary", -258f + (172f * i), 0f, 164, 112, 3);
            var button = LobbyPlayerBar.Bind(tab.gameObject, null, null);
            button.pressedSprite = "btn_secondary_pressed";
            UIHelper.AddOnClickEventForUI(lobby, button, nameof(MainLobbyController.SelectedMainLobbyButton), tab.gameObject);
            UiKit.Sprite(tab.gameObject, "Icon", icon, 0f, 18f, 52, 52, 4, sliced: false);
            LobbyPlayerBar.Text(tab.gameObject, "Label", key, UiKit.LabelSize, 0f, -32f, 152, 34, 4);
            // The slot is the enum's value, not the loop index, so reordering the row does not
            // change which button the lobby finds for a view. mainLobbyButtons must already have
            // room for each type listed.
            lobby.mainLobbyButtons[(int)type] = tab.gameObject;
        }
    }

    private static void IconButton(GameObject parent, string name, string icon, float x, MainLobbyController lobby, string method)
    {
        // The method arrives as a name, so it must be one that exists on MainLobbyController;
        // callers use nameof to keep it in step with renames.
        var button = UiKit.Sprite(parent, name, "btn_secondary", x, 0f, 88, 88, 3);
        LobbyPlayerBar.Bind(button.gameObject, lobby, method).pressedSprite = "btn_secondary_pressed";
        UiKit.Sprite(button.gameObject, "Icon", icon, 0f, 0f, 56, 56, 4, sliced: false);
    }
}
