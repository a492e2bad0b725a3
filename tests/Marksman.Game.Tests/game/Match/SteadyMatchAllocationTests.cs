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
/// objects; the routines a shot starts (the states, the recoil, the flash, the case, the board's
/// blink) reuse their handles and iterators; a case's contacts reuse their collisions; sounds reuse
/// ended voices; a popup's labels have their buffers from the parking, the digits of counts and
/// scores are in the glyph atlas from the loading and changing numbers are written into their
/// labels' own buffers. The rifle wears, so the firing frame saves the record into a real
/// preference file, as the game does: laid out on the frame without allocating, written by the
/// store's writer thread, and in the file once that write is done.
/// </summary>
[Collection("Game static state")]
public sealed class SteadyMatchAllocationTests : MatchSceneState
{
    private static readonly string[] Phases = ["idle", "raised", "scoped", "flight", "after-hit"];

    /// <summary>Shots measured after the first.</summary>
    private const int MeasuredShots = 3;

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
    public void Frames_of_every_phase_allocate_nothing_after_the_first_shot()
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
                faults.Add($"{Phases[i]}: {making.Count} frames made objects ({Describe(making, f => $"{f.Made}")})");
            // A table or buffer that grows on a later shot counts as much as a cost paid on every shot.
            var allocating = frames[i].Where(f => f.Bytes != 0).ToList();
            if (allocating.Count > 0)
                faults.Add($"{Phases[i]}: {allocating.Count} frames allocated ({Describe(allocating, f => $"{f.Bytes} B")})");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    private static string Describe(IEnumerable<FrameCost> frames, Func<FrameCost, string> what) =>
        string.Join(", ", frames.Select(f => $"shot {f.Shot} frame {f.Index}: {what(f)}"));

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
