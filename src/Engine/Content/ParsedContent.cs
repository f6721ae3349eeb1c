using System.Runtime.CompilerServices;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Content;

/// <summary>Loads what a JSON text asset describes, parsing each loaded file once.</summary>
internal static class ParsedContent
{
    /// <summary>The parse of the text at the content path, named after the file; null (logged by the store or the
    /// parser) when it is missing or does not parse. <paramref name="parse"/> takes the name, the text and the path.</summary>
    public static T? Load<T>(ConditionalWeakTable<TextAsset, T> cache, string path, Func<string, string, string, T?> parse)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        var text = EngineRuntime.Current.Content.TryLoad<TextAsset>(path);
        if (text is null)
        {
            return null;
        }

        // the text asset is cached by the content store, so a table keyed by it parses each loaded file once
        if (cache.TryGetValue(text, out var cached))
        {
            return cached;
        }

        var parsed = parse(path[(path.LastIndexOf('/') + 1)..], text.Text, path);
        if (parsed is not null)
        {
            cache.AddOrUpdate(text, parsed);
        }

        return parsed;
    }
}
