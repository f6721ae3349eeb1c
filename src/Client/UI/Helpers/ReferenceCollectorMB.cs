using FruitMerge.Engine.Core;

namespace FruitMerge.Client.UI.Helpers;

/// <summary>Named references kept on an object, looked up by key and type.</summary>
public sealed class ReferenceCollectorMB : Component
{
    private readonly Dictionary<string, object> _references = new(StringComparer.Ordinal);

    public void Set(string key, object reference)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(reference);
        _references[key] = reference;
    }

    /// <summary>The reference under the key when it is a <typeparamref name="T"/>; none for a missing key or another type.</summary>
    public T? Get<T>(string key)
        where T : class =>
        _references.TryGetValue(key, out var value) ? value as T : null;
}
