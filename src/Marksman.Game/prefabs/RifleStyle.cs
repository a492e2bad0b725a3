namespace Marksman.Game.Prefabs;

/// <summary>How one rifle of the table looks: colours (hex), barrel, fittings and the time its bolt takes.</summary>
internal sealed record RifleStyle(
    string Stock,
    string Metal,
    string Accent,
    float BarrelLength,
    float BarrelRadius,
    bool MuzzleBrake,
    bool Bipod,
    bool BoxMagazine,
    bool Thumbhole,
    float ReloadSeconds);
