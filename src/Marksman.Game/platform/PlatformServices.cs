namespace Marksman.Game.Platform;

/// <summary>The outside services the game reaches; tests and settings put other implementations here.</summary>
public static class PlatformServices
{
    public static INetworkReachability NetworkReachability { get; set; } = new TcpNetworkReachability();

    public static ISignInService SignIn { get; set; } = new LocalSignInService();

    internal static void ResetForTests()
    {
        NetworkReachability = new TcpNetworkReachability();
        SignIn = new LocalSignInService();
        ReachabilitySettings.ResetForTests();
        ConsentSettings.ResetForTests();
        MainThreadDispatcher.ResetForTests();
    }
}
