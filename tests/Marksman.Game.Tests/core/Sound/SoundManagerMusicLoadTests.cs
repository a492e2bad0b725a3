/*
 * Drives SoundManager through a music load whose end the test decides. The constructor swaps
 * SoundManager.MusicLoader for one that hands out an unfinished task, so frames can be stepped
 * while the tracks are still pending. Decoded completes that task, and the frames after it show
 * how the manager takes the clips over, fades them in, or reports one that is missing.
 */
using System.Threading.Tasks;
using Marksman.Engine.Assets;
using Marksman.Engine.Audio;
using Marksman.Engine.Logging;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;

namespace Marksman.Game.Tests.Core.Sound;

/// <summary>The music tracks decode off the main thread; a track asked for meanwhile starts when it is ready.</summary>
[Collection("Game static state")]
public sealed class SoundManagerMusicLoadTests : SoundTestState
{
    /// <summary>
    /// SetResult throws on a task that is already complete, so a test may call Decoded once. xUnit
    /// builds a new instance per test, which gives each test its own pending load.
    /// </summary>
    private readonly TaskCompletionSource<DecodedClip[]> decode = new();
    private int decodesStarted;

    public SoundManagerMusicLoadTests()
    {
        SoundManager.MusicLoader = paths =>
        {
            decodesStarted++;
            return new ClipLoad(paths.ToArray(), decode.Task, 0);
        };
    }

    /// <summary>
    /// Each clip holds 441000 samples at 44100 Hz, ten seconds, so no track runs out within the
    /// frames a test steps. With lobbyReadable false the lobby entry is still present but carries a
    /// null clip.
    /// </summary>
    private void Decoded(bool lobbyReadable = true) =>
        decode.SetResult(
        [
            new DecodedClip(lobbyReadable ? AudioClip.Create("bgm_lobby", 441000, 2, 44100) : null, null, null),
            new DecodedClip(AudioClip.Create("bgm_battle", 441000, 2, 44100), null, null),
        ]);

    private static float[] MusicVolumes(SoundManager manager, int frames)
    {
        var volumes = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            Engine.Runtime.EngineLoop.Frame(0.25f);
            volumes[i] = manager.MusicSource!.volume;
        }
        return volumes;
    }

    [Fact]
    public void Lobby_music_asked_for_while_the_tracks_decode_stays_silent_then_fades_in_from_their_first_frame()
    {
        var manager = SoundManager.Instance;

        // The track is requested both before and after InitializeBGM while the load is pending.
        // The three calls together must share one decode, which decodesStarted checks.
        manager.PlayBGM(BGMSound.bgm_lobby);
        manager.InitializeBGM();
        manager.PlayBGM(BGMSound.bgm_lobby);
        Step(6, 0.25f);
        Assert.False(manager.IsPlayBGM());
        Assert.Equal(1, decodesStarted);

        Decoded();

        // The fade adds 0.5 volume per second, so a 0.25 s frame adds 0.125. The first value is 0
        // because each frame sets the volume from the fade time reached in the frame before.
        Assert.Equal([0f, 0.125f, 0.25f, 0.375f, 0.5f, 0.5f], MusicVolumes(manager, 6));
        Assert.True(manager.IsPlayBGM());
        Assert.Equal("bgm_lobby", manager.MusicSource!.clip!.name);
        Assert.False(manager.isChangeBGM);
        Assert.Single(Backend.Of(AudioBackendEventKind.Play), e => e.Clip == "bgm_lobby");
    }

    [Fact]
    public void With_music_off_the_track_decoded_late_waits_on_the_silent_source_and_fades_in_when_switched_on()
    {
        Prefs.SetBoolean(PrefsKeys.SettingBGM, false);
        var manager = SoundManager.Instance;
        // InitializeBGM is not called here: getting the manager and asking for a track is enough
        // for the decoded clip to arrive.
        manager.PlayBGM(BGMSound.bgm_lobby);
        Step(2, 0.25f);

        Decoded();
        Step(3, 0.25f);

        Assert.False(manager.IsPlayBGM());
        Assert.Equal("bgm_lobby", manager.MusicSource!.clip!.name);
        Assert.Equal(0f, manager.MusicSource.volume);
        // The fade-in stays pending at zero while music is off, so switching it on plays the whole
        // ramp from 0 instead of jumping to half volume.
        Assert.True(manager.isFadeIn);
        manager.SetEnableBGM(true);
        Assert.Equal([0f, 0.125f, 0.25f, 0.375f, 0.5f], MusicVolumes(manager, 5));
    }

    [Fact]
    public void A_track_that_could_not_be_read_is_reported_when_the_decode_ends_and_the_music_stays_silent()
    {
        using var log = Log.Capture();
        var manager = SoundManager.Instance;
        manager.PlayBGM(BGMSound.bgm_lobby);
        Step(2, 0.25f);
        // A pending track is not an error yet; the line may appear only once the decode has ended
        // without a clip.
        Assert.Empty(log.Errors);

        Decoded(lobbyReadable: false);
        Step(6, 0.25f);

        Assert.Single(log.Errors, e => e.Message == "Not found BGMSound. : bgm_lobby");
        Assert.False(manager.IsPlayBGM());
        Assert.Empty(Backend.Of(AudioBackendEventKind.Play));
    }
}
