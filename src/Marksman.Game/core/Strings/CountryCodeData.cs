namespace Marksman.Game.Core.Strings;

/// <summary>One country of the ISO 3166-1 list with the sprite name of its flag.</summary>
public sealed class CountryCodeData
{
    public int nCode;
    public string name = string.Empty;
    public string a2Code = string.Empty;
    public string spriteName = string.Empty;
}
