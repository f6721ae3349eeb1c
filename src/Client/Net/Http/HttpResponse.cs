using System.Text;

namespace FruitMerge.Client.Net.Http;

/// <summary>What a finished web request left: status, error text and the received bytes.</summary>
public sealed class HttpResponse
{
    private string? _text;

    public HttpResponse(string url, HttpResult result, long responseCode, string? error, byte[]? data)
    {
        Url = url;
        Result = result;
        ResponseCode = responseCode;
        Error = error;
        Data = data ?? [];
    }

    public string Url { get; }

    public HttpResult Result { get; }

    /// <summary>The HTTP status; 0 when no response arrived.</summary>
    public long ResponseCode { get; }

    /// <summary>Why the request failed; none on success.</summary>
    public string? Error { get; }

    public bool IsNetworkError => Result == HttpResult.ConnectionError;

    public bool IsHttpError => Result == HttpResult.ProtocolError;

    /// <summary>The received body as it came (empty when none arrived).</summary>
    public byte[] Data { get; }

    /// <summary>The body as UTF-8 text, without a leading byte-order mark.</summary>
    public string Text => _text ??= Decode(Data);

    internal static HttpResponse Failed(string url, HttpResult result, string error, long responseCode = 0, byte[]? data = null) =>
        new(url, result, responseCode, error, data);

    private static string Decode(byte[] data)
    {
        var span = data.AsSpan();
        if (span.StartsWith("\uFEFF"u8))
        {
            span = span[3..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
