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
/// Once one shot has been played through, the frames of the next shots (waiting, the rifle coming
/// up, the scope, the flight, the pause after the hit) allocate nothing. Only frames on which
/// something happens may: those that make an engine object (the bullet, its case, a hole, a
/// popup), and a few more per phase on which a sound, a routine, a timed call or a contact starts.
/// A cost paid on every frame, or every few frames, fails.
/// </summary>
[Collection("Game static state")]
public sealed class SteadyMatchAllocationTests : MatchSceneState
{
    private static readonly string[] Phases = ["idle", "raised", "scoped", "flight", "after-hit"];

    /// <summary>Shots measured after the first.</summary>
    private const int MeasuredShots = 2;

    /// <summary>Frames of one phase of one shot that may allocate without making an object: the starts of things.</summary>
    private const int StartsPerPhase = 5;

    [Fact]
    public void Frames_of_every_phase_allocate_nothing_after_the_first_shot_but_where_something_starts()
    {
        var stage = Data.stageDatase.Values.First(r => r.limitTime == 0 && !r.isRushMode && r.limitBullet >= 4 && r.mapSceneName == Marksman.Game.Scenes.MapScenes.OutDoor);
        Open(stage);
        var board = Engine.Objects.Object.FindObjectsOfType<TargetBoardBase>().OrderBy(b => b.transform.position.z).First();
        var centre = board.transform.position + (board.transform.up * BoardGeometry.CentreHeight);

        PlayShot(centre, null);
        var frames = Phases.Select(_ => new List<FrameCost>()).ToArray();
        for (var shot = 0; shot < MeasuredShots; shot++)
            PlayShot(centre, frames);

        var faults = new List<string>();
        for (var i = 0; i < Phases.Length; i++)
        {
            var steady = frames[i].Where(f => f.Made == 0).ToList();
            var allocating = steady.Where(f => f.Bytes != 0).ToList();
            if (allocating.Count > StartsPerPhase * MeasuredShots)
                faults.Add($"{Phases[i]}: {allocating.Count} frames that made nothing allocated ({string.Join(", ", allocating.Select(f => $"frame {f.Index}: {f.Bytes} B"))})");
            // The quiet frames are most of the phase, so the check above covers the phase and not a few frames of it.
            if ((steady.Count - allocating.Count) * 2 <= frames[i].Count)
                faults.Add($"{Phases[i]}: only {steady.Count - allocating.Count} of {frames[i].Count} frames allocated nothing");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    private readonly record struct FrameCost(int Index, long Bytes, int Made);

    /// <summary>One shot at <paramref name="point"/>; with <paramref name="frames"/>, what each frame of each phase allocated and made.</summary>
    private void PlayShot(Engine.Maths.Vector3 point, List<FrameCost>[]? frames)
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
    private static void Hold(int phase, int limit, Func<bool> stay, List<FrameCost>[]? frames, Action? beforeFrame = null)
    {
        var count = 0;
        for (; count < limit && stay(); count++)
        {
            beforeFrame?.Invoke();
            var made = Engine.Objects.Object.MadeCount;
            var start = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            frames?[phase].Add(new FrameCost(count, bytes, Engine.Objects.Object.MadeCount - made));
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
