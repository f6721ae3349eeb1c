namespace FruitMerge.Client.Assets;

/// <summary>Fetches the version update's files. Never throws: a failure comes back as a failed response.</summary>
public interface IUpdateDownloader
{
    Task<UpdateResponse> GetAsync(string url, CancellationToken cancellationToken);
}
