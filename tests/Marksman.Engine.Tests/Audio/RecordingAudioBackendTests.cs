/*
 * Runs a small scene with looping music and a gun that fires once, and compares the events kept by
 * RecordingAudioBackend with an exact list of frame, kind, clip and value. The backend is
 * installed before any object exists, so the log also holds what happens in frame 0. Gun acts from
 * its Update during Step, which ties its sounds to a known frame.
 */
using Marksman.Engine.Audio;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Audio;

[Collection("Engine static state")]
public sealed class RecordingAudioBackendTests : EngineFixture
{
    /// <summary>Plays a shot, then its echo later on, each time the scene's behaviour is told to.</summary>
    private sealed class Gun : MonoBehaviour
    {
        public AudioSource? speaker;
        public AudioClip? shot;
        public int fireOnFrame;

        protected override void Update()
        {
            // The frame count matches once, so the gun fires a single time. With quarter-second
            // frames the echo follows two frames later.
            if (Time.frameCount != fireOnFrame)
                return;
            speaker!.PlayOneShot(shot, 0.5f);
            speaker.PlayDelayed(0.5f);
        }
    }

    [Fact]
    public void A_small_scene_logs_its_starts_volumes_and_ends_by_frame()
    {
        var backend = new RecordingAudioBackend();
        AudioSettings.backend = backend;
        new GameObject("camera").AddComponent<AudioListener>();
        var music = new GameObject("music");
        // The object is inactive while its source is set up, so activating it starts the theme
        // with clip and loop already in place.
        music.SetActive(false);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.clip = AudioClip.Create("theme", 4000, 2, 1000);
        musicSource.loop = true;
        music.SetActive(true);
        var gun = new GameObject("gun").AddComponent<Gun>();
        gun.speaker = gun.gameObject.AddComponent<AudioSource>();
        gun.speaker.clip = AudioClip.Create("echo", 250, 1, 1000);
        gun.shot = AudioClip.Create("shot", 500, 1, 1000);
        gun.fireOnFrame = 2;

        // The 0.5 s shot from frame 2 ends in frame 4, where the echo starts, and the 0.25 s echo
        // ends in frame 5. The volume change made after the loop is still logged under frame 6.
        Step(6, 0.25f);
        musicSource.volume = 0.5f;

        // Order counts as well as content: in frame 4 the echo's start comes before the shot's
        // stop. Play events carry 0 as their value, even for the shot played at half volume.
        var log = backend.Events.Select(e => (e.Frame, e.Kind, e.Clip, e.Value)).ToArray();
        Assert.Equal(
            [
                (0, AudioBackendEventKind.Master, "", 0f),
                (0, AudioBackendEventKind.Master, "", 1f),
                (0, AudioBackendEventKind.Play, "theme", 0f),
                (2, AudioBackendEventKind.Play, "shot", 0f),
                (4, AudioBackendEventKind.Play, "echo", 0f),
                (4, AudioBackendEventKind.Stop, "shot", 0f),
                (5, AudioBackendEventKind.Stop, "echo", 0f),
                (6, AudioBackendEventKind.Volume, "theme", 0.5f),
            ],
            log);
        Assert.Equal(backend.Of(AudioBackendEventKind.Play).First().Source, musicSource.GetInstanceID());
        Assert.Equal(0.5f, backend.VolumeOf(backend.Voices.Keys.Single()));
    }
}
