using FruitMerge.Engine.Routines;

namespace FruitMerge.Engine.Content;

/// <summary>A background load from <see cref="ContentStore.LoadAsync{T}"/>; a routine can wait on it.</summary>
public sealed class ContentRequest<T> : AsyncOperation
    where T : class
{
    internal ContentRequest(string path) => Path = path;

    public string Path { get; }

    /// <summary>The asset once <see cref="AsyncOperation.IsDone"/>; null when it could not be loaded (the reason is logged).</summary>
    public T? Asset { get; private set; }

    internal void Complete(T? asset)
    {
        Asset = asset;
        Finish();
    }
}
