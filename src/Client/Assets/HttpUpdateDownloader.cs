namespace FruitMerge.Client.Assets;

/// <summary>The version update's downloads over HTTP; a handler can be given so that tests serve the files in process.</summary>
public sealed class HttpUpdateDownloader : IUpdateDownloader, IDisposable
{
    /// <summary>The largest body taken in; a longer one fails the request.</summary>
    public const long MaxBodyBytes = 256L * 1024 * 1024;

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(60);

    private readonly HttpClient _client;

    public HttpUpdateDownloader(HttpMessageHandler? handler = null)
    {
        _client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        _client.Timeout = RequestTimeout;
        _client.MaxResponseContentBufferSize = MaxBodyBytes;
    }

    public async Task<UpdateResponse> GetAsync(string url, CancellationToken cancellationToken)
    {
        try
        {
            using var response = await _client.GetAsync(url, cancellationToken).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            return new UpdateResponse(code, body, response.IsSuccessStatusCode ? null : response.ReasonPhrase ?? "HTTP " + code);
        }
        catch (Exception ex)
        {
            // timeouts, refused connections, bad addresses and oversized bodies all end the same way
            return UpdateResponse.Failed(ex.Message);
        }
    }

    public void Dispose() => _client.Dispose();
}
