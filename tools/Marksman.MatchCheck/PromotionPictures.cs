/*
 * Drives the lobby through its promotion screens in one language and saves seven numbered
 * pictures. Run opens a window on a temporary data folder, loads the lobby, then works it with one
 * simulated key press and direct calls on its popup, page and dialog objects. The order matters:
 * each of those is put away before the next screen is shown, and the sample games are filled in
 * before the last window opens. The folder is deleted at the end, even after an exception.
 */
using System;
using System.IO;
using System.Linq;
using Marksman.Engine.Assets;
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Lobby;
using Marksman.Game.Scenes;
using Marksman.Game.Services;
using Marksman.Game.Services.CrossPromotion;
using Marksman.Game.Services.Publisher;

namespace Marksman.MatchCheck;

/// <summary>
/// The lobby's promotion screens in a language: the menu with its banner, the quit popup on each of
/// its three pages (reached from the quit question's more-games button), the publisher's more-games
/// page and quit dialog, and the more-games window filled with sample games and pictures.
/// </summary>
internal static class PromotionPictures
{
    /// <summary>
    /// Game time per frame, which makes the frame counts in Run durations: 35 frames are one
    /// second.
    /// </summary>
    private const float Frame = 1f / 35f;

    public static int Run(string folder, string language)
    {
        var data = Path.Combine(Path.GetTempPath(), "marksman-promo-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            return CheckWindow.Run("Marksman promotion check", new CheckWindowOptions { FrameTime = Frame }, window =>
            {
                // Storage moves to the temporary folder before anything is written, and the
                // language is stored before the lobby loads, so the scene starts with it.
                PlayerPrefs.Open(data);
                Application.persistentDataPath = data;
                Prefs.Initialize();
                Prefs.SetString(PrefsKeys.Language, language);
                GameScenes.RegisterAll();
                SceneManager.LoadScene(GameScenes.Lobby);
                window.Frames(30, Picture(folder, language, "1-menu-banner"));

                // The key is held for one frame only; the ten frames after it let the quit
                // question open, and without an open dialog the next call throws.
                InputFeed.SetKey(KeyCode.Escape, true);
                window.Frames(1);
                InputFeed.SetKey(KeyCode.Escape, false);
                window.Frames(10);
                PopupDialogController.Current!.OnMoreGame();
                window.Frames(35, Picture(folder, language, "2-quit-popup-page0"));
                // No input turns the pages, only elapsed time: the three pictures fall about 1.0,
                // 4.5 and 7.5 seconds after the request (35, 157 and 262 frames).
                window.Frames(122, Picture(folder, language, "3-quit-popup-page1"));
                window.Frames(105, Picture(folder, language, "4-quit-popup-page2"));
                var hub = MoreGames.Instance!;
                hub.ClosePopAd();

                hub.moreGameObj!.SetActive(true);
                window.Frames(20, Picture(folder, language, "5-more-games-page"));
                hub.moreGameObj.SetActive(false);
                QuitGameNormal.Instance!.ShowUI();
                window.Frames(20, Picture(folder, language, "6-quit-dialog"));
                QuitGameNormal.Instance.UnShowUI();

                FillSampleGames();
                GameManager.Instance.isFirstShowMoreGame = false;
                Prefs.SetBoolean(PrefsKeys.isFirstPlay, false);
                Lobby().CheckFirstShowMoreGame();
                window.Frames(20, Picture(folder, language, "7-more-games-window"));
                return 0;
            });
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Sample promoted games with the promotion icons. No remote window pictures are given, as none
    /// come here: the window shows its own plate and buttons.
    /// </summary>
    private static void FillSampleGames()
    {
        var manager = MoreGameManager.Instance;
        for (var i = 0; i < 7; i++)
        {
            // The remainder spreads three icons over the seven games as 0, 1, 2, 0, 1, 2, 0.
            manager.moreGamePackages.Add(new MoreGamePackage
            {
                aosPackage = "com.tarnwick.sample" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                itemBGTexture = Resources.Load<Texture2D>("Graphics/Texture/Promotion/promo_icon_" + (i % 3).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            });
        }
        // Set last, so the list is complete when it is marked as downloaded.
        manager.isDownloadComplete = true;
    }

    private static MainLobbyController Lobby() => MainLobbyController._instance ?? throw new InvalidOperationException("The lobby did not open.");

    private static string Picture(string folder, string language, string name) => Path.Combine(folder, "promotion-" + language + "-" + name + ".png");
}
