using System;
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Lobby;

/// <summary>
/// What the lobby loads when it is opened without the intro (by a tool or a test): the stored
/// preferences, the texts, the game data and the player's stored record, so that nothing the lobby
/// saves can overwrite the record with a blank one. A file that cannot be read opens the intro's
/// error box.
/// </summary>
internal static class LobbyDataLoad
{
    /// <summary>True when everything loaded; otherwise the error box is open and the run counts as failed.</summary>
    internal static bool LoadWithoutIntro(GameObject lobby)
    {
        var stage = StartupFailure.Startup;
        try
        {
            Prefs.Initialize();
            stage = StartupFailure.Strings;
            LocalStringDatabase.Initialize(Common.GetSystemLanguage());
            stage = StartupFailure.Data;
            GameDataBase.GetInstance().LoadData();
            if (GameManager.Instance.countryListError is { } countries)
                throw countries;
            stage = StartupFailure.Record;
            var player = new UserInfo();
            Common.mainUserInfo = player;
            player.LoadData();
            stage = StartupFailure.Startup;
            MoveOpenMenuManager.Instance.Initialize();
            return true;
        }
        catch (Exception e)
        {
            Report(lobby, stage, e);
            return false;
        }
    }

    private static void Report(GameObject lobby, StartupFailure stage, Exception e)
    {
        var reason = "The lobby could not start: " + StartupErrorBox.Cause(stage) + ". ";
        if (StartupErrorBox.IsBadInput(e, stage))
            Log.Error(reason + e.Message);
        else
            Log.Exception(e, reason.TrimEnd());
        Application.ReportFailure(reason + e.Message);
        // A record that did not load must not be saved over the stored one.
        if (stage <= StartupFailure.Record)
            Common.mainUserInfo = null;
        var logPath = Path.Combine(Application.persistentDataPath, FileLogSink.FileName);
        if (StartupErrorBox.Open(lobby, nameof(MainLobbyController.OnStartupErrorConfirm), stage, logPath) == null)
            Application.Quit();
    }
}
