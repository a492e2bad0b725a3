/*
 * Exercises how SoundManager plays effects, using a recording audio backend and a clock that tests
 * move forward with Step. Each test registers clips, calls PlaySFX, then reads the backend's play
 * events and voices or the state of the channels. Requests rotate over sixteen channels, and a
 * request for the same name within a tenth of a second of game time is dropped, so tests use
 * different names or step the clock between calls. The manager picks up the stored switch and the
 * UI volume sink as it is created, which is why those are set before Instance is touched.
 */
using System.IO;
using Marksman.Engine.Audio;
using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;

namespace Marksman.Game.Tests.Core.Sound;

[Collection("Game static state")]
public sealed class SoundManagerEffectTests : SoundTestState
{
    /// <summary>
    /// The waits are powers of two and so exact in floating point: 0.0625 is below the tenth of a
    /// second and 0.125 above it, with no rounding near the limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.0625f, 1)]
    [InlineData(1f, 0.125f, 2)]
    // Game time stands still: the repeat is dropped however late it comes.
    [InlineData(0f, 10f, 1)]
    // The filter counts scaled seconds: 0.0625 real seconds at double speed is 0.125 of game time.
    [InlineData(2f, 0.0625f, 2)]
    public void The_same_effect_again_within_a_tenth_of_a_second_of_game_time_is_dropped(float timeScale, float wait, int expectedPlays)
    {
        var manager = SoundManager.Instance;
        Effect(manager, "shot");
        Time.timeScale = timeScale;
        Step(1, 0.0625f);

        manager.PlaySFX("shot");
        // No time passes between these two calls, so the second is dropped in every row, and the
        // count of 1 is the base for the expected totals.
        manager.PlaySFX("shot");
        Assert.Equal(1, PlaysOf("shot"));
        Step(1, wait);
        manager.PlaySFX("shot");

        Assert.Equal(expectedPlays, PlaysOf("shot"));
    }

    [Fact]
    public void Effects_kept_from_a_load_ahead_play_under_the_names_their_paths_give_and_the_rest_are_left_out()
    {
        var manager = SoundManager.Instance;
        var shot = AudioClip.Create("shot", 88200, 1, 44100);
        var crack = AudioClip.Create("crack", 88200, 1, 44100);
        var track = AudioClip.Create("track", 88200, 1, 44100);

        // The name is what follows "Sound/SFX/", subfolder included. Left out are the track from
        // another folder, the path whose clip is null, and the path with nothing after the prefix.
        manager.KeepEffects(["Sound/SFX/shot", "Sound/SFX/range/crack", "Sound/BGM/track", "Sound/SFX/broken", "Sound/SFX/"], [shot, crack, track, null, track]);
        manager.PlaySFX("shot");
        manager.PlaySFX("range/crack");

        Assert.Equal(["range/crack", "shot"], manager.LoadedEffects.Keys.Order(StringComparer.Ordinal));
        Assert.Same(shot, manager.LoadedEffects["shot"]);
        Assert.Equal(1, PlaysOf("shot"));
        // Plays are counted by clip name, so the effect "range/crack" is found here as "crack".
        Assert.Equal(1, PlaysOf("crack"));
    }

    [Fact]
    public void Effects_rotate_over_sixteen_channels_and_an_overlay_does_not_cut_the_one_before()
    {
        var manager = SoundManager.Instance;
        // Runs 17 times for 16 channels, to force one reuse. The names differ so that the repeat
        // filter doesn't drop any.
        for (var i = 0; i <= 16; i++)
        {
            Effect(manager, "fx" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            manager.PlaySFX("fx" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var sources = Backend.Of(AudioBackendEventKind.Play).Select(e => e.Source).ToArray();
        var channels = manager.EffectChannels.Select(c => c.GetInstanceID()).ToArray();
        // The 17th play returns to the first channel; 17 live voices then show that channel
        // sounding two effects at once, and the seek index 1 points to the next channel.
        Assert.Equal(channels.Append(channels[0]), sources);
        Assert.Equal(17, Backend.Voices.Count);
        Assert.Equal(1, manager.sfxAudioSouceSeek);
    }

    [Fact]
    public void A_looping_effect_replaces_the_channel_clip_and_sets_the_channel_to_half_volume()
    {
        var manager = SoundManager.Instance;
        Effect(manager, "click");
        Effect(manager, "engine");

        manager.PlaySFX("click");
        manager.PlaySFX("engine", 0f, loop: true);

        // The click is an overlay: it sounds at half volume while its channel keeps volume 1 and
        // no clip. The looping effect instead takes over the channel's own clip, loop flag and
        // volume.
        var overlay = Backend.Of(AudioBackendEventKind.Play).First();
        Assert.Equal(0.5f, Backend.VolumeOf(overlay.Voice));
        Assert.Null(manager.EffectChannels[0].clip);
        Assert.Equal(1f, manager.EffectChannels[0].volume);
        var looping = manager.EffectChannels[1];
        Assert.Same(manager.LoadedEffects["engine"], looping.clip);
        Assert.True(looping.loop);
        Assert.Equal(0.5f, looping.volume);
        Step(20, 0.25f);
        Assert.True(looping.isPlaying);
    }

    [Fact]
    public void An_overlay_on_a_channel_a_delayed_effect_used_sounds_at_a_quarter()
    {
        var manager = SoundManager.Instance;
        Effect(manager, "voice");
        Effect(manager, "click");
        // The delayed effect takes channel 0 and leaves its volume at a half. Fifteen clicks then
        // fill channels 1 to 15, each after 0.125 seconds to get past the repeat filter, so the
        // next click lands on channel 0 again.
        manager.PlaySFX("voice", 0.25f);
        for (var i = 1; i < 16; i++)
        {
            Step(1, 0.125f);
            manager.PlaySFX("click");
        }
        Step(1, 0.125f);
        // Drops the earlier events, so that Single below sees just the last click.
        Backend.Clear();

        manager.PlaySFX("click");

        var overlay = Backend.Of(AudioBackendEventKind.Play).Single();
        Assert.Equal(manager.EffectChannels[0].GetInstanceID(), overlay.Source);
        // The overlay's own half is multiplied by the channel's half: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, Backend.VolumeOf(overlay.Voice));
    }

    [Theory]
    [InlineData(22050)]
    [InlineData(44100)]
    [InlineData(48000)]
    public void A_delayed_effect_waits_its_delay_whatever_the_clip_sample_rate(int frequency)
    {
        var manager = SoundManager.Instance;
        Effect(manager, "voice_ready", frequency);
        Step(1, 0.125f);
        var requested = Time.unscaledTimeAsDouble;

        manager.PlaySFX("voice_ready", 0.5f);
        // Three steps make 0.375 seconds, still short of the 0.5 delay; the fourth reaches it
        // exactly. Half a second is 11025 samples at 22050 Hz but 24000 at 48000 Hz, so a delay
        // counted in samples at a fixed rate would fail some rows.
        Step(3, 0.125f);
        Assert.Equal(0, PlaysOf("voice_ready"));
        Step(1, 0.125f);

        var play = Backend.Of(AudioBackendEventKind.Play).Single();
        Assert.Equal(0.5, play.Time - requested);
        Assert.True(manager.IsPlayingSFX("voice_ready"));
    }

    [Fact]
    public void A_missing_effect_is_logged_keeps_its_channel_and_a_quick_retry_stays_quiet()
    {
        using var log = Log.Capture();
        var manager = SoundManager.Instance;
        Effect(manager, "click");

        manager.PlaySFX("no_such_effect");
        manager.PlaySFX("no_such_effect");
        manager.PlaySFX("click");

        // One error for two requests: the failed one counts for the repeat filter too. It doesn't
        // use up a channel, so the click still gets the first.
        Assert.Equal(["Not found SFXSound. : no_such_effect"], log.Errors.Select(e => e.Message));
        Assert.Equal(manager.EffectChannels[0].GetInstanceID(), Backend.Of(AudioBackendEventKind.Play).Single().Source);
    }

    [Fact]
    public void None_is_no_sound_and_is_never_loaded()
    {
        using var log = Log.Capture();
        var manager = SoundManager.Instance;

        manager.PlaySFX(SoundPaths.NoSound);

        Assert.False(manager.PreloadSFX(SoundPaths.NoSound));
        Assert.Empty(log.Errors);
        // The index still at 0 shows that the request took no channel.
        Assert.Equal(0, manager.sfxAudioSouceSeek);
    }

    [Fact]
    public void With_effects_off_nothing_plays_or_is_recorded_and_switching_off_silences_every_channel_and_the_ui()
    {
        var uiVolumes = new List<float>();
        // Set before the manager exists, so the list also catches the 1 reported ahead of both
        // switches.
        SoundManager.UiSoundVolumeSink = uiVolumes.Add;
        var manager = SoundManager.Instance;
        Effect(manager, "click");
        Effect(manager, "engine");
        manager.PlaySFX("engine", 0f, loop: true);
        manager.PlaySFX("click");
        // Moves past the filter window of the click just played; otherwise the last click could be
        // dropped because of it.
        Step(1, 0.125f);

        manager.SetEnableSFX(false);
        Assert.Empty(Backend.Voices);
        Assert.All(manager.EffectChannels, c => Assert.False(c.isPlaying));
        manager.PlaySFX("click");
        manager.SetEnableSFX(true);
        // Plays at once: the request while off left no mark for the repeat filter.
        manager.PlaySFX("click");

        // Counts the click before switching off and the one after switching on again, not the one
        // requested in between.
        Assert.Equal(2, PlaysOf("click"));
        Assert.Equal([1f, 0f, 1f], uiVolumes);
    }

    [Fact]
    public void The_stored_effects_switch_applies_when_the_manager_is_created()
    {
        // Has to come before Instance, since the manager takes the switch from the preferences
        // when it is created.
        Prefs.SetBoolean(PrefsKeys.SettingSFX, false);
        var manager = SoundManager.Instance;
        Effect(manager, "click");

        manager.PlaySFX("click");

        Assert.False(manager.isEnableSFX);
        Assert.Equal(0, PlaysOf("click"));
    }

    [Fact]
    public void StopSFX_stops_the_channels_holding_that_effect_only()
    {
        var manager = SoundManager.Instance;
        Effect(manager, "engine");
        Effect(manager, "alarm");
        // Both loop, so neither can end by itself and a channel that falls silent was stopped by
        // the call.
        manager.PlaySFX("engine", 0f, loop: true);
        manager.PlaySFX("alarm", 0f, loop: true);

        manager.StopSFX("engine");

        Assert.False(manager.IsPlayingSFX("engine"));
        Assert.True(manager.IsPlayingSFX("alarm"));
        manager.AllStopSFX();
        Assert.False(manager.IsPlayingSFX("alarm"));
    }

    [Fact]
    public void Every_effect_and_track_the_game_ships_loads_without_error()
    {
        using var log = Log.Capture();
        var manager = SoundManager.Instance;
        var folder = Path.Combine(Engine.Assets.Resources.RootPath, "Sound", "SFX");
        // Files that share a base name count once. Only the folder itself is listed, so effects in
        // subfolders aren't checked here.
        var names = Directory.EnumerateFiles(folder).Select(Path.GetFileNameWithoutExtension).Distinct().ToArray();

        // Assert.All passes on an empty list, so without this line a missing set of files would go
        // unnoticed.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(manager.PreloadSFX(name!), name));
        Assert.True(manager.InitializeBGM());
        // Completes the load begun by InitializeBGM, so the track's clip is there when PlayBGM
        // asks for it.
        manager.FinishMusicLoad();
        manager.PlayBGM(BGMSound.bgm_lobby);
        Assert.Equal("bgm_lobby", manager.MusicSource!.clip!.name);
        Assert.Empty(log.Errors);
    }
}
