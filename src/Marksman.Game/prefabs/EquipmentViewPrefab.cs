/*
 * Assembles the whole equipment screen in code and wires it to one EquipmentViewContainer. Build
 * creates the root, panel, fade and view component, then passes the root and the view to a helper
 * for each region; each helper creates its widgets, stores them in the view's fields and binds
 * clicks to the view's methods by name. The view must therefore exist before any helper runs. Bind
 * is the common step for every button, and BuyButton is shared by the equipment and help-item
 * sides. Layout is in fixed coordinates around the centre, so moving one region means checking its
 * neighbours.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.Prefabs;

/// <summary>
/// Builds the equipment view: the five main tabs on top, then on the equipment tabs the three sub
/// tabs, the detail of the selected item (name, model window, abilities, repair, buy or use) and the
/// item grid between its arrows; on the help-item tab the rows, the description and the buy button.
/// The popup's own backdrop, currencies and close button show only in a match.
/// </summary>
internal static class EquipmentViewPrefab
{
    public const string RootName = "EquipmentView";
    /// <summary>
    /// The item strip has its own panel one step higher, at 13. Anything meant to lie over the
    /// whole view needs a larger depth than that.
    /// </summary>
    public const int PanelDepth = 12;

    /// <summary>
    /// The row centres leave small gaps: main tabs cover 324 to 404, sub tabs 248 to 312, the
    /// detail plate -222 to 242, and the grid plate -444 to -276. A taller part in one row soon
    /// touches the next.
    /// </summary>
    private const float MainTabRow = 364f;
    private const float SubTabRow = 280f;
    private const float DetailY = 10f;
    private const float GridRow = -360f;

    /// <summary>The grid's visible strip between the two arrows.</summary>
    public static readonly Vector4 GridRegion = new(0f, GridRow, 528f, 150f);

    /// <summary>
    /// Kept beside the optional-parent form so that it can be registered directly as a
    /// parameterless builder.
    /// </summary>
    public static GameObject Build() => Build(null);

    /// <summary>The view under <paramref name="parent"/>, or standing alone as the template of the match's popup.</summary>
    public static GameObject Build(GameObject? parent)
    {
        var root = parent is null ? new GameObject(RootName) : UiKit.Child(parent, RootName);
        // Built hidden into a place, so the view wakes with its parts in place; a template never wakes.
        if (parent is not null)
            root.SetActive(false);
        var panel = root.AddComponent<UIPanel>();
        panel.depth = PanelDepth;
        // Fades the whole view in from clear to opaque over a quarter of a second.
        var fade = root.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;
        // Must come before the helpers below, since they fill its fields and bind buttons to it.
        var view = root.AddComponent<EquipmentViewContainer>();
        view.viewPanel = panel;

        PopupFrame(root, view);
        MainTabs(root, view);
        EquipmentGroup(root, view);
        HelpItemGroup(root, view);
        view.centerPopupAttachUI = UiKit.Child(root, "CenterPopupAttach");
        // With a parent given, the root is returned still inactive, and the caller has to switch
        // it on.
        return root;
    }

    /// <summary>In a match the view stands alone: a dim backdrop, its plate, the player's gold and cash, and the close button.</summary>
    private static void PopupFrame(GameObject root, EquipmentViewContainer view)
    {
        var frame = UiKit.Child(root, "PopupFrame");
        // Beneath every part of the view, which draws from depth 1 up.
        var dim = UiKit.Sprite(frame, "Dim", "dim", 0f, 0f, 2400, 1600, -2);
        dim.color = new Color(0f, 0f, 0f, 0.7f);
        // The hit area makes the backdrop catch clicks that miss the popup, so they don't reach
        // what lies behind it.
        dim.gameObject.AddComponent<UIHitArea>();
        UiKit.Sprite(frame, "Plate", "panel", 0f, -12f, 704, 1000, -1);
        view.userGoldLabel = Coin(frame, "UserGold", "jinbi", -200f);
        view.userCashLabel = Coin(frame, "UserCash", "zuanshi", 60f);
        // Hidden as built, along with the backdrop, plate and both balances that hang under it.
        frame.SetActive(false);
        view.popupFrame = frame;

        // Hangs on the root and not on the frame, so hiding popupFrame leaves it showing. That is
        // why the view gets it as a separate field.
        var close = UiKit.Sprite(root, "CloseButton", "btn_secondary", 296f, 438f, 88, 88, 9);
        Bind(close.gameObject, view, nameof(EquipmentViewContainer.OnClose)).pressedSprite = "btn_secondary_pressed";
        UiKit.Sprite(close.gameObject, "Icon", "icon_close", 0f, 0f, 48, 48, 10, sliced: false);
        view.closeButton = close.gameObject;
    }

    /// <summary>
    /// Only the number label is handed back, because the plate and icon never change. At x -200 and
    /// 60 the 240 wide pills cover -320 to -80 and -60 to 180, clear of the close button, which
    /// starts at 252.
    /// </summary>
    private static UILabel Coin(GameObject frame, string name, string icon, float x)
    {
        var pill = UiKit.Child(frame, name, x, 438f);
        UiKit.Sprite(pill, "Plate", "panel_dark", 0f, 0f, 240, 72, 2);
        UiKit.Sprite(pill, "Icon", icon, -88f, 0f, 48, 48, 3, sliced: false);
        return UiKit.Label(pill, "Label", "0", UiKit.BodySize, 24f, 0f, 168, 48, 3);
    }

    private static void MainTabs(GameObject root, EquipmentViewContainer view)
    {
        // Listed in the order of MainMenuTab, because the loop uses one index for both. Every
        // value below Size needs an entry, or the loop runs off the end of the array.
        var icons = new[] { "rifle_1", "bullet_2", "scope_2", "arm_2", "DiableWind" };
        for (var i = 0; i < (int)MainMenuTab.Size; i++)
        {
            var tab = (MainMenuTab)i;
            // Centres run -264, -132, 0, 132, 264; with tabs 124 wide that leaves 8 between
            // neighbours.
            var button = UiKit.Child(root, tab.ToString(), -264f + (132f * i), MainTabRow);
            UiKit.Sprite(button, EquipmentViewContainer.UnSelectedBGName, "tab_off", 0f, 0f, 124, 80, 2);
            // Tabs start unselected, so none is highlighted until the view picks one.
            UiKit.Sprite(button, EquipmentViewContainer.SelectedBGName, "tab_on", 0f, 0f, 124, 80, 2).gameObject.SetActive(false);
            var picture = UiKit.Child(button, "Icon", 0f, 0f).AddComponent<UITexture>();
            picture.mainTexture = ItemIcons.Load(icons[i]);
            // The last tab's picture is square, the four before it are 84 by 56.
            picture.SetDimensions(i == 4 ? 56 : 84, 56);
            picture.depth = 3;
            // The tab object has no sprite of its own, so this plain widget gives it an extent of
            // 124 by 80. Bind adds a hit area without setting a size.
            button.AddComponent<UIWidget>().SetDimensions(124, 80);
            // No handler is given to Bind because the click has to carry the tab as an argument,
            // and Bind can only attach a method without one. The next line adds it.
            var click = Bind(button, null, null);
            UIHelper.AddOnClickEventForUI(view, click, nameof(EquipmentViewContainer.OnSelectedMainTab), button);
            view.mainButtons[i] = button;
        }
    }

    private static void EquipmentGroup(GameObject root, EquipmentViewContainer view)
    {
        var group = UiKit.Child(root, "MainItemGroup");
        // Sub tabs, detail and item strip all sit in this group, so one switch swaps them for the
        // help-item page.
        view.mainItemGroup = group;
        SubTabs(group, view);

        var detail = UiKit.Child(group, "Detail", 0f, DetailY);
        UiKit.Sprite(detail, "Plate", "panel", 0f, 0f, 672, 464, 1);
        view.itemBigName = UiKit.Label(detail, "ItemBigName", string.Empty, UiKit.TitleSize, 0f, 194f, 600, 52, 3);
        var window = UiKit.Sprite(detail, "ModelWindow", "panel_dark", -128f, 52f, 384, 216, 2);
        view.modelViewWindow = window;
        // Placed inside the lower right corner of the model window, one depth above it, and hidden
        // until there is a count to show.
        var rounds = UiKit.Label(detail, "BulletRemainCountLabel", string.Empty, UiKit.BodySize, 16f, -36f, 88, 36, 3, EquipmentItemPrefabs.GoldText);
        rounds.effectStyle = UILabelEffect.Outline;
        rounds.effectColor = UiKit.Outline;
        rounds.gameObject.SetActive(false);
        view.bulletRemainCountLabel = rounds;
        // These three share the detail plate as their parent, so their coordinates are relative to
        // its centre and not to the view's.
        Abilities(detail, view);
        RifleButtons(detail, view);
        Buttons(detail, view);

        ItemGrid(group, view);
    }

    private static void SubTabs(GameObject group, EquipmentViewContainer view)
    {
        // Follows the order of SubMenuTab and needs an entry for each value below Size, as with
        // the main tabs.
        var icons = new[] { "jinbi", "zuanshi", "icon_check" };
        for (var i = 0; i < (int)SubMenuTab.Size; i++)
        {
            var tab = (SubMenuTab)i;
            // Centres run -216, 0, 216, with 8 between the 208 wide buttons. Here the button is
            // itself a sprite, so it needs no extra widget for its extent.
            var button = UiKit.Sprite(group, tab.ToString(), "btn_secondary", -216f + (216f * i), SubTabRow, 208, 64, 2);
            var selected = UiKit.Sprite(button.gameObject, EquipmentViewContainer.SelectedBGName, "frame_select", 0f, 0f, 212, 68, 3);
            selected.gameObject.SetActive(false);
            UiKit.Sprite(button.gameObject, "Icon", icons[i], 0f, 0f, 44, 44, 4, sliced: false);
            var click = Bind(button.gameObject, null, null);
            click.pressedSprite = "btn_secondary_pressed";
            UIHelper.AddOnClickEventForUI(view, click, nameof(EquipmentViewContainer.OnSelectedSubTab), button.gameObject);
            view.subButtons[i] = button.gameObject;
        }
    }

    /// <summary>The six ability marks in a column beside the model, over their backdrop.</summary>
    private static void Abilities(GameObject detail, EquipmentViewContainer view)
    {
        // A separate object from the grid, so the view has to show or hide it on its own.
        view.abilityBG = UiKit.Sprite(detail, "AbilityBG", "panel_dark", 200f, 52f, 240, 216, 2).gameObject;
        var grid = UiKit.Child(detail, "AbilityGrid", 200f, 122f).AddComponent<UIGrid>();
        grid.arrangement = UIGridArrangement.Vertical;
        // Three rows of 66 take 198 of the backdrop's 216, so that is how many marks fit on it at
        // once.
        grid.cellHeight = 66f;
        view.abilityGrid = grid;
        // The number at the start of each name repeats the order of creation, so sorting by name
        // gives the same sequence. Keep both in step when adding a mark.
        view.abilityPowerMark = Mark(grid.gameObject, "1_Power", "icon_bullet");
        view.abilityReloadSpeedMark = Mark(grid.gameObject, "2_ReloadSpeed", "icon_clock");
        view.abilitySubWindMark = Mark(grid.gameObject, "3_SubWind", "icon_wind");
        view.abilityZoomInMark = Mark(grid.gameObject, "4_ZoomIn", "icon_zoom");
        view.abilityWinBonusMark = Mark(grid.gameObject, "5_WinBonus", "trophy");
        view.abilityLoseBonusMark = Mark(grid.gameObject, "6_LoseBonus", "trophy_lose");
    }

    private static GameObject Mark(GameObject grid, string name, string icon)
    {
        var mark = UiKit.Child(grid, name);
        UiKit.Sprite(mark, "Icon", icon, -84f, 0f, 44, 44, 3, sliced: false);
        UiKit.Label(mark, EquipmentViewContainer.MarkValueName, string.Empty, UiKit.BodySize, -6f, 0f, 96, 40, 3);
        // The gain and loss labels share one spot and both start hidden; at most one should be on.
        // Each arrow is a child of its label and follows it.
        var up = UiKit.Label(mark, EquipmentViewContainer.UpDiffName, string.Empty, UiKit.LabelSize - 2, 84f, 0f, 64, 32, 4, UiKit.Hex(0x7CD65A));
        UiKit.Sprite(up.gameObject, "Arrow", "ability_up", -40f, 0f, 20, 24, 4, sliced: false);
        up.gameObject.SetActive(false);
        var down = UiKit.Label(mark, EquipmentViewContainer.DownDiffName, string.Empty, UiKit.LabelSize - 2, 84f, 0f, 64, 32, 4, EquipmentItemPrefabs.Warning);
        UiKit.Sprite(down.gameObject, "Arrow", "ability_down", -40f, 0f, 20, 24, 4, sliced: false);
        down.gameObject.SetActive(false);
        // The mark as a whole also starts hidden, so showing a gain or loss has no visible effect
        // until the mark itself is switched on.
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The rifle's repair button (durability, price in its currency or "free") and the automatic-repair switch.</summary>
    private static void RifleButtons(GameObject detail, EquipmentViewContainer view)
    {
        var repair = UiKit.Sprite(detail, "RepairButton", "btn_secondary", -232f, -150f, 192, 136, 3);
        // Bind sets only the colours and the handler. The sprites for the pressed and disabled
        // states are chosen by each caller afterwards.
        var click = Bind(repair.gameObject, view, nameof(EquipmentViewContainer.OnRifleRepair));
        click.pressedSprite = "btn_secondary_pressed";
        click.disabledSprite = "btn_disabled";
        StringLabel(repair.gameObject, "Caption", "UI_Equip_Repair", UiKit.LabelSize, 0f, 42f, 176, 30, UiKit.SecondaryText);
        // Given its name from a constant of the view and not stored in a field; the same goes for
        // the price and the "free" label below.
        var durability = UiKit.Label(repair.gameObject, EquipmentViewContainer.DurabilityLabelName, "100%", UiKit.BodySize, 0f, 6f, 176, 36, 4);
        durability.effectStyle = UILabelEffect.Outline;
        durability.effectColor = UiKit.TextOnDark;
        var value = UiKit.Label(repair.gameObject, EquipmentViewContainer.RepairValueName, "0", UiKit.BodySize, 18f, -38f, 120, 36, 4, EquipmentItemPrefabs.GoldText);
        // A child of the price label, so hiding the price for a free repair removes the coin with
        // it. Gold is only the starting icon.
        UiKit.Sprite(value.gameObject, "UpBG", EquipmentViewContainer.GoldIcon, -72f, 0f, 32, 32, 4, sliced: false);
        var free = UiKit.Label(repair.gameObject, EquipmentViewContainer.RepairFreeValueName, string.Empty, UiKit.BodySize, 0f, -38f, 176, 36, 4, UiKit.Hex(0x7CD65A));
        // Shares the line at y -38 with the price, which starts visible, so the two must be
        // swapped together.
        free.gameObject.SetActive(false);
        view.repairButton = repair.gameObject;

        var auto = UiKit.Sprite(detail, "AutoRepairButton", "btn_secondary", -40f, -150f, 176, 136, 3);
        var autoClick = Bind(auto.gameObject, view, nameof(EquipmentViewContainer.OnAutoRepair));
        autoClick.pressedSprite = "btn_secondary_pressed";
        autoClick.disabledSprite = "btn_disabled";
        UiKit.Sprite(auto.gameObject, "CheckBox", "slot", 0f, 24f, 56, 56, 4);
        var check = UiKit.Sprite(auto.gameObject, EquipmentViewContainer.CheckBoxName, "icon_check", 0f, 24f, 44, 44, 5, sliced: false);
        // The empty box stays visible beneath; only the tick is switched, and it starts as off.
        check.gameObject.SetActive(false);
        view.autoRepairCheckBoxUp = check.gameObject;
        StringLabel(auto.gameObject, "Caption", "UI_Equip_AutoRepair", UiKit.LabelSize - 2, 0f, -36f, 160, 48, UiKit.TextOnDark);
        view.autoRepairButton = auto.gameObject;
    }

    /// <summary>Buy and use buttons for rifles and for the other kinds, at one place; the view shows the pair that fits.</summary>
    private static void Buttons(GameObject detail, EquipmentViewContainer view)
    {
        // The rifle pair covers x 56 to 312, just right of the auto-repair button, which ends at
        // 48.
        view.rifleBuyButton = BuyButton(detail, "RifleBuyButton", 184f, -150f, 256, 112, view);
        view.rifleUseButton = UseButton(detail, "RifleUseButton", 184f, -150f, view);
        // The wider default button covers -10 to 310 and would lie over the auto-repair button, so
        // this pair should show only while the rifle buttons are hidden.
        view.defaultBuyButton = BuyButton(detail, "DefaultBuyButton", 150f, -150f, 320, 112, view);
        view.defaultUseButton = UseButton(detail, "DefaultUseButton", 150f, -150f, view);
    }

    /// <summary>
    /// The price label and its icon are laid out from the width. For 320 the label is 224 wide and
    /// the icon sits 224 / 2 + 18 = 130 left of the label's centre. The width must stay well above
    /// 96, or no room is left for the price.
    /// </summary>
    internal static GameObject BuyButton(GameObject parent, string name, float x, float y, int width, int height, EquipmentViewContainer view)
    {
        var button = UiKit.Sprite(parent, name, "btn_primary", x, y, width, height, 3);
        var click = Bind(button.gameObject, view, nameof(EquipmentViewContainer.OnBuyItem));
        click.pressedSprite = "btn_primary_pressed";
        click.disabledSprite = "btn_disabled";
        var price = UiKit.Label(button.gameObject, EquipmentViewContainer.ItemValueLabelName, string.Empty, UiKit.TitleSize - 4, 22f, 6f, width - 96, 48, 4, UiKit.DeepBackground);
        price.effectStyle = UILabelEffect.None;
        UiKit.Sprite(price.gameObject, "Icon", EquipmentViewContainer.GoldIcon, -(width - 96) / 2f - 18f, 0f, 44, 44, 5, sliced: false);
        // Sits under the price, near the button's lower edge, and starts hidden; the button can be
        // shown with or without it.
        var limit = UiKit.Label(button.gameObject, EquipmentViewContainer.LimitedLabelName, string.Empty, UiKit.LabelSize, 0f, -38f, width - 32, 28, 5, EquipmentItemPrefabs.Warning);
        limit.effectStyle = UILabelEffect.Outline;
        limit.effectColor = UiKit.Outline;
        limit.gameObject.SetActive(false);
        return button.gameObject;
    }

    private static GameObject UseButton(GameObject parent, string name, float x, float y, EquipmentViewContainer view)
    {
        var button = UiKit.Sprite(parent, name, "7_btn", x, y, 256, 112, 3);
        var click = Bind(button.gameObject, view, nameof(EquipmentViewContainer.SetEquipItem));
        click.disabledSprite = "7_btn_2";
        // White keeps the disabled sprite in its own colours, since that sprite already shows the
        // state.
        click.disabledColor = Color.white;
        var label = UiKit.Label(button.gameObject, "Label", string.Empty, UiKit.BodySize + 4, 0f, 2f, 224, 60, 4, UiKit.DeepBackground);
        label.effectStyle = UILabelEffect.None;
        return button.gameObject;
    }

    /// <summary>The entries in one scrolling row between the two arrow buttons.</summary>
    private static void ItemGrid(GameObject group, EquipmentViewContainer view)
    {
        UiKit.Sprite(group, "GridPlate", "panel_dark", 0f, GridRow, 672, 168, 1);
        var scroller = UiKit.Child(group, "ItemIconScrollView");
        var clip = scroller.AddComponent<UIPanel>();
        // Its own panel is needed because clipping applies to a whole panel. One depth above the
        // view's panel, the entries draw over the plate.
        clip.depth = PanelDepth + 1;
        clip.clipping = UIClipping.SoftClip;
        clip.baseClipRegion = GridRegion;
        // Entries fade out over 12 units at the left and right edges, and the top and bottom are
        // cut hard because nothing scrolls that way.
        clip.clipSoftness = new Vector2(12f, 0f);
        var scroll = scroller.AddComponent<UIScrollView>();
        scroll.movement = UIScrollMovement.Horizontal;
        view.itemIconScrollView = scroll;
        // The region holds a centre and a full size, so half the width is taken off: 0 - 528 / 2 =
        // -264.
        var left = GridRegion.x - (GridRegion.z / 2f);
        // The grid places entries by their centres, so the first goes at -264 + 8 + 62 = -194. Its
        // left edge is then 8 inside the strip, and the fourth entry ends exactly at 264.
        var grid = UiKit.Child(scroller, "ItemIconGrid", left + 8f + (EquipmentItemPrefabs.EntrySide / 2f), GridRow).AddComponent<UIGrid>();
        grid.arrangement = UIGridArrangement.Horizontal;
        grid.cellWidth = EquipmentItemPrefabs.EntrySide + 8f;
        grid.cellHeight = EquipmentItemPrefabs.EntrySide;
        view.itemIconGrid = grid;

        // At 300 from the centre and 64 wide, the arrows begin at 268, just outside the strip's
        // edge at 264.
        Arrow(group, "LeftButton", "arrow_left", -300f, view, nameof(EquipmentViewContainer.LeftButton));
        Arrow(group, "RightButton", "arrow_right", 300f, view, nameof(EquipmentViewContainer.RightButton));
    }

    private static void Arrow(GameObject group, string name, string icon, float x, EquipmentViewContainer view, string method)
    {
        var button = UiKit.Sprite(group, name, "btn_secondary", x, GridRow, 64, 136, 3);
        Bind(button.gameObject, view, method).pressedSprite = "btn_secondary_pressed";
        UiKit.Sprite(button.gameObject, "Icon", icon, 0f, 0f, 40, 40, 4, sliced: false);
    }

    private static void HelpItemGroup(GameObject root, EquipmentViewContainer view)
    {
        var group = UiKit.Child(root, "HelpItemGroup");
        UiKit.Sprite(group, "Plate", "panel", 0f, 40f, 672, 520, 1);
        // The origin is the centre of the first cell. With a pitch of 328 by 112 the second column
        // falls at 164, and four lines, eight rows in all, stay within the plate.
        var grid = UiKit.Child(group, "HelpItemGrid", -164f, 232f).AddComponent<UIGrid>();
        grid.arrangement = UIGridArrangement.Horizontal;
        // With the horizontal arrangement this fills two cells across before starting a new line.
        grid.maxPerLine = 2;
        grid.cellWidth = EquipmentItemPrefabs.RowWidth + 16f;
        grid.cellHeight = EquipmentItemPrefabs.RowHeight + 16f;
        view.helpItemGrid = grid;

        UiKit.Sprite(group, "DescPlate", "panel_dark", 0f, -286f, 672, 128, 1);
        view.helpItemDescLabel = UiKit.Label(group, "HelpItemDescLabel", string.Empty, UiKit.BodySize, 0f, -262f, 624, 72, 3);
        StringLabel(group, "OwnedCaption", "UI_Equip_Owned", UiKit.LabelSize, -40f, -318f, 160, 32, UiKit.SecondaryText);
        view.HelpItemRemainCountLabel = UiKit.Label(group, "HelpItemRemainCountLabel", string.Empty, UiKit.BodySize, 80f, -318f, 120, 36, 3, EquipmentItemPrefabs.GoldText);
        // Reaches the same OnBuyItem as the other buy buttons, with no argument to tell them
        // apart, so the view must know from its own state what is being bought.
        view.helpItemBuyButton = BuyButton(group, "HelpItemBuyButton", 0f, -420f, 360, 104, view);
        // Hidden as built while the equipment group stays active, so the two pages never start on
        // top of each other.
        group.SetActive(false);
        view.helpItemGroup = group;
    }

    /// <summary>
    /// For captions that don't change with the item: the text is left empty and the key on
    /// StringText names the string to show. The depth is fixed at 4, above button sprites at 3.
    /// </summary>
    private static UILabel StringLabel(GameObject parent, string name, string key, int size, float x, float y, int width, int height, Color color)
    {
        var label = UiKit.Label(parent, name, string.Empty, size, x, y, width, height, 4, color);
        label.gameObject.AddComponent<StringText>().key = key;
        return label;
    }

    /// <summary>
    /// Makes an object clickable and returns the button so the caller can add sprites. Call it once
    /// per object, since each call adds new components.
    /// </summary>
    private static UIButton Bind(GameObject target, EquipmentViewContainer? view, string? method)
    {
        target.AddComponent<UIHitArea>();
        var button = target.AddComponent<UIButton>();
        // White for hover and press keeps the sprite's own colours, so feedback comes from the
        // pressed sprite where a caller sets one.
        button.hover = Color.white;
        button.pressed = Color.white;
        // Both parts are needed; if either is null, no handler is attached and no error is raised.
        // The method is found by name, so callers use nameof to keep it right through a rename.
        if (view is not null && method is not null)
            EventDelegate.Add(button.onClick, view, method);
        return button;
    }
}
