/*
 * Clears the static state of the core, match, lobby, intro and service classes by calling each
 * one's own reset in turn. Nothing is caught here, so a reset that throws leaves the ones after it
 * undone. A class that gains static state needs its reset added to this list, or its values leak
 * from one test into the next.
 */
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Core;

/// <summary>Puts every static the core services hold back to its start-of-run state, for tests.</summary>
internal static class CoreStaticState
{
    internal static void ResetForTests()
    {
        ProtectedPrefsSettings.ResetForTests();
        PreferenceStore.ResetForTests();
        EncryptedPlayerPrefs.ResetForTests();
        SecurityPlayerPrefs.ResetForTests();
        Prefs.ResetForTests();
        UtilSettings.ResetForTests();
        ZelkUtil.ResetForTests();
        Common.ResetForTests();
        GameDataBase.ResetForTests();
        StringDatabase.ResetForTests();
        LocalStringDatabase.ResetForTests();
        CountryCodeDatabase.ResetForTests();
        GameManager.ResetForTests();
        Sound.SoundManager.ResetForTests();
        InGame.InGameStaticState.ResetForTests();
        Lobby.MoveOpenMenuManager.ResetForTests();
        Lobby.PopupDialogController.ResetForTests();
        Lobby.MainLobbyController.ResetForTests();
        Intro.IntroLoading.ResetForTests();
        Services.ServicesStaticState.ResetForTests();
    }
}
