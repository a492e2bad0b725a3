using System;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;

namespace Marksman.Game.Platform;

/// <summary>
/// Checks the network with a short TCP connect to the configured host; reachable when the connect
/// succeeds within the time-out. Without a network the connect fails at once, so the offline answer is quick.
/// </summary>
public sealed class TcpNetworkReachability : INetworkReachability
{
    private volatile bool reachable;

    public bool IsReachable => reachable;

    public void Check(Action<bool>? onAnswer = null)
    {
        MainThreadDispatcher.Ensure();
        var host = ReachabilitySettings.Host;
        var port = ReachabilitySettings.Port;
        var timeout = ReachabilitySettings.TimeoutMilliseconds;
        _ = Task.Run(async () =>
        {
            var answer = await KnockAsync(host, port, timeout).ConfigureAwait(false);
            MainThreadDispatcher.Post(() =>
            {
                reachable = answer;
                onAnswer?.Invoke(answer);
            });
        });
    }

    internal static async Task<bool> KnockAsync(string host, int port, int timeoutMilliseconds)
    {
        if (string.IsNullOrWhiteSpace(host))
            return false;
        using var cancel = new CancellationTokenSource(Math.Max(1, timeoutMilliseconds));
        using var client = new TcpClient();
        try
        {
            await client.ConnectAsync(host, port, cancel.Token).ConfigureAwait(false);
            return client.Connected;
        }
        catch (SocketException)
        {
            return false;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
