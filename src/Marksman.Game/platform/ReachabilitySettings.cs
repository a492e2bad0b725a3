namespace Marksman.Game.Platform;

/// <summary>Where and how long the network check knocks. An empty host means "never reachable" without trying.</summary>
public static class ReachabilitySettings
{
    public const string DefaultHost = "1.1.1.1";
    public const int DefaultPort = 443;
    public const int DefaultTimeoutMilliseconds = 1500;

    public static string Host { get; set; } = DefaultHost;

    public static int Port { get; set; } = DefaultPort;

    public static int TimeoutMilliseconds { get; set; } = DefaultTimeoutMilliseconds;

    internal static void ResetForTests()
    {
        Host = DefaultHost;
        Port = DefaultPort;
        TimeoutMilliseconds = DefaultTimeoutMilliseconds;
    }
}
