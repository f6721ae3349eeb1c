using FruitMerge.Client.Assets;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>Assets held in memory; every load it serves is recorded with the type asked for. Asynchronous loads are done at once.</summary>
public sealed class FakeResourcesBackend : IResourcesBackend
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    public List<(string Path, Type Type, bool Async)> Loads { get; } = [];

    public void Add(string path, object asset) => _assets[path] = asset;

    public int LoadCount(string path) => Loads.Count(l => l.Path == path);

    public T? Load<T>(string path)
        where T : class
    {
        Loads.Add((path, typeof(T), false));
        return _assets.GetValueOrDefault(path) as T;
    }

    public ResourcesRequest LoadAsync<T>(string path)
        where T : class
    {
        Loads.Add((path, typeof(T), true));
        var request = new ResourcesRequest(path);
        request.Complete(_assets.GetValueOrDefault(path) as T);
        return request;
    }
}
