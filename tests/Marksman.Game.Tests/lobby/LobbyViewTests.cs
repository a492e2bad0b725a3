/*
 * Presses the lobby's main buttons through the inherited scene helpers and reads back
 * currentViewTab, the menu buttons and the back button. The tests of a starting lobby open it
 * twice: the first opening prepares the shared static state, the test then changes that state, and
 * the second opening acts on it. Because that state is static, the class shares a collection with
 * other tests, which xUnit does not run in parallel with it.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Scenes;

namespace Marksman.Game.Tests.Lobby;

/// <summary>The main buttons, the views they open, and the view the lobby opens by itself when it starts.</summary>
[Collection("Game static state")]
public sealed class LobbyViewTests : LobbySceneState
{
    /// <summary>Stands in for the stage map: counts the lobby's requests to build or refresh it.</summary>
    private sealed class CountingMap : MonoBehaviour
    {
        public int Resets { get; private set; }

        /// <summary>
        /// This class is private and implements no interface, so the lobby can reach the method
        /// only by its name. Renaming it would leave Resets at 0.
        /// </summary>
        public void ResetViewContainer() => Resets++;
    }

    private static void RegisterMap() =>
        Engine.Assets.Prefabs.Register(LobbyPlaces.StageMapPrefab, static () =>
        {
            var view = new GameObject("StageMap");
            view.AddComponent<CountingMap>();
            return view;
        });

    [Fact]
    public void The_stage_map_is_made_from_its_prefab_into_its_place_and_rebuilt_at_every_press_of_its_button()
    {
        // Registered before the lobby opens, because the map is already in its place, though
        // inactive, right after OpenLobby.
        RegisterMap();
        var lobby = OpenLobby();
        var map = lobby.lobbyViewContainer!;
        Assert.Equal(LobbyPlaces.StageMapPlace, map.transform.parent!.name);
        Assert.False(map.activeSelf);

        // The second press comes while the map is already open and must still rebuild it, hence
        // two resets below. Opening the lobby adds none.
        Click(Tab(SelectedLobbyType.Stage));
        Click(Tab(SelectedLobbyType.Stage));

        Assert.True(map.activeInHierarchy);
        Assert.Equal(2, map.GetComponent<CountingMap>()!.Resets);
        Assert.Same(map, lobby.currentViewTab);
        Assert.True(lobby.breakButton!.activeSelf);
        Assert.All(lobby.menuButtons, m => Assert.False(m!.activeSelf));

        Click(lobby.breakButton);

        Assert.False(map.activeSelf);
        Assert.False(lobby.breakButton.activeSelf);
        Assert.All(lobby.menuButtons, m => Assert.True(m!.activeSelf));
    }

    /// <summary>
    /// The menu and the back button need separate flags: they are opposites for the first three
    /// views, but the equipment view hides both.
    /// </summary>
    [Theory]
    [InlineData(SelectedLobbyType.Stage, LobbyPlaces.StageMapPlace, false, true)]
    [InlineData(SelectedLobbyType.TimeRace, LobbyPlaces.TimeRacePlace, false, true)]
    [InlineData(SelectedLobbyType.Multi, LobbyPlaces.MultiPlace, true, false)]
    [InlineData(SelectedLobbyType.Equipment, LobbyPlaces.EquipmentPlace, false, false)]
    public void Each_main_button_opens_its_view_alone_and_the_menu_and_back_button_follow_the_view(SelectedLobbyType button, string place, bool menuShown, bool backShown)
    {
        var lobby = OpenLobby();
        // Gives the next press an open view to close. In the Multi row that next press is a repeat
        // on the same button, and the view must stay open.
        Click(Tab(SelectedLobbyType.Multi));

        Click(Tab(button));
        Step(1);

        var view = Find(place);
        Assert.Same(view, lobby.currentViewTab);
        Assert.True(view.activeInHierarchy);
        var views = new[] { LobbyPlaces.StageMapPlace, LobbyPlaces.TimeRacePlace, LobbyPlaces.MultiPlace, LobbyPlaces.EquipmentPlace };
        Assert.All(views.Where(v => v != place), other => Assert.False(Find(other).activeSelf, other));
        Assert.All(lobby.menuButtons, m => Assert.Equal(menuShown, m!.activeSelf));
        Assert.Equal(backShown, lobby.breakButton!.activeSelf);
        // Only the rival view stays the current choice, so pressing it again changes nothing.
        Assert.Equal(button == SelectedLobbyType.Multi ? SelectedLobbyType.Multi : SelectedLobbyType.Null, lobby.selectedLobbyType);
    }

    [Fact]
    public void The_rival_button_pressed_again_leaves_its_open_view_alone()
    {
        var lobby = OpenLobby();
        Click(Tab(SelectedLobbyType.Multi));
        var view = lobby.multiViewContainer!;
        // Hidden by hand so that a reopening would show: had the second press opened the view
        // again, it would be active at the end.
        view.SetActive(false);

        Click(Tab(SelectedLobbyType.Multi));

        Assert.False(view.activeSelf);
    }

    [Theory]
    [InlineData(GamePlayMode.Single_Mode, MainLobbyMenu.Size, LobbyPlaces.TimeRacePlace)]
    [InlineData(GamePlayMode.Multi_2, MainLobbyMenu.Size, LobbyPlaces.MultiPlace)]
    [InlineData(GamePlayMode.OfflineBattle, MainLobbyMenu.ItemShop, LobbyPlaces.MultiPlace)]
    [InlineData(GamePlayMode.Single_Stage, MainLobbyMenu.ItemShop, LobbyPlaces.EquipmentPlace)]
    [InlineData(GamePlayMode.Single_Mini, MainLobbyMenu.Stage, LobbyPlaces.StageMapPlace)]
    [InlineData(GamePlayMode.Single_Stage, MainLobbyMenu.Size, null)]
    public void Coming_back_from_a_game_opens_the_view_of_the_mode_played_or_the_one_left_pending(GamePlayMode played, MainLobbyMenu pending, string? place)
    {
        // The played mode and pending menu are set after this first lobby, since a starting lobby
        // resets both to Size, as the last two asserts show. Set any earlier, they would be gone
        // before the second one starts.
        OpenLobby();
        GameManager.Instance.gamePlayMode = played;
        MoveOpenMenuManager.Instance.moveMainLobbyMenu = pending;

        var lobby = OpenLobby();

        if (place is null)
        {
            Assert.Null(lobby.currentViewTab);
            Assert.All(lobby.menuButtons, m => Assert.True(m!.activeSelf));
        }
        else
        {
            Assert.Equal(place, lobby.currentViewTab!.name);
            Assert.True(lobby.currentViewTab.activeInHierarchy);
        }
        // Both values are used up by the start, so another lobby opened later does not reopen the
        // same view.
        Assert.Equal(MainLobbyMenu.Size, MoveOpenMenuManager.Instance.moveMainLobbyMenu);
        Assert.Equal(GamePlayMode.Size, GameManager.Instance.gamePlayMode);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void Past_stage_14_a_start_may_jump_to_a_view_once_per_run(int stage, bool jumps)
    {
        // Opened first so that a player record exists to receive the stage below. The flag is then
        // cleared, so that the next opening counts as the first of the run.
        OpenLobby();
        Common.mainUserInfo!.currentStageIndex = stage;
        Common.isRandomShowedMainMenu = false;
        // A seed whose first draw lands on the time race (1 to 10).
        var seed = Enumerable.Range(0, 10000).First(s => new RandomSource(s).Range(1, 100) <= 10);
        // A new source, so the lobby's first draw is the very one the search tested.
        EngineRandom.Source = new RandomSource(seed);

        var lobby = OpenLobby();

        Assert.Equal(jumps ? LobbyPlaces.TimeRacePlace : null, lobby.currentViewTab?.name);
        // Holds for stage 14 too: the flag is set even when no view was opened.
        Assert.True(Common.isRandomShowedMainMenu);
        // The same seed would draw the time race again, so for stage 15 the missing view is due to
        // the flag and not to a different draw.
        EngineRandom.Source = new RandomSource(seed);
        Assert.Null(OpenLobby().currentViewTab);
    }
}
