namespace FruitMerge.Client.Assets;

/// <summary>Fetches the version update's files. Never throws: a failure comes back as a failed response.</summary>
public interface IUpdateDownloader
{
    /// <summary>The whole body in memory: for the small version and list files.</summary>
    Task<UpdateResponse> GetAsync(string url, CancellationToken cancellationToken);

    /// <summary>
    /// Streams the body into <paramref name="filePath"/>, which is replaced only by a complete body of at most
    /// <paramref name="maxBytes"/>; on any failure the file is left as it was. The response carries the length and
    /// MD5 of what was written, and no body.
    /// </summary>
    Task<UpdateResponse> DownloadFileAsync(string url, string filePath, long maxBytes, CancellationToken cancellationToken);
}
