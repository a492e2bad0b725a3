/*
 * Assembles the rival lobby on a given object and hands the parts to the LobbyMultiViewContainer
 * it adds there. Build makes the fading main panel with one card per stake room and the offline
 * button, then WaitingRoom adds a second panel beside it with a higher depth. Clicks are bound to
 * the container by method name, and the container's fields are the link between this layout and
 * its behaviour. The locks, the coin burst, the leave button and the waiting room start inactive.
 */
using System.Globalization;
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Interface;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Rival;

namespace Marksman.Game.Prefabs;

/// <summary>
/// Builds the lobby's rival view: the five stake rooms as cards (prize, entry fee, rental fee and a
/// level lock), the offline battle's button, and the waiting room with both sides, the search,
/// the prize and the leave button. The view's behaviour sits on the object the lobby shows.
/// </summary>
public static class RivalLobbyView
{
    public const string RootName = "RivalLobbyView";
    /// <summary>
    /// The waiting room's panel uses this plus 5, so keep other panels of this view below that if
    /// the waiting room is to cover them.
    /// </summary>
    public const int PanelDepth = 10;
    public const string OfflineBattleButtonName = "OfflineBattleButton";
    public const string LeaveButtonName = "LeaveRoomButton";

    /// <summary>
    /// Step from one card to the next, not the drawn height: the sprites are 100 high, which leaves
    /// a gap of 6.
    /// </summary>
    private const float CardHeight = 106f;
    /// <summary>
    /// Centre of the first card; the following ones sit at 134, 28, -78 and -184.
    /// </summary>
    private const float TopCardY = 240f;

    public static LobbyMultiViewContainer Build(GameObject place)
    {
        var view = place.AddComponent<LobbyMultiViewContainer>();
        var root = UiKit.Child(place, RootName);
        var panel = root.AddComponent<UIPanel>();
        panel.depth = PanelDepth;
        var fade = root.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;

        // Between the player bar's currencies and the tab bar.
        UiKit.Sprite(root, "Back", "panel", 0f, -50f, 680, 900, 1);
        UiKit.Sprite(root, "Header", "panel_header", 0f, 354f, 680, 88, 2);
        Localised(UiKit.Label(root, "Title", string.Empty, UiKit.TitleSize, 0f, 356f, 600, 60, 3), "UI_Lobby_TabMulti");

        // The room number indexes both the buttons and the lock labels, so the label array must
        // already have a slot for each stake room.
        for (var room = 0; room < StakeRooms.Count; room++)
            view.multiTypeButtons[room] = RoomCard(root, view, room, view.multiLimitedLabels);

        // Placed below the last card whatever the number of rooms: with five it is 240 - 530 - 36
        // = -326. More rooms push it down, so the backing panel's height would need checking.
        var offline = UiKit.Button(root, OfflineBattleButtonName, primary: false, string.Empty, 0f, TopCardY - (StakeRooms.Count * CardHeight) - 36f, 620, 104, 3, view, nameof(LobbyMultiViewContainer.OnOfflineBattle));
        // Fetched before the "Desc" label is added, so the search cannot pick that one up. The
        // label is then raised to leave room for the description beneath it.
        var offlineLabel = offline.GetComponentInChildren<UILabel>(true)!;
        offlineLabel.transform.localPosition = new Vector3(30f, 16f, 0f);
        offlineLabel.SetDimensions(500, 44);
        Localised(offlineLabel, "UI_Multi_OfflineBattle");
        Localised(UiKit.Label(offline.gameObject, "Desc", string.Empty, UiKit.LabelSize - 2, 30f, -22f, 500, 32, 5, UiKit.SecondaryText), "UI_Multi_OfflineBattleDesc");
        UiKit.Sprite(offline.gameObject, "BlueIcon", "icon_player", -250f, 0f, 52, 52, 5, sliced: false).color = UiKit.Hex(0x37C8F0);
        UiKit.Sprite(offline.gameObject, "RedIcon", "icon_player", -210f, 0f, 52, 52, 5, sliced: false).color = UiKit.Hex(0xFF4A6E);

        // Parented to the place and not to the root above, so the main panel's fade does not act
        // on it and it can be shown independently.
        WaitingRoom(place, view);
        return view;
    }

    /// <summary>One room's card, named by its number: the prize on the left, the fees on the right, the lock over all.</summary>
    private static GameObject RoomCard(GameObject root, LobbyMultiViewContainer view, int room, UILabel?[] locks)
    {
        var y = TopCardY - (room * CardHeight);
        // The object's name is the zero-based room number, and this same object is passed along
        // with the click below, so renaming it would lose the room's identity.
        var card = UiKit.Sprite(root, room.ToString(CultureInfo.InvariantCulture), "btn_secondary", 0f, y, 620, 100, 3);
        card.gameObject.AddComponent<UIHitArea>();
        var button = card.gameObject.AddComponent<UIButton>();
        button.pressedSprite = "btn_secondary_pressed";
        UIHelper.AddOnClickEventForUI(view, button, nameof(LobbyMultiViewContainer.OnStartMultiPlay), card.gameObject);

        // Players see rooms counted from 1: the card named "0" shows "1" on its badge.
        var stakes = (room + 1).ToString(CultureInfo.InvariantCulture);
        UiKit.Sprite(card.gameObject, "Badge", "white_round", -262f, 0f, 64, 64, 4).color = StakeColour(room);
        UiKit.Label(card.gameObject, "RoomLabel", stakes, UiKit.TitleSize, -262f, 2f, 60, 56, 5, UiKit.DeepBackground);
        UiKit.Sprite(card.gameObject, "Coin", "coin", -196f, 0f, 48, 48, 5, sliced: false);
        var prize = UiKit.Label(card.gameObject, "PrizeLabel", string.Empty, 44, -60f, 2f, 220, 56, 5, UiKit.Hex(0xF5C542));
        prize.alignment = Marksman.Engine.Text.TextAlignment.Left;
        // This position replaces the x of -60 given at creation, so move the prize here.
        prize.transform.localPosition = new Vector3(-56f, 2f, 0f);
        Shadowed(prize);

        // The children's offsets are relative to this group at x 170, so the fee coin at -70 ends
        // up at 100 on the card.
        var fees = UiKit.Child(card.gameObject, "OverseasGroup", 170f, 0f);
        Localised(UiKit.Label(fees, "EntryCaption", string.Empty, UiKit.LabelSize - 4, -20f, 26f, 200, 28, 5, UiKit.SecondaryText), "UI_Multi_EntryFee");
        UiKit.Sprite(fees, "FeeCoin", "coin", -70f, -6f, 30, 30, 5, sliced: false);
        UiKit.Label(fees, "EntryFeeLabel", string.Empty, UiKit.BodySize, 20f, -6f, 150, 36, 5);
        UiKit.Label(fees, "RentalFeeLabel", string.Empty, UiKit.LabelSize - 6, 0f, -34f, 220, 26, 5, UiKit.SecondaryText);

        // Its depth of 8 lies above the lock icon (7), the shade (6) and the card's own contents
        // (up to 5), so the shade hides the prize and fees while this text stays readable.
        var locked = UiKit.Label(card.gameObject, "LimitedLabel", string.Empty, UiKit.TitleSize, 36f, 2f, 200, 56, 8, UiKit.TextOnDark);
        // The shade is a child of a label that sits at x 36, so -36 centres it on the card again
        // and it covers the full 620 by 100.
        UiKit.Sprite(locked.gameObject, "Shade", "white_round", -36f, 0f, 620, 100, 6).color = new Color(0.12f, 0.16f, 0.2f, 1f);
        UiKit.Sprite(locked.gameObject, "Lock", "icon_lock", -96f, 0f, 56, 56, 7, sliced: false);
        Shadowed(locked);
        // Shade and lock are children of the label, so switching this one object shows or hides
        // the whole lock.
        locked.gameObject.SetActive(false);
        locks[room] = locked;
        return card.gameObject;
    }

    /// <summary>The waiting room over the view: both sides facing each other, the search on the rival's side, the prize and the leave button.</summary>
    private static void WaitingRoom(GameObject place, LobbyMultiViewContainer view)
    {
        var room = UiKit.Child(place, "WaitRoomContainer");
        var panel = room.AddComponent<UIPanel>();
        panel.depth = PanelDepth + 5;
        var dim = UiKit.Sprite(room, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.7f);
        // The hit area covers the surroundings of the window too, so presses beside it land here
        // and not on the cards behind.
        dim.gameObject.AddComponent<UIHitArea>();
        var window = UiKit.Child(room, "Window", 0f, -40f);
        UiKit.Sprite(window, "Plate", "panel", 0f, 0f, 640, 760, 1);
        UiKit.Sprite(window, "Header", "panel_header", 0f, 322f, 640, 100, 2);
        var status = UiKit.Label(window, "SearchLabel", string.Empty, UiKit.BodySize + 4, 0f, 324f, 580, 50, 3);
        Localised(status, "UI_Multi_Searching");
        Shadowed(status);
        // The header's label doubles as the search title, so the container can replace the
        // "searching" text set through the key above.
        view.searchTitleLabel = status;
        view.roomStatusLabel = UiKit.Label(window, "RoomStatusLabel", string.Empty, UiKit.LabelSize, 0f, 270f, 580, 30, 3, UiKit.SecondaryText);
        view.roomStatusLabel.gameObject.SetActive(false);
        Shadowed(UiKit.Label(window, "VS", "VS", 56, 0f, 110f, 120, 70, 4, UiKit.SecondaryText));

        view.player1_Icon = Portrait(window, "Player1", -170f, MultiResultController.BlueIconPath);
        view.player1_flag = Flag(window, "Player1Flag", -170f);
        view.player1_NameLabel = UiKit.Label(window, "Player1NameLabel", string.Empty, UiKit.BodySize, -170f, -20f, 240, 40, 4, UiKit.Hex(0x37C8F0));
        Localised(view.player1_NameLabel, "UI_Multi_You");
        view.player2_Icon = Portrait(window, "Player2", 170f, MultiResultController.RedIconPath);
        view.player2_flag = Flag(window, "Player2Flag", 170f);
        view.player2_NameLabel = UiKit.Label(window, "Player2NameLabel", string.Empty, UiKit.BodySize, 170f, -20f, 240, 40, 4, UiKit.Hex(0xFF4A6E));

        // The search on the rival's side: a turning ring over its portrait and three pulsing dots under it.
        var rolling = UiKit.Sprite(window, "Player2RollingSprite", "win_ray", 170f, 110f, 260, 260, 2, sliced: false);
        rolling.color = new Color(1f, 0.45f, 0.5f, 0.9f);
        var spin = rolling.gameObject.AddComponent<TweenRotation>();
        // A full turn ends where it began, so the loop restarts without a visible jump. At depth 2
        // the ring lies behind the portrait frame (3) and shows around it, being 260 wide against
        // 176.
        spin.from = Vector3.zero;
        spin.to = new Vector3(0f, 0f, -360f);
        spin.duration = 1.2f;
        spin.style = TweenStyle.Loop;
        view.player2_RollingSprite = rolling.gameObject;
        // Shares its spot with the rival's name label, which starts empty; showing both at once
        // would overlap them.
        var wait = UiKit.Child(window, "Player2WaitObjects", 170f, -20f);
        for (var i = 0; i < 3; i++)
        {
            var dot = UiKit.Sprite(wait, "Dot" + i.ToString(CultureInfo.InvariantCulture), "white_round", (i - 1) * 30f, 0f, 18, 18, 5, sliced: false);
            dot.color = UiKit.Hex(0xFF4A6E);
            var pulse = dot.gameObject.AddComponent<TweenAlpha>();
            pulse.from = 0.2f;
            pulse.to = 1f;
            pulse.duration = 0.6f;
            // Staggers the dots by 0, 0.2 and 0.4 s so that the pulse runs from left to right.
            pulse.delay = i * 0.2f;
            pulse.style = TweenStyle.PingPong;
        }
        view.player2_waitObjects = wait;

        var prize = UiKit.Child(window, "Prize", 0f, -130f);
        UiKit.Sprite(prize, "Plate", "slot", 0f, 0f, 420, 96, 3);
        Localised(UiKit.Label(prize, "Caption", string.Empty, UiKit.LabelSize - 2, 0f, 64f, 300, 30, 4, UiKit.SecondaryText), "UI_Multi_Prize");
        UiKit.Sprite(prize, "Coin", "coin", -150f, 0f, 60, 60, 4, sliced: false);
        var prizeLabel = UiKit.Label(prize, "PrizeLabel", string.Empty, 52, 30f, 2f, 300, 70, 4, UiKit.Hex(0xF5C542));
        Shadowed(prizeLabel);
        // Sits on the same object as the label, so prizeLabel gives access to both.
        prizeLabel.gameObject.AddComponent<IncreaseCountLabel>();
        view.prizeLabel = prizeLabel;
        var coins = UiKit.Child(prize, "CoinEffect");
        for (var i = 0; i < 7; i++)
        {
            // The coins spill out of the prize down toward the player.
            var coin = UiKit.Sprite(coins, "Coin" + i.ToString(CultureInfo.InvariantCulture), "coin", (i - 3) * 52f, -80f, 40, 40, 6, sliced: false);
            var rise = coin.gameObject.AddComponent<TweenPosition>();
            // Coins start bunched 20 apart and fan out to 52 apart: the first goes from x -60 to
            // -156, the middle one stays at 0.
            rise.from = new Vector3((i - 3) * 20f, 0f, 0f);
            // The remainder varies the landing height over -70, -80 and -90, so the row does not
            // look ruled.
            rise.to = new Vector3((i - 3) * 52f, -70f - ((i % 3) * 10f), 0f);
            rise.duration = 0.6f;
            // This easing overshoots its target and settles back, which gives the coins a small
            // bounce.
            rise.animationCurve = Easing.Find("easeOutBack");
        }
        // Kept inactive while the lobby is built; activating the group reveals all seven coins
        // together.
        coins.SetActive(false);
        view.coinEffect = coins;

        var leave = UiKit.Button(window, LeaveButtonName, primary: false, string.Empty, 0f, -290f, 360, 96, 4, view, nameof(LobbyMultiViewContainer.OnLeaveRoom));
        Localised(leave.GetComponentInChildren<UILabel>(true)!, "UI_Multi_Leave");
        // Starts hidden; both the container and the search timer below receive it.
        leave.gameObject.SetActive(false);
        view.leaveRoomButton = leave.gameObject;

        var timer = room.AddComponent<RivalSearchTimer>();
        // The listener is the object carrying the container, the same one that was passed to
        // Build.
        timer.listener = view.gameObject;
        timer.leaveButton = leave.gameObject;
        view.searchTimer = timer;
        UiKit.PopIn(panel, window);
        // The container keeps the reference, and this object must be activated for the waiting
        // room to appear.
        room.SetActive(false);
        view.waitRoomContainer = room;
    }

    /// <summary>
    /// The 156 picture lies one depth above its 176 frame, leaving a border of 10 on each side. The
    /// result of the load is assigned unchecked.
    /// </summary>
    private static UITexture Portrait(GameObject window, string name, float x, string path)
    {
        UiKit.Sprite(window, name + "Frame", "frame", x, 110f, 176, 176, 3);
        var icon = UiKit.Child(window, name + "_Icon", x, 110f).AddComponent<UITexture>();
        icon.mainTexture = Resources.Load<Texture2D>(path);
        icon.SetDimensions(156, 156);
        icon.depth = 4;
        return icon;
    }

    private static UISprite Flag(GameObject window, string name, float x)
    {
        var flag = UiKit.Sprite(window, name, "flag_un", x + 62f, 44f, 48, 32, 5, sliced: false);
        // Flag pictures come from an atlas of their own, so sprite names set later must exist in
        // "Atlas/Flags". The offsets place the flag in the portrait's lower right corner, one
        // depth above the picture.
        flag.atlas = UIAtlas.Load("Atlas/Flags");
        return flag;
    }

    /// <summary>Deeper stakes, warmer badges: from the cool secondary grey-blue to the gold of the dearest room.</summary>
    private static Color StakeColour(int room) => room switch
    {
        0 => UiKit.Hex(0x7CD65A),
        1 => UiKit.Hex(0x48C6EF),
        2 => UiKit.Hex(0xF2A93B),
        3 => UiKit.Hex(0xFF8A5C),
        _ => UiKit.Hex(0xF5C542),
    };

    /// <summary>
    /// Labels are created with empty text and take their wording from this component's key, so a
    /// literal text passed at creation is not the place to change it.
    /// </summary>
    private static void Localised(UILabel label, string key) => label.gameObject.AddComponent<StringText>().key = key;

    private static void Shadowed(UILabel label)
    {
        label.effectStyle = UILabelEffect.Shadow;
        label.effectColor = UiKit.Outline;
        label.effectDistance = new Vector2(2f, 2f);
    }
}
