using Marksman.Engine.Rendering;

namespace Marksman.Game.Services.CrossPromotion;

/// <summary>One promoted game of the more-games window.</summary>
public sealed class MoreGamePackage
{
    /// <summary>Its Android package identifier, which its store page is opened by.</summary>
    public string aosPackage = string.Empty;

    /// <summary>Its iOS store identifier; the game has no iOS build.</summary>
    public string iosAppID = string.Empty;

    public string imageURL = string.Empty;

    /// <summary>Its icon, once loaded.</summary>
    public Texture2D? itemBGTexture;
}
