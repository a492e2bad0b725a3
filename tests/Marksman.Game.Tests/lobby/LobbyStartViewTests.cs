/*
 * Tests the two static decisions behind the view a starting lobby opens, calling them directly
 * without building a scene. RandomJump turns a drawn number into a menu, and Choose turns the last
 * mode, the pending menu and the stage button's state into a view name. Both answer null when no
 * view is to be opened.
 */
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;

namespace Marksman.Game.Tests.Lobby;

public sealed class LobbyStartViewTests
{
    /// <summary>
    /// Inclusive upper bounds, paired by index with Menus: 1 to 10 is the time race, 11 to 40 the
    /// rival menu, 41 to 50 the stage map. Keep both arrays the same length and this one ascending.
    /// </summary>
    private static readonly int[] Thresholds = [10, 40, 50];
    private static readonly MainLobbyMenu[] Menus = [MainLobbyMenu.TimeRace, MainLobbyMenu.Multi, MainLobbyMenu.Stage];

    [Theory]
    [InlineData(1, MainLobbyMenu.TimeRace)]
    [InlineData(10, MainLobbyMenu.TimeRace)]
    [InlineData(11, MainLobbyMenu.Multi)]
    [InlineData(40, MainLobbyMenu.Multi)]
    [InlineData(41, MainLobbyMenu.Stage)]
    [InlineData(50, MainLobbyMenu.Stage)]
    [InlineData(51, null)]
    [InlineData(99, null)]
    public void A_random_draw_jumps_to_the_first_menu_whose_cumulative_threshold_reaches_it(int draw, MainLobbyMenu? expected) =>
        Assert.Equal(expected, LobbyStartView.RandomJump(draw, Thresholds, Menus));

    /// <summary>
    /// MainLobbyMenu.Size means nothing is pending. Expected values are view names, not menu names:
    /// ItemShop gives "Equipment".
    /// </summary>
    [Theory]
    // The mode just played wins over everything pending.
    [InlineData(GamePlayMode.Single_Mode, MainLobbyMenu.Size, true, "TimeRace")]
    [InlineData(GamePlayMode.Single_Mode, MainLobbyMenu.ItemShop, true, "TimeRace")]
    [InlineData(GamePlayMode.Multi_1, MainLobbyMenu.Size, true, "Multi")]
    [InlineData(GamePlayMode.Multi_5, MainLobbyMenu.Stage, true, "Multi")]
    [InlineData(GamePlayMode.OfflineBattle, MainLobbyMenu.Size, true, "Multi")]
    // A pending menu after a single stage or the mini game.
    [InlineData(GamePlayMode.Single_Stage, MainLobbyMenu.TimeRace, true, "TimeRace")]
    [InlineData(GamePlayMode.Single_Mini, MainLobbyMenu.Multi, true, "Multi")]
    [InlineData(GamePlayMode.Single_Stage, MainLobbyMenu.ItemShop, true, "Equipment")]
    [InlineData(GamePlayMode.Single_Mini, MainLobbyMenu.Stage, true, "Stage")]
    // Nothing pending: the main menu alone while its stage button is up, else the stage map.
    [InlineData(GamePlayMode.Single_Stage, MainLobbyMenu.Size, true, null)]
    [InlineData(GamePlayMode.Size, MainLobbyMenu.Size, true, null)]
    [InlineData(GamePlayMode.Single_Stage, MainLobbyMenu.Size, false, "Stage")]
    public void The_view_opened_at_the_start_follows_the_last_mode_then_the_pending_menu(GamePlayMode mode, MainLobbyMenu pending, bool stageButtonShown, string? expected) =>
        Assert.Equal(expected, LobbyStartView.Choose(mode, pending, stageButtonShown));
}
