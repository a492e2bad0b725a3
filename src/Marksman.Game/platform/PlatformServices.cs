namespace Marksman.Game.Platform;

/// <summary>The outside services the game reaches; tests and settings put other implementations here.</summary>
public static class PlatformServices
{
    public static INetworkReachability NetworkReachability { get; set; } = new TcpNetworkReachability();

    public static ISignInService SignIn { get; set; } = new LocalSignInService();

    public static IWebClient Web { get; set; } = new HttpWebClient();

    internal static void ResetForTests()
    {
        NetworkReachability = new TcpNetworkReachability();
        SignIn = new LocalSignInService();
        Web = new HttpWebClient();
        ReachabilitySettings.ResetForTests();
        ConsentSettings.ResetForTests();
        MainThreadDispatcher.ResetForTests();
    }
}
