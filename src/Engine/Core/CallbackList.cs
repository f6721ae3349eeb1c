namespace FruitMerge.Engine.Core;

/// <summary>
/// Components that receive one frame callback, in the order they were enabled. Removal leaves a hole that is
/// closed after the walk, and components added during a walk are first called in the next one, so the list
/// can change under its own callbacks without allocating.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component?> _items = [];
    private readonly int _slot;
    private int _holes;
    private int _walking;

    public CallbackList(int slot)
    {
        _slot = slot;
    }

    public int Count => _items.Count - _holes;

    public void Add(Component c)
    {
        if (c.Slots[_slot] > 0)
        {
            return;
        }

        c.Slots[_slot] = _items.Count + 1;
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        var i = c.Slots[_slot] - 1;
        if (i < 0)
        {
            return;
        }

        _items[i] = null;
        c.Slots[_slot] = 0;
        _holes++;
        Compact();
    }

    /// <summary>Calls <paramref name="call"/> on each component that was in the list when the walk began.</summary>
    public void Walk(Action<Component> call, bool startedOnly = true)
    {
        _walking++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c is null || (startedOnly && !c.Started))
                {
                    continue;
                }

                try
                {
                    call(c);
                }
                catch (Exception ex)
                {
                    Logging.EngineLog.Exception(ex, c);
                }
            }
        }
        finally
        {
            _walking--;
        }

        Compact();
    }

    private void Compact()
    {
        // compact only between walks, and only once holes are worth it
        if (_walking > 0 || _holes == 0 || (_holes < 16 && _holes * 4 < _items.Count))
        {
            return;
        }

        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var c = _items[r];
            if (c is null)
            {
                continue;
            }

            _items[w++] = c;
            c.Slots[_slot] = w;
        }

        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
