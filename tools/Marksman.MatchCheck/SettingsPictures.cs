using System;
using System.IO;
using Marksman.Engine.Raylib;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Settings;
using Marksman.Game.Scenes;

namespace Marksman.MatchCheck;

/// <summary>
/// The lobby's settings in each given interface language, in a throw-away data folder: the panel,
/// the panel with music and vibration switched off, the language list, the question before a
/// change, the consent panel and the cloud buttons' answer.
/// </summary>
internal static class SettingsPictures
{
    public static int Run(string folder, string[] languages)
    {
        var data = Path.Combine(Path.GetTempPath(), "marksman-settings-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            return CheckWindow.Run("Marksman settings check", new CheckWindowOptions { FrameTime = 1f / 35f }, window =>
            {
                PlayerPrefs.Open(data);
                Application.persistentDataPath = data;
                Prefs.Initialize();
                GameScenes.RegisterAll();
                foreach (var language in languages)
                {
                    Prefs.SetString(PrefsKeys.Language, language);
                    Prefs.SetBoolean(PrefsKeys.SettingBGM, true);
                    Prefs.SetBoolean(PrefsKeys.Vibrate, true);
                    // The tables are read again in the new language, as after a restart.
                    Game.Core.Data.GameDataBase.GetInstance().Initialize();
                    Game.Core.GameManager.Instance.defalutLanguage = Game.Core.Common.GetSystemLanguage();
                    SceneManager.LoadScene(GameScenes.Lobby);
                    window.Frames(2);
                    Drawn(window, folder, language, language);
                }
                return 0;
            });
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Drawn(CheckWindow window, string folder, string language, string name)
    {
        var lobby = MainLobbyController._instance ?? throw new InvalidOperationException("The lobby did not open.");
        // A later lobby may offer a bundle over everything; it is not what these pictures are of.
        if (lobby.packageShopContainer is { } offer && offer.gameObject.activeInHierarchy)
            offer.OnClose();
        lobby.OnClickSetting();
        var settings = lobby.settingContainer!.GetComponent<SettingContainer>()!;
        window.Frames(20, Picture(folder, name, "1-settings"));
        foreach (var toggle in settings.GetComponentsInChildren<SettingOnOffButton>(true))
        {
            if (toggle.settingOnOffType != PrefsKeys.SettingSFX)
                toggle.OnSettingOnOffButton();
        }
        window.Frames(5, Picture(folder, name, "2-music-and-vibration-off"));
        settings.OnLanguageTypeSelect();
        window.Frames(20, Picture(folder, name, "3-language-list"));
        var other = settings.languageTypeContainers.Find(e => e.name != language)!;
        other.GetComponent<LanguageTypeSelectButton>()!.OnChangelanguage();
        window.Frames(20, Picture(folder, name, "4-language-question"));
        PopupDialogController.Current?.OnCancel();
        settings.OnCloseLanguageTypeSelect();
        settings.OnClickGDPRButton();
        window.Frames(20, Picture(folder, name, "5-consent"));
        settings.gdprController!.OnCloseSettingGDPRCheckObject();
        settings.OnGameCloudSave();
        window.Frames(20, Picture(folder, name, "6-cloud-not-available"));
        PopupDialogController.Current?.OnConfirm();
        window.Frames(2);
    }

    private static string Picture(string folder, string language, string name) => Path.Combine(folder, "settings-" + language + "-" + name + ".png");
}
