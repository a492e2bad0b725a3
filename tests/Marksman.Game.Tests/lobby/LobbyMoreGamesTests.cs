/*
 * Covers the promotion parts of the lobby: the more-games window at start, the banner, and the
 * publisher's popup reached from the quit question. The window depends on a preference, the
 * package list, the download flag and a shown-before flag, so tests set these before opening the
 * lobby. The publisher's hub is different: it survives scene loads and is reached through its
 * static instance.
 */
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Lobby;
using Marksman.Game.Scenes;
using Marksman.Game.Services.CrossPromotion;
using Marksman.Game.Services.Publisher;

namespace Marksman.Game.Tests.Lobby;

/// <summary>The lobby's more-games window, its banner and the publisher's popup behind the quit question.</summary>
[Collection("Game static state")]
public sealed class LobbyMoreGamesTests : LobbySceneState
{
    [Theory]
    // First play: nothing opens. No games or shown already: the promotion banner's turn.
    [InlineData(true, 2, true, false, false)]
    [InlineData(false, 0, true, false, false)]
    [InlineData(false, 2, true, true, false)]
    // Games whose pictures are in: the window opens once; still loading: nothing yet.
    [InlineData(false, 2, true, false, true)]
    [InlineData(false, 2, false, false, false)]
    public void The_more_games_window_opens_when_the_lobby_starts_only_with_games_whose_pictures_are_in(
        bool firstPlay, int games, bool downloaded, bool shownBefore, bool opens)
    {
        // Preferences, packages and flags must be in place before the lobby opens, since the
        // choice is made while it starts.
        Prefs.Initialize();
        Prefs.SetBoolean(PrefsKeys.isFirstPlay, firstPlay);
        var manager = MoreGameManager.Instance;
        for (var i = 0; i < games; i++)
            manager.moreGamePackages.Add(new MoreGamePackage { aosPackage = "com.example.g" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        manager.isDownloadComplete = downloaded;
        GameManager.Instance.isFirstShowMoreGame = shownBefore;

        var lobby = OpenLobby();

        var window = EngineObject.FindObjectOfType<MoreGameContainer>();
        Assert.Equal(opens, window != null);
        if (window != null)
        {
            Assert.Same(lobby.centerAnchor, window.transform.parent);
            // One row per package: two games added above must give two items in the grid.
            Assert.Equal(games, window.itemGrid!.GetComponentsInChildren<MoreGameItemContainer>().Length);
        }
        // The flag ends up set in each case but one: two games still downloading, not first play,
        // not shown before. There it stays false, so the window's turn is not used up.
        Assert.Equal(opens || firstPlay || games == 0 || shownBefore, GameManager.Instance.isFirstShowMoreGame);
    }

    [Fact]
    public void The_back_key_closes_the_more_games_window_before_anything_else()
    {
        Prefs.Initialize();
        Prefs.SetBoolean(PrefsKeys.isFirstPlay, false);
        var manager = MoreGameManager.Instance;
        manager.moreGamePackages.Add(new MoreGamePackage { aosPackage = "com.example.a" });
        manager.isDownloadComplete = true;
        OpenLobby();
        // Taken before the key press, since the window can't be found once it is destroyed.
        var window = EngineObject.FindObjectOfType<MoreGameContainer>()!;
        var backs = PlaysOf("sys_back_button");

        PressBack();

        Assert.True(window == null);
        Assert.Null(PopupDialogController.Current);
        Assert.Equal(backs + 1, PlaysOf("sys_back_button"));
        // With the window gone, the second press reaches the quit question, which shows that the
        // first press was used up by the window.
        PressBack();
        Assert.NotNull(PopupDialogController.Current);
    }

    [Fact]
    public void The_banner_shows_a_promoted_game_when_the_lobby_opens()
    {
        OpenLobby();
        Step(2);

        var banner = Find(LobbyCrossPromotion.BannerName).GetComponent<CrossMainBannerController>()!;

        Assert.NotNull(banner.crossMainBannerData);
        Assert.Equal(banner.crossMainBannerData!.iconName, banner.icon!.spriteName);
    }

    [Fact]
    public void The_quit_questions_more_games_button_shows_the_publishers_promotion_popup()
    {
        OpenLobby();
        PressBack();

        PopupDialogController.Current!.OnMoreGame();
        // The popup is read two frames after the button, when the quit question must be gone and
        // the publisher's panel and its mask must be up.
        Step(2);

        Assert.Null(PopupDialogController.Current);
        Assert.True(MoreGames.Instance!.popAdObj!.activeSelf);
        Assert.True(MoreGames.Instance.transform.Find("Mask")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_publishers_panels_are_made_once_and_outlive_the_lobby()
    {
        OpenLobby();
        var hub = MoreGames.Instance;

        // Loading the lobby again runs its start-up a second time, which must reuse the hub and
        // not build another.
        OpenLobby();

        Assert.NotNull(hub);
        Assert.Same(hub, MoreGames.Instance);
        // Inactive objects are included so that a hidden duplicate would be counted too.
        Assert.Single(EngineObject.FindObjectsOfType<MoreGames>(includeInactive: true));
    }
}
