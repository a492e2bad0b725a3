using Marksman.Engine.Input;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>
/// Once one shot has been played through, the plain frames of the next shots (waiting, the rifle
/// coming up, the scope, the flight, the pause after the hit) allocate nothing: only the frames on
/// which something happens (a shot, a landing, a popup) may.
/// </summary>
[Collection("Game static state")]
public sealed class SteadyMatchAllocationTests : MatchSceneState
{
    private static readonly string[] Phases = ["idle", "raised", "scoped", "flight", "after-hit"];

    [Fact]
    public void The_usual_frame_of_every_phase_of_a_shot_after_the_first_allocates_nothing()
    {
        var stage = Data.stageDatase.Values.First(r => r.limitTime == 0 && !r.isRushMode && r.limitBullet >= 4 && r.mapSceneName == Marksman.Game.Scenes.MapScenes.OutDoor);
        Open(stage);
        var board = Engine.Objects.Object.FindObjectsOfType<TargetBoardBase>().OrderBy(b => b.transform.position.z).First();
        var centre = board.transform.position + (board.transform.up * BoardGeometry.CentreHeight);

        PlayShot(centre, null);
        // The least of two shots per phase, so a one-off runtime allocation (a method tiered up, an
        // internal table grown) in one of them does not count.
        var least = Enumerable.Repeat(long.MaxValue, Phases.Length).ToArray();
        for (var pass = 0; pass < 2; pass++)
        {
            var frames = Phases.Select(_ => new List<long>()).ToArray();
            PlayShot(centre, frames);
            for (var i = 0; i < Phases.Length; i++)
                least[i] = Math.Min(least[i], frames[i].Order().ElementAt(frames[i].Count / 2));
        }

        Assert.All(Phases.Zip(least), phase => Assert.True(phase.Second == 0, $"{phase.First}: the median frame allocated {phase.Second} bytes"));
    }

    /// <summary>One shot at <paramref name="point"/>; with <paramref name="frames"/>, the bytes each frame of each phase allocated.</summary>
    private void PlayShot(Engine.Maths.Vector3 point, List<long>[]? frames)
    {
        Hold(0, 60, () => true, frames);
        InputFeed.SetPointer(new Engine.Maths.Vector2(Screen.width / 2f, Screen.height / 4f));
        InputFeed.SetButton(0, true);
        Hold(1, 600, () => Player.playerState != PlayerActionState.FireReady, frames);
        Hold(2, 60, () => Player.playerState == PlayerActionState.FireReady, frames, () => AimAt(point));
        AimAt(point);
        InputFeed.SetButton(0, false);
        Frame();
        Hold(3, 3000, () => Engine.Objects.Object.FindObjectsOfType<BulletController>().Any(b => !b.isReachedToTarget), frames);
        Hold(4, 600, () => Manager.gameFlowState == InGameFlowState.ReachedBullet || !Player.isPlayerControl, frames);
    }

    /// <summary>Frames of one phase while <paramref name="stay"/> holds, at most <paramref name="limit"/> (the idle and scope phases run out their count).</summary>
    private static void Hold(int phase, int limit, Func<bool> stay, List<long>[]? frames, Action? beforeFrame = null)
    {
        var count = 0;
        for (; count < limit && stay(); count++)
        {
            beforeFrame?.Invoke();
            var start = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            frames?[phase].Add(GC.GetAllocatedBytesForCurrentThread() - start);
        }
        Assert.True(count < limit || phase == 0 || phase == 2, $"The {Phases[phase]} phase did not end within {limit} frames.");
        Assert.True(count > 0, $"The {Phases[phase]} phase had no frame.");
    }

    private static void Frame()
    {
        EngineLoop.Frame(Step / Time.timeScale);
        UIDrawList.Build();
    }
}
