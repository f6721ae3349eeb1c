using System.Diagnostics;
using System.Runtime.CompilerServices;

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
            var next = 0;
            while (next < count)
            {
                try
                {
                    CallFrom(ref next, count, checkStarted, call);
                }
                catch (Exception ex)
                {
                    // a throw ends only that call: log it and go on after it (a member that left the list
                    // before throwing is no longer at its place)
                    Logging.EngineLog.Exception(ex, (object?)_items[next] ?? "a frame callback");
                    next++;
                }
            }
        }
        finally
        {
            _walking--;
        }

        Compact();
    }

    // the calls run outside the exception handler (kept out of it by not inlining), where the compiler keeps
    // the loop tight; next tells the guarded caller where a throw happened
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void CallFrom<TCall>(ref int next, int count, bool checkStarted, TCall call)
        where TCall : struct, IFrameCall
    {
        var items = _items;
        for (var i = next; i < count; i++)
        {
            // a call may add members and so replace the array
            var c = items[i];
            if (c is not null && (!checkStarted || c.Started))
            {
                next = i;
                call.Call(c);
                items = _items;
            }
        }

        next = count;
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
