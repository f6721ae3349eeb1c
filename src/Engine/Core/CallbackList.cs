using System.Diagnostics;

namespace FruitMerge.Engine.Core;

/// <summary>
/// Components that receive one frame callback, in the order they were enabled. Removal leaves a hole that is
/// closed after the walk, and components added during a walk are first called in the next one, so the list
/// can change under its own callbacks without allocating.
/// </summary>
internal sealed class CallbackList
{
    private readonly int _slot;
    private Component?[] _items = [];
    private int _count;
    private int _holes;
    private int _walking;

    // members whose Start has not run yet; while none is, a walk need not read each component's flag
    private int _unstarted;

    public CallbackList(int slot)
    {
        _slot = slot;
    }

    public int Count => _count - _holes;

    public void Add(Component c)
    {
        if (c.Slots[_slot] > 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            Array.Resize(ref _items, Math.Max(16, _count * 2));
        }

        _items[_count++] = c;
        c.Slots[_slot] = _count;
        if (!c.Started)
        {
            _unstarted++;
        }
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
        if (!c.Started)
        {
            _unstarted--;
        }

        _holes++;
        Compact();
    }

    /// <summary>The component's Start has run; called once, right after its flag is set.</summary>
    public void NoteStarted(Component c)
    {
        if (c.Slots[_slot] > 0)
        {
            _unstarted--;
            Debug.Assert(_unstarted >= 0, "a member started twice");
        }
    }

    /// <summary>Calls <paramref name="call"/> on each component that was in the list when the walk began.</summary>
    public void Walk<TCall>(TCall call, bool startedOnly = true)
        where TCall : struct, IFrameCall
    {
        _walking++;
        try
        {
            // members added during the walk sit past the count, and a started flag is never cleared,
            // so a list with nothing unstarted at the start has nothing unstarted in the walked range
            var count = _count;
            var checkStarted = startedOnly && _unstarted > 0;
            for (var i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c is null || (checkStarted && !c.Started))
                {
                    continue;
                }

                try
                {
                    call.Call(c);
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
        if (_walking > 0 || _holes == 0 || (_holes < 16 && _holes * 4 < _count))
        {
            return;
        }

        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null)
            {
                continue;
            }

            _items[w++] = c;
            c.Slots[_slot] = w;
        }

        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
