/*
 * Drives AudioSource through playing, delaying, pausing, seeking, overlays, disabling, copying and
 * destroying, and checks its state after stepped frames. Tests build clips and sources with two
 * helpers, start playback, then call Step, whose frame lengths are the only clock that moves
 * playback on. Where the calls reaching the device matter, a RecordingAudioBackend is put in
 * AudioSettings.backend before anything plays, and its live voices and logged events are asserted.
 * Backend, time scale and spare voices are set through statics, so the class belongs to a
 * collection that does not run in parallel and the fixture resets the engine around each test.
 */
using Marksman.Engine.Audio;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Audio;

/// <summary>The logical playback state, with no device behind it (the default silent backend).</summary>
[Collection("Engine static state")]
public sealed class AudioSourceTests : EngineFixture
{
    // Quarter-second frames and clips of whole seconds keep the clock free of rounding.
    private const float Quarter = 0.25f;

    /// <summary>
    /// The sample count is seconds times frequency, cut to an integer: 0.25 s at 1000 Hz gives 250
    /// samples. Pick lengths that multiply to whole samples, or the clip ends earlier than the
    /// frame sums in the tests expect.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, int frequency = 1000) =>
        AudioClip.Create(name, (int)(seconds * frequency), 1, frequency);

    /// <summary>
    /// The clip is assigned only after playOnAwake is off, so a new source stays silent until the
    /// test starts it. With no clip, the source can only sound through overlays.
    /// </summary>
    private static AudioSource NewSource(AudioClip? clip = null, bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_clip_plays_in_real_time_and_ends_on_its_own_whatever_the_time_scale(float timeScale)
    {
        // All three scales must give the same positions: two quarter-second frames reach 0.5 s,
        // not 0 s at scale 0 or 1.5 s at scale 3.
        Time.timeScale = timeScale;
        var source = NewSource(Clip("tone", 1f));

        source.Play();
        Step(2, Quarter);

        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time);
        // Four frames add up to exactly the clip's 1 s. Reaching the end stops the source and
        // rewinds its time to 0 instead of leaving it at 1.
        Step(2, Quarter);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_looping_clip_wraps_round_and_keeps_playing()
    {
        var source = NewSource(Clip("loop", 1f), loop: true);

        source.Play();
        // Ten frames are 2.5 s, so the 1 s clip runs through twice and stands at 0.5 s in its
        // third pass.
        Step(10, Quarter);

        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time);
    }

    [Fact]
    public void Pitch_changes_how_fast_the_clip_runs_out()
    {
        var source = NewSource(Clip("tone", 1f));
        source.pitch = 2f;

        source.Play();
        // At pitch 2 a 0.25 s frame covers 0.5 s of the clip. The next frame reaches the end, and
        // the one after it shows that the source stays stopped.
        Step(1, Quarter);
        Assert.Equal(0.5f, source.time);
        Step(2, Quarter);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void One_shot_overlays_each_end_on_their_own_without_touching_the_clip()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        var source = NewSource(Clip("music", 4f), loop: true);
        source.Play();

        source.PlayOneShot(Clip("short", 0.5f), 0.5f);
        source.PlayOneShot(Clip("long", 1f));
        // The looping clip and the two overlays hold a voice each, so an overlay does not replace
        // the clip.
        Assert.Equal(3, backend.Voices.Count);
        // At 0.5 s the short overlay has just run out while the long one has half its length left.
        Step(2, Quarter);

        Assert.DoesNotContain(backend.Voices.Values, v => v.Clip.name == "short");
        Assert.Contains(backend.Voices.Values, v => v.Clip.name == "long");
        Step(2, Quarter);
        Assert.Equal(["music"], backend.Voices.Values.Select(v => v.Clip.name));
        Assert.True(source.isPlaying);
        // The source's time follows its clip alone: 1 s of 4 s after four frames, whatever the
        // overlays did.
        Assert.Equal(1f, source.time);
    }

    [Fact]
    public void Overlays_alone_keep_the_source_playing_until_the_last_ends()
    {
        // With no clip assigned, isPlaying can only come from the overlays.
        var source = NewSource();

        source.PlayOneShot(Clip("a", 0.5f));
        source.PlayOneShot(Clip("b", 1f));
        // Here "a" has ended at 0.5 s, and "b" keeps the source playing for two more frames.
        Step(2, Quarter);
        Assert.True(source.isPlaying);
        Step(2, Quarter);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void An_overlay_sounds_at_the_source_volume_times_its_factor_and_follows_later_volume_changes()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        var source = NewSource();
        source.volume = 0.5f;

        source.PlayOneShot(Clip("click", 1f), 0.5f);
        var voice = backend.Voices.Keys.Single();
        // Source volume 0.5 times the overlay's factor 0.5 gives 0.25.
        Assert.Equal(0.25f, backend.VolumeOf(voice));

        // The factor stays with the overlay and is multiplied by each new source volume, so 1
        // times 0.5 gives 0.5. Muting then brings the running voice to 0 without ending it.
        source.volume = 1f;
        Assert.Equal(0.5f, backend.VolumeOf(voice));
        source.mute = true;
        Assert.Equal(0f, backend.VolumeOf(voice));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2.25f)]
    public void A_delayed_play_waits_its_delay_in_real_seconds_and_counts_as_playing_meanwhile(float timeScale)
    {
        Time.timeScale = timeScale;
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        var source = NewSource(Clip("later", 1f));

        source.PlayDelayed(0.5f);
        // Halfway through the delay the source already counts as playing, though the backend has
        // not been told to start anything.
        Step(1, Quarter);
        Assert.True(source.isPlaying);
        Assert.Empty(backend.Of(AudioBackendEventKind.Play));
        Step(1, Quarter);

        var play = Assert.Single(backend.Of(AudioBackendEventKind.Play));
        // The delay runs out exactly at the end of the second frame, so the start is logged at 0.5
        // s and no part of that frame is left to count as played.
        Assert.Equal(0.5, play.Time);
        Assert.Equal(0f, source.time);
        Step(4, Quarter);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_delay_that_runs_out_inside_a_frame_counts_the_rest_of_the_frame_as_played()
    {
        var source = NewSource(Clip("later", 1f));

        // The 0.5 s frame uses 0.25 s for the delay, and the remaining 0.25 s moves the clip on.
        // Without that carry-over, starts would slip by up to a frame.
        source.PlayDelayed(0.25f);
        Step(1, 0.5f);

        Assert.Equal(0.25f, source.time);
    }

    [Fact]
    public void A_new_play_replaces_the_running_one_and_a_delayed_replacement_silences_it_at_once()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        var source = NewSource(Clip("tone", 2f));
        source.Play();
        Step(2, Quarter);

        // Playing again rewinds to 0 and leaves one voice, so the earlier run is ended and not
        // layered under the new one.
        source.Play();
        Assert.Equal(0f, source.time);
        Assert.Single(backend.Voices);
        // The running voice goes silent when the delayed play is requested, not when its delay
        // ends. The pending start alone then keeps isPlaying true.
        source.PlayDelayed(1f);

        Assert.Empty(backend.Voices);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Stop_ends_the_clip_the_overlays_and_a_pending_delay()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        var source = NewSource(Clip("tone", 2f));
        source.PlayOneShot(Clip("click", 2f));
        source.PlayDelayed(0.5f);

        source.Stop();
        // One second goes well past the 0.5 s delay, so a pending start that survived Stop would
        // show up as a second Play event. The single one expected is the overlay's.
        Step(4, Quarter);

        Assert.False(source.isPlaying);
        Assert.Empty(backend.Voices);
        Assert.Single(backend.Of(AudioBackendEventKind.Play));
    }

    [Fact]
    public void Pause_freezes_the_position_and_UnPause_goes_on_from_there()
    {
        var source = NewSource(Clip("tone", 2f));
        source.Play();
        Step(1, Quarter);

        source.Pause();
        // A whole second passes while paused, yet the position stays at the 0.25 s reached before.
        // After UnPause one more frame makes it 0.5 s.
        Step(4, Quarter);
        Assert.False(source.isPlaying);
        Assert.Equal(0.25f, source.time);

        source.UnPause();
        Step(1, Quarter);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time);
    }

    [Fact]
    public void Seeking_restarts_the_backend_voice_at_the_new_place()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        var source = NewSource(Clip("tone", 2f, frequency: 8000));
        source.Play();

        // Sample 12000 at 8000 Hz is 1.5 s. The backend voice has to carry that offset as well, or
        // the sound would drift from the logical time. The remaining 0.5 s then runs out in two
        // frames.
        source.timeSamples = 12000;

        Assert.Equal(1.5f, source.time);
        Assert.Equal(1.5, backend.Voices.Values.Single().OffsetSeconds);
        Step(2, Quarter);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_source_that_is_not_active_and_enabled_refuses_to_play_and_disabling_one_stops_it()
    {
        using var log = Log.Capture();
        var source = NewSource(Clip("tone", 2f));
        source.Play();
        source.PlayOneShot(Clip("click", 2f));

        // Disabling ends both the clip and the overlay, since either one would keep isPlaying
        // true.
        source.enabled = false;
        Assert.False(source.isPlaying);
        source.Play();
        // The object is made inactive before the component is enabled again, so the next call
        // meets an enabled source on an inactive object. The Play above covers the opposite case,
        // a disabled component on an active object.
        source.gameObject.SetActive(false);
        source.enabled = true;
        source.PlayOneShot(Clip("click", 2f));

        Assert.False(source.isPlaying);
        // Each refused call logs one warning and no error, which makes two in all.
        Assert.Equal(2, log.Warnings.Count());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_each_time_the_source_becomes_active()
    {
        var source = NewSource(Clip("tone", 1f));
        source.playOnAwake = true;
        // The change from inactive to active is what starts the clip, so the source has to be
        // switched off first.
        source.gameObject.SetActive(false);

        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
        // The clip runs to its end here, so the second activation has to start it afresh and
        // cannot pass on leftover playback.
        Step(4, Quarter);
        Assert.False(source.isPlaying);

        source.gameObject.SetActive(false);
        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_copy_of_a_playing_source_does_not_share_its_voices()
    {
        var source = NewSource(Clip("tone", 2f));
        source.Play();
        source.PlayOneShot(Clip("click", 2f));

        var copy = Engine.Objects.Object.Instantiate(source);
        // The original is stopped before the copy plays, so any sign of playing on one side after
        // this would come from voices shared with the other.
        source.Stop();

        Assert.False(copy.isPlaying);
        copy.PlayOneShot(Clip("click", 1f));
        Assert.False(source.isPlaying);
        // The clip itself is shared by reference; only the playback state is separate.
        Assert.Same(source.clip, copy.clip);
    }

    [Fact]
    public void A_destroyed_source_stops_its_voices()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        var source = NewSource(Clip("tone", 2f), loop: true);
        source.Play();
        source.PlayOneShot(Clip("click", 2f));

        Engine.Objects.Object.Destroy(source.gameObject);
        // A default frame is 1/60 s, far shorter than either sound, so the voices can only be gone
        // because the object was destroyed.
        Step();

        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void One_shots_played_once_earlier_ones_have_ended_allocate_nothing()
    {
        var source = NewSource(Clip("music", 8f), loop: true);
        var shot = Clip("shot", 0.5f);
        var casing = Clip("casing", 0.25f);
        source.Play();
        // Both overlays last no longer than the 0.5 s stepped here, so each volley ends before the
        // next begins and its voices can be used again.
        void Volley()
        {
            source.PlayOneShot(shot);
            source.PlayOneShot(casing, 0.5f);
            Step(2, Quarter);
        }
        // The first volley runs before the count starts, so that one-time allocations are not
        // measured.
        Volley();

        // The counter covers the current thread only, so the measured code, frames included, has
        // to run on the test's own thread.
        var start = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
            Volley();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(0, bytes);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void With_spare_voices_kept_ahead_fresh_sources_start_overlays_and_delayed_clips_without_allocating()
    {
        var sources = new[] { NewSource(Clip("voice", 1f)), NewSource(Clip("voice", 1f)), NewSource() };
        var shot = Clip("shot", 0.5f);
        // Three sources with four overlays each plus two delayed clips need 14 voices, which fits
        // in 16. There is no warm-up round here, so raising the number of sounds means raising
        // this number too.
        AudioSettings.KeepSpareVoices(16);

        var start = GC.GetAllocatedBytesForCurrentThread();
        foreach (var source in sources)
        {
            for (var i = 0; i < 4; i++)
                source.PlayOneShot(shot);
        }
        sources[0].PlayDelayed(0.5f);
        sources[1].PlayDelayed(0.25f);
        // This frame ends the second source's 0.25 s delay, so an actual delayed start falls
        // inside the measurement while the first source's is still pending. The 0.5 s overlays are
        // still sounding at the check below.
        Step(1, Quarter);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(0, bytes);
        Assert.All(sources, source => Assert.True(source.isPlaying));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_clip_on_a_kept_spare_voice_starts_on_time_or_not_at_all_when_stopped_first(bool stopped)
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        AudioSettings.KeepSpareVoices(4);
        var source = NewSource(Clip("voice", 1f));

        source.PlayDelayed(0.5f);
        Step(1, Quarter);
        // Stopping at 0.25 s falls halfway through the delay, after the voice was taken for it but
        // before it started.
        if (stopped)
            source.Stop();
        Step(1, Quarter);

        var starts = stopped ? Array.Empty<double>() : [0.5];
        Assert.Equal(starts, backend.Of(AudioBackendEventKind.Play).Select(e => e.Time));
        Assert.Equal(!stopped, source.isPlaying);
        // The 1 s clip started at 0.5 s ends after these four frames; when stopped first, nothing
        // may start late during them either.
        Step(4, Quarter);
        Assert.False(source.isPlaying);
        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void A_voice_that_ended_and_plays_again_for_another_source_is_no_longer_the_first_sources()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        var first = NewSource();
        var second = NewSource();
        first.PlayOneShot(Clip("click", 0.25f));
        // The click lasts exactly this frame, so its voice is free again before the second source
        // plays.
        Step(1, Quarter);
        Assert.False(first.isPlaying);

        second.volume = 0.5f;
        second.PlayOneShot(Clip("bang", 1f));
        var voice = backend.Voices.Keys.Single();
        // All three calls go to the first source. If it still held the voice it gave up, they
        // would change, pause or end the second source's sound.
        first.volume = 0.2f;
        first.Pause();
        first.Stop();

        Assert.Equal(voice, backend.Voices.Keys.Single());
        Assert.Equal(0.5f, backend.VolumeOf(voice));
        Assert.Empty(backend.Of(AudioBackendEventKind.Pause));
        Assert.True(second.isPlaying);
        Assert.False(first.isPlaying);
        // Three frames are 0.75 s of the 1 s bang, and the fourth ends it, so the second source's
        // timing was not disturbed either.
        Step(3, Quarter);
        Assert.True(second.isPlaying);
        Step(1, Quarter);
        Assert.False(second.isPlaying);
    }
}
