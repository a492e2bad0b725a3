namespace Marksman.Game.Core.Sound;

/// <summary>Where the sound manager finds its clips (under the shared resource paths), and the names it treats specially.</summary>
public static class SoundPaths
{
    /// <summary>An effect name that means "no sound".</summary>
    public const string NoSound = "none";

    public const string ManagerObjectName = "SoundManager";

    public static string Music(BGMSound track) => ResourcePath.BGMDataPath + "/" + track;

    public static string Effect(string sfxName) => ResourcePath.SFXDataPath + "/" + sfxName;
}
