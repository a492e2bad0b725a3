namespace Marksman.Game.Core.Sound;

/// <summary>The music tracks; a track's clip is "Sound/BGM/" followed by the member's name.</summary>
public enum BGMSound
{
    bgm_lobby = 0,
    bgm_battle = 1,
    _Size = 2,
}
