using System.IO;
using Marksman.Engine.Input;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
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
/// up, the scope, the firing frame and the flight, the pause after the hit) allocate nothing and
/// copy no template: the bullet, its case, the hole, the effects and the popups are copies parked
/// while the match loaded, prepared there (their own materials included) and woken without new
/// objects. Waiting, the scope and the pause after the hit allocate nothing at all: the routines a shot
/// starts (the states, the recoil, the flash, the case, the board's blink) reuse their handles and
/// iterators, and the case's contact reuses its collision. Where the rifle comes up and where it fires,
/// flies and lands only the few frames on which something starts may allocate, and little. Sounds
/// reuse ended voices and a popup's labels have their buffers from the parking. A cost paid on every
/// frame, or every few frames, or any object made on a frame (a template copied, a material copied), fails.
/// The rifle wears, so the firing frame saves the record into a real preference file, as the game
/// does: laid out on the frame without allocating, written by the store's writer thread, and in the
/// file once that write is done.
/// </summary>
[Collection("Game static state")]
public sealed class SteadyMatchAllocationTests : MatchSceneState
{
    private static readonly string[] Phases = ["idle", "raised", "scoped", "flight", "after-hit"];

    /// <summary>Shots measured after the first.</summary>
    private const int MeasuredShots = 3;

    /// <summary>
    /// Frames of each phase of one shot that may allocate: none.
    /// </summary>
    private static readonly int[] StartsPerPhase = [0, 0, 0, 0, 0];

    private const long MostBytesOfAStart = 256;

    private static readonly long[] MostBytesPerShot = [0, 0, 0, 0, 0];

    /// <summary>A rifle that wears with each shot, so that each shot saves the record.</summary>
    private const int WearingRifle = 1;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "marksman-steady-" + Guid.NewGuid().ToString("N"));

    public SteadyMatchAllocationTests()
    {
        Directory.CreateDirectory(dataFolder);
        PlayerPrefs.Open(dataFolder);
        // As the game runs: a save during play hands the file's bytes to the store's writer thread.
        PlayerPrefs.WritesInBackground = true;
        Record.currentRiffleIndex = WearingRifle;
    }

    protected override void Cleanup()
    {
        PlayerPrefs.Flush();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public void Frames_of_every_phase_allocate_nothing_after_the_first_shot_but_where_something_starts()
    {
        var stage = Data.stageDatase.Values.First(r => r.limitTime == 0 && !r.isRushMode && r.limitBullet >= 4 && r.mapSceneName == Marksman.Game.Scenes.MapScenes.OutDoor);
        Open(stage);
        var board = Engine.Objects.Object.FindObjectsOfType<TargetBoardBase>().OrderBy(b => b.transform.position.z).First();
        var centre = board.transform.position + (board.transform.up * BoardGeometry.CentreHeight);

        Assert.True(Data.GetRifleData(WearingRifle).useDurability > 0, "The rifle of the test must wear.");
        PlayShot(centre, null);
        var frames = Phases.Select(_ => new List<FrameCost>()).ToArray();
        for (measuredShot = 0; measuredShot < MeasuredShots; measuredShot++)
            PlayShot(centre, frames);

        Assert.Equal(Record.riffleDurability[WearingRifle], StoredWear());
        var faults = new List<string>();
        for (var i = 0; i < Phases.Length; i++)
        {
            var making = frames[i].Where(f => f.Made > 0).ToList();
            if (making.Count > 0)
                faults.Add($"{Phases[i]}: {making.Count} frames made objects ({string.Join(", ", making.Select(f => $"frame {f.Index}: {f.Made}"))})");
            var steady = frames[i];
            var allocating = steady.Where(f => f.Bytes != 0).ToList();
            // As with the bytes below: a frame that allocates on every shot is in each shot's count.
            var allocatingPerShot = Enumerable.Range(0, MeasuredShots).Min(shot => allocating.Count(f => f.Shot == shot));
            if (allocatingPerShot > StartsPerPhase[i])
                faults.Add($"{Phases[i]}: {allocating.Count} frames allocated ({string.Join(", ", allocating.Select(f => $"frame {f.Index}: {f.Bytes} B"))})");
            // A cost made anew on every shot is in each shot's sum; a one-off (a worker's result taken
            // while the machine is busy) is in one only, so the cheapest shot is the one held to the bound.
            var perShot = Enumerable.Range(0, MeasuredShots).Min(shot => steady.Where(f => f.Shot == shot).Sum(f => f.Bytes));
            if (perShot > MostBytesPerShot[i])
                faults.Add($"{Phases[i]}: {perShot} B per shot at the least, more than {MostBytesPerShot[i]} B");
            var heavy = allocating.Where(f => f.Bytes > MostBytesOfAStart).ToList();
            if (heavy.Count > 0)
                faults.Add($"{Phases[i]}: {heavy.Count} frames allocated more than {MostBytesOfAStart} B ({string.Join(", ", heavy.Select(f => $"shot {f.Shot} frame {f.Index}: {f.Bytes} B"))})");
            // The quiet frames are most of the phase, so the check above covers the phase and not a few frames of it.
            if (StartsPerPhase[i] > 0 && (steady.Count - allocating.Count) * 2 <= frames[i].Count)
                faults.Add($"{Phases[i]}: only {steady.Count - allocating.Count} of {frames[i].Count} frames allocated nothing");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    private readonly record struct FrameCost(int Index, int Shot, long Bytes, int Made);

    /// <summary>The measured shot being played, counted from 0 after the first shot.</summary>
    private static int measuredShot;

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
        var wear = Record.riffleDurability[WearingRifle];
        var file = File.ReadAllBytes(PrefsFile);
        Measure(3, frames);
        PlayerPrefs.Flush();
        Assert.True(Record.riffleDurability[WearingRifle] < wear, "The shot did not wear the rifle.");
        Assert.False(file.AsSpan().SequenceEqual(File.ReadAllBytes(PrefsFile)), "The firing frame did not save the worn rifle.");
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
            Measure(phase, frames);
        }
        Assert.True(count < limit || phase == 0 || phase == 2, $"The {Phases[phase]} phase did not end within {limit} frames.");
        Assert.True(count > 0, $"The {Phases[phase]} phase had no frame.");
    }

    /// <summary>One frame, with what it allocated and made added to its phase.</summary>
    private static void Measure(int phase, List<FrameCost>[]? frames)
    {
        var made = Engine.Objects.Object.MadeCount;
        var start = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
        frames?[phase].Add(new FrameCost(frames[phase].Count, measuredShot, bytes, Engine.Objects.Object.MadeCount - made));
    }

    private string PrefsFile => Path.Combine(dataFolder, PlayerPrefs.FileName);

    /// <summary>The rifle's durability in the record stored in the preference file, read back as a new start would.</summary>
    private int StoredWear()
    {
        var live = Common.mainUserInfo;
        PlayerPrefs.Flush();
        PlayerPrefs.Open(dataFolder);
        var stored = new UserInfo();
        Common.mainUserInfo = stored;
        stored.LoadData();
        var wear = Common.mainUserInfo!.riffleDurability[WearingRifle];
        Common.mainUserInfo = live;
        return wear;
    }

    private static void Frame()
    {
        EngineLoop.Frame(Step / Time.timeScale);
        UIDrawList.Build();
    }
}
