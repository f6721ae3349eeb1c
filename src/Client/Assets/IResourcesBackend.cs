namespace FruitMerge.Client.Assets;

/// <summary>Where <see cref="ResourcesLoader"/> gets assets by path: the engine's content, or a stand-in.</summary>
public interface IResourcesBackend
{
    /// <summary>The asset at the path as <typeparamref name="T"/>, or none when there is no such asset.</summary>
    T? Load<T>(string path)
        where T : class;

    /// <summary>Starts loading the asset; the request finishes in a later frame (at once when nothing is there).</summary>
    ResourcesRequest LoadAsync<T>(string path)
        where T : class;
}
