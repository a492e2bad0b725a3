/*
 * Checks the music side of SoundManager with tracks that are already decoded: ManagerWithMusic
 * initialises the manager and finishes its load, so PlayBGM can act at once. Tests then advance
 * the engine by frames of 0.25 s and read the source's volume, the fade flags and the events
 * recorded by the audio backend. The manager is a static instance and the preferences, time scale
 * and backend are static too, so the class shares a collection with the other tests that touch
 * such state.
 */
using Marksman.Engine.Audio;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;

namespace Marksman.Game.Tests.Core.Sound;

[Collection("Game static state")]
public sealed class SoundManagerMusicTests : SoundTestState
{
    /// <summary>
    /// Reads the volume after each frame, so element 0 is the state one frame after the call under
    /// test, not the state before it.
    /// </summary>
    private static float[] MusicVolumes(SoundManager manager, int frames, float delta)
    {
        var volumes = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Frame(delta);
            volumes[i] = manager.MusicSource!.volume;
        }
        return volumes;
    }

    [Fact]
    public void Instance_creates_one_persistent_manager_with_a_looping_music_source_and_sixteen_channels()
    {
        var manager = SoundManager.Instance;

        Assert.Same(manager, SoundManager.Instance);
        Assert.Equal(SoundPaths.ManagerObjectName, manager.name);
        // Seventeen sources are one for music plus the sixteen effect channels.
        Assert.Equal(17, manager.GetComponents<AudioSource>().Length);
        Assert.True(manager.MusicSource!.loop);
        Assert.Equal(16, manager.EffectChannels.Distinct().Count());
        Assert.All(manager.EffectChannels, c => Assert.Equal(0f, c.spatialBlend));

        // The static reference still points at the destroyed manager here, so Instance has to
        // notice that and build another one.
        Engine.Objects.Object.DestroyImmediate(manager.gameObject);
        Assert.NotSame(manager, SoundManager.Instance);
    }

    [Fact]
    public void Lobby_music_from_silence_fades_in_linearly_to_half_volume_over_a_second()
    {
        var manager = ManagerWithMusic();

        manager.PlayBGM(BGMSound.bgm_lobby);

        Assert.True(manager.IsPlayBGM());
        // After n frames the volume is 0.125 × (n − 1), capped at 0.5. The sixth frame shows that
        // it holds there, and the fade state is cleared by then.
        Assert.Equal([0f, 0.125f, 0.25f, 0.375f, 0.5f, 0.5f], MusicVolumes(manager, 6, 0.25f));
        Assert.False(manager.isChangeBGM);
        Assert.Equal(0f, manager.fadeTime);
    }

    [Fact]
    public void Asking_for_the_track_that_plays_changes_nothing()
    {
        var manager = ManagerWithMusic();
        manager.PlayBGM(BGMSound.bgm_lobby);
        Step(6, 0.25f);
        // Drops the events of the first start, so that the empty list below speaks for the
        // repeated request alone: no stop, no second play.
        Backend.Clear();

        manager.PlayBGM(BGMSound.bgm_lobby);
        Step(4, 0.25f);

        Assert.Empty(Backend.Events);
        Assert.False(manager.isChangeBGM);
    }

    [Fact]
    public void Another_track_fades_the_running_one_out_within_a_second_then_fades_in()
    {
        var manager = ManagerWithMusic();
        manager.PlayBGM(BGMSound.bgm_lobby);
        Step(6, 0.25f);

        manager.PlayBGM(BGMSound.bgm_battle);
        // Four frames cover the one-second fade; the fifth is needed because the volume lags the
        // fade time by one frame.
        var fadeOut = MusicVolumes(manager, 5, 0.25f);

        // The switch from fading out to fading in falls around this frame, so either flag is
        // accepted; what matters is that the change is still under way.
        Assert.True(manager.isFadeOut || manager.isFadeIn);
        Assert.Equal(0f, fadeOut[^1]);
        // Pairs each volume with the one after it, so the check fails if the volume rises anywhere
        // during the fade-out.
        Assert.True(fadeOut.Zip(fadeOut.Skip(1)).All(p => p.Second <= p.First));
        Step(6, 0.25f);
        Assert.Equal("bgm_battle", manager.MusicSource!.clip!.name);
        Assert.Equal(0.5f, manager.MusicSource.volume);
        Assert.True(manager.IsPlayBGM());
        Assert.False(manager.isChangeBGM);
    }

    [Fact]
    public void The_fades_follow_game_time_and_wait_while_it_stands_still()
    {
        var manager = ManagerWithMusic();
        manager.PlayBGM(BGMSound.bgm_lobby);
        // Two frames leave the fade time at 0.5 s but the volume at 0.125, the value for 0.25 s.
        Step(2, 0.25f);

        Time.timeScale = 0f;
        Step(8, 0.25f);
        // The volume takes the fade time of the frame before: one step on from 0.125, then it holds.
        Assert.Equal(0.25f, manager.MusicSource!.volume);
        Assert.Equal(0.5f, manager.fadeTime);
        Time.timeScale = 1f;
        // The three frames give 0.25, 0.375 and 0.5: the fade resumes from where it was held and
        // does not restart.
        Step(3, 0.25f);

        Assert.Equal(0.5f, manager.MusicSource.volume);
    }

    [Fact]
    public void With_music_off_the_new_track_waits_silent_and_fades_in_once_music_is_switched_on()
    {
        // Set before the manager is created, so that it starts its life with music switched off.
        Prefs.SetBoolean(PrefsKeys.SettingBGM, false);
        var manager = ManagerWithMusic();

        manager.PlayBGM(BGMSound.bgm_lobby);
        Step(4, 0.25f);
        Assert.False(manager.IsPlayBGM());
        Assert.Equal("bgm_lobby", manager.MusicSource!.clip!.name);
        Assert.Equal(0f, manager.MusicSource.volume);
        Assert.True(manager.isFadeIn);

        manager.SetEnableBGM(true);
        Assert.True(manager.IsPlayBGM());
        Assert.Equal([0f, 0.125f, 0.25f, 0.375f, 0.5f], MusicVolumes(manager, 5, 0.25f));
    }

    [Fact]
    public void Switching_music_off_stops_the_track_and_StopBGM_stops_it_too()
    {
        var manager = ManagerWithMusic();
        manager.PlayBGM(BGMSound.bgm_lobby);
        Step(6, 0.25f);

        manager.SetEnableBGM(false);
        Assert.False(manager.IsPlayBGM());
        // Switching music back on resumes playing without another PlayBGM call, so the manager
        // must keep the chosen track while it is off.
        manager.SetEnableBGM(true);
        Assert.True(manager.IsPlayBGM());
        manager.StopBGM();

        Assert.False(manager.IsPlayBGM());
        Assert.Empty(Backend.Voices);
    }

    [Fact]
    public void Without_a_device_the_music_state_is_kept_all_the_same()
    {
        // Replaces the recording backend from the base class before the manager and its sources
        // exist. Playing state and volume must then come out the same with no recorded voice
        // behind them.
        AudioSettings.backend = NullAudioBackend.Instance;
        var manager = ManagerWithMusic();

        manager.PlayBGM(BGMSound.bgm_lobby);
        Step(6, 0.25f);
        Assert.True(manager.IsPlayBGM());
        Assert.Equal(0.5f, manager.MusicSource!.volume);
        manager.StopBGM();

        Assert.False(manager.IsPlayBGM());
    }
}
