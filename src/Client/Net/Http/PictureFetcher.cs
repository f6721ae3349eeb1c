using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Net.Http;

/// <summary>
/// Picture downloads: the file is fetched and decoded off the main thread, bounded in bytes and in pixels; the
/// texture itself is made by <see cref="DownloadedPicture.CreateTexture"/> on the main thread.
/// </summary>
internal static class PictureFetcher
{
    /// <summary>The largest picture file taken in.</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    /// <summary>The widest and tallest picture decoded.</summary>
    public const int MaxSide = 4096;

    public static async Task<DownloadedPicture> FetchAsync(string url, TimeSpan timeout, CancellationToken cancellationToken)
    {
        var response = await HttpFetcher.FetchAsync(url, null, timeout, MaxFileBytes, cancellationToken).ConfigureAwait(false);
        if (response.Result != HttpResult.Success)
        {
            return new DownloadedPicture(response, 0, 0, null);
        }

        try
        {
            var (width, height, rgba) = Texture2D.DecodeImage(response.Data, MaxSide);
            return new DownloadedPicture(response, width, height, rgba);
        }
        catch (InvalidDataException ex)
        {
            var refused = HttpResponse.Failed(url, HttpResult.DataProcessingError, ex.Message, response.ResponseCode, response.Data);
            return new DownloadedPicture(refused, 0, 0, null);
        }
    }
}
