using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Assets from the engine's content folder. Animation controllers are read from their JSON text by
/// <see cref="AnimatorControllerReader"/>; types nothing can read are answered with none without asking the content
/// store. A load of <see cref="object"/> takes the first type that has a file at the path.
/// </summary>
public sealed class EngineResourcesBackend : IResourcesBackend
{
    // "any asset": plain data files (.json) before templates (.template.json or .json)
    private static readonly Reader[] AnyAssetOrder =
    [
        Of<Texture2D>(), Of<AudioClip>(), Of<Font>(), Of<Shader>(), Of<Material>(), Of<VideoClip>(), Of<DataAsset>(),
        Of<TextAsset>(), Of<ObjectTemplate>(),
    ];

    private static readonly Dictionary<Type, Reader> Readers =
        new[] { Of<Sprite>(), Controllers() }.Concat(AnyAssetOrder).ToDictionary(r => r.Type);

    public static EngineResourcesBackend Instance { get; } = new();

    private static ContentStore Content => EngineRuntime.Current.Content;

    public T? Load<T>(string path)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        return Resolve(typeof(T), path)?.Load(Content, path) as T;
    }

    public ResourcesRequest LoadAsync<T>(string path)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        var request = new ResourcesRequest(path);
        if (Resolve(typeof(T), path) is { } reader)
        {
            reader.LoadAsync(Content, path, request);
        }
        else
        {
            request.Complete(null);
        }

        return request;
    }

    private static Reader Of<T>()
        where T : class => new(
            typeof(T),
            static (c, p) => c.Exists<T>(p),
            static (c, p) => c.TryLoad<T>(p),
            static (c, p, request) =>
            {
                var source = c.LoadAsync<T>(p);
                source.Completed += _ => request.Complete(source.Asset);
            });

    /// <summary>A controller is a JSON text; the reader keeps one controller per loaded text.</summary>
    private static Reader Controllers() => new(
        typeof(RuntimeAnimatorController),
        static (c, p) => c.Exists<TextAsset>(p),
        static (_, p) => AnimatorControllerReader.Load(p),
        static (c, p, request) =>
        {
            var source = c.LoadAsync<TextAsset>(p);
            source.Completed += _ => request.Complete(source.Asset is null ? null : AnimatorControllerReader.Load(p));
        });

    /// <summary>How to read <paramref name="asked"/> at the path, or none when nothing readable is there.</summary>
    private static Reader? Resolve(Type asked, string path)
    {
        if (asked == typeof(object))
        {
            return Array.Find(AnyAssetOrder, r => r.Exists(Content, path));
        }

        // a missing file is the loader's to report; a bad one still gets the content store's own reason
        return Readers.TryGetValue(asked, out var reader) && reader.Exists(Content, path) ? reader : null;
    }

    private sealed record Reader(
        Type Type,
        Func<ContentStore, string, bool> Exists,
        Func<ContentStore, string, object?> Load,
        Action<ContentStore, string, ResourcesRequest> LoadAsync);
}
