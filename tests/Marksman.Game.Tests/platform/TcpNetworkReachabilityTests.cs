using System.Net;
using System.Net.Sockets;
using Marksman.Engine.Runtime;
using Marksman.Game.Platform;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Platform;

[Collection("Game static state")]
public sealed class TcpNetworkReachabilityTests : CoreTestState
{
    [Fact]
    public void A_listening_loopback_host_is_reachable_and_the_answer_arrives_on_the_main_thread()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        ReachabilitySettings.Host = "127.0.0.1";
        ReachabilitySettings.Port = ((IPEndPoint)listener.LocalEndpoint).Port;

        var (answer, thread) = CheckAndWait(new TcpNetworkReachability(), out var check);

        Assert.True(answer);
        Assert.True(check.IsReachable);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("", false)]
    [InlineData("host.invalid", false)]
    public void A_closed_port_an_empty_host_or_an_unknown_name_is_unreachable(string host, bool closedLoopbackPort)
    {
        ReachabilitySettings.Host = host;
        ReachabilitySettings.Port = closedLoopbackPort ? ClosedPort() : 443;
        ReachabilitySettings.TimeoutMilliseconds = 2000;

        var (answer, _) = CheckAndWait(new TcpNetworkReachability(), out var check);

        Assert.False(answer);
        Assert.False(check.IsReachable);
    }

    [Fact]
    public void The_default_host_answers_one_way_or_the_other_without_an_error_line()
    {
        using var log = Marksman.Engine.Logging.Log.Capture();

        var (answer, _) = CheckAndWait(new TcpNetworkReachability(), out var check);

        Assert.Equal(answer, check.IsReachable);
        Assert.Empty(log.Errors);
    }

    private static (bool Answer, int Thread) CheckAndWait(TcpNetworkReachability check, out TcpNetworkReachability same)
    {
        same = check;
        bool? answer = null;
        var thread = -1;
        check.Check(a =>
        {
            answer = a;
            thread = Environment.CurrentManagedThreadId;
        });
        // Step frames until the answer is delivered; the bound only keeps a broken check from hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (answer is null && DateTime.UtcNow < deadline)
        {
            EngineLoop.Frame(0.02f);
            System.Threading.Thread.Sleep(5);
        }
        Assert.NotNull(answer);
        return (answer.Value, thread);
    }

    private static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
