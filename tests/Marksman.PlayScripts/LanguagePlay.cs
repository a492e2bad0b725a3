/*
 * Walks from the lobby through the settings and the language list to another language, confirms
 * the question, and checks that the choice reached the preference file. Change returns a line to
 * print and a failure text, which is empty on success; each screen must open before the next can
 * be used, so the first one missing ends the check. Frames steps the engine loop between taps to
 * give the screens time to open.
 */
using System.Linq;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Settings;
using Marksman.Game.Scenes;

namespace Marksman.PlayScripts;

/// <summary>
/// Changes the interface language headless as a player does: the lobby's settings, the language
/// list, another language's entry and the OK of its question; then reads the stored language back
/// from the preference file.
/// </summary>
public sealed class LanguagePlay
{
    private const float FrameTime = 1f / 60f;

    private readonly string dataFolder;

    public LanguagePlay(string dataFolder) => this.dataFolder = dataFolder;

    public (string Line, string Failure) Change()
    {
        SceneManager.LoadScene(GameScenes.Lobby);
        Frames(3);
        if (MainLobbyController._instance is not { } lobby)
            return (string.Empty, "the lobby did not open.");
        lobby.OnClickSetting();
        Frames(2);
        if (lobby.settingContainer?.GetComponent<SettingContainer>() is not { } settings)
            return (string.Empty, "the settings did not open.");
        settings.OnLanguageTypeSelect();
        Frames(1);
        // OfType drops the list entries that carry no language button, so the searches below meet
        // no null.
        var entries = settings.languageTypeContainers.Select(e => e.GetComponent<LanguageTypeSelectButton>()).OfType<LanguageTypeSelectButton>().ToList();
        var current = entries.FirstOrDefault(e => e.selectedLanguage);
        var other = entries.FirstOrDefault(e => !e.selectedLanguage);
        if (current is null || other is null)
            return (string.Empty, "the language list marks no current language or offers no other.");
        var from = current.languageType;
        var to = other.languageType;
        other.OnChangelanguage();
        // By now both languages are known, so this failure can still print a line, unlike the
        // earlier ones.
        if (PopupDialogController.Current is not { } question)
            return ($"language {from}->{to} saved=no", "the language entry asked no question.");
        question.OnConfirm();
        Frames(2);

        // The order matters: saving writes the file, and opening the folder again and initializing
        // Prefs makes the next read come from that file instead of from values still in memory.
        PlayerPrefs.Save();
        PlayerPrefs.Open(dataFolder);
        Prefs.Initialize();
        // A missing entry reads as an empty text, which differs from the chosen language and is
        // reported as not saved.
        var stored = Prefs.GetString(PrefsKeys.Language, string.Empty);
        var saved = stored == to;
        return ($"language {from}->{to} saved={(saved ? "yes" : "no")}",
            saved ? string.Empty : $"the preferences hold the language \"{stored}\", not {to}.");
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Frame(FrameTime);
    }
}
