/*
 * Drives a running match by hand and checks what the in-match screens show: the scope-time bar,
 * the stage clock, the bullet notice, the repair alert, the currency shop and the developer panel.
 * Tests open a stage with the inherited Open, write a value such as the remaining scope time
 * straight into the player, stage or record, step some frames, then read the widgets back through
 * Manager. The frames matter for bar, clock and bullet notice, whose checks follow stepped frames,
 * while the repair check and the developer handlers are called directly. Records, tables and build
 * flags are shared static state, hence the common test collection.
 */
using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Shop;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>The scope-time bar, the stage clock, the repair alert and the developer panel during play.</summary>
[Collection("Game static state")]
public sealed class InMatchScreensTests : MatchSceneState
{
    private UISprite Bar => Manager.remainScopeTimeGameZoomUI!.GetComponent<UISprite>()!;

    private UILabel Clock => Manager.remainTimeLabel!.GetComponent<UILabel>()!;

    [Fact]
    public void The_scope_time_bar_is_cyan_above_half_orange_with_the_heartbeat_from_half_red_below_three_tenths_and_cyan_again_when_refilled()
    {
        Open(PlainStage());
        var orange = InMatchScreens.WarningOrange;

        // The fractions sit on or beside the limits: 0.5 itself must already warn, 0.29 is just
        // under three tenths, and the final 1 shows that a refill undoes the red. The readings are
        // collected first because the same bar is overwritten on the next pass.
        var seen = new List<(float Fill, Color Colour, bool Warning, bool Heartbeat)>();
        foreach (var left in new[] { 0.6f, 0.5f, 0.4f, 0.29f, 1f })
        {
            // The rifle stays down, so the frame must show the value just written: 0.6 of the zoom
            // time has to come back as a fill of 0.6 to three decimals.
            Player.remainZoomTime = Player.zoomTime * left;
            Frames(1);
            seen.Add((Bar.fillAmount, Bar.color, Manager.warringAlertUI!.activeSelf && Manager.warringAlertUI.GetComponent<TweenAlpha>()!.enabled, Manager.isHeartBeatSound));
        }

        Assert.Equal(0.6f, seen[0].Fill, 3);
        Assert.Equal((Color.cyan, false, false), (seen[0].Colour, seen[0].Warning, seen[0].Heartbeat));
        Assert.Equal((orange, true, true), (seen[1].Colour, seen[1].Warning, seen[1].Heartbeat));
        Assert.Equal((orange, true), (seen[2].Colour, seen[2].Warning));
        Assert.Equal(Color.red, seen[3].Colour);
        Assert.Equal(Color.cyan, seen[4].Colour);
        Assert.False(Manager.remainScopeTimeGameZoomUI!.GetComponent<TweenAlpha>()!.enabled);
    }

    [Fact]
    public void The_heartbeat_plays_once_and_stops_when_the_shot_leaves()
    {
        Open(PlainStage());
        RaiseRifle();
        // 0.45 is below the half where the heartbeat begins. Flag and sound player are both
        // checked, since the flag alone would not show that the sound really started or stopped.
        Player.remainZoomTime = Player.zoomTime * 0.45f;
        Frames(3);
        Assert.True(Manager.isHeartBeatSound);
        Assert.True(SoundManager.Instance.IsPlayingSFX(InGameManager.HeartBeatSound));

        // Letting go fires the shot, and that has to end the heartbeat although scope time is
        // still left.
        Lift();
        Frames(2);

        Assert.False(Manager.isHeartBeatSound);
        Assert.False(SoundManager.Instance.IsPlayingSFX(InGameManager.HeartBeatSound));
    }

    [Fact]
    public void The_clock_turns_red_and_ticks_below_its_warning_time_and_reads_zero_once_run_out()
    {
        Open(Data.stageDatase.Values.First(r => r.limitTime > 0 && !r.isRushMode && r.mapSceneName == Game.Scenes.MapScenes.OutDoor));
        var stage = Manager.stageController!;

        // 10.5 and 9.9 lie on either side of the warning time, so one frame at each is enough to
        // show white and silent, then red and ticking.
        stage.remainTime = 10.5f;
        Frames(1);
        Assert.Equal((Color.white, InMatchScreens.ClockEffect, false), (Clock.color, Clock.effectColor, Manager.isTimeTickSound));

        stage.remainTime = 9.9f;
        Frames(1);
        Assert.Equal((Color.red, InMatchScreens.ClockWarningEffect, true), (Clock.color, Clock.effectColor, Manager.isTimeTickSound));
        Assert.True(SoundManager.Instance.IsPlayingSFX(InGameManager.TimeTickSound));

        // A thousandth of a second is left instead of zero, so the clock runs out through its own
        // countdown; the text must then stop at 00.00 and not go below it.
        stage.remainTime = 0.001f;
        Frames(3);
        Assert.Equal("00.00", Clock.text);
        Assert.False(Manager.isTimeTickSound);
        Assert.False(SoundManager.Instance.IsPlayingSFX(InGameManager.TimeTickSound));
    }

    /// <summary>
    /// One shot is fired in each case. The default bullet (index 0) gives no notice even with a
    /// count of 0, five special rounds outlast the shot, and a single special round is used up,
    /// which brings the notice and puts the index back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 5, false)]
    [InlineData(1, 1, true)]
    public void The_default_bullet_notice_shows_only_when_a_special_bullet_ran_out(int bullet, int rounds, bool notice)
    {
        // The bullet is chosen before the match opens, so the opening already finds it in the
        // record.
        Record.currentBulletIndex = bullet;
        Record.bulletCount[bullet] = rounds;
        Open(PlainStage());

        RaiseRifle();
        Lift();
        // The landing has to come first: the flow returns to Wait only some time after it, and the
        // notice is judged once the next shot is being waited for.
        FramesUntil(() => Manager.Landings.Count == 1, 5000);
        FramesUntil(() => Manager.gameFlowState == InGameFlowState.Wait, 400);
        Frames(2);

        Assert.Equal(notice, Manager.changeDefaltBulletNoticeLabel!.activeSelf);
        Assert.Equal(notice ? 0 : bullet, Record.currentBulletIndex);
    }

    /// <summary>
    /// A table durability of -1 marks a rifle that does not wear, so what is left is ignored. With
    /// 100 in the table the alert depends on the rest: shown at 0, hidden at 40.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(-1, -1, false)]
    [InlineData(100, 0, true)]
    [InlineData(100, 40, false)]
    public void The_repair_alert_shows_only_for_a_rifle_that_wears_and_has_worn_out(int tableDurability, int left, bool shown)
    {
        Open(PlainStage());
        var rifle = Data.GetRifleData(Record.currentRiffleIndex);
        // Both halves of the rule are set here, the table row for whether the rifle wears and the
        // record for what is left of it.
        rifle.durability = tableDurability;
        Record.riffleDurability[Record.currentRiffleIndex] = left;

        Manager.CheckWeaponRepairAlert();

        Assert.Equal(shown, Manager.weaponRepairAlert!.activeSelf);
    }

    [Fact]
    public void The_currency_shop_over_the_match_gives_control_back_when_it_closes()
    {
        Open(PlainStage());
        var shop = Manager.OnMoveCharge()!;
        Frames(2);
        Assert.False(Player.isPlayerControl);

        // Closing is followed by a frame before looking, after which control must be back and no
        // shop object may be found.
        shop.OnClose();
        Frames(1);

        Assert.True(Player.isPlayerControl);
        Assert.Empty(EngineObject.FindObjectsOfType<ChargeShopContainer>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_panel_works_in_development_builds_only(bool development)
    {
        Application.isDevelopmentBuild = development;
        // The build flag is static, so it is reset even when an assertion throws; otherwise the
        // tests that run later would see a development build.
        try
        {
            DeveloperButtons(development);
        }
        finally
        {
            Application.isDevelopmentBuild = false;
        }
    }

    /// <summary>
    /// Makes the same calls in both builds and compares with values read beforehand: a development
    /// build must show the change, any other the old value.
    /// </summary>
    private void DeveloperButtons(bool development)
    {
        Open(PlainStage());
        var zoom = Record.GetEquipScopeData().zoom;
        var windMax = Manager.windMaxValue;
        var factor = Common.windPowerAdjustValue;
        // The handlers receive the pressed object, and only its name differs here: "+" raises the
        // zoom by 0.2 and the wind limit by 0.1, "-" lowers the wind factor by 0.001.
        var plus = new GameObject("+");

        Manager.OnChangeZoom(plus);
        Manager.OnWindMax(plus);
        Manager.OnAttachWind(new GameObject("-"));
        Manager.OnDebugButton();

        Assert.Equal(development ? zoom + 0.2f : zoom, Record.GetEquipScopeData().zoom, 4);
        Assert.Equal(development ? windMax + 0.1f : windMax, Manager.windMaxValue, 4);
        Assert.Equal(development ? factor - 0.001f : factor, Common.windPowerAdjustValue, 5);
        Assert.Equal(development, Manager.debugButtonGroups!.activeSelf);
        // The label is checked only where the panel works, as the zoom handler leaves the zoom
        // alone in other builds.
        if (development)
            Assert.EndsWith("m", Manager.zoomValueLabel!.GetComponent<UILabel>()!.text, StringComparison.Ordinal);
    }
}
