/*
 * Checks the TCP reachability probe against open, closed and unusable targets, and the fixture's
 * rule on which hosts a test may aim at. Tests that need a target set the static
 * ReachabilitySettings first, then call CheckAndWait, which steps engine frames until the callback
 * delivers the answer. Those settings are shared, so the class sits in a collection whose tests do
 * not run in parallel with each other.
 */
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
        // Port 0 lets the system pick a free port, so the real number can be read only after
        // Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        ReachabilitySettings.Host = "127.0.0.1";
        ReachabilitySettings.Port = ((IPEndPoint)listener.LocalEndpoint).Port;

        var (answer, thread) = CheckAndWait(new TcpNetworkReachability(), out var check);

        Assert.True(answer);
        Assert.True(check.IsReachable);
        // The frames are stepped on the test's own thread, so a callback run on a worker thread
        // would fail here.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("", false)]
    [InlineData("host.invalid", false)]
    public void A_closed_port_an_empty_host_or_an_unknown_name_is_unreachable(string host, bool closedLoopbackPort)
    {
        ReachabilitySettings.Host = host;
        // Only the loopback case depends on the port being closed; the other two have no usable
        // host, so 443 is never reached.
        ReachabilitySettings.Port = closedLoopbackPort ? ClosedPort() : 443;
        ReachabilitySettings.TimeoutMilliseconds = 2000;

        var (answer, _) = CheckAndWait(new TcpNetworkReachability(), out var check);

        Assert.False(answer);
        Assert.False(check.IsReachable);
    }

    [Fact]
    public void Under_the_test_fixture_the_check_knocks_nowhere_and_answers_unreachable_without_an_error_line()
    {
        using var log = Marksman.Engine.Logging.Log.Capture();
        Assert.Equal(string.Empty, ReachabilitySettings.Host);

        var (answer, _) = CheckAndWait(new TcpNetworkReachability(), out var check);

        Assert.False(answer);
        Assert.False(check.IsReachable);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("  ", true)]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.0.0.53", true)]
    [InlineData("::1", true)]
    [InlineData("[::1]", true)]
    [InlineData("LocalHost", true)]
    [InlineData("host.invalid", true)]
    [InlineData(ReachabilitySettings.DefaultHost, false)]
    [InlineData("8.8.8.8", false)]
    [InlineData("example.com", false)]
    [InlineData("localhost.example.com", false)]
    [InlineData("::ffff:1.1.1.1", false)]
    public void The_fixture_refuses_a_check_aimed_outside_this_machine(string host, bool allowed)
    {
        if (allowed)
            LocalNetworkOnly.Verify(host);
        else
            Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => LocalNetworkOnly.Verify(host));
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
        // A null answer means the deadline passed, which keeps a timeout apart from a genuine
        // "unreachable".
        Assert.NotNull(answer);
        return (answer.Value, thread);
    }

    /// <summary>
    /// Binds a free port and releases it at once, giving a number that nothing was using a moment
    /// ago.
    /// </summary>
    private static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
