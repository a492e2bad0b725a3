/*
 * Checks what the back key closes during a match and how the exit dialog holds and releases the
 * game. The key test builds one situation with Arrange, sends a single press through the input
 * feed and compares everything left standing with an expected Outcome. The other tests open the
 * dialog through Manager or by pausing the application, then cancel or confirm it and look at time
 * scale, player control and the way to the lobby. Time.timeScale and the play mode are static, so
 * they are shared with the other tests of the collection.
 */
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;
using Marksman.Game.Lobby.Shop;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>The back key during a match, and the exit dialog it opens, which pauses the game.</summary>
[Collection("Game static state")]
public sealed class MatchBackKeyTests : MatchSceneState
{
    /// <summary>
    /// Names the situation that Arrange builds before the press. MessageBox and ChargeShop are
    /// stacks: the shop is opened over the equipment view, and the box over both.
    /// </summary>
    public enum Opened
    {
        Nothing,
        MessageBox,
        ChargeShop,
        AbilityHelp,
        EquipmentView,
        ResultButtons,
        LoadingOverlay,
        WayToLobbyBegun,
        StakeMatch,
    }

    /// <summary>What stands after one press: boxes open, shop, ability help, equipment view, exit dialog, leaving for the lobby.</summary>
    public sealed record Outcome(int Boxes, bool Shop, bool Help, bool View, bool ExitDialog, bool Leaving);

    /// <summary>
    /// A press may remove one layer only, so ChargeShop expects the shop gone but the view still
    /// there. In the Nothing row the single box is the exit dialog itself, which is why count and
    /// dialog flag go together. StakeMatch and LoadingOverlay expect all fields empty: the key is
    /// swallowed without a dialog.
    /// </summary>
    public static TheoryData<Opened, Outcome> Presses => new()
    {
        // With nothing open the key asks whether to leave a game in play.
        { Opened.Nothing, new Outcome(1, false, false, false, true, false) },
        // A message box goes first, over the shop and the equipment view below it.
        { Opened.MessageBox, new Outcome(0, true, false, true, false, false) },
        { Opened.ChargeShop, new Outcome(0, false, false, true, false, false) },
        { Opened.AbilityHelp, new Outcome(0, false, false, true, false, false) },
        { Opened.EquipmentView, new Outcome(0, false, false, false, false, false) },
        { Opened.ResultButtons, new Outcome(0, false, false, false, false, true) },
        { Opened.LoadingOverlay, new Outcome(0, false, false, false, false, false) },
        { Opened.WayToLobbyBegun, new Outcome(0, false, false, false, false, true) },
        { Opened.StakeMatch, new Outcome(0, false, false, false, false, false) },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_back_key_closes_the_topmost_thing_open_else_asks_to_leave(Opened open, Outcome expected)
    {
        Open(PlainStage());
        Arrange(open);

        PressBack();

        var view = Manager.EquipmentView;
        // Records compare by value, so one assertion covers all six fields and a failure prints
        // the whole situation. The shop counts only while it is active in the scene, whereas the
        // equipment view counts as long as Manager refers to it.
        var outcome = new Outcome(
            OpenBoxes(),
            EngineObject.FindObjectOfType<ChargeShopContainer>() is { } shop && shop.gameObject.activeInHierarchy,
            view != null && view.abilityHelpInfoPopup != null && view.abilityHelpInfoPopup.activeInHierarchy,
            view != null,
            Manager.exitDialogObject != null,
            Manager.isGoMainLobby);
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void The_exit_dialog_stops_time_until_cancelled_and_a_second_request_opens_nothing()
    {
        // A stage with a time limit is needed, because the test tells stopped time from running
        // time by the stage clock.
        var stageData = Data.stageDatase.Values.First(r => r.limitTime > 0 && !r.isRushMode && r.mapSceneName == Game.Scenes.MapScenes.OutDoor);
        Open(stageData);
        var stage = Manager.stageController!;
        var clock = stage.remainTime;

        Manager.OnExitButton();
        Manager.OnExitButton();
        // Sixty steps at time scale 0 must leave the clock exactly where it was, so it is compared
        // without a tolerance.
        for (var i = 0; i < 60; i++)
            EngineLoop.Frame(Step);

        Assert.Equal(1, OpenBoxes());
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(clock, stage.remainTime);
        Assert.False(Player.isPlayerControl);
        // The box itself runs on real time: its entrance has played.
        var box = PopupDialogController.Current!;
        Assert.Equal(1f, box.fadePanel!.alpha, 2);

        // Cancelling goes through the box, as a player would do it. The frames afterwards let the
        // clock fall below the stored value, which proves that time really runs again.
        box.OnCancel();
        Frames(30);

        Assert.Equal(1f, Time.timeScale);
        Assert.Null(Manager.exitDialogObject);
        Assert.True(Player.isPlayerControl);
        Assert.True(stage.remainTime < clock);
        Assert.False(Manager.isGoMainLobby);
    }

    [Fact]
    public void A_single_game_sent_to_the_background_comes_back_paused_under_the_exit_dialog()
    {
        Open(PlainStage());
        // With the rifle up the scope is in use when the pause arrives, so the hidden scope bar
        // below is a result of the pause.
        RaiseRifle();

        // The pause goes through the engine loop and not through Manager, so the path from the
        // engine's pause to the dialog is covered as well.
        EngineLoop.SetPaused(true);
        EngineLoop.Frame(Step);

        Assert.NotNull(Manager.exitDialogObject);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(Manager.remainScopeTimeGameZoomUI!.activeSelf);
        Assert.False(Player.isPlayerControl);
    }

    [Fact]
    public void Confirming_the_exit_dialog_leaves_for_the_lobby_with_time_running()
    {
        Open(PlainStage());

        Manager.OnExitButton();
        // No frame is stepped between confirming and checking, so the time scale and the lobby
        // flag must be set within the call itself.
        PopupDialogController.Current!.OnConfirm();

        Assert.True(Manager.isGoMainLobby);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Cancelling_the_exit_dialog_gives_back_the_time_scale_of_a_bullet_in_flight()
    {
        Open(PlainStage());
        // 2.5 stands for the speed-up while a bullet flies. The dialog must remember it and give
        // back 2.5; setting a plain 1 on cancel would slow the rest of the flight.
        Time.timeScale = 2.5f;

        Manager.OnExitButton();
        Assert.Equal(0f, Time.timeScale);
        Manager.OnExitButtonCancel();

        Assert.Equal(2.5f, Time.timeScale);
        // The time scale is static, so it is put back before the next test.
        Time.timeScale = 1f;
    }

    [Fact]
    public void Cancelling_the_exit_dialog_of_the_offline_battle_starts_no_turn_timer()
    {
        Open(PlainStage());
        // The mode is switched after the opening, so the match starts as a plain stage and only
        // opening and cancelling the dialog see the offline battle.
        GameManager.Instance.gamePlayMode = GamePlayMode.OfflineBattle;
        var timer = Manager.multiTunbaseInfoTop!;
        // The turn timer is stopped first, so if it runs at the end, the dialog must have started
        // it.
        timer.PauseTimmer();

        Manager.OnExitButton();
        Manager.OnExitButtonCancel();

        Assert.False(timer.isStartTimmer);
    }

    /// <summary>
    /// Builds the situation from the bottom layer up, since the order of opening decides what lies
    /// on top, and ends with a frame so that the new state has been processed before the key is
    /// pressed.
    /// </summary>
    private void Arrange(Opened open)
    {
        switch (open)
        {
            case Opened.MessageBox:
                OpenEquipment();
                Manager.OnMoveCharge();
                Frames(2);
                PopupDialogController.Create("title", "text", PopupType.MB_OK);
                break;
            case Opened.ChargeShop:
                OpenEquipment();
                Manager.OnMoveCharge();
                Frames(2);
                break;
            case Opened.AbilityHelp:
                var view = OpenEquipment();
                Frames(1);
                // The view's template has no ability help yet: a plain one stands in.
                view.abilityHelpInfoPopup ??= new GameObject("AbilityHelp");
                // As a child of the view, the popup is active in the scene only while the view is,
                // which is how the outcome judges it.
                view.abilityHelpInfoPopup.transform.SetParent(view.transform, false);
                view.OnOpenAbilityInfoPopup();
                break;
            case Opened.EquipmentView:
                OpenEquipment();
                break;
            case Opened.ResultButtons:
                Manager.stageFailResultGroup!.SetActive(true);
                // Both the result group and its buttons have to be active; the buttons sit in a
                // child object that is switched on separately.
                Manager.stageFailResultGroup.transform.Find(MatchResults.ButtonsPath)!.gameObject.SetActive(true);
                break;
            case Opened.LoadingOverlay:
                Manager.loadingPanel!.SetActive(true);
                break;
            case Opened.WayToLobbyBegun:
                Manager.isGoMainLobby = true;
                break;
            case Opened.StakeMatch:
                GameManager.Instance.gamePlayMode = GamePlayMode.Multi_1;
                break;
        }
        Frames(1);
    }

    /// <summary>
    /// Runs the click handlers of the change-weapon button without moving a pointer, then steps two
    /// frames before reading the view from Manager.
    /// </summary>
    private EquipmentViewContainer OpenEquipment()
    {
        EventDelegate.Execute(Manager.changeWeaponButton!.GetComponent<UIButton>()!.onClick);
        Frames(2);
        return Manager.EquipmentView!;
    }

    /// <summary>
    /// Counts a box when it is the current one or active in the scene, so a closed box whose object
    /// still exists is left out.
    /// </summary>
    private static int OpenBoxes() => EngineObject.FindObjectsOfType<PopupDialogController>().Count(b => b == PopupDialogController.Current || b.gameObject.activeInHierarchy);

    /// <summary>
    /// The key is down for one frame and up for the next, which makes one complete press; left
    /// down, it would reach into whatever follows.
    /// </summary>
    private static void PressBack()
    {
        InputFeed.SetKey(KeyCode.Escape, true);
        EngineLoop.Frame(Step);
        InputFeed.SetKey(KeyCode.Escape, false);
        EngineLoop.Frame(Step);
    }
}
