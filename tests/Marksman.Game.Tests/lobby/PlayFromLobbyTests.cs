using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Scenes;
using Marksman.PlayScripts;

namespace Marksman.Game.Tests.Lobby;

/// <summary>
/// The game's main road played headless as a player plays it: the intro, the lobby, a game started
/// by tapping the lobby's buttons, scripted shots through the shooter's touch, the result's lobby
/// button, and the lobby again with the view it reopens and the record holding the result.
/// </summary>
[Collection("Game static state")]
public sealed class PlayFromLobbyTests : LobbySceneState
{
    /// <summary>A player who has cleared three stages: the fourth is the next, the first time race is open.</summary>
    private const int Progress = 3;

    private const int RaceIndex = 0;

    private static readonly DateTimeOffset Now = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ScriptedPlayer player = new(1f / 60f);

    public enum Route
    {
        Stage,
        TimeRace,
        MiniGame,
    }

    [Theory]
    [InlineData(Route.Stage, null)]
    [InlineData(Route.TimeRace, LobbyPlaces.TimeRacePlace)]
    // The menu's mini-game button was pressed with no view open: the player comes back to the stage map.
    [InlineData(Route.MiniGame, LobbyPlaces.StageMapPlace)]
    public void A_game_started_with_the_lobby_buttons_plays_to_its_result_and_its_lobby_button_reopens_the_lobby_holding_the_result(Route route, string? reopened)
    {
        // The free-coin video was watched a moment ago, so the menu offers the mini game in its place.
        WallClock.Provider = new FixedClock(Now);
        StoreRecord(Progress, Now.UtcDateTime);
        IntroLoading.dataHoldSeconds = 0f;
        SceneManager.LoadScene(GameScenes.Intro);
        Reached(LobbyRoute.WaitForLobby(player));

        var launched = route switch
        {
            Route.Stage => LobbyRoute.StartStage(player, Progress),
            Route.TimeRace => LobbyRoute.StartTimeRace(player, RaceIndex),
            _ => LobbyRoute.StartMiniGameFromMenu(player),
        };
        Reached(launched);
        var match = InGameManager.Current!;
        var stage = Common.nowStageData!;
        Assert.Equal(ExpectedMode(route), GameManager.Instance.gamePlayMode);
        Reached(ResultScreen.PlayToResult(player, match, new ScriptedShooter(match, AimPoint.Centre), 1, (int)(stage.limitTime * 60) + 3000));
        Reached(ResultScreen.WaitForButtons(player, match));
        var score = match.stageController!.currentScore;
        var medal = match.LastResultMedal;
        Assert.True(score > 0, "the scripted shots scored nothing");
        Assert.Same(route == Route.Stage ? match.stageSuccessResultGroup : match.rushResultGroup, ResultScreen.Shown(match));

        Reached(ResultScreen.ConfirmToLobby(player, match));

        var lobby = Lobby;
        if (reopened is null)
        {
            Assert.Null(lobby.currentViewTab);
            Assert.All(lobby.menuButtons, m => Assert.True(m!.activeInHierarchy));
        }
        else
        {
            Assert.Equal(reopened, lobby.currentViewTab?.name);
            Assert.True(lobby.currentViewTab!.activeInHierarchy);
        }
        Assert.Equal(GamePlayMode.Size, GameManager.Instance.gamePlayMode);
        foreach (var record in new[] { Common.mainUserInfo!, Stored() })
        {
            switch (route)
            {
                case Route.Stage:
                    Assert.NotEqual(MedalType.Size, medal);
                    Assert.Equal(medal, record.currentMedalTypes[Progress]);
                    Assert.Equal(Progress + 1, record.currentStageIndex);
                    // A first clear earns the stage's experience.
                    Assert.True(record.level > 1 || record.expValue > 0);
                    Assert.True(record.gold > 0);
                    break;
                case Route.TimeRace:
                    Assert.Equal(score, record.singleModeBestScore[RaceIndex]);
                    Assert.Equal(score * 10, record.gold);
                    break;
                default:
                    Assert.Equal(score * 10, record.gold);
                    Assert.All(record.singleModeBestScore, best => Assert.Equal(0, best));
                    break;
            }
        }
        // The lobby shows the new figures.
        Assert.Equal(ZelkUtil.FormatComma(Common.mainUserInfo!.gold), lobby.goldLabel!.text);
    }

    /// <summary>A step of the road taken: its failure's reason is the message.</summary>
    private static void Reached(string failure) => Assert.True(failure.Length == 0, failure);

    private static GamePlayMode ExpectedMode(Route route) => route switch
    {
        Route.Stage => GamePlayMode.Single_Stage,
        Route.TimeRace => GamePlayMode.Single_Mode,
        _ => GamePlayMode.Single_Mini,
    };

    /// <summary>Stores a player at <paramref name="progress"/> who watched the free-coin video at <paramref name="videoUtc"/>, as an earlier run would have left it.</summary>
    private static void StoreRecord(int progress, DateTime videoUtc)
    {
        Prefs.Initialize();
        GameDataBase.GetInstance().LoadData();
        var record = new UserInfo();
        Common.mainUserInfo = record;
        record.LoadData();
        record.currentStageIndex = progress;
        record.SetShowRewardVideoTime(videoUtc);
        record.SaveData();
        GameDataBase.ResetForTests();
        StringDatabase.ResetForTests();
        Common.mainUserInfo = null;
    }

    /// <summary>The record as the preference store holds it.</summary>
    private static UserInfo Stored() =>
        Serializer.Deserialize<UserInfo>(SecurityPlayerPrefs.GetString(UserInfo.SaveKey, string.Empty))
        ?? throw new InvalidOperationException("No record is stored.");
}
