/*
 * Tests how MoveOpenMenuManager remembers the lobby view that a new level unlocks. CheckOpenMenu
 * compares the level with the room limits and CheckOpenItem with the item limits; each keeps its
 * answer in its own field and clears the pending moveMainLobbyMenu. OnMoveMenu or
 * OnMoveItemOpenMenu then makes that answer the pending view and calls resultConfirm. The
 * constructor gives each test known limits and a new player.
 */
using System.Text.Json.Nodes;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Core.Data;

namespace Marksman.Game.Tests.Lobby;

[Collection("Game static state")]
public sealed class MoveOpenMenuManagerTests : CoreTestState
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before every one. The limits must be
    /// changed in the document before it is loaded.
    /// </summary>
    public MoveOpenMenuManagerTests()
    {
        Prefs.Initialize();
        var document = GameDataFixture.Document();
        SetGates(document, 5, 10, 20);
        // Level 7 opens rifle 2 and gear 1; level 4 opens only help item 2.
        GameDataFixture.Row(document, "RifleData", 2)["limitlevel"] = 7;
        GameDataFixture.Row(document, "ArmData", 1)["limitlevel"] = 7;
        GameDataFixture.Row(document, "HelpItemData", 2)["limitlevel"] = 4;
        GameDataFixture.Load(document);
        Common.mainUserInfo = new UserInfo();
        MoveOpenMenuManager.Instance.Initialize();
    }

    /// <summary>
    /// The level must equal a limit: 11 and 21 are past one or more limits and still open nothing.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(11, false)]
    [InlineData(21, false)]
    public void Only_the_level_that_lands_on_a_room_limit_opens_the_rooms(int level, bool opens)
    {
        var memory = MoveOpenMenuManager.Instance;
        // A leftover value, set to show that the check clears the pending view even when it finds
        // an unlock. Only OnMoveMenu fills it again.
        memory.moveMainLobbyMenu = MainLobbyMenu.TimeRace;
        Common.mainUserInfo!.level = level;

        Assert.Equal(opens, memory.CheckOpenMenu());

        Assert.Equal(opens ? MainLobbyMenu.Multi : MainLobbyMenu.Size, memory.mainLobbyMenu);
        Assert.Equal(MainLobbyMenu.Size, memory.moveMainLobbyMenu);
    }

    /// <summary>
    /// Level 4 shows that a help item alone is enough to open the shop, and 8 that a limit already
    /// passed does not count.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(4, true)]
    [InlineData(8, false)]
    public void An_item_whose_limit_is_the_new_level_opens_the_shop(int level, bool opens)
    {
        var memory = MoveOpenMenuManager.Instance;
        memory.moveMainLobbyMenu = MainLobbyMenu.Stage;
        Common.mainUserInfo!.level = level;

        Assert.Equal(opens, memory.CheckOpenItem());

        Assert.Equal(opens ? MainLobbyMenu.ItemShop : MainLobbyMenu.Size, memory.itemOpenMainLobbyMenu);
        Assert.Equal(MainLobbyMenu.Size, memory.moveMainLobbyMenu);
    }

    [Fact]
    public void The_unlock_notices_leave_their_view_pending_and_confirm_the_match()
    {
        var memory = MoveOpenMenuManager.Instance;
        var confirmed = 0;
        MoveOpenMenuManager.resultConfirm = () => confirmed++;

        Common.mainUserInfo!.level = 10;
        memory.CheckOpenMenu();
        memory.OnMoveMenu();
        Assert.Equal(MainLobbyMenu.Multi, memory.moveMainLobbyMenu);

        // No room opens at 11, so the Multi left by the previous notice must give way to Size.
        Common.mainUserInfo.level = 11;
        memory.CheckOpenMenu();
        memory.OnMoveMenu();
        Assert.Equal(MainLobbyMenu.Size, memory.moveMainLobbyMenu);

        Common.mainUserInfo.level = 7;
        memory.CheckOpenItem();
        memory.OnMoveItemOpenMenu();
        Assert.Equal(MainLobbyMenu.ItemShop, memory.moveMainLobbyMenu);
        // One confirmation for each notice, including the one at level 11 that had no view to
        // offer.
        Assert.Equal(3, confirmed);
    }

    [Fact]
    public void A_notice_outside_a_match_keeps_the_view_and_says_why_it_stays()
    {
        Common.mainUserInfo!.level = 20;
        var memory = MoveOpenMenuManager.Instance;
        memory.CheckOpenMenu();
        // Capture starts after the check, so the log holds only what OnMoveMenu reports.
        using var log = Log.Capture();

        memory.OnMoveMenu();

        // The view becomes pending even though there is no match to confirm.
        Assert.Equal(MainLobbyMenu.Multi, memory.moveMainLobbyMenu);
        Assert.Contains(log.Errors, e => e.Message.Contains("no match is running", StringComparison.Ordinal));
    }

    [Fact]
    public void The_memory_survives_a_scene_change()
    {
        var memory = MoveOpenMenuManager.Instance;
        memory.moveMainLobbyMenu = MainLobbyMenu.Stage;
        SceneManager.Register("Elsewhere", () => _ = new GameObject("Ground"));
        SceneManager.LoadScene("Elsewhere");
        // Runs a frame so that the scene change can take place before the checks.
        Marksman.Engine.Runtime.EngineLoop.Frame(0.02f);

        Assert.Same(memory, MoveOpenMenuManager.Instance);
        Assert.Equal(MainLobbyMenu.Stage, MoveOpenMenuManager.Instance.moveMainLobbyMenu);
    }

    /// <summary>
    /// Overwrites the level of the first three MenuLimitedData rows. The document must hold at
    /// least three, or the indexing throws; further rows keep their own levels.
    /// </summary>
    private static void SetGates(JsonObject document, int first, int second, int third)
    {
        var gates = (JsonArray)document["MenuLimitedData"]!;
        ((JsonObject)gates[0]!)["level"] = first;
        ((JsonObject)gates[1]!)["level"] = second;
        ((JsonObject)gates[2]!)["level"] = third;
    }
}
