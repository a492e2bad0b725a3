using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.Tests.Lobby.Equipment;

/// <summary>
/// The selected item's model is drawn over the interface by its own camera, so every window the
/// lobby opens over the equipment view must switch that camera off, or the model shows through it.
/// </summary>
[Collection("Game static state")]
public sealed class EquipmentModelCoverTests : LobbySceneState
{
    [Theory]
    [InlineData("settings")]
    [InlineData("currency shop")]
    [InlineData("bundle offer")]
    public void A_window_over_the_equipment_view_hides_the_items_model_and_closing_it_shows_the_model_again(string window)
    {
        var lobby = OpenLobby();
        Click(Tab(SelectedLobbyType.Equipment));
        Step(10);
        var camera = EngineObject.FindObjectsOfType<ItemModelStage>().Single().previewCamera!;
        Assert.True(camera.enabled, "the model is not shown in the open equipment view");

        Action close = Open(lobby, window);
        // Past a window's opening: the bundle offer first waits for the store behind a loading cover.
        Step(100);
        Assert.False(camera.enabled, "the model shows through the " + window);

        close();
        Step(5);
        Assert.True(camera.enabled, "the model did not come back after the " + window + " closed");
    }

    private static Action Open(MainLobbyController lobby, string window)
    {
        if (window == "settings")
        {
            lobby.OnClickSetting();
            return lobby.OnCloseWindow;
        }
        if (window == "currency shop")
        {
            lobby.OpenChargeShop(ShopData.ChargeType._Dia);
            return lobby.OnCloseWindow;
        }
        var bundles = lobby.packageShopContainer!;
        var probability = Common.randomShowPackageProbability;
        Common.randomShowPackageProbability = 99;
        bundles.PackageShopInitialize();
        Common.randomShowPackageProbability = probability;
        return bundles.OnClose;
    }
}
