/*
 * Checks the two help items, one that stops the wind and one that brings the stage nearer: when
 * they may be used, what they cost and how their effect ends. ReachMoment takes a match to a
 * chosen point, and StageDepths records where the stage's parts stand, so that a zoom or its undo
 * shows up as a changed depth. An item works once a shot and its effect ends at the next Wait
 * state. With none left, using one opens an offer that holds play until it is answered. Counts are
 * set in Record before the scene opens.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Match;

[Collection("Game static state")]
public sealed class HelpItemTests : MatchSceneState
{
    /// <summary>
    /// Different from zero, so a wind item that took effect would be noticed.
    /// </summary>
    private static readonly Vector3 SomeWind = new(1.5f, 0.5f, 0f);

    /// <summary>
    /// The rows with 0 items matter as much as those with 3: a press at the wrong moment must not
    /// bring up the offer to buy either.
    /// </summary>
    [Theory]
    [InlineData("opening", 3)]
    [InlineData("flight", 3)]
    [InlineData("flight", 0)]
    [InlineData("landing pause", 3)]
    [InlineData("result", 3)]
    [InlineData("result", 0)]
    [InlineData("control taken", 0)]
    public void A_help_item_pressed_while_the_shooter_may_not_act_changes_nothing(string moment, int items)
    {
        Record.noWindItemCount = items;
        Record.zoomItemCount = items;
        ReachMoment(moment);
        // Set once the moment is reached, so that the wind chosen while the game opens does not
        // replace it.
        Manager.windVector = SomeWind;
        var depths = StageDepths();

        Manager.OnUseNoWindItem();
        Manager.OnUseZoomItem();
        Frames(1);

        Assert.Equal(items, Record.noWindItemCount);
        Assert.Equal(items, Record.zoomItemCount);
        Assert.True(SomeWind == Manager.windVector);
        Assert.Equal(depths, StageDepths());
        Assert.False(Manager.isUsedZoomItemInTurn);
        // No offer may open, even for a player with no items.
        Assert.Null(PopupDialogController.Current);
    }

    [Fact]
    public void Both_items_work_once_in_a_shot_are_saved_and_come_back_at_the_next_wait()
    {
        Record.noWindItemCount = 2;
        Record.zoomItemCount = 1;
        Open(PlainStage());
        // The counts shown on the buttons come from the record as the game opens.
        Assert.Equal("2", CountOn(Manager.disableWindUseItemButton!));
        Assert.Equal("1", CountOn(Manager.zoomUseItemButton!));

        Manager.OnUseZoomItem();
        Manager.OnUseNoWindItem();
        // A second press in the same shot: the count goes from 2 to 1 and not to 0, because the
        // item is already in use.
        Manager.OnUseNoWindItem();

        Assert.True(Vector3.zero == Manager.windVector);
        Assert.False(Manager.windContainer!.activeSelf);
        Assert.True(Manager.noWindItemEffect!.activeSelf);
        Assert.Equal((1, 0), (Record.noWindItemCount, Record.zoomItemCount));
        Assert.Equal(("1", "0"), (CountOn(Manager.disableWindUseItemButton!), CountOn(Manager.zoomUseItemButton!)));
        Assert.False(Enabled(Manager.disableWindUseItemButton!));
        Assert.False(Enabled(Manager.zoomUseItemButton!));
        // Read back from storage, to show that the use was saved and not just counted in memory.
        var saved = Saved();
        Assert.Equal((1, 0), (saved.noWindItemCount, saved.zoomItemCount));

        // The next shot has a wind again and both buttons back.
        Manager.Wind.random = new ScriptedRandom(highEnd: true);
        ShootAndWait();
        Assert.True(Enabled(Manager.disableWindUseItemButton!));
        Assert.True(Enabled(Manager.zoomUseItemButton!));
        Assert.False(Manager.isUsedZoomItemInTurn);
        Assert.True(Manager.windContainer.activeSelf);
        Assert.Equal(Manager.windMaxValue, Manager.windVector.magnitude, 4);
    }

    [Fact]
    public void The_zoom_brings_the_stage_nearer_and_its_undo_moves_back_exactly_what_it_moved()
    {
        Record.zoomItemCount = 3;
        Open(PlainStage());
        var stage = Manager.stageController!.transform;
        var wall = stage.Find(StageTemplates.SignGroupName + "/" + StageTemplates.EndWallName)!;
        var wallDepth = wall.position.z;
        var before = StageDepths();

        Manager.OnUseZoomItem();
        // Pressed twice, yet the count falls only from 3 to 2 and the stage moves once.
        Manager.OnUseZoomItem();

        Assert.Equal(2, Record.zoomItemCount);
        var zoomed = StageDepths();
        Assert.Equal(before.Count, zoomed.Count);
        // A depth becomes a third of itself plus 3.33, so a part at 30 comes to 13.33. A second
        // zoom would give about 7.77 instead.
        foreach (var (name, depth) in before)
            Assert.Equal((depth / 3f) + 3.33f, zoomed[name], 4);
        // The end wall is left out of StageDepths and checked on its own, because the zoom must
        // not move it.
        Assert.Equal(wallDepth, wall.position.z);

        // A board that comes in during the shot was never zoomed: it stays where it appeared.
        RaiseRifle();
        AimAt(Player.transform.position + (Vector3.forward * 20f) + (Vector3.up * 3f));
        Lift();
        // Added after the shot has gone, while the zoom is still in effect. Undoing the zoom on it
        // as well would send it from 12 to (12 - 3.33) × 3 = 26.01.
        var newcomer = BoardPrefabs.Build("Newcomer", BoardStyle.Fixed);
        newcomer.transform.SetParent(stage, false);
        newcomer.transform.position = new Vector3(2.5f, 0f, 12f);
        FramesUntil(() => Manager.gameFlowState == InGameFlowState.Wait, 5000);
        Frames(2);

        var after = StageDepths();
        // Takes the newcomer out, so that the remaining depths can be compared with those before
        // the zoom. If it is missing, NaN makes the check fail.
        Assert.Equal(12f, after.Remove("Newcomer", out var stayed) ? stayed : float.NaN);
        Assert.Equal(before, after);
        Assert.Equal(wallDepth, wall.position.z);
    }

    [Theory]
    [InlineData(false, true, "UI_WindCancelItemBuy", "UI_WindCancelItemBuyDesc")]
    [InlineData(false, false, "UI_WindCancelItemBuy", "UI_WindCancelItemBuyDesc")]
    [InlineData(true, true, "UI_ZoomItemBuy", "UI_ZoomItemBuyDesc")]
    [InlineData(true, false, "UI_ZoomItemBuy", "UI_ZoomItemBuyDesc")]
    public void With_none_left_the_offer_holds_play_until_it_is_answered(bool zoom, bool confirm, string title, string text)
    {
        // The stage needs a time limit, since a standing clock is what shows that play is held.
        Open(Data.stageDatase.Values.First(r => r.limitTime > 0 && !r.isRushMode));
        Manager.windVector = SomeWind;
        var depths = StageDepths();

        if (zoom)
            Manager.OnUseZoomItem();
        else
            Manager.OnUseNoWindItem();

        var offer = PopupDialogController.Current;
        Assert.NotNull(offer);
        Assert.Equal(StringDatabase.GetString(title), offer!.titleLabel!.text);
        Assert.Equal(StringDatabase.GetString(text), offer.contextLabel!.text);
        Assert.False(Player.isPlayerControl);
        // Read once the offer is open and compared three ways: unchanged under the offer,
        // unchanged under the equipment view, lower after play resumes.
        var clock = Manager.stageController!.remainTime;
        Frames(20);
        Assert.Equal(clock, Manager.stageController.remainTime);

        if (confirm)
        {
            offer.OnConfirm();
            Frames(5);
            // The view opens on its help-item tab and play stays held until it closes.
            var view = Manager.EquipmentView;
            Assert.NotNull(view);
            Assert.Equal(MainMenuTab.HelpItem, view!.currentMainTab);
            Assert.True(view.helpItemGroup!.activeInHierarchy);
            Assert.False(Player.isPlayerControl);
            Assert.Equal(clock, Manager.stageController.remainTime);
            // Confirming leads to the view and buys nothing by itself, so play is given back only
            // by closing the view.
            view.OnClose();
        }
        else
            offer.OnCancel();
        Frames(5);

        Assert.Null(PopupDialogController.Current);
        Assert.Null(Manager.EquipmentView);
        Assert.True(Player.isPlayerControl);
        Assert.True(Manager.stageController.remainTime < clock);
        // Either answer leaves the counts at 0 and the wind and depths as they were, as nothing
        // was bought or used.
        Assert.Equal((0, 0), (Record.noWindItemCount, Record.zoomItemCount));
        Assert.True(SomeWind == Manager.windVector);
        Assert.Equal(depths, StageDepths());
    }

    /// <summary>
    /// Brings a match to the named moment and returns there without running further, so that the
    /// caller's press falls inside it. Moments that come from the game's own flow are mostly
    /// confirmed by a check, so a change in timing fails here and not in the caller.
    /// </summary>
    private void ReachMoment(string moment)
    {
        var stage = PlainStage();
        switch (moment)
        {
            case "opening":
                Common.nowStageData = stage;
                // Loads the map without Open and stops after two frames, while the game has not
                // started yet.
                SceneManager.LoadScene(stage.mapSceneName);
                Frames(2);
                Assert.False(Manager.isGameStart);
                return;
            case "flight":
                Open(stage);
                RaiseRifle();
                // The aim point lies 20 ahead of the shooter and 3 up, and lifting the touch lets
                // the bullet go.
                AimAt(Player.transform.position + (Vector3.forward * 20f) + (Vector3.up * 3f));
                Lift();
                Assert.NotNull(Flying());
                return;
            case "landing pause":
                Open(stage);
                RaiseRifle();
                AimAt(Player.transform.position + (Vector3.forward * 20f) + (Vector3.up * 3f));
                Lift();
                // Stops at the landing, before the flow goes on to Wait, where items work again.
                FramesUntil(() => Manager.gameFlowState == InGameFlowState.ReachedBullet, 5000);
                return;
            case "result":
                Open(stage);
                // Starts the end of the game directly, without playing up to it.
                Manager.StartCoroutine(Manager.SetGameState(InGameFlowState.End));
                Frames(2);
                Assert.False(Manager.isGamePlaying);
                return;
            case "control taken":
                Open(stage);
                Player.isPlayerControl = false;
                return;
        }
        // A misspelt moment in a test row fails here instead of testing an unprepared match.
        throw new ArgumentException("No such moment: " + moment);
    }

    /// <summary>
    /// Fires one bullet and runs until the match is back in Wait, where the effects of the help
    /// items end. The two frames after it let the new turn settle before a test reads it.
    /// </summary>
    private void ShootAndWait()
    {
        RaiseRifle();
        AimAt(Player.transform.position + (Vector3.forward * 20f) + (Vector3.up * 3f));
        Lift();
        FramesUntil(() => Manager.gameFlowState == InGameFlowState.Wait, 5000);
        Frames(2);
    }

    /// <summary>The depth of every sign and every other part of the stage, by name.</summary>
    private Dictionary<string, float> StageDepths()
    {
        // Add throws on a repeated name, so the parts need distinct names; the prefix keeps a sign
        // from clashing with a stage part of the same name.
        var depths = new Dictionary<string, float>();
        var stage = Manager.stageController!.transform;
        foreach (var sign in stage.Find(StageTemplates.SignGroupName)!)
        {
            // The end wall stays put under the zoom, so it would break the depth rule the other
            // entries follow.
            if (sign.name != StageTemplates.EndWallName)
                depths.Add("sign " + sign.name, sign.position.z);
        }
        foreach (var part in stage)
        {
            // The sign group's children are listed above one by one, so the group itself is left
            // out.
            if (part.name != StageTemplates.SignGroupName)
                depths.Add(part.name, part.position.z);
        }
        return depths;
    }

    /// <summary>The record as stored, read back without replacing the one in play.</summary>
    private UserInfo Saved()
    {
        // Loading puts the stored record into Common.mainUserInfo, so the one in play must be put
        // back before returning, or the match would go on with another object.
        new UserInfo().LoadData();
        var saved = Common.mainUserInfo!;
        Common.mainUserInfo = Record;
        return saved;
    }

    private static string CountOn(GameObject button) => button.transform.Find(HelpItems.CountLabelName)!.GetComponent<UILabel>()!.text;

    /// <summary>
    /// Reads the button's own enabled state, which is false once its item is used in a shot and
    /// true again at the next wait.
    /// </summary>
    private static bool Enabled(GameObject button) => button.GetComponent<UIButton>()!.isEnabled;
}
