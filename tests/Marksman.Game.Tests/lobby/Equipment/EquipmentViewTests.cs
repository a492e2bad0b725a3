/*
 * Exercises the equipment view as a player would: OpenView builds it on the rifle tab, then the
 * tests pick tabs and entries, tap, buy, equip or use the arrows. The view opens with its first
 * entry already selected, which matters wherever taps are counted. Purchases run from a tap or
 * OnBuyItem to a popup, and only its OnConfirm changes Record. The last tests step frames to check
 * the 3D model: its placement, its drawing order, and the camera that is switched off under an
 * advertisement.
 */
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.Tests.Lobby.Equipment;

/// <summary>The view's tabs, its selection and second tap, buying, equipping, the arrows and an empty sub tab.</summary>
[Collection("Game static state")]
public sealed class EquipmentViewTests : EquipmentViewState
{
    /// <summary>
    /// Rifle 0 is equipped by default but is not listed under Standard, so the selection falls to
    /// rifle 1, the first in the table. Rifle 2 is listed there, so once equipped it moves to the
    /// front and is selected.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void The_view_opens_on_gold_rifles_with_the_equipped_one_first_else_the_first_in_table_order(int equipped, int selected)
    {
        Record.riffleDurability[2] = 100;
        Record.currentRiffleIndex = equipped;

        var view = OpenView();

        Assert.Equal((MainMenuTab.Rifle, SubMenuTab.Standard), (view.currentMainTab, view.currentSubTab));
        Assert.Equal(selected, SelectedIndex(view));
        Assert.Same(view.itemList[0], view.nowSelectedItem);
        Assert.True(view.nowSelectedItem!.transform.Find(EquipmentViewContainer.SelectedLineName)!.gameObject.activeSelf);
        Assert.True(view.mainButtons[(int)MainMenuTab.Rifle]!.transform.Find(EquipmentViewContainer.SelectedBGName)!.gameObject.activeSelf);
        Assert.NotNull(view.nowModelInView);
    }

    /// <summary>
    /// Three things stop the question: a single tap, a rifle already owned, and a level below the
    /// rifle's limit, which for rifle 2 lies above 5 and no higher than 8. The tapped rifle is
    /// selected in every case.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 50, 2, true)]
    [InlineData(1, -1, 50, 1, false)]
    [InlineData(1, 100, 50, 2, false)]
    [InlineData(2, -1, 5, 2, false)]
    [InlineData(2, -1, 8, 2, true)]
    public void Only_a_second_tap_on_an_unlocked_item_not_owned_asks_to_buy_it(int rifle, int durability, int level, int taps, bool asked)
    {
        Record.riffleDurability[rifle] = durability;
        Record.level = level;
        var view = OpenView();
        // Rifle 1 is selected on opening, so its first tap would already count as the second.
        // Moving to rifle 7 first makes the count start from zero.
        view.OnSelectedItem(Entry(view, 7));

        for (var i = 0; i < taps; i++)
            view.OnSelectedItem(Entry(view, rifle));

        // The expected question is built from the same string table, with the rifle's name in
        // place of {0}, so the test does not depend on the wording.
        var question = StringDatabase.GetString("UI_BuyItemDesc").Replace("{0}", StringDatabase.GetString("RIFLE_" + rifle), StringComparison.Ordinal);
        Assert.Equal(asked ? question : null, OpenBoxText());
        Assert.Equal(rifle, SelectedIndex(view));
    }

    [Fact]
    public void A_confirmed_purchase_pays_grants_saves_and_shows_the_item_owned_without_asking_again()
    {
        var view = OpenView();
        var entry = Entry(view, 1);
        // The view opened with this entry selected: one tap is the second.
        view.OnSelectedItem(entry);

        PopupDialogController.Current!.OnConfirm();
        // One frame passes before the check that the popup is gone.
        Step(1);

        Assert.Null(PopupDialogController.Current);
        // Rifle 1 costs 3,000 gold, and a bought rifle arrives with full durability, 100 in place
        // of -1.
        Assert.Equal((100000 - 3000, 100), (Record.gold, Record.riffleDurability[1]));
        Assert.Equal((97000, 100), (ReadBack().gold, ReadBack().riffleDurability[1]));
        var icon = entry.GetComponent<ItemIconContainer>()!;
        Assert.True(icon.ownedLabel!.activeSelf);
        Assert.False(icon.priceLabel!.gameObject.activeSelf);
        Assert.True(view.rifleUseButton!.activeSelf);
        Assert.False(view.rifleBuyButton!.activeSelf);
        // The grid keeps the same entry object and updates it in place, so the selection survives
        // the purchase.
        Assert.Same(entry, view.nowSelectedItem);

        // A third tap on the item now owned buys nothing more.
        view.OnSelectedItem(entry);
        Assert.Null(PopupDialogController.Current);
    }

    /// <summary>
    /// Each case is one short of the price, 2,999 of 3,000 gold or 149 of 150 cash, while the other
    /// currency would be ample. The box that opens must name the currency that is missing.
    /// </summary>
    [Theory]
    [InlineData(SubMenuTab.Standard, 1, 2999, 1000, "UI_NotEnoughGoldDesc", ShopData.ChargeType._Gold)]
    [InlineData(SubMenuTab.Premium, 3, 100000, 149, "UI_NotEnoughCashDesc", ShopData.ChargeType._Dia)]
    public void Too_little_money_leads_to_the_shop_and_buys_nothing(SubMenuTab tab, int rifle, int gold, int cash, string textKey, ShopData.ChargeType shop)
    {
        Record.gold = gold;
        Record.cash = cash;
        var view = OpenView();
        view.SelectSubTab(tab);
        view.OnSelectedItem(Entry(view, rifle));

        view.OnBuyItem();

        Assert.Equal(StringDatabase.GetString(textKey), OpenBoxText());
        Assert.Equal(shop, view.chargeTargetName);
        // The popup calls its confirm handler by name; this one belongs to the charge shop and not
        // to the purchase, so confirming leaves money and durability untouched.
        Assert.Equal(EquipmentViewContainer.ChargeHandler, PopupDialogController.Current!.confirmEventFuncName);
        PopupDialogController.Current.OnConfirm();
        Assert.Equal((gold, cash, -1), (Record.gold, Record.cash, Record.riffleDurability[rifle]));
    }

    /// <summary>
    /// The limit is inclusive: 3,000 gold buys rifle 1 and 150 cash buys rifle 3, leaving exactly 0
    /// in the currency paid and the other unchanged. A cash value of 150 doubles as the sign that
    /// the case is the premium one.
    /// </summary>
    [Theory]
    [InlineData(3000, 1000, true)]
    [InlineData(100000, 150, true)]
    public void Exactly_the_price_is_enough(int gold, int cash, bool asked)
    {
        Record.gold = gold;
        Record.cash = cash;
        var view = OpenView();
        view.SelectSubTab(cash == 150 ? SubMenuTab.Premium : SubMenuTab.Standard);
        view.OnSelectedItem(Entry(view, cash == 150 ? 3 : 1));

        view.OnBuyItem();
        PopupDialogController.Current!.OnConfirm();

        Assert.Equal(asked, Record.riffleDurability[cash == 150 ? 3 : 1] == 100);
        Assert.Equal((cash == 150 ? gold : 0, cash == 150 ? 0 : cash), (Record.gold, Record.cash));
    }

    [Fact]
    public void A_stake_match_refuses_every_purchase()
    {
        // Rifle 1, selected on opening, costs 3,000 of the 100,000 gold held and is unlocked, so
        // only the play mode can cause the refusal.
        GameManager.Instance.gamePlayMode = GamePlayMode.Multi_3;
        var view = OpenView();

        view.OnBuyItem();

        Assert.Equal(StringDatabase.GetString("UI_MultiplayingItemCanNotBuyDesc"), OpenBoxText());
        PopupDialogController.Current!.OnConfirm();
        Assert.Equal(100000, Record.gold);
    }

    /// <summary>
    /// Sight 3 is owned but not equipped, so its button offers use. Equipping reorders the list
    /// with sight 3 in front and keeps it selected, and the button turns into a disabled label that
    /// says it is equipped.
    /// </summary>
    [Fact]
    public void Equipping_saves_and_puts_the_new_item_first_and_selected()
    {
        Record.scope[3] = true;
        var view = OpenView();
        view.SelectMainTab(MainMenuTab.Sights);
        view.OnSelectedItem(Entry(view, 3));
        Assert.Equal(StringDatabase.GetString("UI_Use"), Label(view.defaultUseButton!, "Label").text);

        view.SetEquipItem();

        Assert.Equal(3, Record.currentScopeIndex);
        Assert.Equal(3, ReadBack().currentScopeIndex);
        Assert.Equal(3, SelectedIndex(view));
        Assert.Same(view.itemList[0], view.nowSelectedItem);
        Assert.False(Enabled(view.defaultUseButton!));
        Assert.Equal(StringDatabase.GetString("UI_Equipped"), Label(view.defaultUseButton!, "Label").text);
    }

    /// <summary>
    /// The arrows stop at the ends and do not wrap round. From rifle 1, seven presses to the right
    /// give 2, 4, 5, 7 and then 7 three more times; the way back ends on 1 in the same manner.
    /// </summary>
    [Fact]
    public void The_arrows_reach_the_first_and_the_last_entry_and_stop_there()
    {
        var view = OpenView();
        var order = view.itemList.Select(e => e.GetComponent<ItemIconContainer>()!.itemData!.index).ToArray();
        Assert.Equal([1, 2, 4, 5, 7], order);

        var seen = new List<int>();
        // Two presses more than there are entries make sure that the end is reached and then
        // pushed against.
        for (var i = 0; i < order.Length + 2; i++)
        {
            view.RightButton();
            seen.Add(SelectedIndex(view));
        }
        Assert.Equal([2, 4, 5, 7, 7, 7, 7], seen);

        seen.Clear();
        for (var i = 0; i < order.Length + 2; i++)
        {
            view.LeftButton();
            seen.Add(SelectedIndex(view));
        }
        Assert.Equal([5, 4, 2, 1, 1, 1, 1], seen);
        // Pressing on at an end selects the same entry again, which must not count as a second tap
        // and ask to buy.
        Assert.Null(OpenBoxText());
    }

    [Fact]
    public void An_empty_sub_tab_shows_an_empty_detail_and_the_arrows_do_nothing()
    {
        // Without a dia price no bullet qualifies for Premium, which leaves that sub tab empty.
        foreach (var bullet in Data.bulletDatase.Values)
            bullet.dia = 0;
        var view = OpenView();
        view.SelectMainTab(MainMenuTab.Bullet);
        // A model has to be present first, or its absence after the switch would prove nothing.
        Assert.NotNull(view.nowModelInView);

        view.SelectSubTab(SubMenuTab.Premium);
        // Arrows, buying and equipping all run with no selected item; each must return without an
        // exception, a popup or a change to the equipped bullet.
        view.RightButton();
        view.LeftButton();
        view.OnBuyItem();
        view.SetEquipItem();
        Step(1);

        Assert.Empty(view.itemList);
        Assert.Null(view.nowSelectedItem);
        Assert.Null(view.nowModelInView);
        Assert.Equal(string.Empty, view.itemBigName!.text);
        Assert.All(new[] { view.defaultBuyButton, view.defaultUseButton, view.abilityBG }, o => Assert.False(o!.activeSelf));
        Assert.Null(OpenBoxText());
        Assert.Equal(0, Record.currentBulletIndex);

        // The empty state must not stick: the next filled sub tab selects its first entry again.
        view.SelectSubTab(SubMenuTab.Standard);
        Assert.Equal(1, SelectedIndex(view));
    }

    /// <summary>
    /// Sight 2 is equipped and serves as the base. Sight 1 is weaker and lights the down label,
    /// sight 3 is stronger and lights the up label, and sight 2 against itself lights neither. The
    /// text carries no sign, so the direction shows only in which label is active.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, "60%")]
    [InlineData(3, true, false, "80%")]
    [InlineData(2, false, false, null)]
    public void Ability_differences_show_against_the_equipped_item(int selected, bool up, bool down, string? difference)
    {
        Record.scope[2] = true;
        Record.currentScopeIndex = 2;
        var view = OpenView();
        view.SelectMainTab(MainMenuTab.Sights);

        view.OnSelectedItem(Entry(view, selected));

        var mark = view.abilityZoomInMark!;
        Assert.True(mark.activeSelf);
        Assert.True(view.abilityBG!.activeSelf);
        Assert.Equal(EquipmentText.Ability(Data.GetScopeData(selected).zoom), Label(mark, EquipmentViewContainer.MarkValueName).text);
        var upLabel = mark.transform.Find(EquipmentViewContainer.UpDiffName)!.gameObject;
        var downLabel = mark.transform.Find(EquipmentViewContainer.DownDiffName)!.gameObject;
        Assert.Equal((up, down), (upLabel.activeSelf, downLabel.activeSelf));
        if (difference is not null)
            Assert.Equal(difference, (up ? upLabel : downLabel).GetComponent<Engine.UI.UILabel>()!.text);
        // The power mark stays hidden on the sights tab, where zoom is the ability compared.
        Assert.False(view.abilityPowerMark!.activeSelf);
    }

    /// <summary>
    /// Bullet 0 shows the free text although the record holds 100 rounds of it; bullet 1 shows its
    /// real count with an x in front.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "UI_Free")]
    [InlineData(1, 25, "x25")]
    public void Owned_bullets_show_their_rounds_and_the_standard_bullet_shows_free(int bullet, int rounds, string text)
    {
        Record.bulletCount[bullet] = rounds;
        var view = OpenView();
        view.SelectMainTab(MainMenuTab.Bullet);
        view.SelectSubTab(SubMenuTab.Owned);

        view.OnSelectedItem(Entry(view, bullet));

        Assert.True(view.bulletRemainCountLabel!.gameObject.activeSelf);
        Assert.Equal(text == "UI_Free" ? StringDatabase.GetString(text) : text, view.bulletRemainCountLabel.text);
        Assert.False(view.nowModelInView!.transform.Find(EquipmentViewContainer.BulletWindArrowPath)!.gameObject.activeSelf);
    }

    /// <summary>
    /// The grid entry and the buy button take their icon names from different classes, so each is
    /// checked against its own constants. The amount in the currency not used must be 0, as in
    /// (3000, 0) for rifle 1.
    /// </summary>
    [Theory]
    [InlineData(SubMenuTab.Standard, 1, "3,000", ItemIconContainer.GoldIcon)]
    [InlineData(SubMenuTab.Premium, 3, "150", ItemIconContainer.CashIcon)]
    public void Grid_entries_and_the_buy_button_show_the_price_in_its_own_currency(SubMenuTab tab, int rifle, string price, string entryIcon)
    {
        var view = OpenView();
        view.SelectSubTab(tab);
        var entry = Entry(view, rifle);

        view.OnSelectedItem(entry);

        var icon = entry.GetComponent<ItemIconContainer>()!;
        Assert.Equal(price, icon.priceLabel!.text);
        Assert.Equal(entryIcon, Sprite(icon.priceLabel.gameObject, ItemIconContainer.PriceIconName).spriteName);
        Assert.Equal(price, Label(view.rifleBuyButton!, EquipmentViewContainer.ItemValueLabelName).text);
        Assert.Equal(tab == SubMenuTab.Standard ? EquipmentViewContainer.GoldIcon : EquipmentViewContainer.CashIcon, Sprite(view.rifleBuyButton!, EquipmentViewContainer.ItemValueIconPath).spriteName);
        Assert.Equal(tab == SubMenuTab.Standard ? (3000, 0) : (0, 150), (view.buyItemGold, view.buyItemCash));
    }

    /// <summary>
    /// Level 9 is below the 15 that rifle 4 asks for. The level text takes the place of the price
    /// in the grid, and even the second tap opens no box.
    /// </summary>
    [Fact]
    public void A_locked_item_shows_its_level_and_cannot_be_bought()
    {
        Record.level = 9;
        var view = OpenView();
        var entry = Entry(view, 4);

        view.OnSelectedItem(entry);
        view.OnSelectedItem(entry);

        var icon = entry.GetComponent<ItemIconContainer>()!;
        Assert.Equal("LV.15", icon.limitedLevelLabel!.text);
        Assert.False(icon.priceLabel!.gameObject.activeSelf);
        Assert.Equal("LV.15", Label(view.rifleBuyButton!, EquipmentViewContainer.LimitedLabelName).text);
        Assert.False(Enabled(view.rifleBuyButton!));
        Assert.Null(OpenBoxText());
    }

    [Theory]
    [InlineData(MainMenuTab.Rifle)]
    [InlineData(MainMenuTab.Bullet)]
    [InlineData(MainMenuTab.Sights)]
    [InlineData(MainMenuTab.Gear)]
    public void The_model_is_a_still_picture_centred_on_its_anchor_and_drawn_over_the_interface(MainMenuTab tab)
    {
        var view = OpenView();
        view.SelectMainTab(tab);
        // Thirty frames of 1/30 second let one second of animation pass before the model is
        // measured.
        Step(30);

        var model = view.nowModelInView!;
        var anchor = tab switch
        {
            MainMenuTab.Rifle => view.rifleViewModelPoint,
            MainMenuTab.Bullet => view.bulletViewModelPoint,
            MainMenuTab.Sights => view.scopeViewModelPoint,
            _ => view.gearViewModelPoint,
        };
        Assert.Same(anchor, model.transform.parent);
        // Scripts on the model are expected to be disabled, apart from the animation player, so
        // that it acts only as a picture.
        Assert.DoesNotContain(model.GetComponentsInChildren<MonoBehaviour>(), b => b.enabled && b is not Engine.Animation.Animation);
        Assert.All(model.GetComponentsInChildren<Engine.Rendering.Renderer>(), r => Assert.Equal(Engine.Rendering.RenderQueue.Overlay, r.sharedMaterial!.renderQueue));
        Assert.DoesNotContain(Lines.Entries, e => e.Level == Engine.Logging.LogLevel.Error);
        // Whatever the turns have reached, the model stays within reach of its anchor, at a size the window shows.
        var box = Bounds(model);
        // The two opposite corners of the box are taken into the anchor's space. There x and z
        // together measure the sideways reach, limited to three quarters of FitLength, and y the
        // height, limited to FitHeight.
        foreach (var end in new[] { box.min, box.max })
        {
            var local = anchor!.InverseTransformPoint(end);
            Assert.True(new Engine.Maths.Vector2(local.x, local.z).magnitude < ItemModelStage.FitLength * 0.75f && Math.Abs(local.y) < ItemModelStage.FitHeight, "The model reaches " + local + " from its anchor.");
        }
        // The lower limit catches a model shrunk almost to nothing, which would pass the reach
        // check easily.
        Assert.True(box.size.magnitude > 0.3f, "The model is only " + box.size + " across.");
    }

    /// <summary>
    /// Joins the boxes of the enabled renderers. It starts from the first one and not from an empty
    /// box, which would pull the origin into the result; a model with no enabled renderer therefore
    /// fails here with an index error.
    /// </summary>
    private static Engine.Maths.Bounds Bounds(GameObject model)
    {
        var renderers = model.GetComponentsInChildren<Engine.Rendering.Renderer>().Where(r => r.enabled).ToList();
        var box = renderers[0].bounds;
        foreach (var renderer in renderers.Skip(1))
            box.Encapsulate(renderer.bounds);
        return box;
    }

    [Fact]
    public void The_model_is_hidden_while_an_advertisement_covers_the_view_and_shown_again_after_it()
    {
        OpenView();
        Step(5);
        var camera = EngineObject.FindObjectOfType<ItemModelStage>()!.previewCamera!;
        Assert.True(camera.enabled);

        var ended = false;
        var panel = Marksman.Game.Platform.AdPanel.Open(Marksman.Game.Platform.AdPanelKind.Interstitial, 1f, _ => ended = true);
        Step(2);
        Assert.False(camera.enabled);

        panel.OnClose();
        // Closing is given sixty frames, two seconds, for the end callback to run and the camera
        // to be switched on again.
        Step(60);
        Assert.True(ended);
        Assert.True(camera.enabled);
    }
}
