using System.Collections.Concurrent;
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Match;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>Everything a match uses is loaded before its first frame of play: nothing is read, decoded or built while it is played.</summary>
[Collection("Game static state")]
public sealed class MatchLoadingTests : MatchSceneState
{
    private readonly ConcurrentQueue<string> loads = new();

    private void Note(string what) => loads.Enqueue(what);

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 2, 1, 2)]
    public void Raising_scoping_firing_the_flight_the_hit_and_the_next_shot_load_nothing(int rifle, int scope, int arm, int bullet)
    {
        Record.currentRiffleIndex = rifle;
        Record.currentScopeIndex = scope;
        Record.currentArmIndex = arm;
        Record.currentBulletIndex = bullet;
        var stage = PlainStage();
        Common.nowStageData = stage;
        SceneManager.LoadScene(stage.mapSceneName);
        // The load, then the scene's first frame, which sets the match up.
        Frames(2);
        Assert.NotNull(InGameManager.Current);

        AssetLoads.Done += Note;
        try
        {
            FramesUntil(() => Player.isPlayerControl, 400);
            for (var shot = 0; shot < 2; shot++)
            {
                var board = Manager.stageController!.GetComponentsInChildren<TargetBoardBase>().OrderBy(b => b.transform.position.z).First();
                RaiseRifle();
                // Through the scope for a moment before the shot.
                Frames(30);
                AimAt(board.transform.position + (board.transform.up * BoardGeometry.CentreHeight));
                Lift();
                var flying = Flying();
                Assert.NotNull(flying);
                FramesUntil(() => flying!.isReachedToTarget, 3000);
                FramesUntil(() => Manager.gameFlowState == InGameFlowState.Wait && Player.isPlayerControl, 600);
            }
        }
        finally
        {
            AssetLoads.Done -= Note;
        }

        Assert.Equal(2, Player.ShotCount);
        Assert.True(loads.IsEmpty, "Loaded while playing:\n" + string.Join("\n", loads));
    }
}
