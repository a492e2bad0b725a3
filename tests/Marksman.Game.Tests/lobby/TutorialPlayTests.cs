using Marksman.Engine.Scenes;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Types;
using Marksman.Game.Scenes;
using Marksman.PlayScripts;

namespace Marksman.Game.Tests.Lobby;

/// <summary>
/// A new player's first stage, the tutorial, started from the intro and the lobby's buttons and shot
/// by the scripted player, who aims at the green mark and lifts when told. The seed decides where
/// each later shot's aim starts, so the aim reaches the mark from a different side on each; with
/// some seeds (18) the lobby offers a bundle when it reopens, which the player closes first.
/// </summary>
[Collection("Game static state")]
public sealed class TutorialPlayTests : LobbySceneState
{
    /// <summary>The tutorial's bullets: two centre hits make its gold medal and end it, the third is spare.</summary>
    private const int CentreHitsForGold = 2;

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(14)]
    [InlineData(18)]
    [InlineData(20240)]
    public void Aimed_at_the_green_mark_every_shot_of_the_tutorial_fires_and_the_stage_ends_with_its_gold_medal(int seed)
    {
        IntroLoading.dataHoldSeconds = 0f;
        SceneManager.LoadScene(GameScenes.Intro);
        var failure = LobbyRoute.WaitForLobby(new ScriptedPlayer(FrameTime));
        Assert.True(failure.Length == 0, failure);
        EngineRandom.InitState(seed);

        var played = new StagePlay(Folder, GameDataBase.GetInstance()).Play(GamePlayMode.Single_Stage, 0, AimPoint.Centre, ContinueChoice.None);

        Assert.True(played.ReachedResult, played.Failure);
        Assert.Equal((CentreHitsForGold, MedalType.GoldMedal, true), (played.Shots, played.Medal, played.Saved));
        Assert.Empty(played.Raised);
    }
}
