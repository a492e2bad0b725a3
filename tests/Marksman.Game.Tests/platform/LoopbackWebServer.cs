/*
 * Serves canned HTTP answers on the loopback address for tests of web clients. The constructor
 * starts listening and runs the accept loop in the background, and each connection gets its own
 * task, which reads one request, records its path, answers from the page set for it and closes.
 * Tests set pages from their own thread while answers read them, so pages and Asked are concurrent
 * collections. Dispose cancels the shared token, which ends the loop and any silent answers.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Marksman.Game.Tests.Platform;

/// <summary>
/// A small HTTP server on this machine's loopback address for the web tests: each path answers as
/// the test sets it (a body, a status, silence or a body without a length), and every request is
/// recorded. It serves until disposed.
/// </summary>
public sealed class LoopbackWebServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in different tests do not collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Paths are matched exactly, case and any query string included.
    /// </summary>
    private readonly ConcurrentDictionary<string, Page> pages = new(StringComparer.Ordinal);
    private readonly Task serving;

    public LoopbackWebServer()
    {
        // Listening starts before the loop does, so Url has its port and clients can connect as
        // soon as the constructor returns.
        listener.Start();
        serving = Task.Run(Serve);
    }

    private sealed record Page(int Status, byte[] Body, bool Silent, bool WithoutLength);

    /// <summary>The paths asked for, in the order the requests arrived.</summary>
    public ConcurrentQueue<string> Asked { get; } = new();

    /// <summary>
    /// The path must begin with a slash, because it is joined straight onto the port.
    /// </summary>
    public string Url(string path) =>
        "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture) + path;

    public LoopbackWebServer Serve(string path, byte[] body, bool withoutLength = false)
    {
        pages[path] = new Page(200, body, false, withoutLength);
        return this;
    }

    public LoopbackWebServer Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public LoopbackWebServer Status(string path, int status)
    {
        pages[path] = new Page(status, Encoding.UTF8.GetBytes("error"), false, false);
        return this;
    }

    /// <summary>The request is taken and never answered.</summary>
    public LoopbackWebServer Silent(string path)
    {
        pages[path] = new Page(200, [], true, false);
        return this;
    }

    /// <summary>
    /// Counts requests for unknown and silent paths too, since a path is recorded before its page
    /// is looked up.
    /// </summary>
    public int Count(string path) => Asked.Count(p => p == path);

    public void Dispose()
    {
        // The order matters: cancelling and stopping end the accept loop, the wait lets it finish,
        // and the token source is disposed last because the loop uses it. The wait is limited so
        // that a stuck loop cannot hang the test run.
        stop.Cancel();
        listener.Stop();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        stop.Dispose();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a silent page does not hold up other requests.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                // No complete request came, so the connection is closed with no answer and nothing
                // is recorded.
                if (path is null)
                    return;
                Asked.Enqueue(path);
                if (!pages.TryGetValue(path, out var page))
                    page = new Page(404, Encoding.UTF8.GetBytes("not here"), false, false);
                if (page.Silent)
                {
                    // Holds the connection open until Dispose cancels the token; the cancellation
                    // is caught below.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                // Without a Content-Length the client knows the body has ended only when the
                // connection closes, which leaving the using block does.
                var head = "HTTP/1.1 " + page.Status.ToString(CultureInfo.InvariantCulture) + " X\r\nConnection: close\r\n"
                    + (page.WithoutLength ? string.Empty : "Content-Length: " + page.Body.Length.ToString(CultureInfo.InvariantCulture) + "\r\n")
                    + "\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(page.Body, stop.Token);
                await stream.FlushAsync(stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>
    /// Reads one byte at a time up to the blank line that ends the headers. Returns null when the
    /// client closes early or the headers pass about 16 KB.
    /// </summary>
    private async Task<string?> ReadRequestPath(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var one = new byte[1];
        while (!seen.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, stop.Token) == 0 || seen.Length > 16 * 1024)
                return null;
            seen.Append((char)one[0]);
        }
        // "GET /page HTTP/1.1" splits into "GET", "/page" and the rest, so the second part is the
        // path.
        var parts = seen.ToString().Split(' ', 3);
        return parts.Length >= 2 ? parts[1] : null;
    }
}
