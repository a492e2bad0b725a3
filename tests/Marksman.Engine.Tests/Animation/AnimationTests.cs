/*
 * Checks the animation player from its public side: events, wrap modes, speed, sampling, automatic
 * play and allocations. A test builds a clip, usually puts it on a game object through Make, and
 * moves time either with the fixture's Step, which runs engine frames, or with a direct Advance.
 * Events call methods on Receiver, which logs them in Calls or counts them in Ticks, while poses
 * are read from transforms. SlideClip moves x from 0 to 1 in one second, so the x position equals
 * the clip time.
 */
using Marksman.Engine.Animation;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using AnimationPlayer = Marksman.Engine.Animation.Animation;

namespace Marksman.Engine.Tests.Animation;

/// <summary>
/// The tests change shared static state such as Time.timeScale, so they belong to one collection
/// and do not run beside each other.
/// </summary>
[Collection("Engine static state")]
public sealed class AnimationTests : EngineFixture
{
    private sealed class Receiver : MonoBehaviour
    {
        public List<(string Name, float PlayTime)> Calls { get; } = new();

        public AnimationPlayer? Player { get; set; }

        public string ClipName { get; set; } = "clip";

        /// <summary>
        /// Records the clip time at the moment of the call, which shows how late an event came. NaN
        /// marks a missing player or clip and fails any range check.
        /// </summary>
        public void Mark(string label) => Calls.Add((label, Player?[ClipName]?.time ?? float.NaN));

        public void Count(int value) => Calls.Add(("Count" + value.ToString(System.Globalization.CultureInfo.InvariantCulture), 0f));

        public int Ticks { get; private set; }

        /// <summary>
        /// Counts without adding to a list, because the allocation tests would otherwise measure
        /// the receiver's own memory.
        /// </summary>
        public void Tick() => Ticks++;

        /// <summary>Steps the animation on from inside one of its own events.</summary>
        public void StepOn()
        {
            // Logged before the nested step, so that events fired inside it appear after this
            // entry.
            Calls.Add(("StepOn", 0f));
            Player?.Advance(0.5f);
        }

        public void Halt()
        {
            Calls.Add(("Halt", 0f));
            Player?.Stop();
        }
    }

    /// <summary>
    /// The receiver sits on the same object as the player, where the events look for their methods.
    /// Its ClipName must follow the clip's name, since Mark looks up the state by it.
    /// </summary>
    private static (AnimationPlayer Player, Receiver Receiver) Make(AnimationClip clip)
    {
        var go = new GameObject("model");
        var receiver = go.AddComponent<Receiver>();
        var player = go.AddComponent<AnimationPlayer>();
        player.AddClip(clip);
        receiver.Player = player;
        receiver.ClipName = clip.name;
        return (player, receiver);
    }

    private static AnimationClip SlideClip(WrapMode wrap)
    {
        var clip = new AnimationClip("clip") { wrapMode = wrap };
        clip.SetCurve(string.Empty, "localPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        return clip;
    }

    [Theory]
    [InlineData(1f, WrapMode.Once)]
    [InlineData(2.25f, WrapMode.Once)]
    [InlineData(2.25f, WrapMode.ClampForever)]
    public void Events_fire_once_in_the_frame_that_passes_their_time(float timeScale, WrapMode wrap)
    {
        var clip = SlideClip(wrap);
        foreach (var (time, label) in new[] { (0f, "start"), (0.3f, "a"), (0.5f, "b"), (1f, "end") })
            clip.AddEvent(new AnimationEvent(time, "Mark", label));
        var (player, receiver) = Make(clip);
        Time.timeScale = timeScale;
        player.Play("clip");
        var step = Frame60 * timeScale;

        // Enough frames to run well past the one-second clip at either time scale, so a late or
        // repeated event would also be caught.
        Step(120);

        Assert.Equal(new[] { "start", "a", "b", "end" }, receiver.Calls.Select(c => c.Name));
        foreach (var (label, playTime) in receiver.Calls)
        {
            var at = label switch { "start" => 0f, "a" => 0.3f, "b" => 0.5f, _ => 1f };
            // An event may come up to one scaled frame after its moment but not before it; the
            // small margin absorbs float rounding.
            Assert.InRange(playTime, at - 1e-5f, at + step + 1e-5f);
        }
        // After the end a Once clip has stopped, while ClampForever holds the last pose and still
        // counts as playing.
        Assert.Equal(wrap == WrapMode.ClampForever, player.isPlaying);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.25f, 1f)]
    [InlineData(1f, 3f)]
    public void A_looping_clip_fires_each_event_once_per_pass(float timeScale, float speed)
    {
        var clip = new AnimationClip("clip") { wrapMode = WrapMode.Loop, length = 0.5f };
        clip.AddEvent(new AnimationEvent(0f, "Mark", "zero"));
        clip.AddEvent(new AnimationEvent(0.2f, "Mark", "mid"));
        clip.AddEvent(new AnimationEvent(0.5f, "Mark", "end"));
        var (player, receiver) = Make(clip);
        Time.timeScale = timeScale;
        player.Play("clip");
        player["clip"]!.speed = speed;

        // 37 frames keep the played time clear of every event moment.
        Step(37);

        var played = 37 * Frame60 * timeScale * speed;
        var passes = (int)MathF.Floor(played / 0.5f);
        // The event falls at 0.2, 0.7, 1.2 and so on. With 1.3 s played this gives floor(1.1 /
        // 0.5) + 1 = 3, while passes is 2.
        var midPasses = (int)MathF.Floor((played - 0.2f) / 0.5f) + 1;
        // The event at zero fires at the start and again at each wrap, hence one more than the
        // completed passes. The one at the clip's end fires just when a pass completes.
        Assert.Equal(passes + 1, receiver.Calls.Count(c => c.Name == "zero"));
        Assert.Equal(midPasses, receiver.Calls.Count(c => c.Name == "mid"));
        Assert.Equal(passes, receiver.Calls.Count(c => c.Name == "end"));
        Assert.True(player.isPlaying);
    }

    [Fact]
    public void Speed_changes_mid_play_skip_no_event_and_playing_back_meets_one_again()
    {
        var clip = new AnimationClip("clip") { wrapMode = WrapMode.Loop, length = 0.3f };
        clip.AddEvent(new AnimationEvent(0.1f, "Mark", "tick"));
        var (player, receiver) = Make(clip);
        player.Play("clip");

        Step(7, 0.05f);            // 0.35 s: one pass of 0.1
        player["clip"]!.speed = 4f;
        Step(5, 0.05f);            // +1.0 s: 1.35 s in all, moments 0.1, 0.4, ..., 1.3
        player["clip"]!.speed = -1f;
        Step(3, 0.05f);            // back to 1.2 s, meeting 1.3 on the way back

        // One call comes before the speed change, four follow at 0.4, 0.7, 1.0 and 1.3, and the
        // sixth is 1.3 met again in reverse.
        Assert.Equal(6, receiver.Calls.Count);
    }

    [Fact]
    public void Ping_pong_meets_an_event_on_the_way_out_and_back()
    {
        var clip = new AnimationClip("clip") { wrapMode = WrapMode.PingPong, length = 1f };
        clip.AddEvent(new AnimationEvent(0.25f, "Mark", "quarter"));
        clip.AddEvent(new AnimationEvent(1f, "Mark", "turn"));
        var (player, receiver) = Make(clip);
        player.Play("clip");

        Step(10, 0.19f); // 1.9 s: out past 0.25 and the turn, back past 0.25 at 1.75

        // The turn is the end of the way out and the start of the way back, yet its event must
        // fire a single time.
        Assert.Equal(new[] { "quarter", "turn", "quarter" }, receiver.Calls.Select(c => c.Name));
    }

    [Fact]
    public void Event_parameters_reach_the_matching_method_and_a_stop_ends_the_step()
    {
        var clip = new AnimationClip("clip") { length = 1f };
        clip.AddEvent(new AnimationEvent(0.1f, "Count", 7));
        clip.AddEvent(new AnimationEvent(0.2f, "Halt"));
        clip.AddEvent(new AnimationEvent(0.3f, "Mark", "after"));
        var (player, receiver) = Make(clip);
        player.Play("clip");

        // This single frame covers all three event times. Halt at 0.2 must drop the one at 0.3,
        // and the five frames after it show that it is not delivered later.
        Step(1, 0.3f);
        Step(5, 0.1f);

        Assert.Equal(new[] { "Count7", "Halt" }, receiver.Calls.Select(c => c.Name));
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void An_event_without_a_receiver_is_a_warning()
    {
        var clip = new AnimationClip("clip") { length = 1f };
        clip.AddEvent(new AnimationEvent(0f, "Nobody"));
        var (player, _) = Make(clip);
        using var log = Log.Capture();
        player.Play("clip");

        Step();

        // A missing method must not throw or log an error; the warning names it so the clip can be
        // corrected.
        Assert.True(log.Contains(LogLevel.Warning, "\"Nobody\""));
        Assert.Empty(log.Errors);
    }

    public static TheoryData<WrapMode, float, bool> Wraps => new()
    {
        { WrapMode.Once, 1f, false },
        { WrapMode.Loop, 0.25f, true },
        { WrapMode.PingPong, 0.75f, true },
        { WrapMode.ClampForever, 1f, true },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void Wrap_mode_decides_the_pose_and_playing_after_the_end(WrapMode wrap, float expectedX, bool stillPlaying)
    {
        var (player, _) = Make(SlideClip(wrap));
        player.Play("clip");

        // Ten steps of 0.125 s make 1.25 s on a one-second clip: Loop wraps to 0.25, PingPong
        // comes back to 0.75, and the other two stay at 1. The step is exact in binary, so no
        // rounding builds up.
        Step(10, 0.125f);

        Assert.Equal(expectedX, player.transform.localPosition.x, 4);
        Assert.Equal(stillPlaying, player.isPlaying);
        Assert.Equal(stillPlaying, player.IsPlaying("clip"));
    }

    [Fact]
    public void The_player_wrap_mode_applies_when_the_clip_has_none()
    {
        // WrapMode.Default means the clip makes no choice of its own. At 1.25 s the expected 0.25
        // can come from looping alone.
        var (player, _) = Make(SlideClip(WrapMode.Default));
        player.wrapMode = WrapMode.Loop;
        player.Play("clip");

        Step(10, 0.125f);

        Assert.True(player.isPlaying);
        Assert.Equal(0.25f, player.transform.localPosition.x, 4);
    }

    [Fact]
    public void Speed_and_time_scale_both_scale_the_playback()
    {
        var (player, _) = Make(SlideClip(WrapMode.ClampForever));
        player.Play("clip");
        player["clip"]!.speed = 2f;
        Time.timeScale = 0.5f;

        Step(2, 0.25f);

        // Two frames of 0.25 s at speed 2 and time scale 0.5 give 0.5 s. On a clip of length 1 the
        // normalized time is the same number.
        Assert.Equal(0.5f, player["clip"]!.time, 4);
        Assert.Equal(0.5f, player.transform.localPosition.x, 4);
        Assert.Equal(0.5f, player["clip"]!.normalizedTime, 4);
    }

    [Fact]
    public void Sample_applies_child_position_rotation_scale_and_active_keys_without_advancing()
    {
        var go = new GameObject("rifle");
        var bolt = new GameObject("bolt");
        bolt.transform.SetParent(go.transform, false);
        var flash = new GameObject("flash");
        // Curve paths follow the hierarchy below the player, so the flash has to hang under the
        // bolt to be found as bolt/flash.
        flash.transform.SetParent(bolt.transform, false);
        var clip = new AnimationClip("Reload") { length = 1f };
        clip.SetCurve("bolt", "localPosition.z", AnimationCurve.Linear(0f, 0f, 1f, -0.2f));
        clip.SetCurve("bolt", "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 1f, 90f));
        clip.SetCurve("bolt", "localScale.x", AnimationCurve.Linear(0f, 1f, 1f, 3f));
        clip.SetActiveKeys("bolt/flash", (0f, false), (0.4f, true), (0.6f, false));
        var player = go.AddComponent<AnimationPlayer>();
        player.AddClip(clip);
        var state = player["Reload"]!;

        // Sample poses from enabled states, and enabling one by hand avoids Play. At 0.5 the
        // curves are halfway: z is -0.1, the turn 45 degrees, the scale 2, and the flash is on
        // between 0.4 and 0.6.
        state.enabled = true;
        state.time = 0.5f;
        player.Sample();
        state.enabled = false;

        Assert.Equal(-0.1f, bolt.transform.localPosition.z, 4);
        Assert.True(Quaternion.Euler(0f, 45f, 0f) == bolt.transform.localRotation);
        Assert.Equal(2f, bolt.transform.localScale.x, 4);
        Assert.True(flash.activeSelf);
        // Compared without tolerance, because sampling must leave the time exactly as it was set.
        Assert.Equal(0.5f, state.time);

        state.enabled = true;
        state.time = 0f;
        player.Sample();
        Assert.Equal(0f, bolt.transform.localPosition.z, 4);
        // Going back to 0 must switch the flash off again, so active keys depend on the sampled
        // time and not on the direction of play.
        Assert.False(flash.activeSelf);
    }

    [Fact]
    public void Play_restarts_from_the_start_and_stops_the_other_clip()
    {
        var go = new GameObject("model");
        var player = go.AddComponent<AnimationPlayer>();
        player.AddClip(SlideClip(WrapMode.ClampForever), "a");
        player.AddClip(SlideClip(WrapMode.ClampForever), "b");
        player.Play("a");
        Step(3, 0.1f);

        player.Play("b");
        Assert.False(player.IsPlaying("a"));
        // Clip a had reached 0.3, so stopping it through another Play also rewinds it.
        Assert.Equal(0f, player["a"]!.time);
        Step(1, 0.1f);
        // Playing the clip that is already running starts it over: its time drops from 0.1 back to
        // 0.
        player.Play("b");

        Assert.Equal(0f, player["b"]!.time);
        Assert.True(player.IsPlaying("b"));
    }

    [Fact]
    public void The_default_clip_plays_automatically_and_an_unknown_name_is_a_warning()
    {
        var go = new GameObject("model");
        var player = go.AddComponent<AnimationPlayer>();
        // Setting the clip property adds the clip under its own name and makes it the default,
        // with no call to Play.
        player.clip = SlideClip(WrapMode.ClampForever);
        using var log = Log.Capture();

        Step(2, 0.25f);

        // Start runs before the first Update of the same frame, so both frames advance it.
        Assert.True(player.IsPlaying("clip"));
        Assert.Equal(0.5f, go.transform.localPosition.x, 4);
        Assert.False(player.Play("missing"));
        Assert.True(log.Contains(LogLevel.Warning, "\"missing\""));
    }

    [Fact]
    public void Playing_automatically_leaves_a_clip_played_before_the_first_frame()
    {
        var go = new GameObject("model");
        var player = go.AddComponent<AnimationPlayer>();
        player.clip = SlideClip(WrapMode.ClampForever);
        player.AddClip(SlideClip(WrapMode.ClampForever), "other");
        // Play is called before the player's first frame. Automatic play must then see a running
        // clip and leave the default alone.
        player.Play("other");

        Step(1, 0.25f);

        Assert.True(player.IsPlaying("other"));
        Assert.False(player.IsPlaying("clip"));
    }

    [Fact]
    public void An_unknown_property_is_an_error_and_binds_nothing()
    {
        var clip = new AnimationClip("clip");
        using var log = Log.Capture();

        clip.SetCurve(string.Empty, "localPositon.x", AnimationCurve.Linear(0f, 0f, 1f, 1f));

        Assert.Single(log.Errors);
        // The length would have grown to 1 had the curve been kept, so zero shows that the
        // rejected property left no trace.
        Assert.Equal(0f, clip.length);
    }

    [Fact]
    public void An_instantiated_copy_plays_independently()
    {
        var (player, _) = Make(SlideClip(WrapMode.ClampForever));
        // The copy is made before Play, so both start idle. A state shared between them would make
        // the copy advance too.
        var copy = Marksman.Engine.Objects.Object.Instantiate(player.gameObject).GetComponent<AnimationPlayer>()!;
        player.Play("clip");

        Step(2, 0.25f);

        Assert.False(copy.isPlaying);
        Assert.Equal(0f, copy["clip"]!.time);
        Assert.Equal(0.5f, player["clip"]!.time, 4);
    }

    [Fact]
    public void An_event_met_on_every_pass_of_a_loop_allocates_nothing_after_the_first()
    {
        var clip = SlideClip(WrapMode.Loop);
        clip.AddEvent(new AnimationEvent(0.25f, "Tick"));
        clip.AddEvent(new AnimationEvent(0.5f, "Tick"));
        var (player, receiver) = Make(clip);
        player.Play("clip");
        // The first pass goes outside the measurement, so one-time work such as finding the Tick
        // method is already done. It meets both events, the 2 in the final count.
        player.Advance(1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
            player.Advance(0.3f);
        // The counter covers this thread alone, so parallel tests do not disturb it. It is read
        // before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Fifty steps of 0.3 s make 15 passes of the one-second clip, with two events in each: 30
        // ticks.
        Assert.Equal(2 + 30, receiver.Ticks);
    }

    [Fact]
    public void An_event_that_steps_its_own_animation_on_leaves_the_rest_of_the_step_to_fire_after_it()
    {
        var clip = new AnimationClip("clip") { length = 2f };
        clip.AddEvent(new AnimationEvent(0.25f, "StepOn"));
        clip.AddEvent(new AnimationEvent(0.3f, "Mark", "after"));
        clip.AddEvent(new AnimationEvent(0.6f, "Mark", "inner"));
        var (player, receiver) = Make(clip);
        player.Play("clip");

        // The outer step crosses 0.25 and 0.3. The nested one, started at 0.25, reports inner at
        // 0.6 but not after, which stays with the outer step and must fire exactly once when
        // control returns.
        player.Advance(0.4f);

        Assert.Equal(new[] { "StepOn", "inner", "after" }, receiver.Calls.Select(c => c.Name));
    }

    [Fact]
    public void Stepping_an_idle_and_a_playing_animation_allocates_nothing_frame_after_frame()
    {
        var (idle, _) = Make(SlideClip(WrapMode.Loop));
        var (playing, _) = Make(SlideClip(WrapMode.Loop));
        playing.Play("clip");
        // One step for each player before measuring lets first-use allocations happen outside the
        // counted loop.
        idle.Advance(0.02f);
        playing.Advance(0.02f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 200 steps of 0.02 s are about four passes, so wrapping is measured along with plain
        // stepping. The idle player never had Play called.
        for (var i = 0; i < 200; i++)
        {
            idle.Advance(0.02f);
            playing.Advance(0.02f);
            playing.Sample();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(playing.IsPlaying("clip"));
    }

    [Fact]
    public void Events_met_again_on_every_loop_allocate_nothing()
    {
        var clip = new AnimationClip("clip") { wrapMode = WrapMode.Loop, length = 0.3f };
        clip.AddEvent(new AnimationEvent(0.1f, "Tick"));
        clip.AddEvent(new AnimationEvent(0.2f, "Tick"));
        var (player, receiver) = Make(clip);
        player.Play("clip");
        // Twelve steps of 0.05 s are about two passes of the 0.3 s clip, enough to meet both
        // events before measuring.
        for (var i = 0; i < 12; i++)
            player.Advance(0.05f);
        var ticks = receiver.Ticks;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            player.Advance(0.05f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Sixty steps make 3 s, or ten passes with two events each, hence 20 more than the count
        // taken after the warm-up.
        Assert.Equal(ticks + 20, receiver.Ticks);
    }
}
