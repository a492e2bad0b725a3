/*
 * Covers both outcomes of such a start. In the first test a record is saved, the static state is
 * cleared to imitate a new run, and gold granted in the lobby must add to the stored progress. In
 * the second a broken game data file is planted in a copied resource root, and the lobby must
 * report it, store no record and mark the run as failed.
 */
using System.IO;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby;
using Marksman.Game.Scenes;

namespace Marksman.Game.Tests.Lobby;

/// <summary>A lobby opened without the intro (by a tool or a test) loads what the intro would have.</summary>
[Collection("Game static state")]
public sealed class LobbyWithoutIntroTests : LobbySceneState
{
    [Fact]
    public void It_loads_the_stored_record_so_a_later_save_keeps_the_player_progress()
    {
        Prefs.Initialize();
        GameDataBase.GetInstance().LoadData();
        var earlier = new UserInfo();
        Common.mainUserInfo = earlier;
        earlier.LoadData();
        earlier.SetUserGold(4321, "test");
        earlier.currentStageIndex = 7;
        earlier.SaveData();
        // The next run opens the lobby directly.
        CoreStaticStateReset();

        // Common.mainUserInfo is null at this point, so the gold and stage checked below can only
        // come from the stored record.
        OpenLobby();
        MainLobbyController.FreeByAd();

        Assert.Equal(4321 + MainLobbyController.FreeVideoGold, Common.mainUserInfo!.gold);
        Assert.Equal(7, Common.mainUserInfo.currentStageIndex);
        // Read from the store into a new object, so the check covers what was saved and not just
        // what is in memory.
        var stored = new UserInfo();
        Common.mainUserInfo = stored;
        stored.LoadData();
        Assert.Equal(4321 + MainLobbyController.FreeVideoGold, Common.mainUserInfo!.gold);
        // The string table was reset as well, so a title that resolves shows that the lobby loaded
        // it again.
        Assert.NotEqual(StringDatabase.NOT_FOUND_STRING, StringDatabase.GetString("UI_ApplicationQuitTitle"));
    }

    [Fact]
    public void A_game_data_file_that_cannot_be_read_opens_the_error_box_and_the_run_fails()
    {
        Resources.RootPath = ResourceRootWith("Data/data.json", "{ \"init\": { broken");
        using var log = Log.Capture();

        var lobby = OpenLobby();
        Step(5);

        Assert.Equal(GameScenes.Lobby, SceneManager.activeSceneName);
        Assert.Contains(log.Errors, e => e.Message.StartsWith("The lobby could not start: the game data could not be loaded.", StringComparison.Ordinal));
        var box = PopupDialogController.Current;
        Assert.NotNull(box);
        // Line breaks in the label could fall inside the file name, so they are removed before the
        // search.
        Assert.Contains("marksman.log", box.contextLabel!.text.Replace("\n", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Null(Common.mainUserInfo);
        // No record is written after a failed load, so the failed start cannot replace a player's
        // progress with an empty one.
        Assert.False(PlayerPrefs.HasKey(SecurityPlayerPrefs.StoreKeyOf(UserInfo.SaveKey)));
        Assert.Equal(ExitCodes.Failed, ExitCodes.AfterRun());

        PressBack();
        Assert.True(Application.quitRequested);
        Assert.Null(lobby.currentViewTab);
    }

    /// <summary>
    /// Clears only what lives in memory. The stored preferences stay, as they would between two
    /// runs.
    /// </summary>
    private static void CoreStaticStateReset()
    {
        GameDataBase.ResetForTests();
        StringDatabase.ResetForTests();
        Common.mainUserInfo = null;
    }

    /// <summary>A copy of the resource root with one data file replaced.</summary>
    private string ResourceRootWith(string file, string content)
    {
        var real = Resources.RootPath;
        var root = Path.Combine(Folder, "resources");
        Directory.CreateDirectory(root);
        // Other folders are linked to avoid copying them, but Data gets real copies: writing
        // through a link would change the real resource file.
        foreach (var directory in Directory.GetDirectories(real))
        {
            if (Path.GetFileName(directory) != "Data")
                Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(directory)), directory);
        }
        var data = Path.Combine(root, "Data");
        Directory.CreateDirectory(data);
        foreach (var source in Directory.GetFiles(Path.Combine(real, "Data")))
            File.Copy(source, Path.Combine(data, Path.GetFileName(source)));
        // Written after the copying, so it replaces the copied file. The path is relative to the
        // root, as in "Data/data.json".
        File.WriteAllText(Path.Combine(root, file), content);
        return root;
    }
}
