/*
 * Fetches one address per call and answers with a WebReply, turning refused addresses, non-success
 * statuses, time-outs and common network errors into failure replies instead of exceptions. Get
 * checks the address, sends the request and reads the headers, then passes the body stream to
 * ReadLimited, which collects it under the size limit. Calls share one HttpClient, while the
 * time-out and the limit belong to the instance and stay fixed after construction.
 */
using System;
using System.Globalization;
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Marksman.Game.Platform;

/// <summary>
/// Web requests over HTTP with a time-out and a size limit; any failure, a reply larger than the
/// limit included, becomes an error reply.
/// </summary>
public sealed class HttpWebClient : IWebClient
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Large enough for a full-screen picture; a configuration or picture is far smaller.</summary>
    public const int DefaultMaxBodyBytes = 8 * 1024 * 1024;

    /// <summary>
    /// The client's own time-out is off, because its default of 100 seconds would cut short a
    /// longer one given to the constructor; the deadline in Get is what ends a slow request.
    /// </summary>
    private static readonly HttpClient SharedClient = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly TimeSpan timeout;
    private readonly int maxBodyBytes;

    public HttpWebClient()
        : this(DefaultTimeout, DefaultMaxBodyBytes)
    {
    }

    public HttpWebClient(TimeSpan timeout, int maxBodyBytes)
    {
        if (timeout <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(timeout), "The time-out must be positive.");
        if (maxBodyBytes <= 0)
            throw new ArgumentOutOfRangeException(nameof(maxBodyBytes), "The size limit must be positive.");
        this.timeout = timeout;
        this.maxBodyBytes = maxBodyBytes;
    }

    public async Task<WebReply> Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            return WebReply.Failure("not an http address: " + url);
        // One deadline covers the connection, the headers and the whole body.
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            // Returning once the headers are in lets the status and announced length be checked
            // before the body is buffered.
            using var response = await SharedClient.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return WebReply.Failure("HTTP " + ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture));
            // A reply without a Content-Length skips this check and is measured while it is read.
            if (response.Content.Headers.ContentLength is { } announced && announced > maxBodyBytes)
                return TooLarge(announced);
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            // Awaited here so that read errors reach the catches below and the stream stays open
            // until the read ends.
            return await ReadLimited(body, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return WebReply.Failure("no answer within " + timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or IOException)
        {
            return WebReply.Failure(e.Message);
        }
    }

    private async Task<WebReply> ReadLimited(Stream body, CancellationToken token)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the kept bytes never pass the limit: with a limit of
            // 20000 and 16384 kept, a read of 3616 fits and 3617 fails.
            if (kept.Length + read > maxBodyBytes)
                return TooLarge(kept.Length + read);
            kept.Write(buffer, 0, read);
        }
        return WebReply.Success(kept.ToArray());
    }

    private WebReply TooLarge(long bytes) =>
        WebReply.Failure("the reply is larger than " + maxBodyBytes.ToString(CultureInfo.InvariantCulture) + " bytes (" + bytes.ToString(CultureInfo.InvariantCulture) + " at least)");
}
