using System;
using System.Net.Http;
using System.Threading.Tasks;

namespace Marksman.Game.Platform;

/// <summary>Web requests over HTTP with a time-out; any failure becomes an error reply.</summary>
public sealed class HttpWebClient : IWebClient
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(10) };

    public async Task<WebReply> Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            return WebReply.Failure("not an http address: " + url);
        try
        {
            using var response = await Client.GetAsync(address).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return WebReply.Failure("HTTP " + ((int)response.StatusCode).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return WebReply.Success(await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return WebReply.Failure(e.Message);
        }
    }
}
