using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Assets;

/// <summary>An asynchronous load of a <see cref="IResourcesBackend"/>; a routine can wait on it.</summary>
public sealed class ResourcesRequest : AsyncOperation
{
    public ResourcesRequest(string path) => Path = path;

    public string Path { get; }

    /// <summary>The asset once done; none when it was missing.</summary>
    public object? Asset { get; private set; }

    /// <summary>Finishes the request with its asset; main thread only, a second call does nothing.</summary>
    public void Complete(object? asset)
    {
        if (IsDone)
        {
            return;
        }

        Asset = asset;
        Finish();
    }
}
