namespace Marksman.Game.Core.Sound;

/// <summary>Where the sound manager finds its clips, and the names it treats specially.</summary>
public static class SoundPaths
{
    public const string MusicFolder = "Sound/BGM/";

    public const string EffectsFolder = "Sound/SFX";

    /// <summary>An effect name that means "no sound".</summary>
    public const string NoSound = "none";

    public const string ManagerObjectName = "SoundManager";

    public static string Music(BGMSound track) => MusicFolder + track;

    public static string Effect(string sfxName) => EffectsFolder + "/" + sfxName;
}
