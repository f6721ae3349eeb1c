namespace FruitMerge.Client.Util.Collections;

/// <summary>A dictionary of dictionaries: outer key, then inner key.</summary>
public class NestedDictionary<TOuter, TInner, TValue> : Dictionary<TOuter, Dictionary<TInner, TValue>>
    where TOuter : notnull
    where TInner : notnull
{
    /// <summary>The inner dictionary of the key, made empty and stored when there is none.</summary>
    public Dictionary<TInner, TValue> GetInner(TOuter outer)
    {
        if (!TryGetValue(outer, out var inner))
        {
            inner = [];
            this[outer] = inner;
        }

        return inner;
    }

    public bool Contains(TOuter outer, TInner inner) => TryGetValue(outer, out var map) && map.ContainsKey(inner);
}
