/*
 * Follows scene loads from start to finish: intro to lobby, and lobby to a stage, a stake match or
 * the mini game. Each test starts a launch through the lobby controller, runs frames until the
 * active scene changes, then checks what was handed over in the static game state. Loads take
 * several frames, so the tests wait on a condition instead of a fixed count.
 */
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Scenes;

namespace Marksman.Game.Tests.Lobby;

/// <summary>The game from its first scene through the lobby into a match scene, headless.</summary>
[Collection("Game static state")]
public sealed class LobbyFlowTests : LobbySceneState
{
    /// <summary>
    /// Upper bound on the frames a wait may run, so a load that never finishes fails the test
    /// instead of hanging it.
    /// </summary>
    private const int FrameLimit = 400;

    [Fact]
    public void The_intro_leads_to_the_lobby_and_a_stage_chosen_there_loads_its_map_with_the_stage_handed_over()
    {
        // Must be set before the intro loads, so that no hold time uses up the frame limit.
        IntroLoading.dataHoldSeconds = 0f;
        SceneManager.LoadScene(GameScenes.Intro);
        Until(() => MainLobbyController._instance != null);
        Step(2);
        var lobby = Lobby;
        // The music load is completed by hand here; the frame after it lets the sound manager
        // start playing before the check.
        SoundManager.Instance.FinishMusicLoad();
        Step(1);
        Assert.True(SoundManager.Instance.IsPlayBGM());
        Click(Tab(SelectedLobbyType.Stage));
        var stage = GameDataBase.GetInstance().stageDatase.Values.First(s => s.mapSceneName == MapScenes.NightCity);

        lobby.OnEnterStage(stage);
        Assert.True(lobby.loadingTopPanel!.activeSelf);
        Until(() => SceneManager.activeSceneName == stage.mapSceneName);
        Step(2);

        Assert.Same(stage, Common.nowStageData);
        Assert.Equal(GamePlayMode.Single_Stage, GameManager.Instance.gamePlayMode);
        Assert.False(SoundManager.Instance.IsPlayBGM());
        // The controller's static reference must be gone once the map is up, or later code would
        // reach a lobby that was unloaded.
        Assert.Null(MainLobbyController._instance);
        Assert.NotNull(Engine.Objects.Object.FindObjectOfType<InGameManager>());
    }

    [Fact]
    public void A_second_launch_while_one_is_loading_is_refused_and_the_first_stage_is_handed_over()
    {
        var lobby = OpenLobby();
        var data = GameDataBase.GetInstance();
        var first = data.stageDatase[0];

        lobby.OnEnterStage(first);
        // No frame runs between the two launches, so the second meets the first still loading. Had
        // it been accepted, the stage handed over would not be the first one.
        lobby.OnStartMultiGame(GamePlayMode.Multi_4);
        Until(() => SceneManager.activeSceneName == first.mapSceneName);

        Assert.Same(first, Common.nowStageData);
    }

    [Fact]
    public void A_stake_match_loads_its_range_once_the_load_holds_and_not_before()
    {
        var lobby = OpenLobby();
        GameManager.Instance.gamePlayMode = GamePlayMode.Multi_4;

        lobby.OnStartMultiGame(GamePlayMode.Multi_4);
        Step(1);
        // The load is still short of its activation point: nothing is handed over yet.
        Assert.Null(Common.nowStageData);
        Until(() => SceneManager.activeSceneName == MapScenes.NightCity);

        Assert.Equal(("Stage_Multi_3", 9999), (Common.nowStageData!.stagePrefName, Common.nowStageData.limitBullet));
        Assert.Equal(GamePlayMode.Multi_4, GameManager.Instance.gamePlayMode);
    }

    [Fact]
    public void The_mini_game_button_plays_the_mini_game_and_remembers_the_view_to_come_back_to()
    {
        var lobby = OpenLobby();
        Click(Tab(SelectedLobbyType.Multi));

        lobby.OnStartMiniGame();
        // Waits for leaving the lobby, not for a named map, so that the scene reached can be
        // compared with the mini game's data afterwards.
        Until(() => SceneManager.activeSceneName != GameScenes.Lobby);

        var mini = GameDataBase.GetInstance().singleMiniDatase!;
        Assert.Equal(mini.mapSceneName, SceneManager.activeSceneName);
        Assert.Same(mini, Common.singleModeData);
        Assert.Equal((mini.stagePrefName, true), (Common.nowStageData!.stagePrefName, Common.nowStageData.isRushMode));
        Assert.Equal(GamePlayMode.Single_Mini, GameManager.Instance.gamePlayMode);
        Assert.Equal(MainLobbyMenu.Multi, MoveOpenMenuManager.Instance.moveMainLobbyMenu);
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no frame. The final
    /// assert evaluates it again, which lets a condition met by the last allowed frame pass;
    /// conditions must therefore be free of side effects.
    /// </summary>
    private static void Until(Func<bool> done)
    {
        for (var i = 0; i < FrameLimit && !done(); i++)
            EngineLoop.Frame(1f / Application.targetFrameRate);
        Assert.True(done(), "not reached within " + FrameLimit + " frames");
    }
}
