using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Components;

/// <summary>
/// Named object references for code. A key is looked up among the entries of <see cref="data"/> the first time it
/// is asked for (the first entry of a key wins) and remembered; <see cref="Dispose"/> empties both and removes the
/// component.
/// </summary>
public sealed class ReferenceCollectorMB : Component
{
    private readonly Dictionary<string, EngineObject?> lookup = new(StringComparer.Ordinal);

    public bool isAutoDestroy { get; set; }

    public List<ReferenceCollectorData> data { get; set; } = [];

    /// <summary>The object under the key; none when absent.</summary>
    public EngineObject? Get(string key)
    {
        if (lookup.TryGetValue(key, out var found))
        {
            return found;
        }

        foreach (var entry in data)
        {
            if (entry.key == key)
            {
                lookup[key] = entry.obj;
                return entry.obj;
            }
        }

        return null;
    }

    /// <summary>The object under the key as <typeparamref name="T"/>; none when absent or of another type.</summary>
    public T? Get<T>(string key)
        where T : EngineObject => Get(key) as T;

    public void Dispose()
    {
        if (!this)
        {
            return;
        }

        data.Clear();
        lookup.Clear();
        Destroy(this);
    }

    protected override void Awake()
    {
        if (isAutoDestroy)
        {
            Dispose();
        }
    }
}
