using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Content;

/// <summary>Resources by path under the content folder (placeholder).</summary>
public sealed class ContentStore
{
    public ContentStore(string root, IGraphicsDevice graphics)
    {
        Root = root;
        _ = graphics;
    }

    public string Root { get; }

    public T? TryLoad<T>(string path)
        where T : class
    {
        _ = path;
        return null;
    }

    internal void Pump()
    {
    }
}
