using System.Net;
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Platform;

/// <summary>
/// Keeps the tests' network check off the outside network: the fixture points it at no host, and
/// refuses a test that leaves it aimed anywhere but this machine.
/// </summary>
internal static class LocalNetworkOnly
{
    /// <summary>Points the check at no host: it answers "unreachable" at once, without knocking.</summary>
    public static void Apply() => ReachabilitySettings.Host = string.Empty;

    /// <summary>Fails when the check is aimed at an outside address.</summary>
    public static void Verify(string host)
    {
        if (!IsLocal(host))
            Assert.Fail($"A test aimed the network check at \"{host}\"; tests knock only on this machine (loopback) or nowhere.");
    }

    /// <summary>No host, this machine, or a name under ".invalid", which is reserved never to resolve.</summary>
    public static bool IsLocal(string host)
    {
        var name = host.Trim();
        if (name.Length == 0 || name.Equals("localhost", StringComparison.OrdinalIgnoreCase))
            return true;
        if (name.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase))
            return true;
        return IPAddress.TryParse(name.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address);
    }
}
