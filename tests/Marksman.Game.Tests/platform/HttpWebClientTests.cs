/*
 * Checks HttpWebClient over real sockets against a LoopbackWebServer that each test starts and
 * disposes. The test sets how a path answers, calls Get, and reads the reply: Ok, Body on success
 * or Error on failure. Failures of the server, the address or the connection come back as a reply
 * and are not thrown; only bad constructor arguments throw.
 */
using System.Text;
using System.Threading.Tasks;
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Platform;

/// <summary>The web client against a server on this machine: bodies, failures, the size limit and the time-out.</summary>
public sealed class HttpWebClientTests
{
    /// <summary>
    /// The ways the server can answer. The cases without a length matter because the client then
    /// cannot learn the size from the header and has to count what it reads.
    /// </summary>
    public enum Served
    {
        Body,
        BodyWithoutLength,
        NotFound,
        ServerError,
        TooLarge,
        TooLargeWithoutLength,
        AtTheLimit,
    }

    /// <summary>
    /// The limit is inclusive: 65536 bytes pass and 65537 fail.
    /// </summary>
    [Theory]
    [InlineData(Served.Body, true)]
    [InlineData(Served.BodyWithoutLength, true)]
    [InlineData(Served.AtTheLimit, true)]
    [InlineData(Served.NotFound, false)]
    [InlineData(Served.ServerError, false)]
    [InlineData(Served.TooLarge, false)]
    [InlineData(Served.TooLargeWithoutLength, false)]
    public async Task A_reply_is_a_success_only_with_a_good_status_and_within_the_size_limit(Served served, bool ok)
    {
        const int limit = 64 * 1024;
        using var server = new LoopbackWebServer();
        var body = Encoding.UTF8.GetBytes("{\"RATE\":100}");
        switch (served)
        {
            case Served.Body:
                server.Serve("/page", body);
                break;
            case Served.BodyWithoutLength:
                server.Serve("/page", body, withoutLength: true);
                break;
            case Served.AtTheLimit:
                server.Serve("/page", new byte[limit]);
                break;
            case Served.NotFound:
                // Nothing is set for the path, and the server answers 404 to paths it does not
                // know.
                break;
            case Served.ServerError:
                server.Status("/page", 500);
                break;
            case Served.TooLarge:
                server.Serve("/page", new byte[limit + 1]);
                break;
            case Served.TooLargeWithoutLength:
                // Three times the limit and 5 bytes, 196613 in all, so the limit is passed well
                // before the body ends.
                server.Serve("/page", new byte[(limit * 3) + 5], withoutLength: true);
                break;
        }
        // Twenty seconds is far more than a local reply needs, so a failure here comes from the
        // status or the size and not from the time-out.
        var client = new HttpWebClient(TimeSpan.FromSeconds(20), limit);

        var reply = await client.Get(server.Url("/page"));

        Assert.Equal(ok, reply.Ok);
        if (ok)
        {
            Assert.Equal(served == Served.AtTheLimit ? limit : body.Length, reply.Body.Length);
            Assert.Empty(reply.Error);
        }
        else
        {
            // A failed reply carries no partial body, even when part of it had been read before
            // the limit was passed.
            Assert.Empty(reply.Body);
            Assert.NotEmpty(reply.Error);
        }
        if (served is Served.TooLarge or Served.TooLargeWithoutLength)
            Assert.Contains("larger than", reply.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_server_that_never_answers_gives_a_failure_once_the_time_out_passes()
    {
        // Silent returns the server it was called on, so the using still disposes the right
        // object.
        using var server = new LoopbackWebServer().Silent("/slow");
        var client = new HttpWebClient(TimeSpan.FromMilliseconds(300), HttpWebClient.DefaultMaxBodyBytes);

        var reply = await client.Get(server.Url("/slow"));

        Assert.False(reply.Ok);
        Assert.Contains("no answer within", reply.Error, StringComparison.Ordinal);
        // The request did reach the server, and just once: the client does not try again after a
        // time-out.
        Assert.Equal(1, server.Count("/slow"));
    }

    /// <summary>
    /// An empty string, a relative name and two other schemes. Each must be turned down as an
    /// address and not reported as a connection failure.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("moregames.json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public async Task An_address_that_is_not_http_is_refused_without_a_request(string url)
    {
        var reply = await new HttpWebClient().Get(url);

        Assert.False(reply.Ok);
        Assert.StartsWith("not an http address", reply.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_closed_port_gives_a_failure()
    {
        int port;
        // Borrows a port the system has just handed out. The server is disposed before the
        // request, so nothing is listening there any more; the port has to be read while the
        // server is still running.
        using (var server = new LoopbackWebServer())
            port = new Uri(server.Url("/")).Port;

        var reply = await new HttpWebClient(TimeSpan.FromSeconds(20), 1024).Get("http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/x");

        Assert.False(reply.Ok);
    }

    /// <summary>
    /// Each case has one bad argument, a zero time-out or a zero limit, so both checks are tested
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1000, 0)]
    public void A_time_out_or_size_limit_that_is_not_positive_is_refused(int timeoutMs, int limit) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new HttpWebClient(TimeSpan.FromMilliseconds(timeoutMs), limit));
}
