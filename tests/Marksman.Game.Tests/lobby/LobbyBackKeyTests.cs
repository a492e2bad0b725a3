/*
 * Drives the lobby headless and checks what one press of the back key does in each state. A test
 * opens the lobby, brings something up by running a button's click handlers, presses the key and
 * reads the current popup and the containers' active flags. The popup, the engine and the lobby
 * are reached through statics, so the class shares a test collection with the other lobby tests to
 * keep them from running in parallel.
 */
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby;

namespace Marksman.Game.Tests.Lobby;

/// <summary>The back key closes the topmost thing open, and asks whether to quit when nothing is.</summary>
[Collection("Game static state")]
public sealed class LobbyBackKeyTests : LobbySceneState
{
    public enum Opened
    {
        Nothing,
        StageMap,
        TimeRace,
        Equipment,
        Rivals,
        Settings,
        Shop,
        SettingsAndBox,
    }

    [Theory]
    [InlineData(Opened.Nothing, true)]
    [InlineData(Opened.StageMap, true)]
    [InlineData(Opened.TimeRace, true)]
    [InlineData(Opened.Equipment, true)]
    [InlineData(Opened.Rivals, true)]
    [InlineData(Opened.Settings, false)]
    [InlineData(Opened.Shop, false)]
    [InlineData(Opened.SettingsAndBox, false)]
    public void The_back_key_closes_the_topmost_window_and_otherwise_asks_to_quit_leaving_views_open(Opened opened, bool asksToQuit)
    {
        var lobby = OpenLobby();
        var view = Open(lobby, opened);
        // The box is made after the settings are opened, so it is the newest thing on screen when
        // the key is pressed.
        var box = opened == Opened.SettingsAndBox ? PopupDialogController.Create("Title", "Text", PopupType.MB_OK) : null;
        // Counted before the press, because opening things may play sounds too; the test compares
        // the difference.
        var playsBefore = PlaysOf("sys_back_button");

        PressBack();

        var quit = PopupDialogController.Current;
        Assert.Equal(asksToQuit, quit is not null);
        if (asksToQuit)
        {
            Assert.Equal(StringDatabase.GetString("UI_ApplicationQuitMsg"), quit!.contextLabel!.text);
            Assert.Equal(PopupType.MB_OKCancle, quit.popupType);
            Assert.True(quit.dialogButtons!.transform.Find(PopupDialogController.MoreGameButtonName)!.gameObject.activeSelf);
        }
        // A message box takes the key before the settings, which stay open under it.
        Assert.Equal(opened == Opened.SettingsAndBox, lobby.settingContainer!.activeSelf);
        Assert.False(lobby.chargeShopContainer!.activeSelf);
        // The local still holds a reference, so this can pass only through the engine's own
        // equality, which treats a destroyed object as null.
        if (box is not null)
            Assert.True(box == null);
        if (view is not null)
            Assert.True(view.activeInHierarchy);
        Assert.Equal(playsBefore + 1, PlaysOf("sys_back_button"));
    }

    [Fact]
    public void The_back_key_is_ignored_while_the_loading_overlay_shows()
    {
        var lobby = OpenLobby();
        lobby.loadingTopPanel!.SetActive(true);

        PressBack();

        Assert.Null(PopupDialogController.Current);
    }

    [Fact]
    public void The_quit_question_confirmed_ends_the_game_and_its_more_games_button_just_closes_it()
    {
        OpenLobby();
        PressBack();
        var question = PopupDialogController.Current!;

        // The frame after the button lets the close take effect before the popup is looked up
        // again. The next press must then raise a new question for the confirm.
        question.OnMoreGame();
        Step(1);

        Assert.Null(PopupDialogController.Current);
        Assert.False(Engine.Runtime.Application.quitRequested);
        PressBack();
        PopupDialogController.Current!.OnConfirm();
        Assert.True(Engine.Runtime.Application.quitRequested);
    }

    /// <summary>
    /// Returns the view that must still be showing after the key press, or null where there is none
    /// to check: nothing opened, or a window whose closing the caller checks itself.
    /// </summary>
    private static Engine.Objects.GameObject? Open(MainLobbyController lobby, Opened opened)
    {
        switch (opened)
        {
            case Opened.StageMap:
                Click(Tab(SelectedLobbyType.Stage));
                return lobby.lobbyViewContainer;
            case Opened.TimeRace:
                Click(Tab(SelectedLobbyType.TimeRace));
                return lobby.timeRaceViewContainer;
            case Opened.Equipment:
                Click(Tab(SelectedLobbyType.Equipment));
                return lobby.equipmentViewContainer;
            case Opened.Rivals:
                Click(Tab(SelectedLobbyType.Multi));
                return lobby.multiViewContainer;
            case Opened.Settings:
            case Opened.SettingsAndBox:
                Click(Find("SettingButton"));
                return null;
            case Opened.Shop:
                Click(Find("_Gold"));
                return null;
            default:
                return null;
        }
    }
}
