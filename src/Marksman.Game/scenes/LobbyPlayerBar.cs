/*
 * Builds the bar at the top of the lobby and provides two helpers that other lobby builders share.
 * Build lays out two rows on one plate and stores the flag, level, experience and currency widgets
 * in MainLobbyController's fields, so the lobby can update them later; the values set here are
 * starting values. Bind turns a sprite into a button, and Text makes a label that is filled from a
 * string key, so a change to either reaches the menu, the overlays and the view places too.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Text;
using Marksman.Engine.UI;
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>The player bar: flag and name, level with the experience bar, settings; gold and cash with their charge buttons.</summary>
internal static class LobbyPlayerBar
{
    /// <summary>
    /// The plate is centred at 518 and 196 high, from 420 to 616; both rows, with items up to 88
    /// high, fit inside it.
    /// </summary>
    private const float TopRow = 566f;
    private const float BottomRow = 472f;

    public static void Build(GameObject screen, MainLobbyController lobby)
    {
        var bar = UiKit.Child(screen, "PlayerBar");
        UiKit.Sprite(bar, "Plate", "panel", 0f, 518f, 672, 196, 2);

        var flag = UiKit.Sprite(bar, "Flag", "flag_un", -290f, TopRow, 60, 40, 4, sliced: false);
        // The flags live in an atlas of their own, so the sprite has to be switched to it before
        // its name can find a flag.
        flag.atlas = UIAtlas.Load("Atlas/Flags");
        lobby.userFlagSprite = flag;
        var name = Text(bar, "NameLabel", "UI_Lobby_PlayerName", UiKit.BodySize, -172f, TopRow, 160, 44);
        name.alignment = TextAlignment.Left;

        UiKit.Sprite(bar, "LevelPlate", "panel_dark", -24f, TopRow, 112, 56, 3);
        UiKit.Label(bar, "LevelPrefix", "Lv", UiKit.LabelSize, -56f, TopRow, 40, 40, 4, UiKit.SecondaryText);
        lobby.userLevelLabel = UiKit.Label(bar, "UserLevelLabel", "1", UiKit.BodySize, 2f, TopRow, 56, 44, 4, UiKit.Hex(0xF5C542));

        var back = UiKit.Sprite(bar, "UserExpBar", "bar_bg", 130f, TopRow, 176, 40, 3);
        var progress = back.gameObject.AddComponent<UIProgressBar>();
        // -88 is half the bar's 176, which puts the left-pivoted fill at the bar's left edge; keep
        // the two numbers in step.
        var fill = UiKit.Sprite(back.gameObject, "Fill", "bar_fill_green", -88f, 0f, 176, 40, 4);
        fill.pivot = UIPivot.Left;
        progress.foregroundWidget = fill;
        progress.value = 0f;
        lobby.userExpProgressLabel = progress;
        lobby.userExpLabel = UiKit.Label(back.gameObject, "UserExpLabel", string.Empty, UiKit.LabelSize, 0f, 2f, 160, 34, 5);
        lobby.userExpLabel.effectStyle = UILabelEffect.Outline;
        lobby.userExpLabel.effectColor = UiKit.Outline;

        var settings = UiKit.Sprite(bar, "SettingButton", "btn_secondary", 280f, TopRow, 88, 88, 3);
        UiKit.Sprite(settings.gameObject, "Icon", "icon_settings", 0f, 0f, 56, 56, 4, sliced: false);
        Bind(settings.gameObject, lobby, nameof(MainLobbyController.OnClickSetting));

        // nameof yields the bare member name, such as _Gold, which becomes the name of the charge
        // button's object.
        lobby.goldLabel = Currency(bar, lobby, "Gold", "jinbi", nameof(ShopData.ChargeType._Gold), -168f);
        lobby.cashLabel = Currency(bar, lobby, "Cash", "zuanshi", nameof(ShopData.ChargeType._Dia), 168f);
    }

    /// <summary>A pill with the currency's icon, its amount and a charge button named after the shop tab it opens.</summary>
    private static UILabel Currency(GameObject bar, MainLobbyController lobby, string name, string icon, string chargeTab, float x)
    {
        var pill = UiKit.Child(bar, name + "Group", x, BottomRow);
        UiKit.Sprite(pill, "Plate", "panel_dark", 0f, 0f, 312, 88, 3);
        UiKit.Sprite(pill, "Icon", icon, -118f, 0f, 60, 60, 4, sliced: false);
        var amount = UiKit.Label(pill, name + "Label", "0", UiKit.BodySize, -6f, 0f, 156, 44, 4);
        amount.alignment = TextAlignment.Right;
        var charge = UiKit.Sprite(pill, chargeTab, "btn_cash", 112f, 0f, 80, 80, 4);
        UiKit.Sprite(charge.gameObject, "Plus", "icon_plus", 0f, 0f, 48, 48, 5, sliced: false);
        // Bound without a handler, because OnChargeButton needs the clicked object, whose name
        // tells the tabs apart.
        var button = Bind(charge.gameObject, null, null);
        button.pressedSprite = "btn_cash_pressed";
        UIHelper.AddOnClickEventForUI(lobby, button, nameof(MainLobbyController.OnChargeButton), charge.gameObject);
        return amount;
    }

    /// <summary>Makes a sprite a button; with a method, its click calls it on the lobby.</summary>
    internal static UIButton Bind(GameObject target, MainLobbyController? lobby, string? method)
    {
        // Both tints are set to white so hovering and pressing do not recolour the sprite; callers
        // that want a pressed look set pressedSprite on the returned button.
        target.AddComponent<UIHitArea>();
        var button = target.AddComponent<UIButton>();
        button.hover = Engine.Maths.Color.white;
        button.pressed = Engine.Maths.Color.white;
        // If either argument is null the click list stays empty and the caller attaches its own
        // handler.
        if (lobby is not null && method is not null)
            EventDelegate.Add(button.onClick, lobby, method);
        return button;
    }

    /// <summary>A label whose text comes from the main string table.</summary>
    internal static UILabel Text(GameObject parent, string name, string key, int size, float x, float y, int width, int height, int depth = 4)
    {
        var label = UiKit.Label(parent, name, string.Empty, size, x, y, width, height, depth);
        label.gameObject.AddComponent<LobbyText>().key = key;
        return label;
    }
}
