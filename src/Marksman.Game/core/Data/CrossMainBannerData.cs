/*
 * Describes one banner; GameDataBase.AddBanner sets the type, icon name and titles and leaves both
 * market addresses at their empty default.
 */
namespace Marksman.Game.Core.Data;

/// <summary>One built-in cross-promotion slot.</summary>
public sealed class CrossMainBannerData
{
    public CrossMainBannerType type;
    public string iconName = string.Empty;
    public string titleName_1 = string.Empty;
    public string titleName_2 = string.Empty;
    public string market_google_url = string.Empty;
    public string market_apple_url = string.Empty;
}
