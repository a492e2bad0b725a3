/*
 * Checks how the audio listener governs what is heard. A recording backend captures the master
 * volume, the pause flag and the play events, while Step advances source time. Volume and pause
 * are static on AudioListener, so they apply to all sources together.
 */
using Marksman.Engine.Audio;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Tests.Audio;

[Collection("Engine static state")]
public sealed class AudioListenerTests : EngineFixture
{
    [Fact]
    public void Nothing_is_heard_without_an_enabled_listener_and_the_listener_volume_scales_the_rest()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        Assert.Equal(0f, backend.MasterVolume);

        var listener = new GameObject("ears").AddComponent<AudioListener>();
        Assert.Equal(1f, backend.MasterVolume);
        AudioListener.volume = 0.4f;
        Assert.Equal(0.4f, backend.MasterVolume);

        // Deactivating the object silences output just as a missing listener does, and the static
        // volume of 0.4 returns with it.
        listener.gameObject.SetActive(false);
        Assert.Equal(0f, backend.MasterVolume);
        listener.gameObject.SetActive(true);
        Assert.Equal(0.4f, backend.MasterVolume);
    }

    [Fact]
    public void A_switched_off_listener_leaves_the_sources_playing()
    {
        var listener = new GameObject("ears").AddComponent<AudioListener>();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        // 1000 samples at 1000 Hz last 1 s, so the source is still halfway through after two steps
        // of 0.25 s.
        source.clip = AudioClip.Create("tone", 1000, 1, 1000);
        source.Play();

        listener.enabled = false;
        Step(2, 0.25f);

        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time);
    }

    [Fact]
    public void The_listener_pause_freezes_every_source_and_its_delays()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("tone", 1000, 1, 1000);
        source.PlayDelayed(0.25f);

        AudioListener.pause = true;
        // One second passes, four times the delay, yet nothing starts, because the pause holds the
        // delay too. The waiting source still counts as playing.
        Step(4, 0.25f);
        Assert.True(backend.MasterPaused);
        Assert.Empty(backend.Of(AudioBackendEventKind.Play));
        Assert.True(source.isPlaying);

        AudioListener.pause = false;
        // The first step uses up the 0.25 s delay and the second plays 0.25 s of the clip.
        Step(2, 0.25f);
        Assert.Single(backend.Of(AudioBackendEventKind.Play));
        Assert.Equal(0.25f, source.time);
    }
}
