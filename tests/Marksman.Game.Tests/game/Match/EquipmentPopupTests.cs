/*
 * Opens the equipment view over a running match and follows what it does to play, to the player's
 * record and to the next game. Record values are set before Open, so the scene starts with them.
 * The view is opened by the manager's button or its handler, and the tests then call the view's
 * own handlers in place of clicks. While it is open the shooter has no control and the stage clock
 * stands still; closing it takes a few frames to settle.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;
using Marksman.Game.Lobby.Shop;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>The equipment view over a match: opened from the equipment button, closed back to play, and its choices taken up by the match.</summary>
[Collection("Game static state")]
public sealed class EquipmentPopupTests : MatchSceneState
{
    /// <summary>
    /// Searches the scene instead of asking the manager, so a view that was forgotten but not
    /// removed would still be found.
    /// </summary>
    private static EquipmentViewContainer? OpenPopup() =>
        EngineObject.FindObjectsOfType<EquipmentViewContainer>().FirstOrDefault();

    [Fact]
    public void The_equipment_button_holds_play_while_the_view_is_open_and_closing_it_gives_control_back()
    {
        Record.gold = 4321;
        // A stage with a time limit is needed, because the test tells held play from running play
        // by the remaining time.
        Open(Data.stageDatase.Values.First(r => r.limitTime > 0 && !r.isRushMode));

        EventDelegate.Execute(Manager.changeWeaponButton!.GetComponent<UIButton>()!.onClick);
        Frames(2);

        var view = OpenPopup();
        Assert.NotNull(view);
        Assert.Same(Manager.uiPopupCenterPanel!.transform, view!.transform.parent);
        Assert.True(new Vector3(0.935f, 0.935f, 1f) == view.transform.localScale);
        Assert.True(view.closeButton!.activeSelf);
        Assert.True(view.popupFrame!.activeSelf);
        Assert.Equal("4,321", view.userGoldLabel!.text);
        Assert.Equal(MainMenuTab.Rifle, view.currentMainTab);
        Assert.NotNull(view.nowSelectedItem);
        Assert.False(Player.isPlayerControl);
        // Read while the view is open: equal after 20 frames means play is held, and smaller after
        // closing means it runs on.
        var clock = Manager.stageController!.remainTime;
        Frames(20);
        Assert.Equal(clock, Manager.stageController.remainTime);

        EventDelegate.Execute(view.closeButton.GetComponent<UIButton>()!.onClick);
        Frames(2);

        Assert.Null(OpenPopup());
        Assert.Null(Manager.EquipmentView);
        Assert.True(Player.isPlayerControl);
        Frames(5);
        Assert.True(Manager.stageController.remainTime < clock);
    }

    [Fact]
    public void Too_little_gold_in_the_match_leads_to_the_currency_shops_gold_tab_inside_the_popup()
    {
        Record.gold = 0;
        Open(PlainStage());
        Manager.OnChangeItemButton();
        var view = Manager.EquipmentView!;
        // Names the currency that is short, which decides the tab the shop opens on.
        view.chargeTargetName = ShopData.ChargeType._Gold;

        view.OnCharge();
        Frames(2);

        var shop = EngineObject.FindObjectsOfType<ChargeShopContainer>().Single();
        Assert.Same(view.centerPopupAttachUI!.transform, shop.transform.parent);
        Assert.Equal(ShopData.ChargeType._Gold, shop.chargeType);
    }

    [Fact]
    public void A_bullet_equipped_in_the_match_shows_at_once_and_the_shooter_takes_it_up_on_closing()
    {
        // Gives the player 25 of bullet 2 before the scene opens, so that it can be picked from
        // the owned list below.
        Record.bulletCount[2] = 25;
        Open(PlainStage());
        // Hidden by hand, so that finding it shown later proves that equipping brought it back.
        Manager.SetShown(Manager.bulletRemainCountGroup, false);
        Manager.OnChangeItemButton();
        var view = Manager.EquipmentView!;
        view.SelectMainTab(MainMenuTab.Bullet);
        view.SelectSubTab(SubMenuTab.Owned);
        // Entries are named after their item's index; First throws if bullet 2 is not listed.
        view.OnSelectedItem(view.itemList.First(e => e.name == "2"));

        view.SetEquipItem();

        Assert.Equal(2, Record.currentBulletIndex);
        Assert.True(Manager.bulletRemainCountGroup!.activeSelf);
        view.OnClose();
        Frames(2);
        Assert.Equal(2, Record.currentBulletIndex);
        Assert.True(Player.isPlayerControl);
    }

    [Fact]
    public void The_automatic_repair_switched_on_in_the_view_repairs_the_worn_rifle_when_the_next_game_begins()
    {
        Record.currentRiffleIndex = 1;
        Record.riffleDurability[1] = 0;
        Record.gold = 5000;
        // The full price from durability 0, worked out from the rifle's data so that the test
        // holds if prices change.
        var price = Data.GetRifleData(1).GetRepairPriceGold(0);
        var stage = PlainStage();
        Open(stage);
        // This game has begun with the rifle still worn and the gold untouched, so the later
        // repair must come from the setting switched on in the view.
        Assert.Equal((0, 5000), (Record.riffleDurability[1], Record.gold));

        Manager.OnChangeItemButton();
        var view = Manager.EquipmentView!;
        view.SelectSubTab(SubMenuTab.Owned);
        view.OnAutoRepair();
        view.OnClose();
        Frames(2);
        Assert.True(Record.isAutoRepair);

        // Loading the map again begins the next game, and the repair is complete by the time the
        // shooter gets control.
        SceneManager.LoadScene(stage.mapSceneName);
        Frames(2);
        FramesUntil(() => Player.isPlayerControl, 400);

        Assert.Equal((100, 5000 - price), (Record.riffleDurability[1], Record.gold));
    }
}
