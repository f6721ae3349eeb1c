using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Net.Http;

/// <summary>A finished picture download: its response and, on success, the decoded RGBA pixels.</summary>
internal sealed record DownloadedPicture(HttpResponse Response, int Width, int Height, byte[]? Rgba)
{
    public bool IsSuccess => Rgba is not null;

    /// <summary>The picture as a texture named after the last segment of its address. Main thread only.</summary>
    public Texture2D CreateTexture()
    {
        if (Rgba is null)
        {
            throw new InvalidOperationException("the download failed: " + Response.Error);
        }

        var name = HttpFetcher.TryParseUrl(Response.Url, out var uri, out _) ? Path.GetFileName(uri.AbsolutePath) : string.Empty;
        return new Texture2D(name, Width, Height, Rgba);
    }
}
