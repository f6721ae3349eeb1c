using System.Globalization;

namespace FruitMerge.Client.Net.Http;

/// <summary>
/// The one web client the HTTP managers share: a GET or a form POST to an absolute http(s) address, timed as a whole
/// (headers and body), with the body bounded in size. Never throws: every failure comes back as a response.
/// </summary>
internal static class HttpFetcher
{
    public const string TimeoutError = "Request timeout";

    private const int ChunkBytes = 81920;

    // the longest delay a cancellation timer takes; a longer time-out cannot end a request, so none is set
    private static readonly TimeSpan MaxTimerDelay = TimeSpan.FromMilliseconds(uint.MaxValue - 1.0);

    // one client for the process keeps connections pooled; each request carries its own time-out, and the
    // address is re-resolved now and then so a moved host is found again
    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>An absolute http or https address; anything else (other schemes, relative paths, files) is refused.</summary>
    public static bool TryParseUrl(string? url, out Uri uri, out string error)
    {
        if (!string.IsNullOrEmpty(url)
            && Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            uri = parsed;
            error = string.Empty;
            return true;
        }

        uri = null!;
        error = "not an absolute http(s) address: \"" + url + "\"";
        return false;
    }

    /// <summary>GET <paramref name="url"/>, or POST <paramref name="form"/> to it when one is given (the form is disposed).</summary>
    public static async Task<HttpResponse> FetchAsync(string url, HttpContent? form, TimeSpan timeout, long maxBytes, CancellationToken cancellationToken)
    {
        using (form)
        {
            if (!TryParseUrl(url, out var uri, out var refusal))
            {
                return HttpResponse.Failed(url, HttpResult.ConnectionError, refusal);
            }

            using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
            limit.CancelAfter(timeout <= MaxTimerDelay ? timeout : Timeout.InfiniteTimeSpan);
            try
            {
                using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, uri) { Content = form };
                using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                var code = (long)response.StatusCode;
                if (response.Content.Headers.ContentLength is { } declared && declared > maxBytes)
                {
                    return HttpResponse.Failed(url, HttpResult.DataProcessingError, TooLong(maxBytes), code);
                }

                await using var stream = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
                var body = await ReadBoundedAsync(stream, maxBytes, limit.Token).ConfigureAwait(false);
                if (body is null)
                {
                    return HttpResponse.Failed(url, HttpResult.DataProcessingError, TooLong(maxBytes), code);
                }

                if (!response.IsSuccessStatusCode)
                {
                    var status = string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version} {code} {response.ReasonPhrase}");
                    return HttpResponse.Failed(url, HttpResult.ProtocolError, status.TrimEnd(), code, body);
                }

                return new HttpResponse(url, HttpResult.Success, code, null, body);
            }
            catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
            {
                return HttpResponse.Failed(url, HttpResult.ConnectionError, TimeoutError);
            }
            catch (OperationCanceledException)
            {
                return HttpResponse.Failed(url, HttpResult.ConnectionError, "Request aborted");
            }
            catch (Exception ex)
            {
                // refused connections, unknown hosts, TLS failures and broken bodies end alike
                return HttpResponse.Failed(url, HttpResult.ConnectionError, ex.GetBaseException().Message);
            }
        }
    }

    private static string TooLong(long maxBytes) =>
        "the body is longer than " + maxBytes.ToString(CultureInfo.InvariantCulture) + " bytes";

    /// <summary>The whole body, or none once it runs past <paramref name="maxBytes"/>.</summary>
    private static async Task<byte[]?> ReadBoundedAsync(Stream stream, long maxBytes, CancellationToken cancellationToken)
    {
        using var body = new MemoryStream();
        var buffer = new byte[ChunkBytes];
        int n;
        while ((n = await stream.ReadAsync(buffer, cancellationToken).ConfigureAwait(false)) > 0)
        {
            if (body.Length + n > maxBytes)
            {
                return null;
            }

            body.Write(buffer, 0, n);
        }

        return body.ToArray();
    }
}
