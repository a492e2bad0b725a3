namespace Marksman.Game.Services;

/// <summary>
/// The game's identifiers on the ad networks and the app store, which the advertising wrapper
/// starts from. The ad units are in the ad-unit network's form: the publisher account number,
/// a slash and the ten-digit unit number.
/// </summary>
public static class VarnuSdkSettings
{
    public const string DefaultInterstitialAdUnitId = "4817203956618342/5190274638";
    public const string DefaultBannerAdUnitId = "4817203956618342/5190274639";
    public const string DefaultRewardedVideoAdUnitId = "4817203956618342/5190274640";
    public const string DefaultVideoGameId = "3184207";
    public const string DefaultDeveloperName = "Tarnwick+Games";
    public const string DefaultStoreWebAddress = "https://store.marksman.invalid";

    public static string InterstitialAdUnitId { get; set; } = DefaultInterstitialAdUnitId;

    public static string BannerAdUnitId { get; set; } = DefaultBannerAdUnitId;

    /// <summary>An empty unit switches the ad-unit network's rewarded videos off.</summary>
    public static string RewardedVideoAdUnitId { get; set; } = DefaultRewardedVideoAdUnitId;

    /// <summary>The game's seven-digit identifier on the video network.</summary>
    public static string VideoGameId { get; set; } = DefaultVideoGameId;

    /// <summary>The developer account's name on the app store, its words joined by "+".</summary>
    public static string DeveloperName { get; set; } = DefaultDeveloperName;

    /// <summary>The app store's web address, without a closing slash.</summary>
    public static string StoreWebAddress { get; set; } = DefaultStoreWebAddress;

    internal static void ResetForTests()
    {
        InterstitialAdUnitId = DefaultInterstitialAdUnitId;
        BannerAdUnitId = DefaultBannerAdUnitId;
        RewardedVideoAdUnitId = DefaultRewardedVideoAdUnitId;
        VideoGameId = DefaultVideoGameId;
        DeveloperName = DefaultDeveloperName;
        StoreWebAddress = DefaultStoreWebAddress;
    }
}
