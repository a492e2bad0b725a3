namespace Marksman.Game.Core;

/// <summary>The kind of resource a caller names when it loads one; the loader does not act on it.</summary>
public enum FileType
{
    none = 0,
    sos = 1,
    wav = 2,
    prefab = 3,
    png = 4,
    mat = 5,
    json = 6,
    mp3 = 7,
    jpg = 8,
    txt = 9,
}
