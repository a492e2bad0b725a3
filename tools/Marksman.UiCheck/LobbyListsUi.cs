/*
 * Drives the lobby's real views with an invented player and saves six PNGs of them. Run first
 * fills shared game state (preferences, language, game data, prefabs, the current user), then
 * builds one UI root and shows the stage map and the race list under it, one after the other. Each
 * capture follows from the state the previous step left, so the steps can't be reordered freely.
 * No image is compared with anything: the result 0 only says that the script reached its end.
 */
using System.IO;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.UiCheck;

/// <summary>
/// The lobby's stage map and time-race list in one interface language, for a player who has
/// cleared the first 26 stages with mixed medals: the map on the page of the next stage (its ray,
/// locked stages after it), the first page, the stage popup of a gold stage, and the race list
/// with two races still locked.
/// </summary>
internal static class LobbyListsUi
{
    /// <summary>
    /// Serves as a count and as a zero-based index: stages 0 to 25 are cleared, so index 26 is the
    /// next stage.
    /// </summary>
    private const int ClearedStages = 26;

    public static int Run(string folder, LanguageType language)
    {
        Directory.CreateDirectory(folder);
        return CheckWindow.Run("Marksman lobby lists", new CheckWindowOptions { Backdrop = new Engine.Maths.Color(0.118f, 0.165f, 0.196f, 1f) }, window =>
        {
            Prefs.Initialize();
            GameManager.Instance.defalutLanguage = language;
            var data = GameDataBase.GetInstance();
            data.LoadData();
            GamePrefabs.RegisterAll(data);
            Common.mainUserInfo = Player();

            var root = new GameObject("UI Root");
            root.AddComponent<UIRoot>();
            root.AddComponent<UICamera>();

            var map = StageMapView.Build(root);
            map.ResetViewContainer();
            // The map's parent is what gets shown, tweened and later hidden, not the map object
            // itself.
            map.transform.parent!.gameObject.SetActive(true);
            UIHelper.ResetForwardTweener(map.transform.parent.gameObject);
            window.Frames(40, Path.Combine(folder, "stage-map-next-stage.png"));

            map.scrollView!.CenterOn(map.backgrounds[0].transform);
            window.Frames(90, Path.Combine(folder, "stage-map-first-page.png"));

            // Index 4 is a gold stage, since Player gives it won[4 % 6].
            map.OnSelectedStage(map.stagePoints[4]!.gameObject);
            window.Frames(40, Path.Combine(folder, "stage-popup.png"));
            map.OnSelectedStage(map.stagePoints[ClearedStages]!.gameObject);
            window.Frames(40, Path.Combine(folder, "stage-popup-next-stage.png"));
            // Hidden so that the map doesn't appear in the race list captures.
            map.transform.parent.gameObject.SetActive(false);

            var races = TimeRaceView.Build(root);
            races.gameObject.SetActive(true);
            UIHelper.ResetForwardTweener(races.gameObject);
            window.Frames(40, Path.Combine(folder, "time-race.png"));
            races.singleModeScollView!.SetDragAmount(0f, 1f);
            window.Frames(10, Path.Combine(folder, "time-race-locked.png"));
            return 0;
        });
    }

    private static UserInfo Player()
    {
        var player = new UserInfo { currentStageIndex = ClearedStages };
        // Size marks a stage without a medal here; the loop below overwrites only the cleared
        // ones, leaving index 26 onwards at Size.
        Array.Fill(player.currentMedalTypes, MedalType.Size);
        MedalType[] won = [MedalType.GoldMedal, MedalType.SilverMedal, MedalType.BronzeMedal, MedalType.GoldMedal, MedalType.GoldMedal, MedalType.SilverMedal];
        // The six medals repeat in order: stage 6 gets gold again, and stage 25, the last, gets
        // silver (25 % 6 = 1).
        for (var i = 0; i < ClearedStages; i++)
            player.currentMedalTypes[i] = won[i % won.Length];
        player.singleModeBestScore[0] = 1200;
        player.singleModeBestScore[1] = 34000;
        return player;
    }
}
