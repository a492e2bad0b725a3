using System;
using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Assets;
using Marksman.Engine.Audio;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Preferences;
using EngineLog = Marksman.Engine.Logging.Log;

namespace Marksman.Game.Core.Sound;

/// <summary>
/// The game's music and sound effects. One looping music track at a time, changed with a fade-out
/// and a fade-in; effects by name, loaded on first use and kept, spread in turn over 16 channels so
/// overlapping effects do not cut each other off. The same effect asked for again within 0.1 s of
/// game time is dropped. Everything goes through engine audio sources, so it behaves the same with
/// or without an audio device.
/// </summary>
public sealed class SoundManager : MonoBehaviour
{
    private const float RepeatFilterSeconds = 0.1f;

    private static SoundManager? _instance;

    public float bgmVolumeScale = 0.5f;
    public float sfxVolumeScale = 0.5f;
    private Dictionary<BGMSound, AudioClip?> bgms = new();
    private Dictionary<string, AudioClip> sfxs = new(StringComparer.Ordinal);
    public int sfxAudioSouceMaxChannel = 16;
    public int sfxAudioSouceSeek;
    private AudioSource? bgmAudioSource;
    private AudioSource[] sfxAudioSource = [];
    public float fadeTime;
    public bool isChangeBGM;
    public BGMSound changeBGM = BGMSound.bgm_lobby;
    public bool isFadeIn;
    public bool isFadeOut;
    public bool isEnableBGM = true;
    public bool isEnableSFX = true;
    public bool initBGM;
    private Dictionary<string, float> lastSFXPlayTime = new(StringComparer.Ordinal);

    private static readonly BGMSound[] MusicTracks = Enum.GetValues<BGMSound>().Where(t => t < BGMSound._Size).ToArray();

    /// <summary>The music tracks still being decoded, if any.</summary>
    private ClipLoad? musicLoad;

    /// <summary>Starts the background decode of the music tracks; tests put a decode here that they finish by hand.</summary>
    internal static Func<IReadOnlyList<string>, ClipLoad> MusicLoader { get; set; } = Resources.LoadClipsInBackground;

    /// <summary>By default the interface's button sounds follow the effects switch.</summary>
    private static void DefaultUiSoundVolumeSink(float volume) => Marksman.Engine.UI.UIButton.soundVolume = volume;

    /// <summary>Receives the volume of the UI toolkit's button sounds: 1 with effects on, 0 with them off.</summary>
    public static Action<float> UiSoundVolumeSink { get; set; } = DefaultUiSoundVolumeSink;

    /// <summary>The manager: the one already known, one found in the scenes, or a new persistent one.</summary>
    public static SoundManager Instance
    {
        get
        {
            if (_instance != null)
                return _instance;
            _instance = FindObjectOfType<SoundManager>();
            if (_instance != null)
                return _instance;
            var owner = new GameObject(SoundPaths.ManagerObjectName);
            _instance = owner.AddComponent<SoundManager>();
            _instance.Initialize();
            DontDestroyOnLoad(owner);
            return _instance;
        }
    }

    internal AudioSource? MusicSource => bgmAudioSource;

    internal IReadOnlyList<AudioSource> EffectChannels => sfxAudioSource;

    internal Dictionary<string, AudioClip> LoadedEffects => sfxs;

    /// <summary>Adds the music source and the effect channels, then applies the stored music and effect switches.</summary>
    public void Initialize()
    {
        if (bgmAudioSource != null)
            return;
        bgms = new Dictionary<BGMSound, AudioClip?>();
        sfxs = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        bgmAudioSource = AddSource();
        sfxAudioSource = new AudioSource[sfxAudioSouceMaxChannel];
        for (var i = 0; i < sfxAudioSource.Length; i++)
        {
            sfxAudioSource[i] = AddSource();
            sfxAudioSource[i].spatialBlend = 0f;
        }
        bgmAudioSource.loop = true;
        SetEnableBGM(Prefs.GetBoolean(PrefsKeys.SettingBGM, true));
        SetEnableSFX(Prefs.GetBoolean(PrefsKeys.SettingSFX, true));
    }

    /// <summary>
    /// Loads every music track once; a missing one stays empty (and silent). The tracks are long,
    /// so they are decoded on worker threads and this returns at once: each track is in
    /// <c>bgms</c> from the first frame after its decode, and a track asked for before then starts
    /// (fading in) when it is ready.
    /// </summary>
    public bool InitializeBGM()
    {
        if (initBGM)
            return true;
        musicLoad = MusicLoader(MusicTracks.Select(SoundPaths.Music).ToArray());
        initBGM = true;
        TakeDecodedMusic();
        return true;
    }

    /// <summary>Waits for the music tracks' decode and takes them (tools and tests that need the music at once).</summary>
    internal void FinishMusicLoad()
    {
        musicLoad?.Finish();
        TakeDecodedMusic();
    }

    /// <summary>Switches the music to a track: the running one fades out first, then the new one fades in.</summary>
    public void PlayBGM(BGMSound bgmSound)
    {
        if (!initBGM)
            InitializeBGM();
        TakeDecodedMusic();
        var music = bgmAudioSource!;
        if (music.clip != null && music.isPlaying && music.clip.name == bgmSound.ToString())
            return;
        isChangeBGM = true;
        changeBGM = bgmSound;
        if (music.isPlaying || !bgms.TryGetValue(bgmSound, out var track))
        {
            isFadeOut = true;
            return;
        }
        StartTrack(music, track);
    }

    public void StopBGM() => bgmAudioSource!.Stop();

    public bool IsPlayBGM() => bgmAudioSource!.isPlaying;

    /// <summary>The music switch: plays or stops the track on the music source, if it holds one.</summary>
    public void SetEnableBGM(bool enable)
    {
        isEnableBGM = enable;
        var music = bgmAudioSource!;
        if (music.clip == null)
            return;
        if (enable)
            music.Play();
        else
            music.Stop();
    }

    /// <summary>The effects switch; off stops every channel and silences the UI's button sounds.</summary>
    public void SetEnableSFX(bool enable)
    {
        isEnableSFX = enable;
        if (enable)
        {
            UiSoundVolumeSink(1f);
            return;
        }
        AllStopSFX();
        UiSoundVolumeSink(0f);
    }

    /// <summary>
    /// Plays an effect by name on the next channel. With no delay and no loop it is an overlay on
    /// the channel; otherwise it replaces the channel's clip and starts after the delay in seconds.
    /// </summary>
    public void PlaySFX(string sfxName, float delayTime = 0f, bool loop = false)
    {
        if (!isEnableSFX || sfxName == SoundPaths.NoSound)
            return;
        var now = Time.time;
        if (lastSFXPlayTime.TryGetValue(sfxName, out var last) && now < last + RepeatFilterSeconds)
            return;
        // Recorded before the clip is known to exist: a missing effect asked again at once stays quiet.
        lastSFXPlayTime[sfxName] = now;
        if (!sfxs.ContainsKey(sfxName) && !PreloadSFX(sfxName))
            return;
        var clip = sfxs[sfxName];
        var channel = sfxAudioSource[sfxAudioSouceSeek];
        if (delayTime != 0f || loop)
        {
            channel.volume = sfxVolumeScale;
            channel.clip = clip;
            channel.loop = loop;
            // The delay is in seconds whatever the clip's sample rate.
            channel.PlayDelayed(delayTime);
        }
        else
        {
            channel.PlayOneShot(clip, sfxVolumeScale);
        }
        sfxAudioSouceSeek = (sfxAudioSouceSeek + 1) % sfxAudioSouceMaxChannel;
    }

    /// <summary>Loads an effect from "Sound/SFX/" and its name (a WAV or an OGG file) and keeps it.</summary>
    public bool PreloadSFX(string sfxName)
    {
        if (sfxName == SoundPaths.NoSound)
            return false;
        var clip = Resources.Load<AudioClip>(SoundPaths.Effect(sfxName));
        if (clip is null)
        {
            Debug.LogError("Not found SFXSound. : " + sfxName);
            return false;
        }
        sfxs[sfxName] = clip;
        return true;
    }

    /// <summary>
    /// Takes effects loaded together ahead of play, each under the name its path gives below
    /// "Sound/SFX/", so that the first play of one during play neither loads it nor names its path,
    /// and makes room for their play times ahead; a path outside that folder or a missing clip is skipped.
    /// </summary>
    public void KeepEffects(IReadOnlyList<string> paths, IReadOnlyList<AudioClip?> clips)
    {
        var folder = SoundPaths.Effect(string.Empty);
        for (var i = 0; i < paths.Count && i < clips.Count; i++)
        {
            if (clips[i] is { } clip && paths[i].StartsWith(folder, StringComparison.Ordinal) && paths[i].Length > folder.Length)
                sfxs[paths[i][folder.Length..]] = clip;
        }
        lastSFXPlayTime.EnsureCapacity(sfxs.Count);
    }

    /// <summary>Stops every channel whose own clip has the name (looping and delayed effects).</summary>
    public void StopSFX(string sfxName)
    {
        foreach (var channel in sfxAudioSource)
        {
            if (channel.clip != null && channel.clip.name == sfxName)
                channel.Stop();
        }
    }

    public void AllStopSFX()
    {
        foreach (var channel in sfxAudioSource)
            channel.Stop();
    }

    public bool IsPlayingSFX(string sfxName)
    {
        foreach (var channel in sfxAudioSource)
        {
            if (channel.clip != null && channel.clip.name == sfxName && channel.isPlaying)
                return true;
        }
        return false;
    }

    public void ReleaseSFXResource() => sfxs.Clear();

    /// <summary>Runs the music change, in scaled frame time, while music is on.</summary>
    protected override void Update()
    {
        TakeDecodedMusic();
        if (!isChangeBGM || !isEnableBGM || bgmAudioSource == null)
            return;
        var music = bgmAudioSource;
        if (isFadeOut)
        {
            var v = Mathf.Lerp(music.volume, 0f, fadeTime);
            fadeTime += Time.deltaTime;
            music.volume = v;
            if (v == 0f && bgms.TryGetValue(changeBGM, out var next))
            {
                isFadeOut = false;
                isFadeIn = true;
                fadeTime = 0f;
                music.Stop();
                music.clip = next;
                music.Play();
            }
        }
        else if (isFadeIn)
        {
            var v = Mathf.Lerp(0f, bgmVolumeScale, fadeTime);
            fadeTime += Time.deltaTime;
            music.volume = v;
            if (v == bgmVolumeScale)
            {
                isFadeIn = false;
                fadeTime = 0f;
                isChangeBGM = false;
            }
        }
    }

    /// <summary>
    /// Once the tracks are decoded, puts them in <c>bgms</c>. A change of track that was waiting for
    /// them while no music played goes on as if the track had been there when it was asked for.
    /// </summary>
    private void TakeDecodedMusic()
    {
        if (musicLoad is not { isDone: true } load)
            return;
        musicLoad = null;
        var clips = load.Finish();
        for (var i = 0; i < MusicTracks.Length; i++)
        {
            if (clips[i] is null)
                EngineLog.Error($"Not found BGMSound. : {MusicTracks[i]}");
            bgms[MusicTracks[i]] = clips[i];
        }
        var music = bgmAudioSource;
        if (music == null || !isChangeBGM || !isFadeOut || music.isPlaying || !bgms.TryGetValue(changeBGM, out var track))
            return;
        isFadeOut = false;
        fadeTime = 0f;
        StartTrack(music, track);
    }

    /// <summary>Puts a track on the silent music source at volume 0 and begins its fade-in (playing only with music on).</summary>
    private void StartTrack(AudioSource music, AudioClip? track)
    {
        music.clip = track;
        music.volume = 0f;
        music.loop = true;
        if (isEnableBGM)
            music.Play();
        isFadeIn = true;
    }

    private AudioSource AddSource()
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }

    internal static void ResetForTests()
    {
        if (_instance is not null && _instance.IsAlive)
            EngineObject.DestroyImmediate(_instance.gameObject);
        _instance = null;
        UiSoundVolumeSink = DefaultUiSoundVolumeSink;
        MusicLoader = Resources.LoadClipsInBackground;
    }
}
