namespace FruitMerge.Engine.Animation;

/// <summary>Stepped keys on the object at <see cref="Path"/>: a value holds from its key to the next; before the first
/// key the first value holds. Used for sprites (by content path) and active flags.</summary>
public sealed class ClipStepTrack<T>
{
    private readonly List<(float Time, T Value)> _keys = [];

    public ClipStepTrack(string path, IEnumerable<(float Time, T Value)> keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keys);
        Path = path;
        foreach (var k in keys)
        {
            if (!float.IsFinite(k.Time))
            {
                continue;
            }

            var i = _keys.FindIndex(x => x.Time >= k.Time);
            if (i < 0)
            {
                _keys.Add(k);
            }
            else if (_keys[i].Time == k.Time)
            {
                _keys[i] = k;
            }
            else
            {
                _keys.Insert(i, k);
            }
        }
    }

    public string Path { get; }

    public IReadOnlyList<(float Time, T Value)> Keys => _keys;

    /// <summary>The value at the time; false when there are no keys.</summary>
    public bool TryEvaluate(float time, out T value)
    {
        value = default!;
        if (_keys.Count == 0)
        {
            return false;
        }

        var i = 0;
        while (i + 1 < _keys.Count && _keys[i + 1].Time <= time)
        {
            i++;
        }

        value = _keys[i].Value;
        return true;
    }
}
