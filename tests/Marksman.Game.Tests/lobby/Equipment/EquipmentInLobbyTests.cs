/*
 * Runs the equipment view inside the whole lobby scene, where tab clicks show and hide it, instead
 * of creating it alone. Clicks go through the lobby's own tab buttons, and frames are stepped
 * before the result is read. The view is looked up with Single, so a second copy in the scene
 * would fail the tests.
 */
using Marksman.Engine.Objects;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;
using Marksman.Game.Scenes;

namespace Marksman.Game.Tests.Lobby.Equipment;

/// <summary>The equipment view as a view of the lobby: opened on the rifle tab, without the popup's frame, reset each time it shows.</summary>
[Collection("Game static state")]
public sealed class EquipmentInLobbyTests : LobbySceneState
{
    [Fact]
    public void The_equipment_button_opens_the_view_on_gold_rifles_without_the_popup_frame()
    {
        var lobby = OpenLobby();

        Click(Tab(SelectedLobbyType.Equipment));
        Step(2);

        var view = EngineObject.FindObjectsOfType<EquipmentViewContainer>().Single();
        Assert.Same(Find(LobbyPlaces.EquipmentPlace), lobby.currentViewTab);
        Assert.True(view.gameObject.activeInHierarchy);
        Assert.Equal((MainMenuTab.Rifle, SubMenuTab.Standard), (view.currentMainTab, view.currentSubTab));
        Assert.NotNull(view.nowSelectedItem);
        Assert.False(view.closeButton!.activeSelf);
        Assert.False(view.popupFrame!.activeSelf);
    }

    /// <summary>
    /// Leaving on the help-item tab makes the reset visible: had the view kept its state, it would
    /// come back with the help group showing.
    /// </summary>
    [Fact]
    public void Showing_the_view_again_starts_over_on_the_rifle_tab()
    {
        OpenLobby();
        Click(Tab(SelectedLobbyType.Equipment));
        var view = EngineObject.FindObjectsOfType<EquipmentViewContainer>().Single();
        view.SelectMainTab(MainMenuTab.HelpItem);
        Click(Tab(SelectedLobbyType.Stage));

        Click(Tab(SelectedLobbyType.Equipment));
        Step(1);

        Assert.Equal(MainMenuTab.Rifle, view.currentMainTab);
        Assert.True(view.mainItemGroup!.activeSelf);
        Assert.False(view.helpItemGroup!.activeSelf);
        // The lobby shows the same view object again, so the reset has to come from showing it and
        // not from building a new one.
        Assert.Same(view, EngineObject.FindObjectsOfType<EquipmentViewContainer>().Single());
    }
}
