/*
 * Holds one shared, replaceable implementation for each outside service; a replacement reaches
 * only callers that read the property afterwards.
 */
namespace Marksman.Game.Platform;

/// <summary>The outside services the game reaches; tests and settings put other implementations here.</summary>
public static class PlatformServices
{
    public static IVideoAdNetwork VideoAds { get; set; } = new LocalVideoAdNetwork();

    /// <summary>
    /// Ad clients keep the network that created them, so clients made before a swap still follow
    /// the old one's settings.
    /// </summary>
    public static IAdUnitNetwork AdUnits { get; set; } = new LocalAdUnitNetwork();

    public static IDeviceBridge Device { get; set; } = new LocalDeviceBridge();

    public static INetworkReachability NetworkReachability { get; set; } = new TcpNetworkReachability();

    public static ISignInService SignIn { get; set; } = new LocalSignInService();

    public static IWebClient Web { get; set; } = new HttpWebClient();

    /// <summary>
    /// New instances also drop run state: the video network, for one, is not ready again until
    /// Initialize is called.
    /// </summary>
    internal static void ResetForTests()
    {
        VideoAds = new LocalVideoAdNetwork();
        AdUnits = new LocalAdUnitNetwork();
        Device = new LocalDeviceBridge();
        NetworkReachability = new TcpNetworkReachability();
        SignIn = new LocalSignInService();
        Web = new HttpWebClient();
        // Static state outlives the instances replaced above, so it is reset separately.
        ReachabilitySettings.ResetForTests();
        ConsentSettings.ResetForTests();
        // Clears queued answers too, so one test's pending callbacks cannot run in the next.
        MainThreadDispatcher.ResetForTests();
        AdPanel.ResetForTests();
        ToastView.ResetForTests();
    }
}
