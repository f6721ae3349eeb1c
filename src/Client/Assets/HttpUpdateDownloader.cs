using System.Security.Cryptography;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Assets;

/// <summary>The version update's downloads over HTTP; a handler can be given so that tests serve the files in process.</summary>
public sealed class HttpUpdateDownloader : IUpdateDownloader, IDisposable
{
    /// <summary>The largest body taken in; a longer one fails the request. A file download that runs past its own limit
    /// fails with its status code kept and a <see cref="UpdateResponse.BodyLength"/> over the limit.</summary>
    public const long MaxBodyBytes = 256L * 1024 * 1024;

    /// <summary>How much of a failed file download's body is kept for the log.</summary>
    private const int ErrorBodyBytes = 4096;

    private const int ChunkBytes = 81920;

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
            return new UpdateResponse(code, body, response.IsSuccessStatusCode ? null : response.ReasonPhrase ?? "HTTP " + code)
            {
                BodyLength = body.Length,
            };
        }
        catch (Exception ex)
        {
            // timeouts, refused connections, bad addresses and oversized bodies all end the same way
            return UpdateResponse.Failed(ex.Message);
        }
    }

    public async Task<UpdateResponse> DownloadFileAsync(string url, string filePath, long maxBytes, CancellationToken cancellationToken)
    {
        maxBytes = Math.Min(maxBytes, MaxBodyBytes);
        try
        {
            using var response = await _client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            await using var stream = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                var head = await ReadHeadAsync(stream, cancellationToken).ConfigureAwait(false);
                return new UpdateResponse(code, head, response.ReasonPhrase ?? "HTTP " + code);
            }

            if (response.Content.Headers.ContentLength is { } declared && declared > maxBytes)
            {
                return UpdateResponse.Failed(TooLong(maxBytes), code) with { BodyLength = declared };
            }

            using var handler = new FileDownloadHandler(filePath);
            if (response.Content.Headers.ContentLength is { } length)
            {
                handler.ReceiveContentLength((int)length);
            }

            using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
            var buffer = new byte[ChunkBytes];
            var total = 0L;
            while (true)
            {
                // the client's timeout ends at the headers: a body that stalls is timed per read
                using var idle = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
                idle.CancelAfter(RequestTimeout);
                var n = await stream.ReadAsync(buffer, idle.Token).ConfigureAwait(false);
                if (n == 0)
                {
                    break;
                }

                total += n;
                if (total > maxBytes)
                {
                    return UpdateResponse.Failed(TooLong(maxBytes), code) with { BodyLength = total };
                }

                md5.AppendData(buffer, 0, n);
                handler.ReceiveData(buffer, n);
            }

            handler.CompleteContent();
            return new UpdateResponse(code, [], null) { BodyLength = total, Md5 = Convert.ToHexString(md5.GetHashAndReset()) };
        }
        catch (Exception ex)
        {
            // the handler's disposal has dropped its temporary file, so the target is as it was
            return UpdateResponse.Failed(ex.Message);
        }
    }

    public void Dispose() => _client.Dispose();

    private static string TooLong(long maxBytes) => "the body is longer than " + maxBytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes";

    private static async Task<byte[]> ReadHeadAsync(Stream stream, CancellationToken cancellationToken)
    {
        var head = new byte[ErrorBodyBytes];
        var filled = 0;
        int n;
        while (filled < head.Length && (n = await stream.ReadAsync(head.AsMemory(filled), cancellationToken).ConfigureAwait(false)) > 0)
        {
            filled += n;
        }

        return head[..filled];
    }
}
